namespace Rodagem.Game.Content;

/// <summary>
/// Named assets of one kind, each built on first request and kept. Assets may be built from several threads at once,
/// so that <see cref="ContentCache.BuildAll"/> can build in parallel; the names keep the order of registration.
/// </summary>
sealed class AssetShelf<T> where T : class
{
    readonly string kind;
    readonly Func<T, string, T> named;
    readonly Dictionary<string, Lazy<T>> byName = new();
    readonly List<string> names = new();

    /// <param name="kind">"texture", "sound", "mesh": for messages.</param>
    /// <param name="named">Gives a built asset the name it is registered under.</param>
    public AssetShelf(string kind, Func<T, string, T> named)
    {
        this.kind = kind;
        this.named = named;
    }

    public IReadOnlyList<string> Names => names;

    public void Register(string name, Func<T> build)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"a {kind} named '{name}' is already registered", nameof(name));
        byName[name] = new Lazy<T>(() => named(build(), name), LazyThreadSafetyMode.ExecutionAndPublication);
        names.Add(name);
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    public T Get(string name) => byName.TryGetValue(name, out var asset)
        ? asset.Value
        : throw new KeyNotFoundException($"no {kind} named '{name}' in the content cache");

    public bool IsBuilt(string name) => byName.TryGetValue(name, out var asset) && asset.IsValueCreated;

    /// <summary>One action per asset that builds it if it is not built yet.</summary>
    public IEnumerable<Action> Builds => names.Select(n => byName[n]).Select(asset => (Action)(() => _ = asset.Value));
}
