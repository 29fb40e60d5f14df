using System.Collections;

namespace Rodagem.Engine;

/// <summary>A running timed routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum WaitKind { None, Frame, Scaled, Realtime, FixedStep, Routine }

    internal readonly Behaviour owner;
    internal readonly IEnumerator body;
    internal WaitKind wait;
    internal double until;
    internal int frame;
    internal Coroutine? awaited;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
    }
}
