using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The coastal road's far end: lane cars that reach it leave the road.</summary>
public sealed class CoastRoadEnd : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        var car = other.attachedRigidbody?.GetComponent<Vehicle_Curve>();
        if (car != null) GameObject.Destroy(car.gameObject);
    }
}
