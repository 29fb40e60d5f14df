using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The volume in front of a waypoint car: anything but a route marker entering it (another car, the player, a
/// wall) makes the car stop.
/// </summary>
public sealed class Vehicles_Trigger : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("waypoint") || other.CompareTag(Vehicles_Lite.WayPointTag)) return;
        transform.parent?.gameObject.SendMessage("Stop");
    }
}
