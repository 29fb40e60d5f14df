using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A traffic vehicle's engine note: its pitch follows the vehicle's speed. A kinematic body is moved by its driver,
/// so its speed is what it travelled over the frame.
/// </summary>
public sealed class EngineSound_Cars : Behaviour
{
    public AudioSource? engineSound;
    public Rigidbody? engineRigidbody;
    public float multiplier = 20f;

    Vector3 last;

    public override void Start()
    {
        engineSound ??= GetComponent<AudioSource>();
        engineRigidbody ??= GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        last = transform.position;
    }

    public override void Update()
    {
        var position = transform.position;
        float dt = Time.deltaTime;
        float speed = engineRigidbody != null && !engineRigidbody.isKinematic
            ? engineRigidbody.velocity.Length()
            : dt > 0f ? Vector3.Distance(position, last) / dt : 0f;
        last = position;
        if (engineSound != null && dt > 0f) engineSound.pitch = speed / multiplier;
    }
}
