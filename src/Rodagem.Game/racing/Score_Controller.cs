using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The race score: every scoring source adds to it; riding fast earns 4 points a second per speed tier.</summary>
public sealed class Score_Controller : Behaviour
{
    static readonly float[] SpeedTiers = { 10f, 80f, 100f, 120f, 140f };

    public static float score;

    public Text? text_object;

    public override void Start() => score = 0f;

    public override void Update()
    {
        if (text_object != null) text_object.text = ShownNumbers.Plus(ShownNumbers.Nearest(score));
        if (!Controller_01.can_play) return;
        float shown = Speedometer.speed_actual;
        for (int i = 0; i < SpeedTiers.Length; i++)
            if (shown > SpeedTiers[i]) score += 4f * Time.deltaTime;
    }
}
