using System.Reflection;

namespace Rodagem.Game;

/// <summary>
/// Puts every class-level field of the game back to the value it had when the game was first loaded. Components
/// share state through such fields, so tests (and a restart from the menu) start from a clean slate with one call.
/// Arrays are copied, so changes to their elements are undone too.
/// </summary>
public static class GameStatics
{
    static readonly List<(FieldInfo field, object? value)> initial = Capture();

    public static void ResetAll()
    {
        foreach (var (field, value) in initial)
            field.SetValue(null, value is Array a ? a.Clone() : value);
    }

    static List<(FieldInfo, object?)> Capture()
    {
        var found = new List<(FieldInfo, object?)>();
        foreach (var type in typeof(GameStatics).Assembly.GetTypes())
        {
            if (type.IsGenericTypeDefinition || type == typeof(GameStatics)) continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsInitOnly || f.Name.Contains('<')) continue;
                var v = f.GetValue(null);
                found.Add((f, v is Array a ? a.Clone() : v));
            }
        }
        return found;
    }
}
