/*
 * Sways a held weapon by writing its local position and rotation every frame from the animator's
 * current state. Offsets are added to the rest position stored in Awake, so they do not pile up.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Moves a hand weapon by its animator's clip: a slow breath on "Idle", a bob on "Run", a kick back and up on "Shoot".</summary>
public sealed class WeaponSway : Behaviour
{
    Animator? clips;
    Vector3 rest;
    float phase;

    public override void Awake()
    {
        clips = GetComponent<Animator>();
        rest = transform.localPosition;
    }

    public override void Update()
    {
        if (clips == null) return;
        float t = clips.stateTime;
        switch (clips.currentState)
        {
            case "Shoot":
                // Falls from 1 to 0 over the first 0.12 of the state: at 0.06 it is 0.5, giving
                // 0.03 back, 0.005 up and 4 degrees of tilt.
                float kick = MathF.Max(0f, 1f - t / 0.12f);
                transform.localPosition = rest + new Vector3(0f, 0.01f * kick, -0.06f * kick);
                transform.localRotation = Quat.Euler(-8f * kick, 0f, 0f);
                return;
            case "Run":
                phase += Time.deltaTime * 11f;
                // The absolute cosine bobs twice for each full sideways sway.
                transform.localPosition = rest + new Vector3(MathF.Sin(phase) * 0.018f, MathF.Abs(MathF.Cos(phase)) * 0.022f, 0f);
                break;
            default:
                phase += Time.deltaTime * 1.6f;
                transform.localPosition = rest + new Vector3(0f, MathF.Sin(phase) * 0.004f, 0f);
                break;
        }
        transform.localRotation = Quaternion.Identity;
    }
}
