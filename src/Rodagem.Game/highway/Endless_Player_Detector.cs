using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A volume ahead of a vehicle: the player riding into it on the far side of the road warns the headlights.</summary>
public sealed class Endless_Player_Detector : Behaviour
{
    public GameObject? headlights_front;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && transform.position.X < -10f) headlights_front?.SendMessage("Warning");
    }
}
