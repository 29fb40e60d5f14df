namespace Rodagem.Engine;

/// <summary>A per-runtime singleton (<see cref="Runtime.Service{T}"/>), made on first use by the runtime it belongs to.</summary>
public interface IRuntimeService<TSelf> where TSelf : class, IRuntimeService<TSelf>
{
    /// <summary>Makes the service of <paramref name="runtime"/>.</summary>
    static abstract TSelf Create(Runtime runtime);
}
