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
            return b.Build("anything");
        });
        Assert.Equal(0, builds);
        var mesh = cache.Mesh("Cone");
        Assert.Same(mesh, cache.Mesh("Cone"));
        Assert.Equal(1, builds);
        Assert.Equal("Cone", mesh.Name);

        Assert.Same(cache.Grass, cache.Texture("Grass"));
        Assert.Equal("FacadeNight_2", cache.Facade(night: true, 1).Name);
        Assert.Equal("ImpactHeavy_1", cache.Impact(heavy: true, 0).Name);
    }

    [Fact]
    public void Unknown_and_doubled_names_are_errors_that_say_the_name()
    {
        var cache = new ContentCache();
        Assert.Contains("'Nope'", Assert.Throws<KeyNotFoundException>(() => cache.Sound("Nope")).Message);
        Assert.Contains("'Grass'", Assert.Throws<ArgumentException>(() => cache.RegisterTexture("Grass", () => TextureKit.Solid(Color.red))).Message);
    }

    [Fact]
    public void Building_everything_fills_every_asset()
    {
        var cache = new ContentCache();
        var watch = Stopwatch.StartNew();
        cache.BuildAll();
        output.WriteLine($"whole content cache built in {watch.ElapsedMilliseconds} ms");

        foreach (var name in cache.TextureNames)
            Assert.Equal(name, cache.Texture(name).Name);
        Assert.Contains("Music", cache.SoundNames);
        Assert.All(cache.SoundNames, name => Assert.NotEmpty(cache.Sound(name).Samples));
    }
}
