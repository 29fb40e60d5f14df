using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The stretch of lane before a signal's stop line: a waypoint car in it eases down to <see cref="slowSpeed"/>
/// while the signal is amber or red and back up to <see cref="cruise"/> on green, and leaves at cruising speed. A car
/// that was told to stop stays stopped. The zone is tagged "waypoint", so the cars' stop triggers pass it by.
/// </summary>
public sealed class Traffic_Light_Zone : Behaviour
{
    public Traffic_Light? signal;
    public float slowSpeed = 3f, cruise = 10f, easing = 8f;

    public override void OnTriggerStay(Collider other)
    {
        var car = DriverOf(other);
        if (car == null || car._stop) return;
        float wanted = signal != null && signal.stopping ? slowSpeed : cruise;
        car.speed = Mathx.MoveTowards(car.speed, wanted, easing * Time.deltaTime);
    }

    public override void OnTriggerExit(Collider other)
    {
        var car = DriverOf(other);
        if (car != null && !car._stop) car.speed = cruise;
    }

    static Vehicles_Lite? DriverOf(Collider other) => other.attachedRigidbody?.GetComponent<Vehicles_Lite>();
}
