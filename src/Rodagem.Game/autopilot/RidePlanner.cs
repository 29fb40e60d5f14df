using System.Numerics;
using System.Runtime.CompilerServices;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// Chooses the autopilot's line across its own side of the road and its pace. Every frame it rides each line at each
/// pace a few seconds ahead in a simple model of the bike — the heading turns no faster than the bike turns, the speed
/// rises and falls as throttle and brake allow — against the traffic driving on and drifting as it is pushed aside.
/// A plan that keeps its room from all traffic within that horizon beats one that only comes close, and that beats
/// one that touches; among plans that touch nothing the one that gets furthest wins, counting how far the bike could
/// then ride on flat out along the line it ends on. Plans that touch are worth the time until they do, a touch at a
/// harmless speed on the bike's own side counting for less than one that would throw it off.
/// </summary>
internal sealed class RidePlanner
{
    public const float Horizon = 4f;
    /// <summary>The steps the horizon is ridden in (an even number: the sideways ride takes them two at a time).</summary>
    public const int Steps = 80;
    public const float Step = Horizon / Steps;
    const int PaceCount = (int)Pace.Halt + 1;

    /// <summary>Half the bike's width and length (its crash sensor and a little more), and the room kept around it.</summary>
    const float BikeHalfWidth = 0.45f, BikeHalfLength = 1.3f;
    /// <summary>The room kept beside a vehicle grows with time: how far it will be is less sure the further ahead.</summary>
    const float SideMargin = 0.2f, SideMarginGrowth = 0.03f, LengthMargin = 0.6f;
    /// <summary>The extra room a plan needs to be taken up rather than kept, so that the choice does not flicker.</summary>
    const float TakeUpMargin = 0.1f;
    /// <summary>The room kept beside a vehicle passed on the bike's own side at a speed at which a touch is harmless.</summary>
    const float HarmlessSideMargin = 0.05f;
    /// <summary>How quickly the heading gives back a sideways offset near the line, in seconds.</summary>
    const float Settle = 0.8f;
    /// <summary>How much slower than the slowest traffic the bike trails, and the traffic speed assumed when none is seen.</summary>
    const float TrailBelow = 3f, UsualTrafficSpeed = 10f;
    /// <summary>How long after the horizon a clear plan's ride on along its line is counted, in steps of this length.</summary>
    const float RunOnFor = 10f, RunOnStep = 0.25f;
    /// <summary>
    /// What a plan that keeps its room from all traffic is worth over one that comes closer without touching, and
    /// that over one that touches, in metres of progress; coming close later is worth this much more a second.
    /// </summary>
    const float ClearWorth = 20000f, CloseWorth = 10000f, CloseMetresPerSecond = 25f;
    /// <summary>The small preferences, in metres of progress for clear plans and in seconds for the others.</summary>
    const float MetresPerPreference = 4f, SecondsPerPreference = 0.05f;

    // The bike as measured: its heading turns at about 4° a second whatever the speed, it pulls at up to about
    // 4 m/s² (much less near its top speed) and brakes at about 6 m/s². The model errs towards the bike being
    // quicker than it is, so that traffic ahead is met sooner in the model than on the road.
    /// <summary>The fastest the bike's heading turns (radians per second) and the largest heading ridden.</summary>
    const float TurnRate = 4f * Mathx.Deg2Rad, MaxHeading = 10f * Mathx.Deg2Rad;
    /// <summary>The bike's pull at full throttle and its braking, in m/s².</summary>
    const float Accel = 3f, Brake = 5.5f;
    /// <summary>Below this speed a touch with traffic on the bike's own side does not throw it off; the safe pace stays below it.</summary>
    const float HarmlessSpeed = 88f / BikeControl.SpeedFactor, SafeSpeed = 80f / BikeControl.SpeedFactor;
    /// <summary>The bike's top speed (m/s), as the level tunes it.</summary>
    public float topSpeed = 60f;
    /// <summary>The line of a rider the autopilot is hunting (NaN for none): lines close to it are preferred.</summary>
    public float aimAt = float.NaN;
    /// <summary>How close to <see cref="aimAt"/> a line counts as in the rider's line, and what that is worth.</summary>
    const float AimWidth = 1.6f, AimPreference = 10f;

