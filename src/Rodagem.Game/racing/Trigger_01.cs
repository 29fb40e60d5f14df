using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A pass-through trigger that tells its parent when the player or a rival rides through.</summary>
public sealed class Trigger_01 : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var parent = transform.parent;
        if (parent == null) return;
        if (other.CompareTag("Player")) parent.gameObject.SendMessage("Passed_Trigger_01");
        else if (other.CompareTag("challenger")) parent.gameObject.SendMessage("Challenger_Passed");
    }
}
