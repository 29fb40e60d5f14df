using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// One corner of a lane car ("Trigger_FR", "Trigger_FL", "Trigger_RR", "Trigger_RL"): while it touches the road's
/// edge (an object named "Level") it turns the car away from it, 40° a second.
/// </summary>
public sealed class Vehicle_Curve_Trigger : Behaviour
{
    public const float TurnRate = 40f;

    float turn;

    public override void Awake() => turn = TurnFor(name);

    /// <summary>Degrees a second about the vertical axis for a corner of that name (0 for any other name).</summary>
    public static float TurnFor(string corner) => corner switch
    {
        "Trigger_FR" => -TurnRate,
        "Trigger_FL" => TurnRate,
        "Trigger_RR" => TurnRate,
        "Trigger_RL" => -TurnRate,
        _ => 0f,
    };

    public override void OnTriggerStay(Collider other)
    {
        if (turn == 0f || other.gameObject.name != "Level") return;
        var car = transform.parent;
        car?.Rotate(0f, turn * Time.deltaTime, 0f);
    }
}
