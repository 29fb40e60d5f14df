using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Puts the keyboard focus on the highest level reached when a level list opens, so Enter plays it.</summary>
public sealed class Focus_Reached_Level : Behaviour
{
    LevelGrid.Entry[] entries = [];
    Func<int> reached = () => 1;

    public void Set(LevelGrid.Entry[] list, Func<int> highest)
    {
        entries = list;
        reached = highest;
    }

    public override void Start()
    {
        if (entries.Length == 0) return;
        entries[Math.Clamp(reached(), 1, entries.Length) - 1].Button.Select();
    }
}
