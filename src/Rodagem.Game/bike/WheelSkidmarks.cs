using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On a wheel collider: every physics step while the tyre slides sideways faster than <see cref="startSlipValue"/>
/// it adds a section to the scene's <see cref="Skidmarks"/>, a little ahead along the vehicle's travel, darker the
/// faster it slides; one step without sliding ends the strip. The bike switches it off while its wheel is in the air.
/// </summary>
public sealed class WheelSkidmarks : Behaviour
{
    public const string NoSkidmarksLine = "No skidmarks object found. Skidmarks will not be drawn";

    public GameObject? skidCaller;
    public float startSlipValue = 0.4f;
    public Skidmarks? skidmarks;
    public int lastSkidmark = -1;
    public WheelCollider? wheel_col;

    Rigidbody? vehicle;
    readonly List<Skidmarks> found = new(1);

    public override void Start()
    {
        skidCaller = transform.root.gameObject;
        vehicle = skidCaller.GetComponent<Rigidbody>();
        wheel_col = GetComponent<WheelCollider>();
        GameObject.FindObjectsOfType(found);
        skidmarks = found.Count > 0 ? found[0] : null;
        found.Clear();
        if (skidmarks == null) Log.Info(NoSkidmarksLine);
    }

    public override void FixedUpdate()
    {
        if (wheel_col == null) return;
        // A wheel off the ground slides over nothing (its last hit may still be remembered).
        if (wheel_col.GetGroundHit(out var hit)) Slide(hit.point, hit.normal, hit.sidewaysSlip, Time.deltaTime);
        else lastSkidmark = -1;
    }

    /// <summary>One step of the tyre at <paramref name="contact"/> sliding sideways at <paramref name="sidewaysSlip"/> m/s.</summary>
    internal void Slide(Vector3 contact, Vector3 normal, float sidewaysSlip, float dt)
    {
        float s = MathF.Abs(sidewaysSlip);
        if (s > startSlipValue && skidmarks != null)
        {
            var velocity = vehicle != null ? vehicle.velocity : Vector3.Zero;
            lastSkidmark = skidmarks.AddSkidMark(contact + velocity * 2f * dt, normal, s * 0.5f, lastSkidmark);
        }
        else lastSkidmark = -1;
    }
}
