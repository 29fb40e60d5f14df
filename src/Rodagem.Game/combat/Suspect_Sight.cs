namespace Rodagem.Game;

/// <summary>
/// What a suspect sees over its shoulder: a volume behind it, under its gun. The police bike riding in switches the
/// gun on ("Can_Shoot"), riding out switches it off ("Cant_Shoot").
/// </summary>
public sealed class Suspect_Sight : PlayerZone
{
    protected override string Entered => "Can_Shoot";
    protected override string Left => "Cant_Shoot";
}
