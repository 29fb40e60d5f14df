using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A loose thing in the street ("props") that jumps and spins when the weapon's ray hits it.</summary>
public sealed class Props : Behaviour
{
    Rigidbody? body;

    public override void Start()
    {
        name = "props";
        body = GetComponent<Rigidbody>();
    }

    public void Hit()
    {
        if (body == null) return;
        body.AddForce(transform.up * Rng.Range(200, 400));
        bool left = Rng.Range(1, 11) > 5;
        float side = left ? -200f : 200f, spin = left ? -400f : 400f;
        body.AddForce(transform.right * side);
        body.AddTorque(new System.Numerics.Vector3(spin, spin, spin));
    }
}
