namespace Rodagem.Game.Tests.Layout;

/// <summary>
/// The order the game's folders depend in, bottom first (docs/architecture.md says why each stands where it does). A
/// file may use types of its own folder and of the layers below its own; a use of a type in the same layer's other
/// folder or in a layer above runs against the direction. A folder is named by its path in the project; a file
/// belongs to the longest folder named here that holds it ("content/kit" before "content"; "core/ui" is core).
/// </summary>
public sealed class FolderDirection(params string[][] layers)
{
    /// <summary>The game's direction.</summary>
    public static readonly FolderDirection Game = new(
        ["kit", "content/kit"],
        ["core"],
        ["bike"],
        ["traffic"],
        ["highway"],
        ["world"],
        ["combat"],
        ["racing"],
        ["services"],
        ["shop"],
        ["autopilot"],
        ["content"],
        ["root"]);

    readonly string[][] layers = layers;

    /// <summary>The folder named in the direction that holds <paramref name="file"/>, or null.</summary>
    public string? GroupOf(string file)
    {
        string folder = FolderReferences.FolderOf(file);
        string? best = null;
        foreach (var layer in layers)
            foreach (var name in layer)
                if ((folder == name || folder.StartsWith(name + "/", StringComparison.Ordinal)) && (best == null || name.Length > best.Length))
                    best = name;
        return best;
    }

    int LayerOf(string group)
    {
        for (int i = 0; i < layers.Length; i++)
            if (Array.IndexOf(layers[i], group) >= 0) return i;
        return -1;
    }

    /// <summary>Every use that runs against the direction, and every file no folder of the direction holds, as lines
    /// "from file (folder) → type (its file, folder)".</summary>
    public List<string> Violations(IEnumerable<TypeUse> uses)
    {
        var found = new List<string>();
        foreach (var use in uses)
        {
            string? from = GroupOf(use.FromFile), to = GroupOf(use.ToFile);
            if (from == null || to == null)
            {
                found.Add($"{(from == null ? use.FromFile : use.ToFile)} is in no folder of the direction");
                continue;
            }
            if (from == to) continue;
            if (LayerOf(to) >= LayerOf(from))
                found.Add($"{use.FromFile} ({from}) → {use.ToType} ({use.ToFile}, {to})");
        }
        return found.Distinct().Order(StringComparer.Ordinal).ToList();
    }
}
