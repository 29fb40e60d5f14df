using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// Camera-facing particles emitted from the object's position along its forward axis within a cone, simulated in
/// world space by the engine (so headless runs behave the same) and drawn by the backend. The simulation steps in
/// <see cref="LateUpdate"/> with scaled time, so particles freeze while the game is paused.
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

    static readonly Vector3 Gravity = new(0, -9.81f, 0);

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

    float emitDebt;
    uint randomState;

    public override void Awake()
    {
        // Its own generator, seeded from the scene's make-up: effects never disturb the game's random numbers.
        var r = gameObject.runtime;
        randomState = (uint)(r.ObjectCount * 7919 + r.Time.frameCount * 104729) | 1u;
    }

    public override void OnEnable() => gameObject.runtime.Service<RenderWorld>().particleSystems.Add(this);
    public override void OnDisable() => gameObject.runtime.Service<RenderWorld>().particleSystems.Remove(this);

    public override void LateUpdate() => Simulate(Time.deltaTime);

    /// <summary>Ages, moves and emits particles over <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var fall = Gravity * (gravityModifier * dt);
        for (int i = 0; i < particleCount;)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                p = particles[--particleCount];
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
            i++;
        }
        if (!enableEmission || rateOverTime <= 0f)
        {
            emitDebt = 0f;
            return;
        }
        emitDebt += rateOverTime * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
    }

    /// <summary>Emits <paramref name="count"/> particles at once (bursts: explosions, sparks), as many as fit.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || maxParticles <= 0) return;
        if (particles.Length != maxParticles)
        {
            Array.Resize(ref particles, maxParticles);
            particleCount = Math.Min(particleCount, maxParticles);
        }
        var origin = transform.position;
        var rotation = transform.rotation;
        float cosCone = MathF.Cos(Math.Clamp(coneAngle, 0f, 180f) * Mathx.Deg2Rad);
        for (int k = 0; k < count && particleCount < maxParticles; k++)
        {
            // Uniform over the spherical cap of the cone.
            float cosT = 1f - NextFloat() * (1f - cosCone);
            float sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
            float phi = NextFloat() * MathF.Tau;
            var local = new Vector3(MathF.Cos(phi) * sinT, MathF.Sin(phi) * sinT, cosT);
            particles[particleCount++] = new Particle
            {
                position = origin,
                velocity = Vector3.Transform(local, rotation) * startSpeed,
                age = 0f,
                lifetime = MathF.Max(startLifetime, 1e-3f),
            };
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        particleCount = 0;
        emitDebt = 0f;
    }

    /// <summary>The colour of a particle at that fraction of its life.</summary>
    public Color ColorAt(float lifeFraction) => startColor * Color.Lerp(Color.white, endColor, lifeFraction);

    /// <summary>The size of a particle at that fraction of its life.</summary>
    public float SizeAt(float lifeFraction) => startSize + (endSize - startSize) * Math.Clamp(lifeFraction, 0f, 1f);

    float NextFloat()
    {
        // xorshift32: small, fast and the same on every machine.
        uint x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
