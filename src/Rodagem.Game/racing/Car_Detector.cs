using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A rival's side sensor: it nudges the traffic vehicle it touches out of the rival's way.</summary>
public sealed class Car_Detector : Behaviour
{
    public override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("vehicle")) return;
        float push = name == "Detector_Right" ? 4f : name == "Detector_Left" ? -4f : 0f;
        var vehicle = other.transform;
        var root = vehicle.parent ?? vehicle;
        if (push != 0f) root.position += vehicle.right * (push * Time.deltaTime);
        Log.Info("Vehicle Ahead");
    }
}
