/*
 * Builds a fixed, heavy load for judging drawing speed. Register files Build under the scene's
 * name, and Build resets the shared render settings, then makes the camera, ground, objects, lamps
 * and fountains. The objects share four meshes made through Shape and six materials, and a fixed
 * seed scatters them, so the load stays comparable from run to run. Once built, TestOrbit turns
 * the camera and the particle systems do the rest.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_Crowd": the speed yardstick. 600 lit objects on a square at dusk, 8 coloured lamps, fog and four fountains
/// of 500 particles each, seen by a camera circling slowly above.
/// </summary>
public static class TestCrowdScene
{
    public const string Name = "Test_Crowd";
    public const int Objects = 600, Lamps = 8, Fountains = 4, ParticlesPerFountain = 500;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        // Comes before the settings below because it resets the shared object and turns fog off;
        // values set earlier would be lost.
        var s = TestSceneParts.FreshSettings();
        s.fog = true;
        s.fogStart = 20f;
        s.fogEnd = 110f;
        s.fogColor = Color.FromHex(0x9A8FA8);
        s.skyTop = Color.FromHex(0x2A2F6E);
        s.skyHorizon = Color.FromHex(0xD48C7E);
        s.ambientLight = new Color(0.35f, 0.33f, 0.42f);
        s.sunColor = Color.FromHex(0xFFC48A);
        s.sunIntensity = 0.55f;

        var cache = ContentCache.Shared;
        var camera = TestSceneParts.Camera(new Vector3(0, 18, -45), Vector3.Zero, 55f);
        camera.gameObject.AddComponent<TestOrbit>();

        Gallery.FloorTiles.Lay("Ground", new Material("Ground") { mainTexture = cache.Grass }, Vector3.Zero, (12, 12), 20f, 3.3f);

        // Each shape is 1 m high and centred at y = 0.5, so its base stays on the ground however
        // it is stretched.
        var shapes = new[]
        {
            Shape(b => b.BevelBox(new Vector3(0, 0.5f, 0), Vector3.One, 0.08f, Color.white), "Crate"),
            Shape(b => b.Cylinder(new Vector3(0, 0.5f, 0), 0.5f, 1f, Color.white, 10), "Drum"),
            Shape(b => b.Sphere(new Vector3(0, 0.5f, 0), 0.5f, Color.white, 10, 7), "Ball"),
            Shape(b => b.Frustum(new Vector3(0, 0.5f, 0), 0.5f, 0.15f, 1f, Color.white, 8), "Cone"),
        };
        var paints = new[] { 0xE8412C, 0xF2B134, 0x3A9AD9, 0x5BBF5A, 0xEDEDED, 0x8E5AC8 };
        var materials = paints.Select(p => new Material("Paint") { color = Color.FromHex((uint)p) }).ToArray();

        // Each object takes five draws, in the order x, z, size, height, turn; adding or moving a
        // draw changes the layout of the objects after it.
        var random = new KitRandom(7);
        // √600 ≈ 24.5 rounds up to 25 columns, so gx runs from 0 to 24 and gz from 0 to 23.
        int side = (int)MathF.Ceiling(MathF.Sqrt(Objects));
        for (int i = 0; i < Objects; i++)
        {
            int gx = i % side, gz = i / side;
            var position = new Vector3((gx - side / 2f) * 3.2f + random.Range(-0.6f, 0.6f), 0, (gz - side / 2f) * 3.2f + random.Range(-0.6f, 0.6f));
            float size = random.Range(0.8f, 1.8f);
            var scale = new Vector3(size, size * random.Range(0.7f, 2.2f), size);
            var rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, MathF.Tau), 0, 0);
            // Dividing by the shape count first lets all 24 shape and paint pairs occur, where i %
            // 6 would give only 12. Object 9 is a Drum (9 % 4 = 1) in paint 2 (9 / 4).
            TestSceneParts.Solid("Thing", shapes[i % shapes.Length], materials[(i / shapes.Length) % materials.Length], position, scale, rotation);
        }

        var lampColors = new[] { 0xFFD27A, 0x7AC8FF, 0xFF7AB0, 0x9CFF7A };
        for (int i = 0; i < Lamps; i++)
        {
            float a = i * MathF.Tau / Lamps;
            var p = new Vector3(MathF.Cos(a) * 26f, 4f, MathF.Sin(a) * 26f);
            TestSceneParts.Lamp("Lamp", LightType.Point, p, Color.FromHex((uint)lampColors[i % lampColors.Length]), 2.4f, 14f);
        }

        for (int i = 0; i < Fountains; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / Fountains;
            var go = new GameObject("Fountain");
            go.transform.position = new Vector3(MathF.Cos(a) * 12f, 0.2f, MathF.Sin(a) * 12f);
            // Points forward straight up; the up hint is Z because Y would be parallel to forward.
            go.transform.rotation = Quat.LookRotation(Vector3.UnitY, Vector3.UnitZ);
            var ps = go.AddComponent<ParticleSystem>();
            ps.maxParticles = ParticlesPerFountain;
            ps.startLifetime = 2f;
            // 500 / 2 s = 250 a second, so births balance deaths just as the count reaches
            // maxParticles.
            ps.rateOverTime = ParticlesPerFountain / ps.startLifetime;
            ps.startSpeed = 9f;
            ps.coneAngle = 12f;
            ps.gravityModifier = 1f;
            ps.startSize = 0.35f;
            ps.endSize = 0.9f;
            ps.startColor = Color.FromHex(0xBFE4FF).WithAlpha(0.8f);
            ps.endColor = new Color(1, 1, 1, 0);
        }
    }

    static Mesh Shape(Action<MeshBuilder> make, string name)
    {
        var b = new MeshBuilder();
        make(b);
        return b.Build(name);
    }
}
