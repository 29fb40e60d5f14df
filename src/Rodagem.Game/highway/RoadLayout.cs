namespace Rodagem.Game.Content;

/// <summary>
/// The highway's cross-section, in metres across the road (x; +x right, the course runs along +z).
/// <para>One way: three lanes of 4 m centred on −4, 0 and +4 — the rivals' lanes — all driving up the course.</para>
/// <para>Two ways: the centre line is at x = −0.7, so a rider left of −0.6 (crash rules) or −0.8 (opposing-lane bonus)
/// is on the oncoming side. Three lanes drive up the course on the right (+1.3, +5.3, +9.3) and three come down it
/// on the left (−2.7, −6.7 and, on the far side below x = −10, −10.7).</para>
/// Beyond each edge line: a 0.6 m paved margin, a 2.4 m gravel strip (the off-road volume) and a guard rail.
/// </summary>
public sealed class RoadLayout
{
    public const float LaneWidth = 4f;
    public const float Margin = 0.6f;
    public const float GravelWidth = 2.4f;
    /// <summary>The two-way road's centre line.</summary>
    public const float CentreLine = -0.7f;

    public static readonly RoadLayout OneWay = new(false);
    public static readonly RoadLayout TwoWay = new(true);

    public static RoadLayout For(bool twoWay) => twoWay ? TwoWay : OneWay;

    public readonly bool IsTwoWay;
    /// <summary>Lanes whose traffic drives up the course, left to right.</summary>
    public readonly float[] OwnLanes;
    /// <summary>Lanes whose traffic comes down the course, nearest the centre first.</summary>
    public readonly float[] OncomingLanes;
    /// <summary>The carriageway's left and right edge lines.</summary>
    public readonly float Left, Right;

    RoadLayout(bool twoWay)
    {
        IsTwoWay = twoWay;
        if (twoWay)
        {
            OwnLanes = [CentreLine + 2f, CentreLine + 6f, CentreLine + 10f];
            OncomingLanes = [CentreLine - 2f, CentreLine - 6f, CentreLine - 10f];
            Left = CentreLine - 12f;
            Right = CentreLine + 12f;
        }
        else
        {
            OwnLanes = [-4f, 0f, 4f];
            OncomingLanes = [];
            Left = -6f;
            Right = 6f;
        }
    }

    public int LaneCount => OwnLanes.Length + OncomingLanes.Length;
    public float Width => Right - Left;
    public float Middle => (Left + Right) / 2f;
    /// <summary>Inner edges of the gravel strips.</summary>
    public float GravelLeft => Left - Margin;
    public float GravelRight => Right + Margin;
    /// <summary>Where the guard rails stand.</summary>
    public float RailLeft => GravelLeft - GravelWidth;
    public float RailRight => GravelRight + GravelWidth;
}
