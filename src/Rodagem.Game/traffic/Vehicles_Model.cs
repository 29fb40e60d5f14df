using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Marks a vehicle model as traffic: its object is the hit object "vehicle".</summary>
public sealed class Vehicles_Model : Behaviour
{
    public override void Start() => name = "vehicle";
}
