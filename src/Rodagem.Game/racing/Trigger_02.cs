using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A pass-through trigger that tells its parent when the player rides through.</summary>
public sealed class Trigger_02 : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) transform.parent?.gameObject.SendMessage("Passed_Trigger_02");
    }
}
