using static Rodagem.Game.Content.SceneryTheme;

namespace Rodagem.Game.Content;

/// <summary>
/// The race levels. Difficulty rises along the table: more rivals, denser traffic, two-way roads, night, longer
/// courses and a faster, stronger bike to meet them. Level 1 is a calm daytime ride among three rivals. The
/// rivals' pace is a share of the level's speed limit, set from what the autopilot rides on each level (one-way
/// roads keep more traffic in the bike's own lanes, so their rivals are slower) so that its wins fall steadily from
/// all ten seeds on level 1 to one or two on level 30; the clocks leave it a margin (the difficulty table in the
/// bench project measures both). The ranked rivals are "Challenger (1)" … "Challenger (7)"; the pacers
/// "Challenger_01" … "Challenger_05" keep their own fixed speeds and are counted in the field but never in the ranking.
/// Ten levels are fights from the bike: five hunts and five pursuits, whose field is the riders to down.
/// </summary>
public static class LevelTable
{
    public const int Count = 30;

    static readonly string[] RankedNames =
        { "Challenger (1)", "Challenger (2)", "Challenger (3)", "Challenger (4)", "Challenger (5)", "Challenger (6)", "Challenger (7)" };
    static readonly string[] PacerNames = { "Challenger_01", "Challenger_02", "Challenger_03", "Challenger_04", "Challenger_05" };

    static readonly RaceLevel[] levels =
    {
        //  n  rivals pace  pacers two-way density night  clock    limit power boost theme
        Row( 1, 3, 0.87f, 0, false, 0.20f, false, null,     120, 200, 280, Fields),
        Row( 2, 3, 0.86f, 0, false, 0.25f, false, null,     121, 202, 283, Fields),
        Row( 3, 4, 0.89f, 0, false, 0.30f, false, (1, 0),   123, 203, 284, City),
        Hunt(3, Row( 4, 4, 0.89f, 0, true,  0.25f, false, null,     124, 205, 287, Fields)),
        Row( 5, 5, 0.89f, 0, false, 0.30f, true,  null,     126, 206, 288, City),
        Pursuit(2, Row( 6, 5, 0.89f, 0, true,  0.30f, false, (1, 5),   127, 208, 291, Forest)),
        Row( 7, 5, 0.89f, 0, false, 0.35f, true,  null,     128, 210, 294, Coast),
        Row( 8, 5, 0.84f, 1, false, 0.40f, false, (1, 20),  130, 211, 295, City),
        Hunt(3, Row( 9, 6, 0.91f, 0, true,  0.35f, true,  null,     131, 213, 298, Forest)),
        Row(10, 6, 0.83f, 1, false, 0.45f, false, null,     132, 214, 300, Fields),
        Row(11, 6, 0.89f, 0, true,  0.40f, false, (1, 20),  134, 217, 304, Coast),
        Pursuit(2, Row(12, 6, 0.82f, 1, false, 0.45f, true,  (1, 35),  135, 220, 308, City)),
        Row(13, 6, 0.91f, 1, true,  0.45f, true,  null,     137, 222, 311, Forest),
        Hunt(4, Row(14, 7, 0.83f, 0, false, 0.50f, false, null,     138, 226, 316, Fields)),
        Row(15, 7, 0.93f, 2, true,  0.45f, false, (1, 32),  139, 228, 319, City),
        Row(16, 7, 0.80f, 1, false, 0.50f, true,  null,     141, 233, 326, Coast),
        Row(17, 7, 0.94f, 2, true,  0.50f, true,  (1, 37),  142, 236, 330, Forest),
        Pursuit(3, Row(18, 7, 0.82f, 2, false, 0.55f, false, null,     143, 239, 335, City)),
        Hunt(4, Row(19, 7, 0.93f, 2, true,  0.50f, false, null,     145, 241, 337, Fields)),
        Row(20, 7, 0.80f, 3, false, 0.55f, true,  (2, 5),   146, 245, 343, Coast),
        Row(21, 7, 0.94f, 3, true,  0.55f, true,  null,     148, 248, 347, City),
        Row(22, 7, 0.78f, 3, false, 0.60f, false, (2, 17),  149, 250, 350, Forest),
        Pursuit(3, Row(23, 7, 0.94f, 3, true,  0.60f, false, null,     150, 253, 354, Fields)),
        Hunt(4, Row(24, 7, 0.71f, 4, false, 0.65f, true,  null,     152, 256, 358, City)),
        Row(25, 7, 0.93f, 4, true,  0.60f, true,  (2, 0),   153, 260, 364, Coast),
        Row(26, 7, 0.74f, 4, false, 0.70f, false, null,     154, 262, 367, Forest),
        Row(27, 7, 0.80f, 4, true,  0.65f, false, (2, 15),  156, 266, 372, City),
        Pursuit(3, Row(28, 7, 0.73f, 5, false, 0.75f, true,  null,     157, 268, 375, Fields)),
        Row(29, 7, 0.81f, 5, true,  0.70f, true,  (3, 0),   159, 270, 378, Coast),
        Row(30, 7, 0.82f, 5, true,  0.80f, true,  (2, 35),  160, 275, 385, City),
    };

