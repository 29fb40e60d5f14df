using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On the root of a pooled traffic vehicle: the template it was made from, and how it is parked and brought back
/// as if freshly made — in a lane, in a paint, at the template's speed, flares off, with a new horn.
/// </summary>
public sealed class Traffic_Pooled : Behaviour
{
    public Prefab? template;

    Traffic_Lane? lane;
    Traffic_Paint? paint;
    Traffic_Reach? physics;
    Endless_Vehicles? vehicle;
    Endless_Lights_Front_High? lights;

    public override void Awake()
    {
        lane = GetComponent<Traffic_Lane>();
        paint = GetComponent<Traffic_Paint>();
        physics = GetComponent<Traffic_Reach>();
        vehicle = GetComponent<Endless_Vehicles>();
        lights = GetComponentInChildren<Endless_Lights_Front_High>(includeInactive: true);
    }

    internal void Park() => gameObject.SetActive(false);

    internal void Reuse(Vector3 position, Quaternion rotation)
    {
        transform.SetPositionAndRotation(position, rotation);
        lane?.Place();
        paint?.Paint();
        vehicle?.Reset();
        lights?.Reset();
        physics?.Reset();
        gameObject.SetActive(true);
        vehicle?.Begin();
        lights?.Begin();
    }
}
