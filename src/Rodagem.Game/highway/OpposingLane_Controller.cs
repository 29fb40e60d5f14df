using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The opposing-lane bonus of two-way traffic: it runs while the player rides on the oncoming side of the road
/// (x below −0.8) faster than 40 during play. With one-way traffic it never runs.
/// </summary>
public sealed class OpposingLane_Controller : Bonus_Banner
{
    public static float opposingLane;

    public GameObject? player;

    public override void Start() => opposingLane = 0f;

    public override void Update()
    {
        if (player == null) player = GameObject.Find("Player");
        Show(opposingLane);
        if (!Endless_Vehicle_Creator.two_way) return;
        bool running = player != null && player.transform.position.X < -0.8f && Controller_01.can_play && Speedometer.speed > 40f;
        opposingLane += Earn(running);
    }
}
