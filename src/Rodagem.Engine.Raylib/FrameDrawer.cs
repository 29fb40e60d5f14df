namespace Rodagem.Engine.Raylib;

/// <summary>One frame of the window: input in, then the 3D world and the UI over it at the window's current size.</summary>
public sealed class FrameDrawer(FrameRenderer world, UiRenderer ui)
{
    readonly InputReader input = new();
    bool cursorLocked;

    public void ReadInput(Runtime runtime)
    {
        // A locked pointer is hidden and held in the window; its motion still arrives (mouse look).
        if (cursorLocked != Application.cursorLocked)
        {
            cursorLocked = Application.cursorLocked;
            if (cursorLocked) Raylib_cs.Raylib.DisableCursor();
            else Raylib_cs.Raylib.EnableCursor();
        }
        input.Poll(runtime.Input, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    }

    /// <summary>Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        int width = Raylib_cs.Raylib.GetScreenWidth(), height = Raylib_cs.Raylib.GetScreenHeight();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        world.Draw(runtime, width, height);
        long uiStart = System.Diagnostics.Stopwatch.GetTimestamp();
        ui.Draw(runtime, width, height);
        runtime.Profile.Add(FramePhase.Ui, uiStart);
    }
}