    readonly float[] lines;
    readonly bool[] laneCentre, edge;
    /// <summary>Left of this the bike is on the oncoming side, where any touch throws it off.</summary>
    readonly float ownSideFrom;
    readonly DriftForecast drift = new();
    readonly float[] paceZ, paceSpeed;
    /// <summary>The time at each step after the first, and for each pace where the bike is along the course then.</summary>
    readonly float[] stepTime = new float[Steps], bikeZAt = new float[PaceCount * Steps];
    /// <summary>For each pace, the vectors of steps at which the vehicle looked at may be level with the bike, a bit each.</summary>
    readonly ulong[] levelSteps = new ulong[PaceCount];
    /// <summary>
    /// The bike's place across the road at each step for every plan, a row of columns a step, the lines of one pace
    /// side by side from <c>pace · paceColumns</c>; the columns past the last line pad each pace to whole vectors.
    /// </summary>
    readonly float[] lineX;
    readonly float[] columnLine, planHeading;
    readonly int paceColumns, rowColumns;
    /// <summary>
    /// For each plan, in its column, the first step at which the bike comes within the room it keeps from a vehicle,
    /// and at which it touches one (and its speed and place then); the extra room it needs to come within to be
    /// taken up.
    /// </summary>
    readonly int[] near, contact;
    readonly float[] contactSpeed, contactX, takeUp;
    readonly float[] blockGap = new float[16], blockSpeed = new float[16];
    /// <summary>For each vehicle seen, what the ride on past the horizon needs of it (see <see cref="VehiclesAtHorizon"/>).</summary>
    float[] vehicleX = new float[128], vehicleRoom = new float[128], vehicleEndZ = new float[128], vehicleHalfLength = new float[128];
    /// <summary>
    /// For each pace, the ride on past the horizon with no vehicle in the way (NaN until a plan needs it), and the
    /// blockers the last one held up was held up by (none yet) and how far it got.
    /// </summary>
    readonly float[] openRideOn = new float[PaceCount];
    readonly HeldUp[] heldUp = new HeldUp[PaceCount];
    float trailSpeed, keptSpeed;

