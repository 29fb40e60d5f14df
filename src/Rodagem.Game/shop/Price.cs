using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The price label next to a rider: riders 2 … 10 show their fixed price, any other keeps its own.</summary>
public sealed class Price : Behaviour
{
    public int price = 10000;
    /// <summary>The rider whose price is shown.</summary>
    public int player = 2;

    readonly MoneyLabel label = new();

    public override void Start()
    {
        if (Button_Player_Selection.PriceOf(player) is int fixedPrice) price = fixedPrice;
    }

    public override void Update() => label.Show(this, price);
}
