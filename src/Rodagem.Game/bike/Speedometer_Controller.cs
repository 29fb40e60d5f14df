using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A second speed read-out measured on the player's rigid body once the race has started (0 before), read by
/// the starting ground and the speed streaks.
/// </summary>
public sealed class Speedometer_Controller : Behaviour
{
    public static float speed = 0f;

    public Text? speed_text;
    /// <summary>The object "Player_Rigidbody"; its rigid body is the one on it or above it.</summary>
    public GameObject? player;

    Rigidbody? body;

    public override void Update()
    {
        Speedometer_Speed.speed = speed;
        if (player == null)
        {
            player = GameObject.Find("Player_Rigidbody");
            body = null;
        }
        if (player != null && body == null) body = player.GetComponentInParent<Rigidbody>();
        speed = Controller_01.race_started && body != null ? body.velocity.Length() * 8f : 0f;
        if (speed_text != null) speed_text.text = ShownNumbers.Plain(ShownNumbers.Nearest(speed));
    }
}
