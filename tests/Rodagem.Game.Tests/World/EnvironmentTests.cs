/*
 * Sets up one piece of scenery at a time, lets frames or seconds pass, and compares positions,
 * colours, sizes or counts with worked-out values. The sea tests share SeaScene, which registers
 * and loads a scene whose factory counts its own builds, so a restart shows up as a second build.
 * The other tests place their objects directly and need at least one frame before the components
 * have done their work. Random choices are repeated many times so that the whole set or range is
 * exercised.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.World;

/// <summary>The sea, rain, sun, random looks and sizes, the tank colours, orbits and the layer rule.</summary>
public sealed class EnvironmentTests : GameFixture
{
    /// <summary>
    /// Raised by the scene and splash factories. xUnit makes a new instance of the class for each
    /// test case, so both start at zero.
    /// </summary>
    int builds, splashes;

    /// <summary>A scene of the sea at height 2 and the player <paramref name="below"/> under its surface.</summary>
    void SeaScene(float below)
    {
        Engine.Scenes.Register("Bay", () =>
        {
            builds++;
            var sea = new GameObject("Sea");
            sea.transform.position = new Vector3(0, 2f, 0);
            sea.AddComponent<MeshRenderer>().material = new Material("Water");
            sea.AddComponent<Sea>().effect_underwater = new Prefab("Splash", () => { splashes++; return new GameObject("Splash"); });
            // The height is relative to the sea at 2: below 0.9 puts the player at 1.1, and below
            // 1.1 puts it at 0.9.
            new GameObject("Player").transform.position = new Vector3(0, 2f - below, 0);
        });
        Engine.LoadSceneNow("Bay");
    }

    [Fact]
    public void A_player_0_9_below_the_sea_is_left_alone()
    {
        SeaScene(0.9f);
        // Three seconds is well past the one-second restart delay, so a late restart would be
        // caught too.
        Seconds(3);
        Assert.Equal(1, builds);
        Assert.Equal(0, splashes);
        Assert.False(GameObject.Find("Sea")!.GetComponent<Sea>()!.underwater);
    }

    [Fact]
    public void A_player_1_1_below_the_sea_splashes_once_and_the_scene_starts_again_a_second_later()
    {
        SeaScene(1.1f);
        Seconds(0.5);
        Assert.Equal(1, splashes);
        Assert.Equal(1, builds);
        // Brings the total to 1.1 s, just past the restart. The rebuilt scene puts the player
        // under water again, which is why splashes are counted before this point.
        Seconds(0.6);
        Assert.Equal(2, builds);
    }

    [Fact]
    public void The_sea_scrolls_its_water_pattern()
    {
        // At depth 0 the player does not set off a restart, so the material fetched next still
        // belongs to the live scene after the second has passed.
        SeaScene(0f);
        var water = GameObject.Find("Sea")!.GetComponent<MeshRenderer>()!.material!;
        Seconds(1);
        Assert.Equal(1f + 0.2f, water.mainTextureOffset.X, 0.02f);
        Assert.Equal(0f, water.mainTextureOffset.Y);
    }

    /// <summary>
    /// A texture_qty of 4 yields only numbers 1 to 3, so the last texture stays out of reach; the
    /// test pins this down, and changing the draw to include it would fail here.
    /// </summary>
    [Fact]
    public void With_four_textures_only_the_first_three_ever_show()
    {
        var textures = Enumerable.Range(1, 4).Select(i => new Texture("T" + i, 1, 1)).ToArray();
        var shown = new HashSet<Texture?>();
        for (int i = 0; i < 150; i++)
        {
            var go = new GameObject("Prop");
            var shared = new Material("Shared");
            go.AddComponent<MeshRenderer>().material = shared;
            var pick = go.AddComponent<Random_Texture>();
            pick.texture_qty = 4;
            (pick.texture_01, pick.texture_02, pick.texture_03, pick.texture_04) = (textures[0], textures[1], textures[2], textures[3]);
            Frames(1);
            shown.Add(go.GetComponent<MeshRenderer>()!.material!.mainTexture);
            // The picked texture must land on the renderer's own material; written to the shared
            // one, it would change the look of other objects using it.
            Assert.Null(shared.mainTexture);
            GameObject.Destroy(go);
        }
        Assert.Equal(new HashSet<Texture?> { textures[0], textures[1], textures[2] }, shown);
        var single = new GameObject("Single");
        single.AddComponent<MeshRenderer>().material = new Material();
        var one = single.AddComponent<Random_Texture>();
        // texture_qty keeps its default here, and the pick must then be number 1.
        one.texture_01 = textures[0];
        Frames(1);
        Assert.Equal(1, one.texture_numer);
    }

    /// <summary>
    /// Stored 0 stands for no saved choice, since the test then writes no preference, and it gives
    /// the same colour as 1. Channels are divided by 255 but alpha is not: 6 becomes (0, 9/255,
    /// 130/255, 1). 13 ends with all four channels at zero.
    /// </summary>
    [Theory]
    [InlineData(0, 72, 103, 0, 1f)]
    [InlineData(1, 72, 103, 0, 1f)]
    [InlineData(6, 0, 9, 130, 1f)]
    [InlineData(12, 63, 70, 4, 1f)]
    [InlineData(13, 0, 0, 0, 0f)]
    public void The_tank_takes_its_colour_from_the_table(int stored, int r, int g, int b, float alpha)
    {
        if (stored != 0) Prefs.SetInt(StoreKeys.tank_selected, stored);
        var tank = new GameObject("Tank");
        var material = new Material("Tank");
        tank.AddComponent<MeshRenderer>().material = material;
        tank.AddComponent<ColorUpdate>().d = 255f;
        Frames(1);
        // Checked on the very material handed to the renderer, so the colour has to be set on that
        // object and not on a copy.
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, alpha), material.color);
    }

    [Fact]
    public void Random_sizes_sun_orbits_and_look_at_follow_their_rules()
    {
        for (int i = 0; i < 40; i++)
        {
            var prop = new GameObject("Prop").AddComponent<RandomSize>();
            Frames(1);
            Assert.InRange(prop.size, 0.016f, 0.03f);
            // One number scales all three axes, so a prop keeps its proportions.
            Assert.Equal(new Vector3(prop.size), prop.transform.localScale);
        }

        var player = new GameObject("Player");
        player.transform.position = new Vector3(5, 0, 300);
        var sun = new GameObject("Sun");
        sun.transform.position = new Vector3(-50, 200, 0);
        sun.AddComponent<SunLight>();

        var ride = new GameObject("Horse").AddComponent<Rotacion>();
        ride.targetPosition = new Vector3(10, 1, 0);
        ride.velocidad = 3f;
        var beam = new GameObject("Beam").AddComponent<LookAt>();
        beam.target = player;
        Frames(30);
        // The sun keeps its own x and y and takes only its z from the player: 300 + 80 = 380.
        Assert.Equal(new Vector3(-50, 200, 380), sun.transform.position);
        // 30 frames of 3° about the world's vertical: 90°, from +x round to −z (clockwise seen from above).
        Assert.Equal(0f, ride.transform.position.X, 0.01f);
        Assert.Equal(-10f, ride.transform.position.Z, 0.01f);
        Assert.Equal(1f, ride.transform.position.Y, 0.001f);
        // The ride's own heading turns by 30° while its orbit covers 90°. DeltaAngle folds the
        // angle into half a turn either way, so a reading such as 390° would count as 30°.
        Assert.Equal(30f, Mathx.DeltaAngle(0f, ride.transform.eulerAngles.Y), 0.5f);
        // The beam stands at the origin, so the player's normalised position is the direction to
        // it; a dot product above 0.999 allows about 2.5° of error.
        Assert.True(Vector3.Dot(beam.transform.forward, Vector3.Normalize(player.transform.position)) > 0.999f);
    }

    [Fact]
    public void Rain_falls_at_most_one_drop_a_frame_across_its_range_and_the_layer_rule_holds()
    {
        var rain = new GameObject("Rain");
        rain.transform.position = new Vector3(100, 20, 50);
        var effect = rain.AddComponent<Rain_Effect>();
        effect.range = 10f;
        effect.rain_drop = new Prefab("Drop", () => new GameObject("Drop") { tag = "drop" });
        Frames(60);
        var drops = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("drop", drops);
        // Sixty frames must give exactly sixty drops. The drops carry only a tag and nothing that
        // moves them, so they still hang where they were made: x within 100 ± 10, y and z equal to
        // the rain's.
        Assert.Equal(60, drops.Count);
        Assert.All(drops, d =>
        {
            Assert.InRange(d.transform.position.X, 90f, 110f);
            Assert.Equal(20f, d.transform.position.Y, 0.001f);
            Assert.Equal(50f, d.transform.position.Z, 0.001f);
        });

        // The rule is held statically by Physics, so it is first shown to be off; otherwise the
        // check after the frame would not prove that the component switched it on.
        Assert.False(Physics.GetIgnoreLayerCollision(IgnoreCollision.TrafficLayer, IgnoreCollision.SceneryLayer));
        new GameObject("Layers").AddComponent<IgnoreCollision>();
        Frames(1);
        Assert.True(Physics.GetIgnoreLayerCollision(IgnoreCollision.TrafficLayer, IgnoreCollision.SceneryLayer));
    }
}
