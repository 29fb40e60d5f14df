using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The shared close-call sensor: a vehicle's side entering it counts a close call, at most one per second across
/// every such sensor, whatever the speed.
/// </summary>
public sealed class Detector_CloseCall : Behaviour
{
    static readonly WaitForSeconds OneSecond = new(1f);

    public static bool can_count = true;

    public Prefab? effect_closecall;

    public override void OnTriggerEnter(Collider other)
    {
        if (!(other.CompareTag("vehicle_A") || other.CompareTag("vehicle_B")) || !can_count) return;
        can_count = false;
        if (effect_closecall != null) GameObject.Instantiate(effect_closecall);
        StartCoroutine(Count_Again());
    }

    static IEnumerator Count_Again()
    {
        yield return OneSecond;
        can_count = true;
    }
}
