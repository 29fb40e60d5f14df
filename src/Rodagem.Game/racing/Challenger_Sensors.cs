using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On a rival's root: its lane, swerve and side sensors feel only traffic, so they leave the physics world while no
/// joined traffic vehicle is near the rival (see <see cref="TrafficProximity"/>) and come back before one can reach
/// them. A rival riding alone up the course then costs the physics nothing for its sensors.
/// </summary>
public sealed class Challenger_Sensors : Behaviour
{
    readonly List<Collider> sensors = new(8);
    TrafficProximity? proximity;
    bool on = true;

    public override void Awake() => proximity = Runtime.Current.Service<TrafficProximity>();

    // The sensors are built below the root after this component is added, so they are gathered at the first frame.
    public override void Start()
    {
        gameObject.GetComponentsInChildren(sensors, includeInactive: true);
        sensors.RemoveAll(c => !c.isTrigger);
    }

    public override void OnEnable() => proximity!.Join(transform);
    public override void OnDisable() => proximity!.Leave(transform);

    public override void Update()
    {
        bool wanted = proximity!.NearTraffic(transform.position.Z);
        if (wanted == on) return;
        on = wanted;
        for (int i = 0; i < sensors.Count; i++) sensors[i].enabled = wanted;
    }
}
