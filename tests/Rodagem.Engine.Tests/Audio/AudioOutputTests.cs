using Rodagem.Engine;
using Rodagem.Engine.Raylib;

namespace Rodagem.Engine.Tests.Audio;

/// <summary>The desktop backend's sound output, opened for real: on a machine without sound (CI) it takes the silent path.</summary>
public class AudioOutputTests : EngineFixture
{
    [Fact]
    public void Without_a_sound_device_it_says_so_once_and_the_game_plays_on_silently()
    {
        var lines = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (_, m) => lines.Add(m);
        var output = new AudioOutput();
        var mixer = AudioMixer.Of(Engine);
        try
        {
            output.Open(Engine, muted: true);
            Assert.True(mixer.muted); // --mute
            var source = new GameObject("horn").AddComponent<AudioSource>();
            source.PlayOneShot(new AudioClip("beep", new float[4410]));
            for (int i = 0; i < 30; i++)
            {
                Engine.Step(1 / 60f);
                output.Pump(Engine);
            }
            if (output.Playing)
            {
                Assert.True(mixer.DeviceDriven); // this machine has sound: the device pulls the mix
                return;
            }
            Assert.Equal([AudioOutput.NoDeviceMessage], lines);
            Assert.False(mixer.DeviceDriven);
            Assert.False(source.isPlaying); // a tenth of a second long, half a second ago: the frames moved it on
        }
        finally
        {
            output.Close();
            Log.Sink = sink;
        }
        Assert.False(mixer.DeviceDriven);
    }
}
