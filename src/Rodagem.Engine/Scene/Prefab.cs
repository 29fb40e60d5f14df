namespace Rodagem.Engine;

/// <summary>A template: a name and a builder that makes a fresh hierarchy each time it is instantiated.</summary>
public sealed class Prefab
{
    public readonly string Name;
    readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    internal GameObject Build()
    {
        var root = build();
        return root ?? throw new InvalidOperationException($"prefab '{Name}' built nothing");
    }

    public override string ToString() => $"Prefab {Name}";
}
