using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// A marked place in the city where a mission may put an enemy, a bomb or a prop: in the open squares, the alleys,
/// the parks, on the pier and on the car park's roof. Missions find them by name ("Spot_Enemy (n)",
/// "Spot_Bomb (n)", "Spot_Prop (n)").
/// </summary>
public sealed class Mission_Spot : Behaviour
{
    public enum Kind { Enemy, Bomb, Prop }

    public Kind kind;
    /// <summary>Reached on foot only by stairs or ramps (a rooftop).</summary>
    public bool raised;
}
