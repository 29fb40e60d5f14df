using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The player's speed for the whole game (written by the bike every physics step) and its 3D-text read-out, which
/// keeps the copy the race score reads.
/// </summary>
public sealed class Speedometer : Behaviour
{
    /// <summary>The bike's velocity magnitude × 2.7.</summary>
    public static float speed = 0f;
    /// <summary>The value as the read-out last showed it.</summary>
    public static float speed_actual = 0f;

    TextMesh? readOut;

    public override void Awake() => readOut = GetComponent<TextMesh>();

    public override void Update()
    {
        speed_actual = speed;
        if (readOut != null) readOut.text = ShownNumbers.Plain(ShownNumbers.Nearest(speed));
    }
}
