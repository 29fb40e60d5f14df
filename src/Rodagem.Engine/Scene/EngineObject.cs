namespace Rodagem.Engine;

/// <summary>What game objects and components share: a creation number and the destroyed mark.</summary>
public abstract class EngineObject
{
    static long nextId;

    /// <summary>Increases with creation; finds and callbacks use it to keep creation order.</summary>
    public readonly long InstanceId = Interlocked.Increment(ref nextId);

    /// <summary>Set the moment Destroy is called (the removal itself happens at the end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and the object has not been destroyed.</summary>
    public static bool Exists(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
