using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>
/// Where everything in the city stands. North is +z, east +x; the central square sits on the world's origin.
/// <list type="bullet">
/// <item>A grid of streets on the lines ±40, ±120, ±200 each way, one lane each way, with pavements, cut into 5 × 5 blocks;</item>
/// <item>the ring road around it all, four lanes on a rounded square of half-size 250, which carries the loop of forty
/// waypoints (counter-clockwise, in the outer lane);</item>
/// <item>east of the ring the coastal road, six lanes running north–south, then the promenade, the beach, the pier
/// and the sea.</item>
/// </list>
/// </summary>
public static class CityPlan
{
    public static readonly float[] Lines = [-200f, -120f, -40f, 40f, 120f, 200f];
    public const int Blocks = 5;
    /// <summary>Width of a grid street's asphalt, and of the pavement along each side of a block.</summary>
    public const float StreetWidth = 10f, Pavement = 4f;

    public const float Ring = 250f, RingRadius = 45f, RingWidth = 14f, RingLane = 3.5f;
    /// <summary>The waypoint loop's lane: the outermost of the ring, counter-clockwise traffic keeping right.</summary>
    public const float LoopLane = 1.5f * RingLane;

    public const float CoastRoadX = 300f, CoastRoadWidth = 20f, CoastLane = 3.2f, CoastMedian = 1.6f;
    public const float CoastNorth = 700f, CoastSouth = -700f;
    public const float BeachStart = 316f, ShoreX = 360f, SeaLevel = -0.4f;
    public const float PierZ = 60f, PierLength = 110f, PierWidth = 8f, PierHeight = 0.5f;

    /// <summary>The land's extent (it stops at the shore).</summary>
    public const float LandWest = -700f, LandSouth = -760f, LandNorth = 760f;

    public enum BlockKind { Buildings, Square, Park, CarPark }

    /// <summary>What fills block (i, j), i counting west to east, j south to north.</summary>
    public static BlockKind KindOf(int i, int j) => (i, j) switch
    {
        (2, 2) => BlockKind.Square,
        (1, 3) or (3, 0) or (0, 1) => BlockKind.Park,
        (3, 3) => BlockKind.CarPark,
        _ => BlockKind.Buildings,
    };

    /// <summary>The block's edges, kerb to kerb (the pavement is inside them).</summary>
    public static (float X0, float X1, float Z0, float Z1) BlockEdges(int i, int j) =>
        (Lines[i] + StreetWidth / 2, Lines[i + 1] - StreetWidth / 2, Lines[j] + StreetWidth / 2, Lines[j + 1] - StreetWidth / 2);

    public static Vector2 BlockCentre(int i, int j) => new((Lines[i] + Lines[i + 1]) / 2, (Lines[j] + Lines[j + 1]) / 2);

    /// <summary>How far the ring's straight sides run from the middle before the corners bend.</summary>
    public const float RingStraight = Ring - RingRadius;

    /// <summary>
    /// A point on the ring's centre line, <paramref name="s"/> of the way round (0 … 1), counter-clockwise from the
    /// middle of its southern side, and the direction of travel there.
    /// </summary>
    public static (Vector3 Point, Vector3 Forward) RingAt(float s)
    {
        float straight = 2f * RingStraight, arc = MathF.PI / 2f * RingRadius, side = straight + arc;
        float d = (s - MathF.Floor(s)) * 4f * side;
        // Start half-way along the southern straight, heading east.
        d += RingStraight;
        int quarter = (int)(d / side) % 4;
        float rest = d - MathF.Floor(d / side) * side;
        Vector3 point, forward;
        if (rest < straight)
        {
            point = new Vector3(-RingStraight + rest, 0f, -Ring);
            forward = Vector3.UnitX;
        }
        else
        {
            float a = (rest - straight) / RingRadius;
            point = new Vector3(RingStraight + MathF.Sin(a) * RingRadius, 0f, -RingStraight - MathF.Cos(a) * RingRadius);
            forward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        }
        // Each quarter is the first turned by 90° counter-clockwise (seen from above: east → north → west → south).
        for (int q = 0; q < quarter; q++)
        {
            point = new Vector3(-point.Z, 0f, point.X);
            forward = new Vector3(-forward.Z, 0f, forward.X);
        }
        return (point, forward);
    }

    public static float RingLength => 4f * (2f * RingStraight + MathF.PI / 2f * RingRadius);

    /// <summary>The right-hand side of a direction of travel (the world is left-handed: +x is right of +z).</summary>
    public static Vector3 RightOf(Vector3 forward) => new(forward.Z, 0f, -forward.X);

    /// <summary>
    /// Waypoint n of 40 (1 … 40), in the outer lane of the ring, and the way the cars go there. Each side has ten:
    /// five along its straight and five close together round the bend after it, so that the cars driving from one
    /// to the next keep to their lane in the bends too.
    /// </summary>
    public static (Vector3 Point, Vector3 Forward) WayPoint(int n)
    {
        float straight = 2f * RingStraight, arc = MathF.PI / 2f * RingRadius, side = straight + arc;
        int k = (n - 1) % 10;
        float along = k < 5 ? k * straight / 5f : straight + arc * (k - 5 + 0.5f) / 5f;
        float d = (n - 1) / 10 * side + along - RingStraight;
        var (p, f) = RingAt(d / (4f * side));
        return (p + RightOf(f) * LoopLane, f);
    }

    /// <summary>Where the grid's streets meet the ring: every line, at both ends, each way.</summary>
    public static IEnumerable<Vector2> RingJunctions()
    {
        foreach (float line in Lines)
        {
            yield return new(line, -Ring);
            yield return new(line, Ring);
            yield return new(-Ring, line);
            yield return new(Ring, line);
        }
    }

    /// <summary>The avenues from the ring out to the coastal road, on the grid lines z = ±120.</summary>
    public static readonly float[] CoastAvenues = [-120f, 120f];

    /// <summary>Where the player starts: in the eastbound lane of the street south of the central square, heading east.</summary>
    public static readonly Vector3 Start = new(-160f, 0f, -40f - StreetWidth / 4);

    /// <summary>Height of a building of a block's lot: tall towers near the square, low houses by the ring.</summary>
    public static float HeightFor(Vector2 at, float draw)
    {
        float far = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y));
        float tall = far < 130f ? 34f + draw * 40f : far < 210f ? 18f + draw * 21f : 9f + draw * 9f;
        return 3f * MathF.Round(tall / 3f);
    }
}
