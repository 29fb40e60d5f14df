namespace Rodagem.Engine.Raylib;

/// <summary>One frame of the window: input in, then the 3D world and the UI over it at the window's current size.</summary>
public sealed class FrameDrawer(FrameRenderer world, UiRenderer ui)
{
    readonly InputReader input = new();

    public void ReadInput(Runtime runtime) =>
        input.Poll(runtime.Input, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());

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
