using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The built-in rider: it rides the player's bike through the same controls a player uses (throttle, brake,
/// steering and boost on the bike camera). It looks ahead along every lane of its own side of the road and the
/// gaps between them, keeps to the line that stays clear longest, slows below the speed at which a touch would
/// throw it off when the whole road is shut, boosts on open road, and rides into the finish. On the continue
/// offer it takes the continue; on a results table it waits 3 s and presses on. It is the main menu's demo rider
/// and the tool of tests and timing runs.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>How far ahead traffic is looked at.</summary>
    public float lookAhead = 160f;
    /// <summary>How long a results table is shown before the autopilot presses on.</summary>
    public float pressAfter = 3f;

    /// <summary>Seconds of clear road beyond which one line is as good as another.</summary>
    const float Enough = 8f;
    /// <summary>Half the bike's width and a safety margin: how near a vehicle's side a line may pass.</summary>
    const float Clearance = 0.65f;
    /// <summary>Below this displayed speed a touch with traffic in the bike's own lanes does not throw it off.</summary>
    const float SafeSpeed = 80f;

    readonly List<GameObject> traffic = new(64);
    float[] lines = Array.Empty<float>();
    BikeCamera? controls;
    GameObject? bike;
    float lineX = float.NaN, tableSeen = -1f, offerSeen = -1f;
    bool boosting;

    public override void Update()
    {
        PressOnThroughTables();
        if (!FindBike()) return;
        if (!Controller_01.can_play || Controller_01.race_finished)
        {
            Release();
            return;
        }
        Ride();
    }

    bool FindBike()
    {
        if (bike == null || !bike.activeInHierarchy) bike = GameObject.Find("Player");
        if (controls == null || controls.IsDestroyed) controls = GameObject.Find("Camera")?.GetComponent<BikeCamera>();
        if (lines.Length == 0)
        {
            lines = Lines(RoadLayout.For(GamePlay_Controller.is_two_way_set));
            // The riding-keys card is for a player learning the keys; the autopilot puts it away as a player would.
            var keys = GameObject.Find("Canvas_Bike")?.GetComponent<BikeKeys>();
            if (keys?.help != null && keys.help.activeSelf) keys.ToggleHelp();
        }
        return bike != null && controls != null;
    }

    /// <summary>The lane centres of the bike's own side, and the gaps between lanes and beside the outer ones.</summary>
    static float[] Lines(RoadLayout road)
    {
        var own = road.OwnLanes;
        var found = new List<float>();
        if (!road.IsTwoWay) found.Add(own[0] - RoadLayout.LaneWidth / 2f + 0.5f);
        for (int i = 0; i < own.Length; i++)
        {
            found.Add(own[i]);
            found.Add(i + 1 < own.Length ? (own[i] + own[i + 1]) / 2f : own[i] + RoadLayout.LaneWidth / 2f - 0.5f);
        }
        return found.ToArray();
    }

    void Ride()
    {
        var t = bike!.transform;
        var position = t.position;
        float speed = Speedometer.speed;
        float forwardSpeed = MathF.Max(speed / LevelTable.SpeedFactor, 5f);
        GameObject.FindGameObjectsWithTag("vehicle", traffic);
        if (float.IsNaN(lineX)) lineX = Nearest(position.X);

        // The line that stays clear longest, reached only across lines that are clear too, with some loyalty
        // to the line already chosen so that it does not dither; lane centres are liked better than gaps.
        float bestScore = float.MinValue, bestTime = 0f, chosen = lineX;
        for (int i = 0; i < lines.Length; i++)
        {
            float path = MathF.Min(ClearTime(lines[i], position, forwardSpeed), Enough);
            for (int k = 0; k < lines.Length; k++)
                if (Between(lines[k], position.X, lines[i])) path = MathF.Min(path, ClearTime(lines[k], position, forwardSpeed));
            float score = path
                + (MathF.Abs(lines[i] - lineX) < 0.3f ? 1.5f : 0f)
                - (i % 2 == (GamePlay_Controller.is_two_way_set ? 1 : 0) ? 0.8f : 0f)
                - MathF.Abs(lines[i] - position.X) * 0.12f;
            if (score > bestScore) { bestScore = score; bestTime = path; chosen = lines[i]; }
        }
        lineX = chosen;
        float here = ClearTime(position.X, position, forwardSpeed);

        controls!.BikeSteer(SteerTowards(lineX, t, position, forwardSpeed));

        // Shut road: come down to a speed at which a touch is harmless and wait for a gap to open.
        bool shut = bestTime < 2.2f && here < 3f;
        bool open = !shut && here > 5f && bestTime > 5f && MathF.Abs(position.X - lineX) < 0.5f && speed > 20f;
        if (open != boosting)
        {
            boosting = open;
            if (boosting) controls.Shift_Start();
            else controls.Shift_Stop();
        }
        bool slowing = shut && speed > SafeSpeed;
        // Releasing the boost releases the throttle too: it is held again here every frame.
        controls.BikeAccelForward(slowing ? 0f : 1f);
        controls.BikeAccelBack(slowing ? -1f : 0f);
    }

    float Nearest(float x)
    {
        float nearest = lines[0];
        for (int i = 1; i < lines.Length; i++)
            if (MathF.Abs(lines[i] - x) < MathF.Abs(nearest - x)) nearest = lines[i];
        return nearest;
    }

    /// <summary>Seconds until the bike would reach the first vehicle across a line (a large number for an open line).</summary>
    float ClearTime(float x, Vector3 position, float forwardSpeed)
    {
        float best = 60f;
        for (int i = 0; i < traffic.Count; i++)
        {
            var vehicle = traffic[i].transform;
            var p = vehicle.position;
            float halfLength = 3f, halfWidth = 1.2f;
            var box = traffic[i].GetComponent<BoxCollider>();
            if (box != null) { halfLength = box.size.Z * 0.5f; halfWidth = box.size.X * 0.5f; }
            if (MathF.Abs(p.X - x) > halfWidth + Clearance) continue;
            float gap = p.Z - halfLength - position.Z - 1.2f;
            if (gap < -halfLength * 2f - 2.4f || gap > lookAhead) continue;
            var drive = traffic[i].GetComponent<Endless_Vehicles>();
            float vehicleSpeed = drive == null ? 10f : drive.speed * vehicle.forward.Z;
            float closing = forwardSpeed - vehicleSpeed;
            float time = gap <= 0f ? 0f : closing <= 0.1f ? 60f : gap / closing;
            if (time < best) best = time;
        }
        return best;
    }

    /// <summary>A line strictly between the bike and the line it heads for, which it has to cross.</summary>
    static bool Between(float line, float from, float to) =>
        MathF.Min(from, to) + 0.5f < line && line < MathF.Max(from, to) - 0.5f;

    /// <summary>Steers to the heading that closes the sideways gap to the line in about a second.</summary>
    static float SteerTowards(float line, Transform t, Vector3 position, float forwardSpeed)
    {
        float heading = Mathx.DeltaAngle(0f, t.eulerAngles.Y);
        float wantedSideways = Mathx.Clamp((line - position.X) * 1.3f, -8f, 8f);
        // Slow, the front wheel turns far for little steering: a small heading is plenty to change lanes.
        float wantedHeading = Mathx.Clamp(MathF.Atan2(wantedSideways, forwardSpeed) * Mathx.Rad2Deg, -10f, 10f);
        return Mathx.Clamp((wantedHeading - heading) * 0.18f, -1f, 1f);
    }

    void Release()
    {
        if (controls == null) return;
        if (boosting) controls.Shift_Stop();
        boosting = false;
        controls.BikeSteer(0f);
        controls.BikeAccelForward(0f);
        controls.BikeAccelBack(0f);
    }

    /// <summary>A results table is pressed on after a while; a continue offer is taken.</summary>
    void PressOnThroughTables()
    {
        var table = GameObject.Find("Scoretable")?.GetComponent<Scoretable>();
        if (table == null) tableSeen = -1f;
        else if (tableSeen < 0f) tableSeen = Time.unscaledTime;
        else if (Time.unscaledTime - tableSeen >= pressAfter)
        {
            tableSeen = -1f;
            table.Play();
        }

        var offer = GameObject.Find("Continue")?.GetComponent<Continue>();
        if (offer == null) offerSeen = -1f;
        else if (offerSeen < 0f) offerSeen = Time.unscaledTime;
        else if (Time.unscaledTime - offerSeen >= 1f)
        {
            offerSeen = -1f;
            offer.Button_Yes();
        }
    }
}
