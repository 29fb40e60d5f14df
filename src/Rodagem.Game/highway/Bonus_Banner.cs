using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What the riding bonuses share: a "+points" counter text and a banner whose animator's "Animate" follows whether
/// the bonus is running. A running bonus earns 10 points a second, into its own counter and into the race score.
/// </summary>
public abstract class Bonus_Banner : Behaviour
{
    public const float PointsPerSecond = 10f;

    public Text? text_object;
    public GameObject? holder;
    public bool animate;

    Animator? animator;

    protected void Show(float points)
    {
        if (text_object != null) text_object.text = ShownNumbers.Plus(ShownNumbers.Nearest(points));
    }

    /// <summary>This frame's share of the bonus while it runs; the banner turns on and off with it.</summary>
    protected float Earn(bool running)
    {
        if (running != animate)
        {
            animate = running;
            if (animator == null && holder != null) animator = holder.GetComponent<Animator>();
            animator?.SetBool("Animate", running);
        }
        if (!running) return 0f;
        float points = PointsPerSecond * Time.deltaTime;
        Score_Controller.Add(points, ref Score_Controller.score_bonus);
        return points;
    }
}
