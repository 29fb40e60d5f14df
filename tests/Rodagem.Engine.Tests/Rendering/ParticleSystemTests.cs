/*
 * Runs ParticleSystem through engine frames or direct calls and checks how many particles live,
 * how they start and move, how they look over a life, and that stepping them allocates nothing.
 * Emitter builds each system with a long life and no gravity, and a test changes only what it is
 * about. Counts follow from rate, lifetime and cap at 60 frames a second.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Rendering;

/// <summary>The engine's particle simulation, which runs the same with or without a window.</summary>
public class ParticleSystemTests : EngineFixture
{
    ParticleSystem Emitter(Action<ParticleSystem>? setUp = null)
    {
        var go = new GameObject("Emitter");
        var ps = go.AddComponent<ParticleSystem>();
        ps.startLifetime = 10f;
        ps.gravityModifier = 0f;
        // Runs after the defaults, so a test's own settings win, and before any frame has emitted
        // a particle.
        setUp?.Invoke(ps);
        return ps;
    }

    [Theory]
    // rate, lifetime, max particles, seconds → live particles expected
    [InlineData(30f, 10f, 500, 2.0, 60)]
    [InlineData(30f, 0.5f, 500, 3.0, 15)]
    [InlineData(200f, 10f, 50, 2.0, 50)]
    public void Emission_rate_lifetime_and_the_cap_decide_how_many_live(float rate, float lifetime, int max, double seconds, int expected)
    {
        var ps = Emitter(p => { p.rateOverTime = rate; p.startLifetime = lifetime; p.maxParticles = max; });
        Frames((int)System.Math.Round(seconds * 60));
        // The count settles at rate × the shorter of elapsed time and lifetime, up to the cap: 30
        // × 2 = 60, 30 × 0.5 = 15, and 200 × 2 = 400 cut to 50. One either way allows for births
        // and deaths at a frame's edge.
        Assert.InRange(ps.particleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Switching_emission_off_lets_the_live_particles_die_out()
    {
        var ps = Emitter(p => { p.rateOverTime = 50f; p.startLifetime = 1f; });
        Frames(60);
        Assert.True(ps.particleCount > 40);
        ps.enableEmission = false;
        Frames(30);
        // Half a second on, about half of the roughly 50 particles have outlived their second.
        // After 40 more frames the youngest is about 1.17 s old, so none may be left.
        Assert.InRange(ps.particleCount, 1, 30);
        Frames(40);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Particles_leave_within_the_cone_around_forward_at_the_start_speed_and_fall_with_gravity()
    {
        // The zero rate leaves Emit as the only source, so the count is exactly 200.
        var ps = Emitter(p => { p.rateOverTime = 0f; p.startSpeed = 5f; p.coneAngle = 20f; p.gravityModifier = 1f; });
        ps.transform.position = new Vector3(1, 2, 3);
        ps.transform.rotation = Quat.LookRotation(Vector3.UnitX, Vector3.UnitY);
        ps.Emit(200);
        Assert.Equal(200, ps.particleCount);
        float cosCone = MathF.Cos(20f * MathF.PI / 180f);
        for (int i = 0; i < ps.particleCount; i++)
        {
            var p = ps.particles[i];
            Assert.Equal(new Vector3(1, 2, 3), p.position);
            Assert.Equal(5f, p.velocity.Length(), 3);
            // A dot product of at least cos 20° ≈ 0.94 with the emitter's forward, turned here to
            // +x, puts the direction inside the cone.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitX) >= cosCone - 1e-4f);
        }
        float vy = ps.particles[0].velocity.Y;
        ps.Simulate(0.5f);
        // Half a second of gravity takes off 4.905 m/s. With a life of 10 s no particle dies, so
        // index 0 is still the same one.
        Assert.Equal(vy - 9.81f * 0.5f, ps.particles[0].velocity.Y, 3);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_particles()
    {
        var ps = Emitter(p => { p.rateOverTime = 30f; p.startSpeed = 3f; });
        Frames(30);
        int count = ps.particleCount;
        var first = ps.particles[0];
        // Frames go on running but no time passes in them, so nothing may be born, move or age.
        Engine.Time.timeScale = 0f;
        Frames(30);
        Assert.Equal(count, ps.particleCount);
        Assert.Equal(first.position, ps.particles[0].position);
        Assert.Equal(first.age, ps.particles[0].age);
    }

    [Fact]
    public void Colour_and_size_move_from_start_to_end_over_a_life()
    {
        var ps = Emitter(p =>
        {
            p.startColor = new Color(1, 0.5f, 0.2f, 1);
            p.endColor = new Color(0.5f, 1, 1, 0);
            p.startSize = 0.2f;
            p.endSize = 1.2f;
        });
        Assert.Equal(new Color(1, 0.5f, 0.2f, 1), ps.ColorAt(0));
        // The end colour multiplies the start colour and doesn't replace it: green ends at 0.5 × 1
        // = 0.5. Halfway, the factor for red is 0.75.
        Assert.Equal(new Color(0.5f, 0.5f, 0.2f, 0), ps.ColorAt(1));
        Assert.Equal(0.75f, ps.ColorAt(0.5f).r, 4);
        Assert.Equal(0.2f, ps.SizeAt(0), 4);
        // Size runs straight from start to end: 0.2 + (1.2 − 0.2) × 0.5 = 0.7.
        Assert.Equal(0.7f, ps.SizeAt(0.5f), 4);
        Assert.Equal(1.2f, ps.SizeAt(1), 4);
    }

    [Fact]
    public void Two_thousand_particles_step_without_allocating()
    {
        for (int i = 0; i < 4; i++)
            Emitter(p => { p.maxParticles = 500; p.startLifetime = 1f; p.rateOverTime = 500f; p.gravityModifier = 1f; });
        // After 1.5 s each of the four systems has reached its 500 and particles are dying and
        // being replaced, so the measured second covers both. One-off allocations also fall before
        // the count.
        Frames(90);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
