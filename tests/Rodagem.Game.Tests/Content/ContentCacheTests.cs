/*
 * Tests the cache that builds textures, meshes and sounds by name. Most tests make their own
 * ContentCache, register small mesh factories where needed and request them back, which is the
 * moment a factory runs. They check the single build, the naming, the automatic LowDetail twin and
 * the errors, and the last test builds the whole content.
 */
using System.Diagnostics;
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;
using Xunit.Abstractions;

namespace Rodagem.Game.Tests.Content;

public class ContentCacheTests(ITestOutputHelper output)
{
    [Fact]
    public void Assets_are_built_once_on_first_request_and_carry_their_names()
    {
        var cache = new ContentCache();
        int builds = 0;
        cache.RegisterMesh("Cone", () =>
        {
            builds++;
            var b = new MeshBuilder();
            b.Cone(Vector3.Zero, 1, 1, Color.white);
            // The factory's own name is thrown away: the mesh must come back named after its key,
            // "Cone".
            return b.Build("anything");
        });
        Assert.Equal(0, builds);
        var mesh = cache.Mesh("Cone");
        Assert.Same(mesh, cache.Mesh("Cone"));
        Assert.Equal(1, builds);
        Assert.Equal("Cone", mesh.Name);

        Assert.Same(cache.Grass, cache.Texture("Grass"));
        // The index counts from zero and the name from one, so facade 1 is called FacadeNight_2.
        Assert.Equal("FacadeNight_2", cache.Facade(night: true, 1).Name);
        Assert.Equal("ImpactHeavy_1", cache.Impact(heavy: true, 0).Name);
    }

    [Fact]
    public void A_detailed_model_gets_a_lower_detail_twin_in_the_same_place_and_a_small_one_does_not()
    {
        var cache = new ContentCache();
        // The wheel's torus and sphere have segments that can be reduced. The crate is a lone
        // bevelled box and must get no twin.
        cache.RegisterMesh("Wheel", () =>
        {
            var b = new MeshBuilder();
            b.Torus(Vector3.Zero, 0.3f, 0.06f, Color.black, 20, 8, rotation: MeshBuilder.AlongX);
            b.BevelBox(Vector3.Zero, new Vector3(0.1f, 0.5f, 0.5f), 0.02f, Color.grey);
            b.Sphere(new Vector3(0, 0.4f, 0), 0.05f, Color.red);
            return b.Build("anything");
        });
        cache.RegisterMesh("Crate", () =>
        {
            var b = new MeshBuilder();
            b.BevelBox(Vector3.Zero, Vector3.One, 0.1f, Color.white);
            return b.Build("anything");
        });

        var wheel = cache.Mesh("Wheel");
        var twin = Assert.IsType<Mesh>(wheel.LowDetail);
        Assert.Equal("Wheel_LowDetail", twin.Name);
        // The twin must have at least one triangle and at most 70 % of the indices, so 1000 would
        // allow 700.
        Assert.InRange(twin.IndexCount, 3, (int)(wheel.IndexCount * 0.7f));
        // Fewer segments stay inside the full model, and its widest parts keep their reach.
        Assert.All(new[] { 0, 1, 2 }, axis =>
        {
            // The twin may reach 0.02 less than the full model but practically no further. Along Z
            // the torus reaches about 0.3 + 0.06 = 0.36, so the twin has to reach about 0.34.
            Assert.InRange(twin.BoundsMin[axis], wheel.BoundsMin[axis] - 1e-4f, wheel.BoundsMin[axis] + 0.02f);
            Assert.InRange(twin.BoundsMax[axis], wheel.BoundsMax[axis] - 0.02f, wheel.BoundsMax[axis] + 1e-4f);
        });
        Assert.Null(cache.Mesh("Crate").LowDetail);
        // A twin has no twin of its own, so the chain ends after one step.
        Assert.Null(twin.LowDetail);
    }

    [Fact]
    public void Unknown_and_doubled_names_are_errors_that_say_the_name()
    {
        var cache = new ContentCache();
        Assert.Contains("'Nope'", Assert.Throws<KeyNotFoundException>(() => cache.Sound("Nope")).Message);
        // A new cache already holds "Grass", so this first registration by the test counts as a
        // duplicate.
        Assert.Contains("'Grass'", Assert.Throws<ArgumentException>(() => cache.RegisterTexture("Grass", () => TextureKit.Solid(Color.red))).Message);
    }

    [Fact]
    public void Building_everything_fills_every_asset()
    {
        var cache = new ContentCache();
        var watch = Stopwatch.StartNew();
        cache.BuildAll();
        // The time is only reported. No limit is asserted, so a slow machine cannot fail the test.
        output.WriteLine($"whole content cache built in {watch.ElapsedMilliseconds} ms");

        foreach (var name in cache.TextureNames)
            Assert.Equal(name, cache.Texture(name).Name);
        // Also proves that the list is not empty, since Assert.All would pass on an empty one.
        Assert.Contains("Music", cache.SoundNames);
        Assert.All(cache.SoundNames, name => Assert.NotEmpty(cache.Sound(name).Samples));
    }
}