    public static IReadOnlyList<RaceLevel> All => levels;

    /// <summary>
    /// Hunted rivals ride at these shares of the bike's limit, each a little faster than the one before: slow enough
    /// to be caught well before the line. Suspects ride harder: a pursuit is a chase. The riders go through traffic
    /// as if it were not there while the player has to find a way round it, so they ride slower in denser traffic
    /// (by <see cref="TrafficAllowance"/> of the density).
    /// </summary>
    const float HuntPace = 0.6f, PursuitPace = 0.66f, TargetPaceStep = 0.04f, TrafficAllowance = 0.25f;

    /// <summary>A hunt: the row's road, clock and bike, with <paramref name="targets"/> armed rivals to down in place of its field.</summary>
    static RaceLevel Hunt(int targets, RaceLevel row) => row with { Kind = LevelKind.Hunt, Rivals = Targets(row, targets, HuntPace), Pacers = [] };

    /// <summary>A pursuit: the row's road, clock and bike (the police bike), with <paramref name="suspects"/> armed suspects to stop.</summary>
    static RaceLevel Pursuit(int suspects, RaceLevel row) => row with { Kind = LevelKind.Pursuit, Rivals = Targets(row, suspects, PursuitPace), Pacers = [] };

    /// <summary>The riders to down, "Challenger_01" on, each at its share of the bike's top speed (they find their own acceleration).</summary>
    static RivalEntry[] Targets(RaceLevel row, int count, float pace)
    {
        float playerTop = row.Bike.LimitForwardSpeed / BikeControl.SpeedFactor;
        float share = pace - TrafficAllowance * row.TrafficDensity;
        var field = new RivalEntry[count];
        for (int k = 0; k < count; k++)
            field[k] = new RivalEntry(Endless_Arrow.Hunted[k], MathF.Round(playerTop * (share + TargetPaceStep * k), 1), 0f);
        return field;
    }

    public static string SceneName(int number) => "Level_" + number;

    /// <summary>The row of level <paramref name="number"/> (1 … <see cref="Count"/>).</summary>
    public static RaceLevel Get(int number) =>
        number >= 1 && number <= levels.Length
            ? levels[number - 1]
            : throw new ArgumentOutOfRangeException(nameof(number), $"there is no race level {number}; levels run 1 … {levels.Length}");

    /// <summary>The busiest level: the most racers in the densest two-way traffic.</summary>
    public static RaceLevel Busiest => levels[^1];

    /// <summary>
    /// One row. The ranked rivals' top speeds are a share (<paramref name="pace"/>) of the bike's speed limit,
    /// spread a little so that the field strings out; the stronger rivals pull away harder.
    /// </summary>
    static RaceLevel Row(int n, int rivals, float pace, int pacers, bool twoWay, float density, bool night,
        (int minutes, int seconds)? clock, float limit, float power, float boost, SceneryTheme theme)
    {
        // Flat out the bike reaches its speed limit well within 20 s (see FlatOutRide); the rivals ride shares of it.
        float playerTop = limit / BikeControl.SpeedFactor;
        var field = new RivalEntry[rivals];
        for (int k = 0; k < rivals; k++)
        {
            float share = pace * (1f - 0.025f * (rivals - 1 - k));
            field[k] = new RivalEntry(RankedNames[k], MathF.Round(playerTop * share, 1), MathF.Round(3f + 3f * pace, 1));
        }
        return new RaceLevel(n, LevelKind.Race, field, twoWay, density, night,
            clock is { } c ? new RaceClock(c.minutes, c.seconds) : null,
            new BikeTuning(limit, power, boost), theme) { Pacers = PacerNames[..pacers] };
    }
}
