/*
 * Builds a crowded scene, lets it warm up, then compares the thread's allocation counter before
 * and after a run of frames. The seeker looks objects up by name and messages them, so those paths
 * are measured with the loop.
 */
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Timing;

/// <summary>The frame loop, finds and messages must not allocate once a scene is running.</summary>
public class SteadyFrameAllocationTests : EngineFixture
{
    public sealed class Busy : Behaviour
    {
        public int updates, fixedUpdates, messages;
        public override void Update() => updates++;
        public override void FixedUpdate() => fixedUpdates++;
        /// <summary>
        /// Nothing calls this directly. SendMessage reaches it by its name, so renaming it breaks
        /// the link.
        /// </summary>
        void Ping() => messages++;
    }

    public sealed class Seeker : Behaviour
    {
        public string[] names = Array.Empty<string>();
        public int found;
        public override void Update()
        {
            for (int i = 0; i < names.Length; i++)
            {
                var go = GameObject.Find(names[i]);
                if (go == null) continue;
                found++;
                go.SendMessage("Ping");
            }
        }
    }

    /// <summary>2000 busy behaviours and one seeker doing 200 finds and 200 messages a frame.</summary>
    public static Seeker BuildBusyScene()
    {
        for (int i = 0; i < 2000; i++) new GameObject("Busy_" + i).AddComponent<Busy>();
        var seeker = new GameObject("Seeker").AddComponent<Seeker>();
        // The names, Busy_0 to Busy_1990 in steps of ten, are built once here, so the measured
        // frames create no strings.
        seeker.names = Enumerable.Range(0, 200).Select(i => "Busy_" + i * 10).ToArray();
        return seeker;
    }

    [Fact]
    public void A_hundred_steady_frames_allocate_nothing()
    {
        var seeker = BuildBusyScene();
        Frames(10); // warm up: starts, caches
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // 200 finds in each of 10 + 100 frames must all succeed, or zero allocation could simply
        // mean that no work was done.
        Assert.Equal(200 * 110, seeker.found);
    }
}
