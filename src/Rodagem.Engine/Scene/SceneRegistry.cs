/*
 * Maps case-sensitive scene names to builder delegates, with a side list that keeps registration
 * order for listings and for the unknown-name error.
 */
namespace Rodagem.Engine;

/// <summary>Scene builders by name. A builder makes the whole scene; the engine wakes it up afterwards.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    readonly List<string> order = new();

    public void Register(string name, Action build)
    {
        // Registering a name again replaces its builder but keeps its first place, so the list
        // holds each name once.
        if (!builders.ContainsKey(name)) order.Add(name);
        builders[name] = build;
    }

    public bool Contains(string name) => builders.ContainsKey(name);
    /// <summary>
    /// This is the live list, not a copy, so later registrations show up in it.
    /// </summary>
    public IReadOnlyList<string> Names => order;

    internal Action Get(string name)
    {
        if (builders.TryGetValue(name, out var b)) return b;
        throw new UnknownSceneException(name, order);
    }
}

public sealed class UnknownSceneException(string name, IReadOnlyList<string> known)
    : ArgumentException($"unknown scene '{name}'; known scenes: {(known.Count == 0 ? "(none)" : string.Join(", ", known))}")
{
    public readonly string SceneName = name;
}
