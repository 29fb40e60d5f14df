/*
 * Checks the music volume as scenes change and the one-slot sound request in Sound_Player. Music
 * fades towards silence in a ride and back to full in a menu, and the volume carries on across
 * scene loads.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

public sealed class MusicAndSoundTests : CoreFixture
{
    [Fact]
    public void Play_fades_the_music_out_in_two_seconds_and_a_menu_brings_it_back()
    {
        BootToMainMenu();
        Assert.Equal(1f, MusicVolume);
        Assert.True(GameObject.Find("Music_Player")!.GetComponent<AudioSource>()!.isPlaying);
        Engine.LoadSceneNow(FreeRide);
        Seconds(1);
        // A steady two-second fade passes 0.5 after one second; the extra 0.05 seconds below
        // carries it past its end.
        Assert.InRange(MusicVolume, 0.45f, 0.55f);
        Seconds(1.05);
        Assert.Equal(0f, MusicVolume);
        Engine.LoadSceneNow("Mode");
        Seconds(1);
        Assert.InRange(MusicVolume, 0.45f, 0.55f);
        Seconds(1.05);
        Assert.Equal(1f, MusicVolume);
    }

    [Fact]
    public void Music_switched_on_during_play_starts_at_the_faded_volume()
    {
        BootToMainMenu();
        Press("Button_Music");
        // In this setting 0 means music on and 1 means off.
        Assert.Equal(1, Controller_01.music);
        var source = GameObject.Find("Music_Player")!.GetComponent<AudioSource>()!;
        Assert.False(source.isPlaying);
        Engine.LoadSceneNow(FreeRide);
        Seconds(3);
        GameObject.Find("Music_Player")!.SendMessage("Music_On");
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.volume);
        Assert.Equal(0, Controller_01.music);
    }

    [Fact]
    public void Two_requests_in_one_frame_play_one_sound_the_later_one()
    {
        BootToMainMenu();
        Frames(1);
        Sound_Player.audio = Sound_Player.Click;
        Sound_Player.audio = Sound_Player.Tune;
        Frames(1);
        Assert.Equal(0, Sound_Player.audio);
        // Tune was consumed and the field reset to 0, but 9 is still there a frame later.
        Sound_Player.audio = 9;
        Frames(1);
        Assert.Equal(9, Sound_Player.audio);
    }
}
