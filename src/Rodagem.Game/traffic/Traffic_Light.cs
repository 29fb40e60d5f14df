using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A traffic signal on a cycle of green, amber and red (seconds of game time, shifted by <see cref="offset"/> so
/// that neighbouring junctions do not change together). It faces the traffic it holds back; its stop line is at its
/// own position. Its object carries the tag <see cref="Tag"/>, by which riders that heed signals find them.
/// </summary>
public sealed class Traffic_Light : Behaviour
{
    public const string Tag = "traffic_light";

    public float green = 12f, amber = 2.5f, red = 10f, offset;
    public GameObject? red_lamp, amber_lamp, green_lamp;

    /// <summary>Amber or red: traffic that has not reached the line yet holds back.</summary>
    public bool stopping { get; private set; }

    int shown = -1;

    public override void Update()
    {
        float cycle = green + amber + red;
        float t = (Time.time + offset) % cycle;
        int phase = t < green ? 0 : t < green + amber ? 1 : 2;
        stopping = phase != 0;
        if (phase == shown) return;
        shown = phase;
        green_lamp?.SetActive(phase == 0);
        amber_lamp?.SetActive(phase == 1);
        red_lamp?.SetActive(phase == 2);
    }
}
