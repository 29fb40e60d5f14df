using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The results table's score, also published as a whole number for the leaderboard.</summary>
public sealed class Scoretable_Score : Behaviour
{
    public static float score;
    public static int score_static;

    public Text? text;

    public override void Awake() => text ??= GetComponent<Text>();

    public override void Update()
    {
        score = Score_Controller.score;
        score_static = (int)score;
        if (text != null) text.text = ShownNumbers.Plain(ShownNumbers.Nearest(score));
    }
}
