using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The results table's cash: the race score, paid into the player's money once when the table opens.</summary>
public sealed class Scoretable_Cash : Behaviour
{
    public static float cash;

    public Text? text;
    bool paid;

    public override void Awake() => text ??= GetComponent<Text>();

    public override void Start() => PayOut();

    /// <summary>Adds this race's cash to the money; the table calls it before it saves, and it pays only once.</summary>
    public void PayOut()
    {
        if (paid) return;
        paid = true;
        cash = Score_Controller.score;
        Controller_01.Add_Money(cash);
    }

    public override void Update()
    {
        if (text != null) text.text = ShownNumbers.Plus(ShownNumbers.Nearest(cash));
    }
}
