using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The autopilot of a mission on foot: it walks the player (the W key) towards the living enemy the arrow points
/// at, turns the view onto the enemy's chest, and fires (the shoot button) once it is in range and on target. On
/// the results table it presses continue after a moment, as a player would.
/// </summary>
public sealed class FootPatrol : Behaviour
{
    /// <summary>Fires from this close; walks on until this close.</summary>
    const float FireRange = 45f, StopRange = 14f;

    GameObject? walker;
    CharacterControl? keys;
    Button_Shoot? trigger;
    float tableSeen;

    public override void Update()
    {
        var input = Runtime.Current.Input;
        if (walker == null)
        {
            walker = GameObject.Find("PlayerBody");
            keys = walker?.GetComponent<CharacterControl>();
            trigger = GameObject.Find("Button_Shoot")?.GetComponent<Button_Shoot>();
            return;
        }
        if (GameObject.Find("Scoretable_FPS")?.GetComponent<FPS_Scoretable>() is { } table)
        {
            input.SetKey(Key.W, false);
            tableSeen += Time.deltaTime;
            if (tableSeen > 3f) table.Next();
            return;
        }
        var target = Arrow.target is { } t && t.gameObject.name == "Enemy_Alive" ? t : GameObject.Find("Enemy_Alive")?.transform;
        if (!Controller_01.can_play || target == null || keys == null)
        {
            input.SetKey(Key.W, false);
            return;
        }
        var eye = walker.transform.position + new Vector3(0f, 1.62f, 0f);
        var chest = target.position + new Vector3(0f, 1.2f, 0f);
        var to = chest - eye;
        float flat = new Vector2(to.X, to.Z).Length();
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        walker.transform.rotation = Quat.Euler(0f, yaw, 0f);
        keys.xRotation = -MathF.Atan2(to.Y, flat) * 180f / MathF.PI;
        input.SetKey(Key.W, flat > StopRange);
        if (flat < FireRange && trigger != null && trigger.can_shoot && ClearShot(eye, to, target)) trigger.Shoot();
    }

    /// <summary>Nothing solid stands between the eye and the enemy (a building, a parked car).</summary>
    static bool ClearShot(Vector3 eye, Vector3 to, Transform target)
    {
        float d = to.Length();
        if (!Physics.Raycast(eye, to / d, out var hit, d, Weapon.RayLayers, QueryTriggerInteraction.Ignore)) return true;
        return hit.transform.root == target;
    }
}
