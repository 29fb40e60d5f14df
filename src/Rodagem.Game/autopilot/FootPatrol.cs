using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The autopilot of a mission on foot: it walks the player with the touch sticks towards the living enemy the arrow points
/// at, turns the view onto the enemy's chest, and fires (the shoot button) once it is in range and on target. On
/// the results table it presses continue after a moment, as a player would.
/// </summary>
public sealed class FootPatrol : Behaviour
{
    /// <summary>Fires from this close; walks on until this close.</summary>
    const float FireRange = 45f, StopRange = 14f;

    GameObject? walker;
    MobileControl? sticks;
    Button_Shoot? trigger;
    float tableSeen, sightAge;
    Transform? seen;
    bool clear;

    public override void Update()
    {
        if (walker == null)
        {
            walker = GameObject.Find("PlayerBody");
            sticks = GameObject.Find("MobileControl")?.GetComponent<MobileControl>();
            GameObject.Find("Controls_Switch")?.GetComponent<Content.OnFootControls>()?.Use(Content.OnFootControls.Mode.TouchSticks);
            trigger = GameObject.Find("Button_Shoot")?.GetComponent<Button_Shoot>();
            return;
        }
        if (GameObject.Find("Scoretable_FPS")?.GetComponent<FPS_Scoretable>() is { } table)
        {
            tableSeen += Time.deltaTime;
            if (tableSeen > 3f) table.Next();
            return;
        }
        var target = Arrow.target is { } t && t.gameObject.name == "Enemy_Alive" ? t : GameObject.Find("Enemy_Alive")?.transform;
        if (sticks == null) return;
        sticks.inputVectorLook = Vector3.Zero;
        if (!Controller_01.can_play || target == null)
        {
            sticks.inputVectorAnalogic = Vector3.Zero;
            return;
        }
        var eye = walker.transform.position + new Vector3(0f, 1.62f, 0f);
        var chest = target.position + new Vector3(0f, 1.2f, 0f);
        var to = chest - eye;
        float flat = new Vector2(to.X, to.Z).Length();
        // The line of sight is looked at ten times a second, as a player's glance would.
        sightAge += Time.deltaTime;
        if (sightAge >= 0.1f || target != seen)
        {
            sightAge = 0f;
            seen = target;
            clear = ClearShot(eye, to, target);
        }
        // Walls in the way: follow the street the player stands in towards the enemy's line, until it is in sight.
        var goal = clear ? chest : AlongStreet(walker.transform.position, target.position);
        var way = goal - eye;
        float yaw = MathF.Atan2(way.X, way.Z) * 180f / MathF.PI;
        sticks.xyBase = new Vector2(-MathF.Atan2(to.Y, flat) * 180f / MathF.PI, yaw);
        if (!clear) sticks.xyBase.X = 0f;
        sticks.inputVectorAnalogic = flat > StopRange || !clear ? Vector3.UnitZ : Vector3.Zero;
        if (clear && flat < FireRange && trigger != null && trigger.can_shoot) trigger.Shoot();
    }

    static Vector3 AlongStreet(Vector3 at, Vector3 target)
    {
        float gx = NearestLine(at.X), gz = NearestLine(at.Z);
        var goal = MathF.Abs(at.Z - gz) < MathF.Abs(at.X - gx) ? new Vector3(target.X, at.Y, gz) : new Vector3(gx, at.Y, target.Z);
        return goal + new Vector3(0f, 1.62f, 0f);
    }

    static float NearestLine(float v)
    {
        float best = Content.CityPlan.Lines[0];
        foreach (float line in Content.CityPlan.Lines)
            if (MathF.Abs(line - v) < MathF.Abs(best - v)) best = line;
        return best;
    }

    /// <summary>Nothing solid stands between the eye and the enemy (a building, a parked car).</summary>
    static bool ClearShot(Vector3 eye, Vector3 to, Transform target)
    {
        float d = to.Length();
        if (!Physics.Raycast(eye, to / d, out var hit, d, Weapon.RayLayers, QueryTriggerInteraction.Ignore)) return true;
        return hit.transform.root == target;
    }
}
