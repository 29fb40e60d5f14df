using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The race score: every scoring source adds to it; riding fast earns 4 points a second per speed tier. It also
/// keeps the score's parts by source, and the run's top speed and the metres ridden, for the run report.
/// </summary>
public sealed class Score_Controller : Behaviour
{
    static readonly float[] SpeedTiers = { 10f, 80f, 100f, 120f, 140f };

    public static float score;
    /// <summary>The score's parts: the speed tiers, wheelies, close calls and the riding bonuses (high speed, opposing lane).</summary>
    public static float score_speed, score_wheelie, score_close_calls, score_bonus;
    /// <summary>The score's part from the bike's gun: hits on riders and downed riders.</summary>
    public static float score_shots;

    public Text? text_object;

    /// <summary>Adds points to the race score and to the part they come from.</summary>
    public static void Add(float points, ref float part)
    {
        score += points;
        part += points;
    }

    public override void Start() => score = score_speed = score_wheelie = score_close_calls = score_bonus = score_shots = 0f;

    public override void Update()
    {
        if (text_object != null) text_object.text = ShownNumbers.Plus(ShownNumbers.Nearest(score));
        if (!Controller_01.can_play) return;
        float shown = Speedometer.speed_actual;
        for (int i = 0; i < SpeedTiers.Length; i++)
            if (shown > SpeedTiers[i]) Add(4f * Time.deltaTime, ref score_speed);
    }
}
