/*
 * Gather works through the world's particle systems, skipping those that are empty, on a
 * masked-out layer or out of the pass's view. The rest have their particles appended as quads to
 * the shared vertex stream, and the pass receives one transparent command covering just that run
 * of vertices. A system without a texture is drawn with the dot built once in the constructor.
 */
using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>Turns particle systems into camera-facing quads, one draw per system.</summary>
public sealed class ParticleQuads
{
    /// <summary>A soft round dot: what a system without a texture of its own shows.</summary>
    public readonly Texture SoftDot;

    public ParticleQuads()
    {
        const int size = 64;
        SoftDot = new Texture("SoftDot", size, size) { Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                // Capping r at 1 keeps the corners clear: at r = 1.39 the squared falloff below
                // would climb back to about 0.87.
                float r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                float a = (1f - r * r) * (1f - r * r);
                SoftDot.SetPixel(x, y, new Color(1, 1, 1, a));
            }
    }

    public void Gather(CameraPass pass, RenderWorld world, VertexStream stream, GpuCache gpu, int cullingMask)
    {
        var systems = world.particleSystems;
        var right = Vector3.Transform(Vector3.UnitX, pass.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, pass.Rotation);
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            int n = ps.particleCount;
            // The empty check must come first, as particles[0] seeds the bounds below.
            if (n == 0 || (cullingMask & (1 << ps.gameObject.layer)) == 0) continue;
            var particles = ps.particles;
            var min = particles[0].position;
            var max = min;
            for (int i = 1; i < n; i++)
            {
                min = Vector3.Min(min, particles[i].position);
                max = Vector3.Max(max, particles[i].position);
            }
            var center = (min + max) * 0.5f;
            // The box holds only particle centres, so the larger size is added as margin; a quad's
            // corner lies about 0.71 of its size from its centre.
            float radius = (max - min).Length() * 0.5f + MathF.Max(ps.startSize, ps.endSize);
            if (!pass.View.Sees(center, radius)) continue;

            int first = stream.Count;
            for (int i = 0; i < n; i++)
            {
                ref readonly var p = ref particles[i];
                // Fraction of life spent: age 0.5 of lifetime 2 gives 0.25, which picks both size
                // and colour.
                float f = p.age / p.lifetime;
                float half = ps.SizeAt(f) * 0.5f;
                stream.AddQuad(p.position, right * half, up * half, Vector2.Zero, Vector2.One, GpuVertex.Pack(ps.ColorAt(f)));
            }
            // One distance, from the middle of the box, stands for the whole system; its quads
            // stay in array order.
            pass.AddTransparent(new DrawCommand
            {
                Mesh = stream.Gpu,
                Texture = gpu.Get(ps.texture ?? SoftDot),
                Tint = Color.white,
                Uv = new Vector4(1, 1, 0, 0),
                Fog = SurfaceFog.Distance,
                DoubleSided = true,
                Additive = ps.additive,
                FirstInstance = 0,
                InstanceCount = 1,
                FirstVertex = first,
                VertexCount = stream.Count - first,
            }, Vector3.Distance(center, pass.Position));
        }
    }
}
