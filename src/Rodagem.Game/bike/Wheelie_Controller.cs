using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The wheelie counter: while the boost lifts the front in play, it and the race score grow by 10 a second, and
/// the holder animates.
/// </summary>
public sealed class Wheelie_Controller : Behaviour
{
    public static float wheelie;

    public Text? text_object;
    public GameObject? holder;
    public bool animate;

    Animator? holderAnimator;

    public override void Start()
    {
        animate = false;
        wheelie = 0f;
        holderAnimator = holder?.GetComponent<Animator>();
    }

    public override void Update()
    {
        if (text_object != null) text_object.text = ShownNumbers.Plus(ShownNumbers.Nearest(wheelie));
        bool wanted = BikeControl.shifting_static && Controller_01.can_play;
        if (wanted)
        {
            float gain = 10f * Time.deltaTime;
            wheelie += gain;
            Score_Controller.Add(gain, ref Score_Controller.score_wheelie);
        }
        if (wanted == animate) return;
        animate = wanted;
        holderAnimator?.SetBool("Animate", animate);
    }
}
