using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>On an obstacle: the player's bike running into its volume has crashed.</summary>
public sealed class Crash_Detector : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var root = other.transform.root.gameObject;
        if (root.name == "Player") root.SendMessage("Crash");
    }
}