    public RidePlanner(RoadLayout road)
    {
        var found = new List<(float X, bool Centre, bool Edge)>();
        var own = road.OwnLanes;
        float half = RoadLayout.LaneWidth / 2f;
        // Two ways, the left edge line hugs the centre line; one way, it keeps off the kerb as the right one does.
        found.Add((road.IsTwoWay ? RoadLayout.CentreLine + 0.7f : own[0] - half + 0.5f, false, true));
        for (int i = 0; i < own.Length; i++)
        {
            found.Add((own[i], true, false));
            bool last = i + 1 == own.Length;
            found.Add((last ? own[i] + half - 0.5f : (own[i] + own[i + 1]) / 2f, false, last));
        }
        lines = new float[found.Count];
        laneCentre = new bool[found.Count];
        edge = new bool[found.Count];
        for (int i = 0; i < found.Count; i++) (lines[i], laneCentre[i], edge[i]) = found[i];
        ownSideFrom = road.IsTwoWay ? RoadLayout.CentreLine + 0.1f : float.NegativeInfinity;

        paceZ = new float[PaceCount * (Steps + 1)];
        paceSpeed = new float[PaceCount * (Steps + 1)];
        paceColumns = (lines.Length + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;
        rowColumns = PaceCount * paceColumns;
        lineX = new float[rowColumns * (Steps + 1)];
        columnLine = new float[rowColumns];
        planHeading = new float[rowColumns];
        for (int p = 0; p < PaceCount; p++)
            for (int i = 0; i < paceColumns; i++) columnLine[p * paceColumns + i] = lines[Math.Min(i, lines.Length - 1)];
        for (int k = 1; k <= Steps; k++) stepTime[k - 1] = k * Step;
        near = new int[rowColumns];
        contact = new int[rowColumns];
        contactSpeed = new float[rowColumns];
        contactX = new float[rowColumns];
        takeUp = new float[rowColumns];
        for (int p = 0; p < PaceCount; p++) heldUp[p] = new HeldUp();
    }

    sealed class HeldUp
    {
        public int Blockers;
        public readonly float[] Gap = new float[16], Speed = new float[16];
        public float Ridden;
    }

    /// <summary>The heading (radians, + to the right) that brings the bike onto a line <paramref name="offset"/> metres across without overshooting it.</summary>
    public float WantedHeading(float offset, float speed) =>
        HeadingFor(new Vector<float>(offset), new Vector<float>(1f / MathF.Max(speed, 3f)))[0];

    /// <summary>The heading for each of a vector of offsets, at the speeds whose inverses are given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<float> HeadingFor(Vector<float> offset, Vector<float> perSpeed)
    {
        var distance = Vector.Abs(offset);
        // Near the line the offset is given back in about Settle seconds; further out no faster than the heading
        // can be turned straight again on arrival.
        var settling = distance * perSpeed * (1f / Settle);
        var arriving = 0.75f * Vector.SquareRoot(2f * TurnRate * distance * perSpeed);
        return Vector.CopySign(Vector.Min(Vector.Min(settling, arriving), new Vector<float>(MaxHeading)), offset);
    }

    /// <summary>The speed each pace rides at.</summary>
    public float Target(Pace pace) => pace switch
    {
        Pace.Full => topSpeed,
        Pace.Keep => keptSpeed,
        Pace.Safe => SafeSpeed,
        Pace.Trail => trailSpeed,
        _ => 0f,
    };

    /// <summary>The plan to ride now, from the bike's place, heading (radians) and speed (m/s) and the plan ridden so far.</summary>
    public RidePlan Choose(Vector3 bike, float heading, float speed, ReadOnlySpan<SeenVehicle> traffic, ReadOnlySpan<SeenRival> rivals,
        RidePlan current)
    {
        trailSpeed = MathF.Max(SlowestTraffic(traffic) - TrailBelow, 0f);
        // Keeping the speed means keeping the speed the bike had when it began to.
        if (current.Pace != Pace.Keep) keptSpeed = speed;
        int kept = Index(current);
        RidePaces(speed, bike.Z);
        RideLines(bike.X, heading);
        FindContacts(bike, traffic, rivals, kept);
        VehiclesAtHorizon(traffic);
        for (int p = 0; p < PaceCount; p++)
        {
            openRideOn[p] = float.NaN;
            heldUp[p].Blockers = 0;
        }

        int best = 0;
        float bestScore = float.MinValue;
        for (int plan = 0; plan < lines.Length * PaceCount; plan++)
        {
            float score = Score(plan, kept, bike, traffic);
            if (score > bestScore) (bestScore, best) = (score, plan);
        }
        return new RidePlan(lines[best / PaceCount], (Pace)(best % PaceCount), near[Column(best)] > Steps);
    }

    static float SlowestTraffic(ReadOnlySpan<SeenVehicle> traffic)
    {
        float slowest = float.MaxValue;
        for (int i = 0; i < traffic.Length; i++)
            if (traffic[i].SpeedZ > 1f) slowest = MathF.Min(slowest, traffic[i].SpeedZ);
        return slowest == float.MaxValue ? UsualTrafficSpeed : slowest;
    }

    /// <summary>A plan's place among the plans (line by line, pace by pace); −1 when its line is not one of them.</summary>
    int Index(RidePlan plan)
    {
        for (int i = 0; i < lines.Length; i++)
            if (MathF.Abs(lines[i] - plan.Line) < 0.01f) return i * PaceCount + (int)plan.Pace;
        return -1;
    }

    float Score(int plan, int kept, Vector3 bike, ReadOnlySpan<SeenVehicle> traffic)
    {
        int line = plan / PaceCount, pace = plan % PaceCount;
        float preference = 0f;
        if (kept >= 0 && kept / PaceCount == line) preference += 3f;
        if (kept == plan) preference += 1f;
        if (laneCentre[line]) preference += 1f;
        if (edge[line]) preference -= 1f;
        preference -= 0.1f * MathF.Abs(lines[line] - bike.X);
        if (MathF.Abs(lines[line] - aimAt) < AimWidth) preference += AimPreference;

        int column = Column(plan);
        if (contact[column] > Steps)
        {
            // Held up behind the same vehicle, a faster pace gets no further, but keeps its speed for when the road opens.
            preference += 2f * (PaceCount - 1 - pace);
            float worth = Progress(plan, bike, traffic) + preference * MetresPerPreference;
            return near[column] > Steps ? ClearWorth + worth : CloseWorth + near[column] * Step * CloseMetresPerSecond + worth;
        }
        float time = contact[column] * Step;
        bool harmless = contactSpeed[column] < HarmlessSpeed && contactX[column] > ownSideFrom + BikeHalfWidth;
        // A harmless touch costs a little over half as much as one that throws the bike off.
        return (harmless ? Horizon - (Horizon - time) * 0.6f : time) + preference * SecondsPerPreference;
    }

    /// <summary>
    /// How far a plan that touches nothing gets: the distance ridden within the horizon, and then on along the line
    /// it ends on, flat out, for a while, held up behind the first vehicle it catches.
    /// </summary>
    float Progress(int plan, Vector3 bike, ReadOnlySpan<SeenVehicle> traffic)
    {
        int pace = plan % PaceCount, end = pace * (Steps + 1) + Steps;
        float x = lineX[Steps * rowColumns + Column(plan)], z = bike.Z + paceZ[end];
        Vector<float> lineEnd = new(x), bikeEnd = new(z);
        int blockers = 0;
        for (int first = 0; first < traffic.Length && blockers < blockGap.Length; first += Vector<float>.Count)
        {
            // The room kept from a vehicle at the horizon's end holds for the ride on too. Most vehicles are off the
            // line or behind the bike then: a vector of them is passed over at once.
            var ahead = new Vector<float>(vehicleEndZ, first) - bikeEnd;
            var passed = Vector.GreaterThanOrEqual(Vector.Abs(new Vector<float>(vehicleX, first) - lineEnd), new Vector<float>(vehicleRoom, first))
                | Vector.LessThan(ahead + new Vector<float>(vehicleHalfLength, first), new Vector<float>(-BikeHalfLength));
            if (Vector.EqualsAll(passed, Vector<int>.AllBitsSet)) continue;
            for (int n = first; n < first + Vector<float>.Count && n < traffic.Length && blockers < blockGap.Length; n++)
            {
                if (MathF.Abs(vehicleX[n] - x) >= vehicleRoom[n]) continue;
                float gap = vehicleEndZ[n] - z;
                if (gap + vehicleHalfLength[n] < -BikeHalfLength) continue;
                blockGap[blockers] = MathF.Max(gap - vehicleHalfLength[n] - BikeHalfLength - LengthMargin, 0f);
                blockSpeed[blockers++] = MathF.Max(traffic[n].SpeedZ, 0f);
            }
        }
        return paceZ[end] + RideOn(pace, blockers);
    }

    /// <summary>
    /// The distance ridden on past the horizon at a pace, held up behind the first blockers found. It depends on the
    /// pace and the blockers alone: on open road it is worked out once for all the pace's lines, and a line that
    /// finds the same blockers as the last one held up at the pace rides on as it did.
    /// </summary>
    float RideOn(int pace, int blockers)
    {
        float v = paceSpeed[pace * (Steps + 1) + Steps];
        if (blockers == 0)
        {
            if (float.IsNaN(openRideOn[pace])) openRideOn[pace] = RideOn(v, 0);
            return openRideOn[pace];
        }
        var last = heldUp[pace];
        bool same = last.Blockers == blockers;
        for (int b = 0; same && b < blockers; b++)
            same = last.Gap[b] == blockGap[b] && last.Speed[b] == blockSpeed[b];
        if (same) return last.Ridden;
        last.Blockers = blockers;
        Array.Copy(blockGap, last.Gap, blockers);
        Array.Copy(blockSpeed, last.Speed, blockers);
        return last.Ridden = RideOn(v, blockers);
    }

    /// <summary>The distance ridden on past the horizon from speed <paramref name="v"/>, held up behind the first blockers found.</summary>
    float RideOn(float v, int blockers)
    {
        float ridden = 0f;
        for (float t = RunOnStep; t <= RunOnFor; t += RunOnStep)
        {
            v = MathF.Min(v + Accel * RunOnStep, MathF.Max(topSpeed, v));
            float next = ridden + v * RunOnStep;
            for (int b = 0; b < blockers; b++)
            {
                float reach = blockGap[b] + blockSpeed[b] * t;
                if (next <= reach) continue;
                next = MathF.Max(reach, ridden);
                v = MathF.Min(v, blockSpeed[b]);
            }
            ridden = next;
        }
        return ridden;
    }

    /// <summary>
    /// Where each vehicle is across the road and along the course at the horizon's end, and the room kept from it
    /// there; past the last vehicle, up to a whole vector, room that nothing is ever within.
    /// </summary>
    void VehiclesAtHorizon(ReadOnlySpan<SeenVehicle> traffic)
    {
        int padded = (traffic.Length + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;
        if (vehicleX.Length < padded)
        {
            vehicleX = new float[padded * 2];
            vehicleRoom = new float[padded * 2];
            vehicleEndZ = new float[padded * 2];
            vehicleHalfLength = new float[padded * 2];
        }
        for (int n = 0; n < traffic.Length; n++)
        {
            ref readonly var o = ref traffic[n];
            vehicleX[n] = o.X;
            vehicleRoom[n] = o.HalfWidth + BikeHalfWidth + SideMargin + SideMarginGrowth * Horizon;
            vehicleEndZ[n] = o.Z + o.SpeedZ * Horizon;
            vehicleHalfLength[n] = o.HalfLength;
        }
        for (int n = traffic.Length; n < padded; n++)
        {
            vehicleX[n] = float.PositiveInfinity;
            vehicleRoom[n] = vehicleEndZ[n] = vehicleHalfLength[n] = 0f;
        }
    }

    /// <summary>The distance ridden and the speed at each step for each pace, and where the bike is along the course then.</summary>
    void RidePaces(float speed, float bikeZ)
    {
        for (int p = 0; p < PaceCount; p++)
        {
            var distance = paceZ.AsSpan(p * (Steps + 1), Steps + 1);
            var speeds = paceSpeed.AsSpan(p * (Steps + 1), Steps + 1);
            var along = bikeZAt.AsSpan(p * Steps, Steps);
            float target = Target((Pace)p), v = speed, z = 0f;
            distance[0] = 0f;
            speeds[0] = v;
            int k = 1;
            for (; k <= Steps && v != target; k++)
            {
                float before = v;
                v = v > target ? MathF.Max(v - Brake * Step, target) : MathF.Min(v + Accel * Step, target);
                z += (before + v) * 0.5f * Step;
                distance[k] = z;
                speeds[k] = v;
                along[k - 1] = bikeZ + z;
            }
            // Once at its target the speed stays there, and the same distance is ridden every step.
            float each = (target + target) * 0.5f * Step;
            for (; k <= Steps; k++)
            {
                z += each;
                distance[k] = z;
                speeds[k] = target;
                along[k - 1] = bikeZ + z;
            }
        }
    }

    /// <summary>The column of a plan's place across the road in each row of <see cref="lineX"/>.</summary>
    int Column(int plan) => plan % PaceCount * paceColumns + plan / PaceCount;

    /// <summary>The bike's place across the road at each step, riding for each line at each pace.</summary>
    void RideLines(float x0, float heading)
    {
        // The sideways ride is worked out every other step and halfway between in between: the heading changes too
        // slowly for the difference to show. The plans do not depend on one another: the lines of a pace are ridden
        // a vector at a time, at the pace's speed.
        for (int c = 0; c < rowColumns; c++)
        {
            lineX[c] = x0;
            planHeading[c] = heading;
        }
        const float Stride = 2f * Step;
        var turn = new Vector<float>(TurnRate * Stride);
        for (int k = 2; k <= Steps; k += 2)
        {
            int from = (k - 2) * rowColumns, halfway = from + rowColumns, to = halfway + rowColumns;
            for (int p = 0; p < PaceCount; p++)
            {
                float speed = paceSpeed[p * (Steps + 1) + k];
                Vector<float> v = new(speed), perSpeed = new(1f / MathF.Max(speed, 3f));
                for (int c = p * paceColumns; c < (p + 1) * paceColumns; c += Vector<float>.Count)
                {
                    var x = new Vector<float>(lineX, from + c);
                    var h = new Vector<float>(planHeading, c);
                    var change = HeadingFor(new Vector<float>(columnLine, c) - x, perSpeed) - h;
                    h += Vector.ConditionalSelect(Vector.LessThan(change, -turn), -turn,
                        Vector.ConditionalSelect(Vector.GreaterThan(change, turn), turn, change));
                    // The heading stays small: sin h is h − h³/6 to well within a millimetre a step.
                    var next = x + v * h * (Vector<float>.One - h * h * (1f / 6f)) * Stride;
                    h.CopyTo(planHeading, c);
                    ((x + next) * 0.5f).CopyTo(lineX, halfway + c);
                    next.CopyTo(lineX, to + c);
                }
            }
        }
    }

    /// <summary>For every plan, the first steps at which the bike would come close to a vehicle and touch one (past the horizon if never).</summary>
    void FindContacts(Vector3 bike, ReadOnlySpan<SeenVehicle> traffic, ReadOnlySpan<SeenRival> rivals, int kept)
    {
        for (int c = 0; c < rowColumns; c++)
        {
            near[c] = contact[c] = Steps + 1;
            takeUp[c] = TakeUpMargin;
        }
        if (kept >= 0) takeUp[Column(kept)] = 0f;
        float reach = 0f;
        for (int p = 0; p < PaceCount; p++) reach = MathF.Max(reach, paceZ[p * (Steps + 1) + Steps]);
        for (int n = 0; n < traffic.Length; n++)
        {
            ref readonly var o = ref traffic[n];
            float along = o.HalfLength + BikeHalfLength + LengthMargin;
            // A vehicle that stays out of the stretch the bike can ride within the horizon is never met.
            float start = o.Z - bike.Z, end = start + o.SpeedZ * Horizon;
            if (MathF.Min(start, end) >= reach + along || MathF.Max(start, end) <= -along) continue;
            Vector<float> vehicleZ = new(o.Z), vehicleSpeed = new(o.SpeedZ), apartAlong = new(along);
            // At most steps the vehicle is well ahead of the bike or behind it: a vector of them is passed over at once.
            // The vectors of steps at which it may be level with the bike at some pace are found first, so that it is
            // followed only as far as the last of them.
            int through = 0;
            for (int p = 0; p < PaceCount; p++)
            {
                ulong level = 0;
                for (int first = 0, vector = 0; first < Steps; first += Vector<float>.Count, vector++)
                {
                    var gap = vehicleZ + vehicleSpeed * new Vector<float>(stepTime, first) - new Vector<float>(bikeZAt, p * Steps + first);
                    if (Vector.GreaterThanOrEqualAll(Vector.Abs(gap), apartAlong)) continue;
                    level |= 1UL << vector;
                    through = Math.Max(through, first + Vector<float>.Count);
                }
                levelSteps[p] = level;
            }
            if (through == 0) continue;
            bool followed = false;
            for (int p = 0; p < PaceCount; p++)
                for (ulong level = levelSteps[p]; level != 0; level &= level - 1)
                {
                    int first = BitOperations.TrailingZeroCount(level) * Vector<float>.Count, row = p * Steps;
                    for (int s = first; s < first + Vector<float>.Count; s++)
                    {
                        if (MathF.Abs(o.Z + o.SpeedZ * stepTime[s] - bikeZAt[row + s]) >= along) continue;
                        // Most vehicles never come level with the bike within the horizon: only those that do are followed.
                        if (!followed) drift.Follow(o, rivals, through);
                        followed = true;
                        Meet(o.HalfWidth, p, s + 1);
                    }
                }
        }
    }

    /// <summary>Marks the plans of a pace that come close to the vehicle followed, or touch it, at step <paramref name="k"/>, level with it.</summary>
    void Meet(float halfWidth, int p, int k)
    {
        float middle = drift.Middle(k);
        float touching = halfWidth + drift.Spread(k) + BikeHalfWidth, close = touching + SideMargin + SideMarginGrowth * stepTime[k - 1];
        // Below the harmless speed a graze on the bike's own side costs nothing: it may squeeze by closer.
        float speed = paceSpeed[p * (Steps + 1) + k];
        bool harmless = speed < HarmlessSpeed;
        Vector<int> step = new(k);
        Vector<float> vehicle = new(middle), touch = new(touching), room = new(close), harmlessRoom = new(touching + HarmlessSideMargin);
        var ownSide = new Vector<float>(ownSideFrom + BikeHalfWidth);
        int row = k * rowColumns;
        // The plans of the pace side by side; a plan that touched a vehicle at an earlier step is left as it is.
        for (int c = p * paceColumns; c < (p + 1) * paceColumns; c += Vector<float>.Count)
        {
            var open = Vector.GreaterThan(new Vector<int>(contact, c), step);
            if (open == Vector<int>.Zero) continue;
            var x = new Vector<float>(lineX, row + c);
            var apart = Vector.Abs(vehicle - x);
            var kept = harmless ? Vector.ConditionalSelect(Vector.GreaterThan(x, ownSide), harmlessRoom, room) : room;
            var closer = open & Vector.GreaterThan(new Vector<int>(near, c), step) & Vector.LessThan(apart, kept + new Vector<float>(takeUp, c));
            Vector.ConditionalSelect(closer, step, new Vector<int>(near, c)).CopyTo(near, c);
            var touches = Vector.AndNot(open, Vector.GreaterThanOrEqual(apart, touch));
            if (touches == Vector<int>.Zero) continue;
            Vector.ConditionalSelect(touches, step, new Vector<int>(contact, c)).CopyTo(contact, c);
            Vector.ConditionalSelect(touches, new Vector<float>(speed), new Vector<float>(contactSpeed, c)).CopyTo(contactSpeed, c);
            Vector.ConditionalSelect(touches, x, new Vector<float>(contactX, c)).CopyTo(contactX, c);
        }
    }
}
