namespace Rodagem.Game;

/// <summary>An armed rival's zone (a volume under its gun): the player riding in starts the gun, riding out stops it.</summary>
public sealed class Weapon_Challenger_Player_Detector : PlayerZone
{
    protected override string Entered => "Shoot_Start";
    protected override string Left => "Shoot_Stop";
}
