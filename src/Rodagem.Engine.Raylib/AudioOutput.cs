using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Streams the engine's mix to the sound device: a Raylib audio stream of 32-bit float stereo, refilled from the
/// <see cref="AudioMixer"/> whenever the device has played one of its buffers. Without a sound device the game
/// runs silently (the mixer keeps its voices moving with the frame clock) and the log says so once.
/// </summary>
public sealed unsafe class AudioOutput
{
    public const int SampleRate = 48000;
    /// <summary>Frames per buffer; the stream keeps two, so about 85 ms are queued at most.</summary>
    public const int BufferFrames = 2048;
    public const string NoDeviceMessage = "no sound device: playing silently";

    readonly float[] buffer = new float[BufferFrames * 2];
    AudioStream stream;
    AudioMixer? mixer;
    bool deviceOpen;

    /// <summary>Whether sound reaches a device.</summary>
    public bool Playing => deviceOpen;

    public void Open(Runtime runtime, bool muted)
    {
        mixer = AudioMixer.Of(runtime);
        mixer.muted = muted;
        if (deviceOpen) return;
        // Looking for the device quietly: Raylib's warning and ALSA's errors would only repeat the one line below.
        // (The host keeps Raylib at warnings once the window is open.)
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AudioAlsaQuiet.While(Raylib_cs.Raylib.InitAudioDevice);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            Log.Info(NoDeviceMessage);
            return;
        }
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            Log.Info(NoDeviceMessage);
            return;
        }
        deviceOpen = true;
        mixer.DeviceDriven = true;
        // Start with both buffers full, so that the device never waits for the first frame.
        Fill();
        Fill();
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    /// <summary>Refills every buffer the device has finished with; call once a frame.</summary>
    public void Pump(Runtime runtime)
    {
        if (!deviceOpen) return;
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(stream)) Fill();
    }

    void Fill()
    {
        mixer!.Mix(buffer, BufferFrames, SampleRate);
        fixed (float* data = buffer) Raylib_cs.Raylib.UpdateAudioStream(stream, data, BufferFrames);
    }

    public void Close()
    {
        if (!deviceOpen) return;
        deviceOpen = false;
        if (mixer != null) mixer.DeviceDriven = false;
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        Raylib_cs.Raylib.CloseAudioDevice();
    }
}
