using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Shows the rival rider's animation state: sitting up on the grid, leaning in at the start, tucked behind the
/// screen while riding (the riding clips and the "drive-loop" it settles into), deeper while accelerating, with a
/// small bob from the road.
/// </summary>
public sealed class RiderPose : Behaviour
{
    Animator? animator;
    float lean, phase;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        phase = Rng.Range(0f, 6f);
    }

    public override void Update()
    {
        // A rider let go of as a ragdoll is left to the physics.
        if (animator == null || !animator.enabled) return;
        float wanted = animator.currentState switch
        {
            "Start" => 10f,
            "Run" or "Rider_Run" or "drive-loop" => animator.GetBool("accelerate") ? 22f : 16f,
            _ => 0f,
        };
        float dt = Time.deltaTime;
        lean = Mathx.Lerp(lean, wanted, 4f * dt);
        phase += dt * 9f;
        float bob = wanted > 0f ? MathF.Sin(phase) * 0.012f : 0f;
        transform.localRotation = Quat.Euler(lean, 0f, 0f);
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, RestHeight + bob, p.Z);
    }

    /// <summary>The seat's height above the bike's origin.</summary>
    public const float RestHeight = 0.86f;
}
