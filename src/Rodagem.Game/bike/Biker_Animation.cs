using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A rival rider's clip animation: 5 s in it settles into the riding loop "drive-loop". A rider whose root object
/// is named exactly "Challenger" (a downed rival's wreck, cut loose from the rest of it) goes limp: the animation
/// stops and <see cref="biped"/> is let go of, falling as a ragdoll.
/// </summary>
public sealed class Biker_Animation : Behaviour
{
    public const string HandOverName = "Challenger";

    public bool crashed;
    /// <summary>The rider's ragdoll: its rigid bodies and colliders are switched off until the hand-over.</summary>
    public GameObject? biped;

    static readonly WaitForSeconds Settle = new(5f);
    Animator? animator;
    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> colliders = new();

    public override void Start()
    {
        crashed = false;
        animator = GetComponent<Animator>();
        StartCoroutine(DriveLoop());
    }

    IEnumerator DriveLoop()
    {
        yield return Settle;
        animator?.CrossFade("drive-loop", 0.3f);
    }

    public override void Update()
    {
        if (crashed || transform.root.name != HandOverName) return;
        crashed = true;
        if (animator != null) animator.enabled = false;
        if (biped == null) return;
        biped.transform.SetParent(null, worldPositionStays: true);
        biped.GetComponentsInChildren(bodies, includeInactive: true);
        biped.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var body in bodies)
        {
            body.enabled = true;
            body.isKinematic = false;
        }
        foreach (var collider in colliders) collider.enabled = true;
        bodies.Clear();
        colliders.Clear();
    }
}
