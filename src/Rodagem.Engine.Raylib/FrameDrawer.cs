namespace Rodagem.Engine.Raylib;

/// <summary>One frame of the window: input in, then the 3D world and the UI over it at the window's current size.</summary>
public sealed class FrameDrawer(FrameRenderer world, UiRenderer ui)
{
    readonly InputReader input = new();
    bool cursorLocked;
    /// <summary>A frame was handed to the driver and not yet shown.</summary>
    bool handedOver;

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

    /// <summary>
    /// One frame overlapped with the driver, which draws on threads of its own: the world's draws are gathered while
    /// the driver may still be drawing the previous frame, then that frame is shown (the swap waits for it to be
    /// finished), this one handed over and the driver told to start on it. What is on screen is thus the frame handed
    /// over one frame earlier, which the driver had this frame's input, step and gathering to finish; a frame that
    /// fits in the time the frame rate cap leaves is shown with no wait at all.
    /// </summary>
    public void DrawOverlapped(Runtime runtime)
    {
        world.Prepare(runtime, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        if (handedOver)
        {
            long presentStart = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib_cs.Raylib.SwapScreenBuffer();
            runtime.Profile.Add(FramePhase.Present, presentStart);
        }
        Raylib_cs.Raylib.BeginDrawing();
        DrawPrepared(runtime);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        DriverFlush.Now();
        handedOver = true;
        Raylib_cs.Raylib.PollInputEvents();
    }

    /// <summary>Draws the frame and keeps it in the back buffer (to be read back); call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        world.Prepare(runtime, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        DrawPrepared(runtime);
        // EndDrawing shows this one; the frame handed over before it is drawn over.
        handedOver = false;
    }

    void DrawPrepared(Runtime runtime)
    {
        int width = Raylib_cs.Raylib.GetScreenWidth(), height = Raylib_cs.Raylib.GetScreenHeight();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        world.Execute();
        long uiStart = System.Diagnostics.Stopwatch.GetTimestamp();
        ui.Draw(runtime, width, height);
        runtime.Profile.Add(FramePhase.Ui, uiStart);
    }
}
