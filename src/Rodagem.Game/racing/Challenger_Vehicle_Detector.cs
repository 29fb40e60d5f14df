using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A rival's lanes. As a lane sensor it names its object "free" or "busy" by the traffic inside; as the lane
/// chooser it moves the rider away from busy lanes towards lane 1, 2 or 3 (x −4, 0, +4), once past z 80.
/// </summary>
public sealed class Challenger_Vehicle_Detector : Behaviour
{
    public const string Free = "free";
    public const string Busy = "busy";
    static readonly float[] LaneX = { -4f, 0f, 4f };

    public bool detector_vehicles;
    public bool detector_lanes;
    public GameObject? lane_1, lane_2, lane_3;
    public int lane_selected = 1;
    public GameObject? challenger;

    public override void Awake()
    {
        if (challenger == null) return;
        var p = challenger.transform.localPosition;
        challenger.transform.localPosition = new Vector3(Rng.Range(-4f, 4f), p.Y, p.Z);
    }

    public override void Start()
    {
        if (detector_lanes) name = Free;
        lane_selected = Rng.Range(1, 3);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (detector_lanes && other.CompareTag("vehicle")) name = Busy;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (detector_lanes && other.CompareTag("vehicle")) name = Free;
    }

    public override void Update()
    {
        if (!detector_vehicles) return;
        if (lane_selected == 1 && IsBusy(lane_1)) lane_selected = 2;
        if (lane_selected == 2 && IsBusy(lane_2)) lane_selected = Rng.Range(0, 10) > 4 ? 3 : 1;
        if (lane_selected == 3 && IsBusy(lane_3)) lane_selected = 2;

        var parent = transform.parent;
        if (challenger == null || parent == null || parent.position.Z <= 80f) return;
        var p = challenger.transform.localPosition;
        float target = LaneX[Mathx.Clamp(lane_selected, 1, 3) - 1];
        challenger.transform.localPosition = new Vector3(p.X + (target - p.X) * Time.deltaTime, p.Y, p.Z);
    }

    static bool IsBusy(GameObject? lane) => lane != null && lane.name == Busy;
}
