/*
 * Checks two separate parts of the police bike: the PoliceLights cycle with its sound, and the
 * Siren that a button switches on and off. The constructor builds the bike in a scene of its own,
 * fetches both components and runs one frame before a test reads them. Tests then change a
 * component and step frames, since the effect is read after the next update.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Shop;

/// <summary>The police bike's flashing lights and siren.</summary>
public sealed class PoliceBikeTests : GameFixture
{
    readonly PoliceLights lights;
    readonly Siren siren;

    public PoliceBikeTests()
    {
        Engine.Scenes.Register("Police", () => PoliceBikeModel.Build(new GameObject("Stand").transform, 0, 1));
        Engine.LoadSceneNow("Police");
        var bike = GameObject.Find("PoliceBike")!;
        lights = bike.GetComponent<PoliceLights>()!;
        siren = bike.GetComponentInChildren<Siren>()!;
        Frames(1);
    }

    /// <summary>
    /// A group counts as on or off only when its lamps all agree, so a half-lit group is neither.
    /// </summary>
    static bool On(Light[] lamps) => lamps.All(l => l.gameObject.activeSelf);
    static bool Off(Light[] lamps) => lamps.All(l => !l.gameObject.activeSelf);

    [Fact]
    public void The_cycle_is_twelve_steps_red_twice_blue_twice_and_dark_from_step_9_to_12()
    {
        // With time at 60 the cycle moves one step per frame, so 24 frames show two full rounds.
        lights.time = 60f;
        lights.activeLight = true;
        var seen = new List<(int step, bool red, bool blue)>();
        for (int i = 0; i < 24; i++)
        {
            Frames(1);
            seen.Add((lights.lightNum, On(lights.RedLights), On(lights.BlueLights)));
            Assert.True(On(lights.RedLights) || Off(lights.RedLights));
        }
        // The first frame already shows step 2: i = 0 gives 1 % 12 + 1 = 2, i = 10 gives 12, and i
        // = 11 wraps to 1.
        Assert.Equal(Enumerable.Range(0, 24).Select(i => (i + 1) % 12 + 1), seen.Select(s => s.step));
        foreach (var (step, red, blue) in seen)
        {
            Assert.Equal(step is 1 or 3, red);
            Assert.Equal(step is 5 or 7, blue);
        }
        Assert.False(lights.policeAudioSource!.mute);

        lights.activeLight = false;
        Frames(1);
        Assert.True(Off(lights.RedLights) && Off(lights.BlueLights));
        Assert.True(lights.policeAudioSource.mute);
    }

    [Fact]
    public void The_siren_button_lights_the_beacons_and_sounds_the_siren_a_second_press_stops_them()
    {
        Assert.False(siren.siren_red!.enabled);
        Assert.Equal(0f, siren.audio!.volume);
        siren.Button_Siren();
        Frames(1);
        Assert.True(siren.siren_red.enabled && siren.siren_blue!.enabled);
        Assert.Equal(Siren.Volume, siren.audio.volume);
        siren.Button_Siren();
        Frames(1);
        Assert.False(siren.siren_blue.enabled);
        Assert.Equal(0f, siren.audio.volume);
    }
}
