using System.Diagnostics;
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.TestScenes;

namespace Rodagem.Game.Tests.Window;

/// <summary>The UI as it reaches a real window: where the 800 × 480 layout puts a button, and a real pointer pressing it.</summary>
public sealed class UiWindowTests
{
    const int Width = 1280, Height = 720;
    const int Tolerance = 12;
    /// <summary>Game seconds a run lasts: the boot screen comes first (a little over 2 s), then the test scene.</summary>
    const double ScreenshotSeconds = 4, PressSeconds = 7;

    /// <summary>A window test that also drives the X pointer with xdotool: skipped, saying why, without either.</summary>
    public sealed class PointerWindowFactAttribute : FactAttribute
    {
        public PointerWindowFactAttribute()
        {
            if (!WindowRun.HasDisplay) Skip = new WindowFactAttribute().Skip;
            else if (!Xdotool.Available) Skip = "xdotool is not installed (Debian: apt-get install xdotool; .ci/run installs it)";
        }
    }

    /// <summary>A point of the test button, in reference units from its centre, as window pixels (top-left origin) at 1280 × 720.</summary>
    static (int X, int Y) OnButton(float dx, float dy)
    {
        float k = Canvas.ScaleFactor(new Vector2(Width, Height));
        var centre = new Vector2(Width / 2f, Height / 2f) + new Vector2(TestUiScene.ButtonPosition.X + dx, -(TestUiScene.ButtonPosition.Y + dy)) * k;
        return ((int)MathF.Round(centre.X), (int)MathF.Round(centre.Y));
    }

    static bool Near((int R, int G, int B) p, Color c) =>
        Math.Abs(p.R - c.r * 255) <= Tolerance && Math.Abs(p.G - c.g * 255) <= Tolerance && Math.Abs(p.B - c.b * 255) <= Tolerance;

    [Fact]
    public void Headless_the_scene_lays_the_button_out_there_too_and_a_scripted_press_runs_it()
    {
        GameStatics.ResetAll();
        var engine = new Runtime(new RuntimeOptions { RethrowErrors = true });
        engine.Input.screenSize = new Vector2(Width, Height);
        TestUiScene.Register(engine);
        engine.LoadSceneNow(TestUiScene.Name);
        engine.Step(1 / 60f);

        var button = GameObject.Find(TestUiScene.ButtonName)!.GetComponent<RectTransform>()!;
        var rect = UiSystem.ScreenRect(button);
        var centre = UiSystem.WindowPoint(rect.center, engine.Input.screenSize);
        Assert.Equal(OnButton(0, 0), ((int)MathF.Round(centre.X), (int)MathF.Round(centre.Y)));
        Assert.Equal(TestUiScene.ButtonSize * Canvas.ScaleFactor(engine.Input.screenSize), new Vector2(rect.width, rect.height));

        engine.Input.mousePosition = centre;
        engine.Input.SetMouseButton(0, true);
        engine.Step(1 / 60f);
        engine.Input.SetMouseButton(0, false);
        engine.Step(1 / 60f);
        Assert.Equal(1, engine.Store.GetInt(TestUiScene.StoreKey));
    }

    [WindowFact]
    public void The_button_appears_where_the_reference_layout_puts_it()
    {
        using var run = WindowRun.Scene(TestUiScene.Name, ScreenshotSeconds).Succeeded();
        var image = run.Screenshot();
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var half = TestUiScene.ButtonSize / 2;

        // Inside, clear of the label in the middle and the gloss across the top half.
        foreach (var (dx, dy) in new[] { (-half.X + 8, -10f), (half.X - 8, -10f), (0f, -half.Y + 5), (-half.X + 8, -half.Y + 8) })
        {
            var at = OnButton(dx, dy);
            var p = image.At(at.X, at.Y);
            Assert.True(Near(p, TestUiScene.ButtonColor), $"the button should cover {at} (reference offset {dx}, {dy}), got {p}");
        }
        // Just outside each edge.
        foreach (var (dx, dy) in new[] { (-half.X - 5, 0f), (half.X + 5, 0f), (0f, half.Y + 5), (0f, -half.Y - 5) })
        {
            var at = OnButton(dx, dy);
            var p = image.At(at.X, at.Y);
            Assert.False(Near(p, TestUiScene.ButtonColor), $"the button should end before {at} (reference offset {dx}, {dy}), got {p}");
        }
    }

