using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A caption showing "Level " and the level chosen for this race.</summary>
public sealed class Level : Behaviour
{
    public int level = 1;

    Text? text;
    int shown = int.MinValue;

    public override void Awake() => text = GetComponent<Text>();

    public override void Start() => level = Controller_01.level_selected;

    public override void Update()
    {
        if (level == 0) level = 1;
        if (text == null || shown == level) return;
        shown = level;
        text.text = "Level " + level;
    }
}
