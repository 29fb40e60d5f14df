using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A "+points" display of its own score, which nothing else changes; the run's points are the race score.</summary>
public sealed class Endless_Score_Controller : Behaviour
{
    public static float score;

    public Text? text_object;

    public override void Start() => score = 0f;

    public override void Update()
    {
        if (text_object != null) text_object.text = ShownNumbers.Plus(ShownNumbers.Nearest(score));
    }
}
