using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What a suspect sees over its shoulder: a volume behind it, under its gun. The police bike riding in switches the
/// gun on ("Can_Shoot"), riding out switches it off ("Cant_Shoot").
/// </summary>
public sealed class Suspect_Sight : Behaviour
{
    PlayerInZone player;

    public override void OnTriggerEnter(Collider other)
    {
        if (player.Entered(other)) transform.parent?.gameObject.SendMessage("Can_Shoot");
    }

    public override void OnTriggerExit(Collider other)
    {
        if (player.Left(other)) transform.parent?.gameObject.SendMessage("Cant_Shoot");
    }
}
