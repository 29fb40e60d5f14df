using System.Runtime.CompilerServices;

namespace Rodagem.Game;

/// <summary>
/// Where a traffic vehicle may be across the road over the planner's horizon. Vehicles drive straight on, but every
/// rival nudges the vehicles its side sensors touch out of its way, so a vehicle a rival is passing drifts sideways.
/// The sensors ride on the rival's carrier body, and the physics may hold them where the rider was when they last
/// came on rather than where the rider is now: the vehicle is followed both ways, and may be anywhere between.
/// </summary>
internal sealed class DriftForecast
{
    /// <summary>How fast a rival's side sensor pushes a vehicle it touches, and how quickly a rider eases onto a new lane (seconds).</summary>
    const float NudgeSpeed = 4f, RiderEase = 1f;
    const int Points = RidePlanner.Steps + 1;

    /// <summary>How far a rider easing across at one metre per second has gone after each step.</summary>
    readonly float[] eased = new float[Points];
    readonly float[] nearX = new float[Points], farX = new float[Points];
    readonly int[] passing = new int[16], from = new int[16], to = new int[16];

    // The table is the forecast's own rather than shared: worked out with the planner, before the race, it is not
    // left to the first vehicle a rival passes to set up (and to compile for) in the middle of a race.
    public DriftForecast()
    {
        for (int k = 0; k < Points; k++) eased[k] = RiderEase * (1f - MathF.Exp(-k * RidePlanner.Step / RiderEase));
    }

    /// <summary>The steps the forecast was worked out for: before them the vehicle is where it is now, after them where it was left.</summary>
    int firstPushed, lastPushed;

    /// <summary>The middle and the half width of the span the vehicle's middle may be in at step <paramref name="k"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Middle(int k)
    {
        int at = Worked(k);
        return (nearX[at] + farX[at]) * 0.5f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Spread(int k)
    {
        int at = Worked(k);
        return (farX[at] - nearX[at]) * 0.5f;
    }

    int Worked(int k) => Math.Min(Math.Max(k, firstPushed - 1), lastPushed);

    /// <summary>Follows one vehicle over the horizon, as far as step <paramref name="through"/>.</summary>
    public void Follow(in SeenVehicle o, ReadOnlySpan<SeenRival> rivals, int through)
    {
        int count = FindPassing(o, rivals);
        // Most rivals pass a vehicle a lane or more away. Followed where the sensors were left or with the rider, the
        // vehicle stays where it is as long as no sensor can reach it there: either way is only worked out if one can.
        bool withRiderMoves = false, whereSensedMoves = false;
        for (int n = 0; n < count; n++)
        {
            withRiderMoves |= RiderMayReach(o, rivals[passing[n]], n);
            whereSensedMoves |= Nudge(o, rivals[passing[n]], o.X, rivals[passing[n]].SensedX) != 0f;
        }
        if (!withRiderMoves && !whereSensedMoves) count = 0;
        // Only the steps at which a rival's sensors are level with the vehicle move it.
        firstPushed = Points;
        lastPushed = 0;
        for (int n = 0; n < count; n++)
        {
            firstPushed = Math.Min(firstPushed, from[n]);
            lastPushed = Math.Max(lastPushed, to[n]);
        }
        lastPushed = Math.Min(lastPushed, through);
        firstPushed = Math.Min(firstPushed, lastPushed + 1);
        float withRider = o.X, whereSensed = o.X;
        nearX[firstPushed - 1] = farX[firstPushed - 1] = o.X;
        for (int k = firstPushed; k <= lastPushed; k++)
        {
            float pushWithRider = 0f, pushWhereSensed = 0f;
            for (int n = 0; n < count; n++)
            {
                if (k < from[n] || k > to[n]) continue;
                ref readonly var rival = ref rivals[passing[n]];
                if (withRiderMoves) pushWithRider += Nudge(o, rival, withRider, rival.X + rival.SpeedX * eased[k]);
                if (whereSensedMoves) pushWhereSensed += Nudge(o, rival, whereSensed, rival.SensedX);
            }
            withRider += pushWithRider * RidePlanner.Step;
            whereSensed += pushWhereSensed * RidePlanner.Step;
            nearX[k] = MathF.Min(withRider, whereSensed);
            farX[k] = MathF.Max(withRider, whereSensed);
        }
    }

    /// <summary>The rivals whose side sensors come level with the vehicle within the horizon, and the steps they do.</summary>
    int FindPassing(in SeenVehicle o, ReadOnlySpan<SeenRival> rivals)
    {
        int count = 0;
        for (int r = 0; r < rivals.Length && count < passing.Length; r++)
        {
            // Along the course both drive on steadily: the sensors are level with the vehicle while |gap + closing·t| < reach.
            float gap = rivals[r].Z - o.Z, closing = rivals[r].SpeedZ - o.SpeedZ, reach = o.HalfLength + rivals[r].HalfLength;
            float tIn, tOut;
            if (MathF.Abs(closing) < 1e-3f)
            {
                if (MathF.Abs(gap) >= reach) continue;
                (tIn, tOut) = (0f, RidePlanner.Horizon);
            }
            else
            {
                float a = (-reach - gap) / closing, b = (reach - gap) / closing;
                (tIn, tOut) = a < b ? (a, b) : (b, a);
            }
            if (tOut < 0f || tIn > RidePlanner.Horizon) continue;
            passing[count] = r;
            from[count] = Math.Max(1, (int)MathF.Ceiling(tIn / RidePlanner.Step));
            to[count++] = Math.Min(RidePlanner.Steps, (int)(tOut / RidePlanner.Step));
        }
        return count;
    }

    /// <summary>
    /// Whether the sensors a passing rider carries may touch the vehicle, as long as it stays where it is, over the
    /// steps they are level with it (the <paramref name="n"/>th found): anywhere between where the rider eases across
    /// to at the first and at the last of those steps, and a little more.
    /// </summary>
    bool RiderMayReach(in SeenVehicle o, in SeenRival rival, int n)
    {
        const float Slack = 1e-3f;
        float first = rival.X + rival.SpeedX * eased[from[n]], last = rival.X + rival.SpeedX * eased[to[n]];
        float left = MathF.Min(first, last), right = MathF.Max(first, last), across = o.HalfWidth + rival.HalfWidth + Slack;
        return o.X > left + rival.Reach - across && o.X < right + rival.Reach + across
            || o.X > left - rival.Reach - across && o.X < right - rival.Reach + across;
    }

    /// <summary>The sideways speed at which a rider at <paramref name="riderX"/> pushes the vehicle when it is at <paramref name="x"/>.</summary>
    static float Nudge(in SeenVehicle o, in SeenRival rival, float x, float riderX)
    {
        float across = o.HalfWidth + rival.HalfWidth, push = 0f;
        // A push is to the vehicle's own right or left: the other way round for oncoming traffic.
        if (MathF.Abs(x - (riderX + rival.Reach)) < across) push += NudgeSpeed * o.Facing;
        if (MathF.Abs(x - (riderX - rival.Reach)) < across) push -= NudgeSpeed * o.Facing;
        return push;
    }
}
