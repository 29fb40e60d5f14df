using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// Camera-facing particles emitted from the object's position along its forward axis within a cone, simulated in
/// world space by the engine (so headless runs behave the same) and drawn by the backend.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public bool enableEmission = true;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 20f;
    public Color startColor = Color.white;
    /// <summary>Colour multiplier reached at the end of a particle's life (alpha fades to it).</summary>
    public Color endColor = new(1, 1, 1, 0);
    public float startLifetime = 1f;
    public float startSize = 0.5f;
    public float endSize = 1f;
    public float startSpeed = 2f;
    /// <summary>Multiplies world gravity (negative rises, like smoke).</summary>
    public float gravityModifier;
    /// <summary>Half-angle of the emission cone in degrees.</summary>
    public float coneAngle = 15f;
    public int maxParticles = 500;
    public Texture? texture;
    /// <summary>Added light instead of blended (sparks, exhaust flames).</summary>
    public bool additive;

    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float age;
        public float lifetime;
    }

    /// <summary>Live particles are the first <see cref="particleCount"/> entries.</summary>
    public Particle[] particles = Array.Empty<Particle>();
    public int particleCount;

    public override void OnEnable() => gameObject.runtime.Service<RenderWorld>().particleSystems.Add(this);
    public override void OnDisable() => gameObject.runtime.Service<RenderWorld>().particleSystems.Remove(this);
}
