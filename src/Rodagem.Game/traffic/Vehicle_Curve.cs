using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A car in a lane: it drives straight on at 10 along its heading, names itself after its lane, and leaves the
/// road once it is 40 behind the player. Its corner triggers keep it off the road's edges.
/// </summary>
public sealed class Vehicle_Curve : Behaviour
{
    public const float Speed = 10f;

    public float speed = Speed;
    public GameObject? player;
    public int free_lane = 1;

    public override void Start()
    {
        if (free_lane is >= 1 and <= 3) name = LaneNames[free_lane];
    }

    static readonly string[] LaneNames = ["", "free_lane_1", "free_lane_2", "free_lane_3"];

    public override void Update()
    {
        var t = transform;
        t.position += t.forward * (Speed * Time.deltaTime);
        if (player == null) player = GameObject.Find("Player");
        if (player != null && t.position.Z < player.transform.position.Z - 40f) GameObject.Destroy(gameObject);
    }
}
