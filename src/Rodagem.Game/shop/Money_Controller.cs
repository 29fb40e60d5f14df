using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A money label in plain decimal; it shows the same digits as <see cref="Money"/>.</summary>
public sealed class Money_Controller : Behaviour
{
    readonly MoneyLabel label = new();

    public override void Update() => label.Show(this, Controller_01.money);
}
