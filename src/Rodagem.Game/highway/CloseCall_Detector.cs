using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A close-call sensor on one side of the bike, named "Right" or "Left": a traffic vehicle entering it while the bike
/// is faster than 80 during play brings up that side's pop-up.
/// </summary>
public sealed class CloseCall_Detector : Behaviour
{
    public Prefab? closecall_right;
    public Prefab? closecall_left;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name != "vehicle" || !(Speedometer.speed > 80f) || !Controller_01.can_play) return;
        var popup = name switch
        {
            "Right" => closecall_right,
            "Left" => closecall_left,
            _ => null,
        };
        if (popup != null) GameObject.Instantiate(popup);
    }
}
