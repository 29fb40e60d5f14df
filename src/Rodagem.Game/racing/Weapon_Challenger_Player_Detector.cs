using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>An armed rival's zone (a volume under its gun): the player riding in starts the gun, riding out stops it.</summary>
public sealed class Weapon_Challenger_Player_Detector : Behaviour
{
    PlayerInZone player;

    public override void OnTriggerEnter(Collider other)
    {
        if (player.Entered(other)) transform.parent?.gameObject.SendMessage("Shoot_Start");
    }

    public override void OnTriggerExit(Collider other)
    {
        if (player.Left(other)) transform.parent?.gameObject.SendMessage("Shoot_Stop");
    }
}
