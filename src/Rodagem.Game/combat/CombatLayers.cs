namespace Rodagem.Game;

/// <summary>The physics layers of the missions on foot.</summary>
public static class CombatLayers
{
    /// <summary>The walking player's capsule and hit volume: the weapon's ray starts inside it and must not see it.</summary>
    public const int OnFoot = 9;
    /// <summary>Bullets, the player's and the enemies'.</summary>
    public const int Bullets = 10;
    /// <summary>The enemies' bodies and hit volumes.</summary>
    public const int Enemies = 11;
}
