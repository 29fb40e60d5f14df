/*
 * Checks how the frame driver runs a host, ends the loop and shuts the runtime down. A scripted
 * host and the Quitting hook write to one list, so the order of begin, present, end and quit can
 * be compared as a whole. The hook also stores the frame count, which shows that the store is
 * written after the hook has run. Runtimes here share one folder, so a store has to be disposed
 * before the next is opened.
 */
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Timing;

public sealed class FrameDriverTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "rodagem-driver-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>A host of fixed 0.1 s frames that writes down what the driver asks of it, and closes after <see cref="closeAfter"/> frames.</summary>
    sealed class ScriptedHost : IFrameHost
    {
        public readonly List<string> log = new();
        public int closeAfter = int.MaxValue;
        int presented;

        /// <summary>
        /// Counts presented frames, so with a limit of 4 the fourth frame is still finished before
        /// the loop stops.
        /// </summary>
        public bool CloseRequested => presented >= closeAfter;
        public float BeginFrame(Runtime runtime, long start) { log.Add("begin"); return 0.1f; }
        public void Present(Runtime runtime) { presented++; log.Add($"present {runtime.Time.frameCount}"); }
        public void EndFrame(Runtime runtime, long start) => log.Add("end");
    }

    sealed class QuitsOnThirdFrame : Behaviour
    {
        public override void Update()
        {
            // Quitting takes effect after the frame: frame 3 is still presented and ended.
            if (Time.frameCount == 3) Application.Quit();
        }
    }

    sealed class Throws : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("broken frame");
    }

    Runtime NewRuntime(List<string> log)
    {
        // RethrowErrors lets an exception from Update travel out of Run, which the broken frame
        // test relies on.
        var runtime = new Runtime(new RuntimeOptions { DataDirectory = dir, RethrowErrors = true });
        runtime.Quitting += r =>
        {
            log.Add("quit");
            Prefs.SetInt("saved_on_quit", r.Time.frameCount);
        };
        return runtime;
    }

    static int Saved(string folder) => Store.ReadOnly(folder).GetInt("saved_on_quit");

    /// <summary>
    /// Each row leaves one way to end, with the other limits set out of reach. In the last, 0.5 s
    /// at 0.1 s a frame gives 5 frames.
    /// </summary>
    public static TheoryData<string, int, double, int> Endings => new()
    {
        // how it ends, frames the host allows, seconds of game time, frames run
        { "the game quits", int.MaxValue, double.PositiveInfinity, 3 },
        { "the window closes", 4, double.PositiveInfinity, 4 },
        { "the time is up", int.MaxValue, 0.5, 5 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_loop_ends_each_way_then_the_quit_hook_runs_once_and_the_store_is_written(string ending, int closeAfter, double seconds, int frames)
    {
        var host = new ScriptedHost { closeAfter = closeAfter };
        var runtime = NewRuntime(host.log);
        // The behaviour is present in each row but enabled only in the one whose label matches
        // this text, so label and comparison must change together.
        new GameObject("quitter").AddComponent<QuitsOnThirdFrame>().enabled = ending == "the game quits";

        FrameDriver.Run(runtime, host, seconds, null);
        runtime.Shutdown(); // a second shutdown does nothing more

        var expected = new List<string>();
        for (int f = 1; f <= frames; f++) expected.AddRange(["begin", $"present {f}", "end"]);
        expected.Add("quit");
        Assert.Equal(expected, host.log);
        runtime.Store.Dispose();
        // The hook saved the frame count at quitting, so this checks both the count and the final
        // write.
        Assert.Equal(frames, Saved(dir));
    }

    [Fact]
    public void A_frame_that_throws_still_ends_in_the_quit_hook_and_the_headless_host_times_every_frame()
    {
        var log = new List<string>();
        var runtime = NewRuntime(log);
        var timed = new List<double>();
        new HeadlessHost { FrameTimed = timed.Add }.Run(runtime, 1.0);
        // One second gives 60 timings, so the headless host steps by 1/60 s.
        Assert.Equal(60, timed.Count);
        Assert.Equal(["quit"], log);
        runtime.Store.Dispose();

        var broken = NewRuntime(log);
        new GameObject("broken").AddComponent<Throws>();
        Assert.Throws<InvalidOperationException>(() => new HeadlessHost().Run(broken, 1.0));
        // The same list is used again, so the second entry comes from the runtime whose frame
        // threw.
        Assert.Equal(["quit", "quit"], log);
    }
}
