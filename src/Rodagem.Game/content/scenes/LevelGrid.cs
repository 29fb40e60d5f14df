using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The grid of a level list. Each entry is an object named after its number holding the button (with its lock
/// cover) and, beside the button, the tick: the list's button components read their number from that name.
/// </summary>
public static class LevelGrid
{
    public readonly record struct Entry(Button Button, GameObject Locker, GameObject Tick);

    /// <summary>Builds <paramref name="count"/> entries in rows of <paramref name="columns"/> around <paramref name="center"/>.</summary>
    public static Entry[] Build(Transform parent, int count, int columns, float cell, Vector2 center, Color color)
    {
        var entries = new Entry[count];
        int rows = (count + columns - 1) / columns;
        float size = cell - 12;
        float radius = MathF.Min(16, size * 0.3f);
        for (int i = 0; i < count; i++)
        {
            int n = i + 1, row = i / columns, column = i % columns;
            var position = center + new Vector2((column - (columns - 1) / 2f) * cell, ((rows - 1) / 2f - row) * cell);
            var entry = UiKit.Node(parent, ShownNumbers.Plain(n), position, new Vector2(cell, cell));
            var button = UiKit.PlainButton(entry.transform, "Button", Vector2.Zero, new Vector2(size, size), color, radius, () => { });
            UiKit.Text(button.transform, "Number", Vector2.Zero, new Vector2(size, size), ShownNumbers.Plain(n), size * 0.45f);
            var cover = UiKit.Block(button.transform, "Locker", Vector2.Zero, new Vector2(size, size), UiPalette.Locked, radius);
            UiKit.Lock(cover.transform, new Vector2(0, 2), size * 0.6f);
            var tick = UiKit.Tick(entry.transform, new Vector2(size * 0.36f, -size * 0.36f), size * 0.42f);
            entries[i] = new Entry(button, cover.gameObject, tick.gameObject);
        }
        return entries;
    }
}
