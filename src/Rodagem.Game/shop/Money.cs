using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A money label: the player's money as a whole number, refreshed when it changes.</summary>
public sealed class Money : Behaviour
{
    readonly MoneyLabel label = new();

    public override void Update() => label.Show(this, Controller_01.money);
}
