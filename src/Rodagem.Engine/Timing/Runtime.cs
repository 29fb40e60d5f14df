/*
 * Drives game objects through their lives: waking, starting, per-frame calls, destruction and
 * scene replacement, on one clock per instance. Step is the way in for a frame: it advances the
 * clock, runs the physics steps that are due, then starts, updates, routines and late updates, and
 * leaves structural cleanup to EndOfFrame. Callbacks may create, disable or destroy anything while
 * lists are being walked, so changes are marked at once and carried out later through queues,
 * flags on the objects and list slots that become null. Building a scene or prefab holds Awake
 * back until the outermost build ends. Exceptions from behaviour callbacks go through Report.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Rodagem.Engine;

/// <summary>
/// One engine instance: every object, the frame loop, the clock, input, scenes, routines and the store.
/// The newest instance is <see cref="Current"/>; the static facades (Time, Input, GameObject.Find …) read it.
/// </summary>
public sealed class Runtime
{
    /// <summary>
    /// Set by the constructor and again by Step, LoadSceneNow, Instantiate and Shutdown, so game
    /// code they call reaches this instance through the static facades even when several runtimes
    /// take turns. It is null until the first runtime is made.
    /// </summary>
    public static Runtime Current { get; private set; } = null!;

    public readonly RuntimeOptions Options;
    public readonly TimeState Time = new();
    public readonly InputState Input = new();
    public readonly SceneRegistry Scenes = new();
    /// <summary>Where the current frame's time goes; <see cref="Step"/> adds the game's and the physics' shares.</summary>
    public readonly FrameProfile Profile = new();
    public readonly Store Store;
    internal readonly ObjectIndex Index = new();
    internal readonly RoutineScheduler Routines;

    /// <summary>
    /// Destroyed objects stay here, marked, until FlushDestroyQueues removes them in one pass, so
    /// indexes hold while callbacks destroy things.
    /// </summary>
    readonly List<GameObject> objects = new();
    /// <summary>
    /// Each behaviour carries its own index in each list, negative when absent, which lets Remove
    /// work without a search.
    /// </summary>
    readonly BehaviourList updates = new(b => b.updateSlot, (b, s) => b.updateSlot = s);
    readonly BehaviourList fixedUpdates = new(b => b.fixedSlot, (b, s) => b.fixedSlot = s);
    readonly BehaviourList lateUpdates = new(b => b.lateSlot, (b, s) => b.lateSlot = s);
    /// <summary>
    /// Two lists that RunPendingStarts swaps: one is walked while Start calls queue newcomers on
    /// the other.
    /// </summary>
    List<Behaviour> pendingStart = new();
    List<Behaviour> startingNow = new();
    readonly List<GameObject> pendingAwake = new();
    /// <summary>
    /// Number of nested scene or prefab builds in progress; above zero, new objects and behaviours
    /// wait in pendingAwake instead of waking at once.
    /// </summary>
    int buildDepth;
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    /// <summary>
    /// The due times are on the scaled clock, so a time scale of 0 also holds these destructions
    /// back.
    /// </summary>
    readonly List<(EngineObject obj, double when)> delayedDestroy = new();
    readonly List<IFixedStepSystem> fixedSystems = new();
    readonly List<IFrameSystem> frameSystems = new();
    readonly Dictionary<Type, object> services = new();
    string? pendingScene;
    /// <summary>Time the physics systems took in this frame's steps.</summary>
    long physicsTicks;
    bool anyObjectDestroyed;
    bool shutDown;

    public string ActiveScene { get; private set; } = "";
    public bool QuitRequested { get; set; }
    /// <summary>Exceptions caught from game code since start.</summary>
    public int ErrorCount { get; private set; }
    public int ObjectCount => objects.Count;
    /// <summary>Every object of the runtime, inactive ones too, in creation order.</summary>
    internal List<GameObject> AllObjects => objects;

    /// <summary>Fills <paramref name="results"/> with the components of type <typeparamref name="T"/> on every active object.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        // Takes at most one component per object, and the caller's list is emptied first, so it
        // can be reused between calls.
        results.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found != null) results.Add(found);
        }
    }
    public int RoutineCount => Routines.Count;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Routines = new RoutineScheduler(this);
        Store = new Store(Options.DataDirectory);
        Rng.Seed(Options.Seed);
        Current = this;
    }

    /// <summary>Makes this instance the one the static facades read.</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>A per-instance singleton (the physics world, the mixer, the UI), made for this instance on first use.</summary>
    public T Service<T>() where T : class, IRuntimeService<T>
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        // The entry is stored only after Create returns, so a service's Create must not ask this
        // runtime for its own type: it would not be found and Create would run again.
        var made = T.Create(this);
        services[typeof(T)] = made;
        return made;
    }

    public bool TryGetService<T>(out T? service) where T : class
    {
        // Only looks and never creates, for callers such as LoadSceneNow that have nothing to do
        // when the service was never used.
        if (services.TryGetValue(typeof(T), out var s)) { service = (T)s; return true; }
        service = null;
        return false;
    }

    public void AddFixedStepSystem(IFixedStepSystem system)
    {
        if (!fixedSystems.Contains(system)) fixedSystems.Add(system);
    }

    public void AddFrameSystem(IFrameSystem system)
    {
        if (!frameSystems.Contains(system)) frameSystems.Add(system);
    }

    // ---- The frame ----

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Step(float frameSeconds)
    {
        Current = this;
        long stepStart = Stopwatch.GetTimestamp();
        physicsTicks = 0;
        var t = Time;
        t.frameCount++;
        t.unscaledDeltaTime = frameSeconds;
        t.unscaledTime += frameSeconds;
        // The cap makes game time fall behind after a long frame instead of owing a burst of
        // physics steps. The unscaled clock above takes the full length.
        t.deltaTime = MathF.Min(frameSeconds * t.timeScale, TimeState.MaximumDelta);
        t.time += t.deltaTime;

        // 1. Input.
        Input.BeginFrame(frameSeconds);
        for (int i = 0; i < frameSystems.Count; i++) frameSystems[i].BeginFrame();

        // 2. Physics steps due.
        t.accumulator += t.deltaTime;
        // Time left over is carried to the next frame: with 2.5 steps accumulated, two run and
        // half a step stays. The small tolerance lets a step run when rounding leaves the sum just
        // short of a whole one.
        while (t.accumulator >= TimeState.FixedStep - 1e-6)
        {
            t.accumulator -= TimeState.FixedStep;
            t.fixedTime += TimeState.FixedStep;
            FixedStep();
        }

        // 3. Start, then Update.
        RunPendingStarts();
        // The count is fixed before the walk, so behaviours enabled by an Update get their first
        // one next frame. Those removed meanwhile leave a null, and slots keep their places until
        // EndOfFrame compacts the list.
        for (int i = 0, n = updates.Count; i < n; i++)
        {
            var b = updates[i];
            if (b == null || !b.running || !b.started || b.IsDestroyed) continue;
            try { b.Update(); } catch (Exception e) { Report(e, b); }
        }

        // 4. Routines.
        Routines.RunFrameStep();

        // 5. LateUpdate.
        for (int i = 0, n = lateUpdates.Count; i < n; i++)
        {
            var b = lateUpdates[i];
            // A behaviour enabled during this frame's Update is already in this list but has not
            // had its Start; the started check keeps LateUpdate from running before it.
            if (b == null || !b.running || !b.started || b.IsDestroyed) continue;
            try { b.LateUpdate(); } catch (Exception e) { Report(e, b); }
        }

        // 6. Destruction, scene load, store.
        EndOfFrame();
        Profile.AddTicks(FramePhase.Physics, physicsTicks);
        // Physics time is taken out so that it is not counted twice; the rest of Step, frame
        // systems included, counts as game time.
        Profile.AddTicks(FramePhase.Game, Stopwatch.GetTimestamp() - stepStart - physicsTicks);
    }

    void FixedStep()
    {
        var t = Time;
        t.inFixedStep = true;
        try
        {
            for (int i = 0; i < fixedSystems.Count; i++) fixedSystems[i].BeginStep();
            // Starts are drained here as well as before Update, because physics steps come first
            // in a frame and a new behaviour must have started before its first FixedUpdate.
            RunPendingStarts();
            for (int i = 0, n = fixedUpdates.Count; i < n; i++)
            {
                var b = fixedUpdates[i];
                if (b == null || !b.running || !b.started || b.IsDestroyed) continue;
                try { b.FixedUpdate(); } catch (Exception e) { Report(e, b); }
            }
            long simulateStart = Stopwatch.GetTimestamp();
            for (int i = 0; i < fixedSystems.Count; i++) fixedSystems[i].Simulate(TimeState.FixedStep);
            physicsTicks += Stopwatch.GetTimestamp() - simulateStart;
            // Comes after Simulate, so routines waiting for a physics step see its results.
            Routines.RunFixedStep();
        }
        finally
        {
            // In a finally because Report can rethrow; the flag would otherwise stay set after the
            // step.
            t.inFixedStep = false;
        }
    }

    void RunPendingStarts()
    {
        // A Start may enable or create further behaviours, which land in the other list; the loop
        // repeats until none are left, so they start within the same call.
        while (pendingStart.Count > 0)
        {
            (startingNow, pendingStart) = (pendingStart, startingNow);
            for (int i = 0; i < startingNow.Count; i++)
            {
                var b = startingNow[i];
                b.startQueued = false;
                if (b.started || !b.running) continue; // a disabled one is queued again when it is enabled
                // Set before the call, so a Start that throws is reported once and not tried
                // again.
                b.started = true;
                if (!b.HasMethod(LifecycleMethods.Start)) continue;
                try { b.Start(); } catch (Exception e) { Report(e, b); }
            }
            startingNow.Clear();
        }
    }

    void EndOfFrame()
    {
        if (delayedDestroy.Count > 0)
        {
            // Walked backwards because RemoveAt shifts the later entries. Destroy only marks and
            // queues here; the flush that follows makes the callbacks.
            for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (obj, when) = delayedDestroy[i];
                if (Time.time < when) continue;
                delayedDestroy.RemoveAt(i);
                Destroy(obj);
            }
        }
        FlushDestroyQueues();
        updates.Compact();
        fixedUpdates.Compact();
        lateUpdates.Compact();
        if (pendingScene != null)
        {
            string name = pendingScene;
            // Cleared before loading, so a request made while the new scene is being built
            // survives and is served at the end of the next frame.
            pendingScene = null;
            LoadSceneNow(name);
        }
        // Last, so that values changed by OnDestroy or by the scene build are written in this
        // frame too.
        Store.FlushIfChanged();
    }

    void FlushDestroyQueues()
    {
        // Destroying may queue more (OnDestroy destroying others): drain until quiet.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            // Count is read again on each pass, so entries added by callbacks are handled in the
            // same walk; the outer loop catches components queued while objects were being
            // destroyed.
            for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }
        if (anyObjectDestroyed)
        {
            objects.RemoveAll(static o => o.IsDestroyed);
            anyObjectDestroyed = false;
        }
    }

    /// <summary>
    /// Runs when the program ends (the frame loop is over): the game writes what it keeps in the store. Called once,
    /// before the store's last flush.
    /// </summary>
    public event Action<Runtime>? Quitting;

    /// <summary>Runs the <see cref="Quitting"/> hooks, then flushes the store; the frame loop calls it as it ends, and only the first call counts.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        // Set before the hooks run, so a hook that calls Shutdown again returns at once.
        shutDown = true;
        MakeCurrent();
        Quitting?.Invoke(this);
        Store.FlushIfChanged();
    }

    // ---- Scenes ----

    public void RequestSceneLoad(string name)
    {
        Scenes.Get(name); // unknown names fail here, at the call
        // A second request in the same frame replaces the first; only the last name is loaded.
        pendingScene = name;
    }

    /// <summary>Replaces the scene now (the first scene at start-up; the end-of-frame step for requests).</summary>
    public void LoadSceneNow(string name)
    {
        var build = Scenes.Get(name);
        Current = this;
        FlushDestroyQueues();
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // Only roots are judged: children go or stay with their root, so the persistent flag
            // on a child does not save it from a root that lacks it.
            if (go.IsDestroyed || go.persistent || go.transform.parent != null) continue;
            MarkDestroyed(go);
            DestroyNow(go);
        }
        // Handles what OnDestroy queued during the walk and drops the marked objects from the list
        // before the new scene adds its own.
        FlushDestroyQueues();
        updates.Compact();
        fixedUpdates.Compact();
        lateUpdates.Compact();
        ActiveScene = name;
        Time.levelLoadTime = Time.time;
        // Each scene starts from the default sky, sun and fog and sets its own.
        if (TryGetService<RenderWorld>(out var render)) render!.settings.Reset();
        // Objects wake only once the whole scene is built, so an Awake can find the others.
        // EndBuild sits in a finally, so the depth is restored, and what was built still wakes,
        // when the builder throws.
        BeginBuild();
        try { build(); }
        catch (Exception e) { Report(e, $"building scene '{name}'"); }
        finally { EndBuild(); }
        for (int i = 0; i < frameSystems.Count; i++) frameSystems[i].SceneLoaded(name);
    }

    // ---- Objects ----

    internal void Register(GameObject go)
    {
        objects.Add(go);
        Index.Add(go);
        if (buildDepth > 0) MarkAwakePending(go);
    }

    internal GameObject Instantiate(Prefab prefab, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        Current = this;
        BeginBuild();
        try
        {
            var root = prefab.Build();
            // Parent, position and rotation are set before EndBuild, so Awake sees the final
            // placement. Inside an outer build, waking waits for that one to end.
            if (parent != null) root.transform.SetParent(parent, false);
            if (position.HasValue) root.transform.position = position.Value;
            if (rotation.HasValue) root.transform.rotation = rotation.Value;
            return root;
        }
        finally
        {
            EndBuild();
        }
    }

    void BeginBuild() => buildDepth++;

    void EndBuild()
    {
        // Only the outermost build wakes anything: a prefab made during a scene build takes the
        // depth from 1 to 2 and back to 1, and its objects wake with the scene's when the depth
        // reaches 0.
        if (--buildDepth > 0) return;
        // An Awake that instantiates re-enters this method; the inner call wakes whatever is still
        // waiting and clears the list, which also ends this loop. The awoken flag prevents a
        // second Awake.
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            var go = pendingAwake[i];
            go.awakePending = false;
            if (!go.activeInHierarchy) continue; // wakes when it is first activated
            WakeComponents(go);
        }
        pendingAwake.Clear();
    }

    void MarkAwakePending(GameObject go)
    {
        if (go.awakePending) return;
        go.awakePending = true;
        pendingAwake.Add(go);
    }

    void WakeComponents(GameObject go)
    {
        var list = go.components;
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is not Behaviour b || b.IsDestroyed) continue;
            // Each behaviour gets Awake and then OnEnable before the next component's turn.
            if (!b.awoken) Awaken(b);
            RefreshRunning(b);
        }
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        var go = b.gameObject;
        if (buildDepth > 0) { MarkAwakePending(go); return; }
        // On an inactive object Awake waits until RefreshActiveInHierarchy finds the object
        // active.
        if (!go.activeInHierarchy) return;
        Awaken(b);
        RefreshRunning(b);
    }

    void Awaken(Behaviour b)
    {
        b.awoken = true;
        try { b.Awake(); } catch (Exception e) { Report(e, b); }
    }

    /// <summary>Brings a behaviour's frame calls in line with its enabled flag and its object's activity.</summary>
    internal void RefreshRunning(Behaviour b)
    {
        bool should = b.enabled && b.awoken && !b.IsDestroyed && b.gameObject.activeInHierarchy;
        if (should == b.running) return;
        // Set before the callbacks, so an OnEnable that disables its own behaviour re-enters here
        // and is seen as a real change.
        b.running = should;
        if (should)
        {
            if (b.HasMethod(LifecycleMethods.Update)) updates.Add(b);
            if (b.HasMethod(LifecycleMethods.FixedUpdate)) fixedUpdates.Add(b);
            if (b.HasMethod(LifecycleMethods.LateUpdate)) lateUpdates.Add(b);
            // The started flag outlives disabling, so Start runs once in a lifetime; startQueued
            // prevents a double entry when a behaviour is switched off and on before the queue is
            // drained.
            if (!b.started && !b.startQueued)
            {
                b.startQueued = true;
                pendingStart.Add(b);
            }
            try { b.OnEnable(); } catch (Exception e) { Report(e, b); }
        }
        else
        {
            updates.Remove(b);
            fixedUpdates.Remove(b);
            lateUpdates.Remove(b);
            try { b.OnDisable(); } catch (Exception e) { Report(e, b); }
        }
    }

    internal void RefreshActiveInHierarchy(GameObject go)
    {
        var parent = go.transform.parent;
        // Reads the parent's stored flag rather than climbing the tree, so a parent must be
        // refreshed before its children; the recursion at the end keeps that order.
        bool now = go.activeSelf && (parent == null || parent.gameObject.activeInHierarchyFlag);
        // Also ends the recursion early: below a parent being activated, a child with its own
        // activeSelf off stays inactive, and its subtree is not visited.
        if (now == go.activeInHierarchyFlag) return;
        go.activeInHierarchyFlag = now;
        if (go.IsDestroyed) return;
        if (!now) Routines.StopAllOn(go);
        if (buildDepth > 0 && now) MarkAwakePending(go);
        else if (now) WakeComponents(go);
        else
        {
            var list = go.components;
            for (int k = 0; k < list.Count; k++)
                if (list[k] is Behaviour b) RefreshRunning(b);
        }
        var tr = go.transform;
        for (int i = 0; i < tr.childCount; i++) RefreshActiveInHierarchy(tr.GetChild(i).gameObject);
    }

    internal void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                MarkDestroyed(go);
                destroyQueue.Add(go);
                break;
            case Transform t:
                Destroy(t.gameObject);
                break;
            case Component c:
                // Marked now, so frame calls stop at once, but it stays on its object until the
                // flush has made its last calls.
                c.IsDestroyed = true;
                componentDestroyQueue.Add(c);
                break;
        }
    }

    internal void Destroy(EngineObject? obj, float seconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (seconds <= 0f) { Destroy(obj); return; }
        delayedDestroy.Add((obj, Time.time + seconds));
    }

    void MarkDestroyed(GameObject go)
    {
        // Marks the whole subtree before any callback runs, so an OnDestroy already sees its
        // doomed relatives as destroyed.
        go.IsDestroyed = true;
        Index.Remove(go);
        anyObjectDestroyed = true;
        var list = go.components;
        for (int k = 0; k < list.Count; k++) list[k].IsDestroyed = true;
        var tr = go.transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var child = tr.GetChild(i).gameObject;
            if (!child.IsDestroyed) MarkDestroyed(child);
        }
    }

    void DestroyNow(GameObject go)
    {
        var tr = go.transform;
        // Children go before their parent, last one first. Each call ends by detaching the child,
        // which is what shrinks childCount and ends the loop.
        while (tr.childCount > 0)
        {
            var child = tr.GetChild(tr.childCount - 1);
            DestroyNow(child.gameObject);
        }
        var list = go.components;
        for (int k = list.Count - 1; k >= 0; k--)
            if (list[k] is Behaviour b) Retire(b);
        Routines.StopAllOn(go);
        tr.DetachFromParent();
    }

    void DestroyComponentNow(Component c)
    {
        if (c is Behaviour b) Retire(b);
        if (c is Behaviour owner) Routines.StopAll(owner);
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>The last calls a behaviour receives: OnDisable if it was running, then OnDestroy if it woke.</summary>
    void Retire(Behaviour b)
    {
        // The behaviour is already marked destroyed, so RefreshRunning finds it should not run,
        // takes it off the frame lists and calls OnDisable.
        if (b.running) RefreshRunning(b);
        if (!b.awoken) return;
        // Clearing this keeps OnDestroy to a single call if the behaviour is retired again.
        b.awoken = false;
        try { b.OnDestroy(); } catch (Exception e) { Report(e, b); }
    }

    // ---- Errors ----

    internal void Guard(Action<Component, object?> call, Component target, object? argument)
    {
        try { call(target, argument); } catch (Exception e) { Report(e, target); }
    }

    internal void Report(Exception e, object where)
    {
        ErrorCount++;
        // Rethrows with the first stack trace kept, and unwraps the wrapper that reflection puts
        // around an exception. Without this option the error is logged and the frame goes on with
        // the next behaviour.
        if (Options.RethrowErrors) ExceptionDispatchInfo.Capture(e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e).Throw();
        Log.Error($"{where}: {e}");
    }
}
