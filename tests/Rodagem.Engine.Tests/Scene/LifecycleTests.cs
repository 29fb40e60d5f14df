/*
 * Checks the order and timing of behaviour callbacks, deferred destruction and prefab
 * instantiation. The tests build objects, advance the engine with Engine.Step or Frames, and
 * compare the callback names a Probe has written to its log. Chosen frame lengths decide whether a
 * physics step falls due, so an expected list holds p.FixedUpdate only where the time reaches 0.02
 * s. The comparer at the end is shared with the transform tests.
 */
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Scene;

public class LifecycleTests : EngineFixture
{
    [Fact]
    public void First_frame_runs_awake_enable_start_then_fixed_update_update_late_update()
    {
        var probe = new GameObject("a").AddComponent<Probe>();
        // A frame of 0.02 s is exactly one physics step long, so FixedUpdate appears once, between
        // Start and Update.
        Engine.Step(0.02f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, probe.log);
    }

    [Fact]
    public void Start_comes_before_update_when_no_physics_step_is_due()
    {
        var probe = new GameObject("a").AddComponent<Probe>();
        // 0.005 s is below the 0.02 s physics step, so no FixedUpdate is due, yet Start must still
        // run before Update.
        Engine.Step(0.005f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, probe.log);
    }

    [Fact]
    public void Disable_and_enable_call_their_methods_and_stop_frame_calls_without_a_second_start()
    {
        var probe = new GameObject("a").AddComponent<Probe>();
        // The four frames of this test add up to 0.004 s, which keeps FixedUpdate out of the log.
        Frames(1, 0.001f);
        probe.log.Clear();
        probe.enabled = false;
        Frames(2, 0.001f);
        probe.enabled = true;
        Frames(1, 0.001f);
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate" }, probe.log);
    }

    [Fact]
    public void Inactive_object_wakes_when_first_activated_and_deactivation_of_a_parent_disables_children()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        // Deactivating the parent before the probe is added means the probe joins an inactive
        // hierarchy, so even Awake is held back.
        parent.SetActive(false);
        var probe = child.AddComponent<Probe>();
        Frames(1);
        Assert.Empty(probe.log);
        Assert.False(child.activeInHierarchy);
        parent.SetActive(true);
        // SetActive runs Awake and OnEnable inside the call. Start is missing because no frame has
        // run since.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, probe.log);
        parent.SetActive(false);
        Assert.Equal("p.OnDisable", probe.log[^1]);
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_on_the_next_step()
    {
        var spawner = new GameObject("s").AddComponent<SpawnOnce>();
        Frames(1, 0.005f);
        var spawned = spawner.spawned!;
        // The spawned probe wakes inside the spawner's Update but gets neither Start nor Update in
        // that same frame.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, spawned.log);
        Frames(1, 0.005f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, spawned.log);
    }

    class SpawnOnce : Behaviour
    {
        public Probe? spawned;
        public override void Update()
        {
            // Without the null check the second frame would spawn another probe, and the test
            // would read the log of the wrong one.
            if (spawned == null) spawned = new GameObject("late").AddComponent<Probe>();
        }
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_but_finds_lose_the_object_at_once()
    {
        var go = new GameObject("doomed");
        var probe = go.AddComponent<Probe>();
        Frames(1, 0.005f);
        probe.log.Clear();
        GameObject.Destroy(go);
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("doomed"));
        Assert.Empty(probe.log);
        Frames(1, 0.005f);
        // No p.Update comes before p.OnDisable: an object already marked destroyed is skipped by
        // the frame that removes it.
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, probe.log);
        Assert.Equal(0, Engine.ObjectCount);
    }

    [Fact]
    public void Destroy_with_delay_waits_scaled_time()
    {
        var go = new GameObject("later");
        GameObject.Destroy(go, 1f);
        // 50 frames of 1/60 s make about 0.83 s, short of the 1 s delay. The 60 frames at scale
        // zero add nothing, and the last 12 add 0.2 s, which passes it.
        Frames(50);
        Assert.False(go.IsDestroyed);
        Time.timeScale = 0f;
        Frames(60);
        Assert.False(go.IsDestroyed);
        Time.timeScale = 1f;
        Frames(12);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_a_destroyed_component_leaves_its_object()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var kept = new GameObject("kept");
        var probe = kept.AddComponent<Probe>();
        GameObject.Destroy(parent);
        GameObject.Destroy(probe);
        Frames(1);
        Assert.True(child.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Null(kept.GetComponent<Probe>());
        Assert.Equal("p.OnDestroy", probe.log[^1]);
    }

    [Fact]
    public void Instantiate_builds_the_whole_template_before_anything_wakes_and_places_it_under_the_parent()
    {
        // Both probes and the builder write to this one list, so the order between them can be
        // compared.
        var order = new List<string>();
        var prefab = new Prefab("Car", () =>
        {
            var root = new GameObject("Car");
            // The log is swapped right after AddComponent, which works because Instantiate holds
            // Awake back until the builder returns.
            root.AddComponent<Probe>().log = order;
            var wheel = new GameObject("Wheel");
            wheel.transform.SetParent(root.transform);
            wheel.transform.localPosition = new(1, 0, 0);
            var p = wheel.AddComponent<Probe>();
            p.log = order;
            p.label = "w";
            order.Add("built");
            return root;
        });
        var parent = new GameObject("Parent");
        parent.transform.position = new(0, 0, 10);
        // The position is taken in world space although a parent is given. A yaw of 90 degrees
        // turns the wheel's local (1, 0, 0) into (0, 0, -1), so it ends at (5, 0, 9). A local
        // reading would have put it at z = 19.
        var car = GameObject.Instantiate(prefab, new(5, 0, 10), Quat.Euler(0, 90, 0), parent.transform);
        Assert.Equal(new[] { "built", "p.Awake", "p.OnEnable", "w.Awake", "w.OnEnable" }, order);
        Assert.Same(parent.transform, car.transform.parent);
        Assert.Equal(new System.Numerics.Vector3(5, 0, 9), car.transform.Find("Wheel")!.position, new Vector3Comparer(1e-4f));
    }
}

public sealed class Vector3Comparer(float tolerance) : IEqualityComparer<System.Numerics.Vector3>
{
    public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equality within a tolerance cannot be matched by a hash of the coordinates, since two near
    /// vectors could hash apart. A constant keeps equal values on equal hashes.
    /// </summary>
    public int GetHashCode(System.Numerics.Vector3 v) => 0;
}
