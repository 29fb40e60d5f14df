using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The player's crash sensor: traffic met in the oncoming lanes, or anywhere above speed 90, and the ground
/// blocks crash the player.
/// </summary>
public sealed class Player_Crash_Detector : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var root = transform.root.gameObject;
        string hit = other.gameObject.name;
        if (hit == "vehicle")
        {
            if (GamePlay_Controller.is_two_way_set && transform.position.X < -0.6f && Controller_01.can_play)
                root.SendMessage("Crash");
            if (Speedometer.speed > 90f && Controller_01.can_play)
                root.SendMessage("Crash");
        }
        if (hit == "GroundBlock") root.SendMessage("Crash");
    }
}