    [PointerWindowFact]
    public void A_real_pointer_press_on_the_button_runs_its_operation() => PressTheButton(quick: false);

    /// <summary>
    /// xdotool's click lets go about 12 ms after it presses: both edges mostly fall between two frames. One click
    /// only, once the scene is surely up: a click that only lands when it happens to straddle a frame fails here.
    /// </summary>
    [PointerWindowFact]
    public void A_click_shorter_than_a_frame_presses_the_button_too() => PressTheButton(quick: true);

    static void PressTheButton(bool quick)
    {
        using var data = new TemporaryFolder();
        var target = OnButton(0, 0);
        using var presser = Xdotool.PressUntil(target, () => Store.ReadOnly(data.Path).GetInt(TestUiScene.StoreKey) > 0, quick);
        using var run = WindowRun.Plain(["--scene", TestUiScene.Name, "--seconds", PressSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data.Path, "--mute", "--verbose"]).Succeeded();
        presser.Finish();

        Assert.True(presser.Pressed, $"pressing at {target} never reached the button:\n{run.Output}\n{run.Errors}");
        Assert.Contains(TestUiScene.PressedLine, run.Output);
        Assert.True(Store.ReadOnly(data.Path).GetInt(TestUiScene.StoreKey) >= 1);
    }

    sealed class TemporaryFolder : IDisposable
    {
        public readonly string Path = Directory.CreateTempSubdirectory("rodagem-ui-").FullName;
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>The X pointer, moved and pressed for real through the X server, so the game reads it as a player's.</summary>
    sealed class Xdotool : IDisposable
    {
        readonly CancellationTokenSource stop = new();
        readonly Task<bool> work;

        public bool Pressed => work.IsCompletedSuccessfully && work.Result;

        public static bool Available
        {
            get
            {
                try { return Run("version") != null; }
                catch (System.ComponentModel.Win32Exception) { return false; }
            }
        }

        Xdotool((int X, int Y) at, Func<bool> done, bool quick) => work = Task.Run(() => Press(at, done, quick, stop.Token));

        /// <summary>
        /// In the background: waits for the game's window, then presses at <paramref name="at"/> (window pixels) —
        /// move, a held press of a few frames (or, <paramref name="quick"/>, xdotool's own click), release — until
        /// <paramref name="done"/> says it worked, and moves away.
        /// </summary>
        public static Xdotool PressUntil((int X, int Y) at, Func<bool> done, bool quick = false) => new(at, done, quick);

        static bool Press((int X, int Y) at, Func<bool> done, bool quick, CancellationToken stop)
        {
            string? window = null;
            while (window == null && !stop.IsCancellationRequested)
            {
                window = Run("search", "--onlyvisible", "--name", "^Rodagem$")?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
                if (window == null) Thread.Sleep(100);
            }
            if (quick && window != null)
            {
                Thread.Sleep(TimeSpan.FromSeconds(WindowRun.BootSeconds + 2));
                Run("mousemove", "--window", window, at.X.ToString(), at.Y.ToString());
                Thread.Sleep(150);
                Run("click", "1");
                Thread.Sleep(500);
                return done();
            }
            while (window != null && !stop.IsCancellationRequested)
            {
                Run("mousemove", "--window", window, at.X.ToString(), at.Y.ToString());
                Thread.Sleep(150);
                Run("mousedown", "1");
                Thread.Sleep(150);
                Run("mouseup", "1");
                Thread.Sleep(300);
                if (!done()) continue;
                Run("mousemove", "--window", window, "4", "4");
                return true;
            }
            return false;
        }

        /// <summary>Stops pressing (the game has ended) and waits for the background work.</summary>
        public void Finish()
        {
            stop.Cancel();
            work.Wait();
        }

        /// <summary>Runs xdotool; its output, or null when it failed (no such window yet).</summary>
        static string? Run(params string[] args)
        {
            var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            string output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? output : null;
        }

        public void Dispose()
        {
            if (!work.IsCompleted) Finish();
            stop.Dispose();
        }
    }
}
