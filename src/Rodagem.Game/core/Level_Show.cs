using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Shows "Level 0" followed by the highest level unlocked (level 3 reads "Level 03", level 12 "Level 012").</summary>
public sealed class Level_Show : Behaviour
{
    Text? text;
    int shown = int.MinValue;

    public override void Awake() => text = GetComponent<Text>();

    public override void Update()
    {
        if (text == null || shown == Controller_01.level) return;
        shown = Controller_01.level;
        text.text = "Level 0" + Controller_01.level;
    }
}
