using System.Collections;

namespace Rodagem.Engine;

/// <summary>
/// Runs timed routines. A routine runs at once up to its first wait; afterwards it resumes in the frame's routine
/// step (or after a physics step, for a physics-step wait). It ends when its body ends, when it is stopped, or when
/// its owner is destroyed or its object deactivated.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly Runtime runtime;
    readonly List<Coroutine> routines = new();
    bool anyDone;

    public RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    public int Count => routines.Count;

    public Coroutine Start(Behaviour owner, IEnumerator body)
    {
        var c = new Coroutine(owner, body);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"a routine cannot start on '{owner.name}': the object is inactive or destroyed");
            c.IsDone = true;
            return c;
        }
        routines.Add(c);
        Advance(c);
        return c;
    }

    public void Stop(Coroutine? c)
    {
        if (c == null || c.IsDone) return;
        c.IsDone = true;
        anyDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner == owner) Stop(routines[i]);
    }

    public void StopAllOn(GameObject go)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].owner.gameObject == go) Stop(routines[i]);
    }

    /// <summary>The frame's routine step: resumes those waiting a frame or a scaled or real wait that has elapsed.</summary>
    public void RunFrameStep() => Run(fixedStep: false);

    /// <summary>After a physics step: resumes those waiting for it.</summary>
    public void RunFixedStep() => Run(fixedStep: true);

    void Run(bool fixedStep)
    {
        var time = runtime.Time;
        int n = routines.Count; // routines started during this walk have already run to their first wait
        for (int i = 0; i < n; i++)
        {
            var c = routines[i];
            if (c.IsDone) continue;
            bool due = c.wait switch
            {
                Coroutine.WaitKind.Frame => !fixedStep && time.frameCount > c.frame,
                Coroutine.WaitKind.Scaled => !fixedStep && time.time >= c.until,
                Coroutine.WaitKind.Realtime => !fixedStep && time.unscaledTime >= c.until,
                Coroutine.WaitKind.FixedStep => fixedStep,
                Coroutine.WaitKind.Routine => c.awaited!.IsDone,
                _ => true,
            };
            if (due) Advance(c);
        }
        Compact();
    }

    void Advance(Coroutine c)
    {
        var time = runtime.Time;
        object? yielded;
        try
        {
            if (!c.body.MoveNext())
            {
                Finish(c);
                return;
            }
            yielded = c.body.Current;
        }
        catch (Exception e)
        {
            Finish(c);
            runtime.Report(e, $"routine on '{c.owner.name}'");
            return;
        }
        if (c.IsDone) return; // it stopped itself, or its owner went away, while it ran
        switch (yielded)
        {
            case null:
                c.wait = Coroutine.WaitKind.Frame;
                c.frame = time.frameCount;
                break;
            case WaitForSeconds w:
                c.wait = Coroutine.WaitKind.Scaled;
                c.until = time.time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                c.wait = Coroutine.WaitKind.Realtime;
                c.until = time.unscaledTime + w.Seconds;
                break;
            case WaitForFixedUpdate:
                c.wait = Coroutine.WaitKind.FixedStep;
                break;
            case Coroutine other:
                c.wait = Coroutine.WaitKind.Routine;
                c.awaited = other;
                break;
            case IEnumerator nested:
                c.wait = Coroutine.WaitKind.Routine;
                c.awaited = Start(c.owner, nested);
                break;
            default:
                c.wait = Coroutine.WaitKind.Frame;
                c.frame = time.frameCount;
                break;
        }
    }

    void Finish(Coroutine c)
    {
        c.IsDone = true;
        anyDone = true;
    }

    void Compact()
    {
        if (!anyDone) return;
        routines.RemoveAll(static c => c.IsDone);
        anyDone = false;
    }
}
