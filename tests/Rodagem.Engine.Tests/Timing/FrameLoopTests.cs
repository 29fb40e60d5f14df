/*
 * Checks how physics steps, clocks and coroutines follow frame time and time scale. StepCounter
 * records physics steps, and Waiter offers one routine for each kind of wait, logging when it
 * resumes. Frames without a length advances 1/60 s, so 60 frames make one second. Tests then
 * change the scale, the owner's state or the scene and look at what did or did not resume.
 */
using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Timing;

public class FrameLoopTests : EngineFixture
{
    class StepCounter : Behaviour
    {
        public int steps;
        public float seenDelta;
        public override void FixedUpdate()
        {
            steps++;
            // Inside FixedUpdate, Time.deltaTime reads as the physics step and not the frame
            // length.
            seenDelta = Time.deltaTime;
        }
    }

    /// <summary>
    /// 60 frames give 1 s, times the scale, divided by 0.02 s. At scale 0.5 that is 0.5 / 0.02 = 25
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(0f, 60, 0)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(1f, 60, 50)]
    [InlineData(2f, 60, 100)]
    public void Physics_steps_follow_scaled_time(float scale, int frames, int expected)
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Time.timeScale = scale;
        Frames(frames);
        // One step fewer is accepted, because rounding in the summed frame times can leave the
        // last step just short.
        Assert.InRange(counter.steps, expected - 1, expected);
        if (expected > 0) Assert.Equal(0.02f, counter.seenDelta);
    }

    [Fact]
    public void A_one_second_frame_catches_up_at_most_a_third_of_a_second()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        Engine.Step(1f);
        // The frame is cut to 0.333 s, and 0.333 / 0.02 = 16.65, so 16 whole steps run. The
        // unscaled delta keeps the full second.
        Assert.Equal(16, counter.steps);
        Assert.Equal(0.333f, Time.deltaTime, 4);
        Assert.Equal(1f, Time.unscaledDeltaTime);
    }

    class Waiter : Behaviour
    {
        public readonly List<string> log = new();
        public IEnumerator Scaled()
        {
            log.Add("scaled start");
            yield return new WaitForSeconds(1f);
            log.Add("scaled end");
        }
        public IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            log.Add("real end");
        }
        public IEnumerator OneFrame()
        {
            // Kept across the yield, so the log shows how many frames passed before the routine
            // resumed.
            int start = Time.frameCount;
            yield return null;
            log.Add($"frame +{Time.frameCount - start}");
        }
        public IEnumerator PhysicsStep()
        {
            yield return WaitForFixedUpdate.Instance;
            log.Add("after physics");
        }
        public IEnumerator Nested()
        {
            yield return StartCoroutine(Scaled());
            log.Add("nested end");
        }
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_waits_run()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Scaled());
        w.StartCoroutine(w.Real());
        Assert.Equal(new[] { "scaled start" }, w.log); // runs at once up to the first wait
        Time.timeScale = 0f;
        // 90 frames are 1.5 s of real time and none of scaled time, so only the real wait can end.
        Frames(90);
        Assert.Equal(new[] { "scaled start", "real end" }, w.log);
        Time.timeScale = 1f;
        // One frame more than the 60 that make a second leaves room for rounding.
        Frames(61);
        Assert.Equal("scaled end", w.log[^1]);
    }

    [Fact]
    public void Frame_physics_and_nested_waits_resume_when_due()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.OneFrame());
        w.StartCoroutine(w.PhysicsStep());
        w.StartCoroutine(w.Nested());
        Engine.Step(0.005f); // no physics step in this frame
        Assert.Equal(new[] { "scaled start", "frame +1" }, w.log);
        // The two frames add up to 0.025 s, which passes the 0.02 s step and releases the physics
        // wait.
        Engine.Step(0.02f);
        Assert.Contains("after physics", w.log);
        // 70 frames make about 1.17 s, enough for the inner 1 s wait. The outer routine resumes
        // only after the inner one has ended, so its entry comes last.
        Frames(70);
        Assert.Equal("nested end", w.log[^1]);
    }

    [Fact]
    public void Routines_stop_when_the_owner_is_destroyed_or_deactivated_but_not_when_disabled()
    {
        var a = new GameObject("a").AddComponent<Waiter>();
        var b = new GameObject("b").AddComponent<Waiter>();
        var c = new GameObject("c").AddComponent<Waiter>();
        a.StartCoroutine(a.Scaled());
        b.StartCoroutine(b.Scaled());
        c.StartCoroutine(c.Scaled());
        GameObject.Destroy(a.gameObject);
        b.gameObject.SetActive(false);
        c.enabled = false;
        Frames(70);
        Assert.DoesNotContain("scaled end", a.log);
        Assert.DoesNotContain("scaled end", b.log);
        Assert.Contains("scaled end", c.log);
        // Nothing is left over: two routines were dropped with their owners, and the third ran to
        // its end.
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void Stop_all_ends_every_routine_of_the_behaviour()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Scaled());
        w.StartCoroutine(w.Real());
        w.StopAllCoroutines();
        // Long enough for both 1 s waits to have ended, so their missing entries show that they
        // were stopped.
        Frames(70);
        Assert.Equal(new[] { "scaled start" }, w.log);
    }

    [Fact]
    public void Time_since_level_load_restarts_with_each_scene()
    {
        Engine.Scenes.Register("A", () => new GameObject("in A"));
        Engine.LoadSceneNow("A");
        Frames(60);
        Assert.Equal(1f, Time.timeSinceLevelLoad, 3);
        SceneManager.ReloadScene();
        Frames(1);
        // The reload happens at the end of this frame, after its time was added, so the clock
        // reads 0 and not 1/60.
        Assert.Equal(0f, Time.timeSinceLevelLoad, 3);
    }
}
