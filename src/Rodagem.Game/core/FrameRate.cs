using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The frame-rate display: the mean of one sample per refresh, starting from a first value of 60.</summary>
public sealed class FrameRate : Behaviour
{
    public Text? _fpsText;
    public float _hudRefreshRate = 1f;
    public float _timer;
    public int fps_count = 60;
    public int fps_count_mean = 60;
    public int fps_count_divisor = 1;

    public override void Update()
    {
        if (!(Time.unscaledTime > _timer)) return;
        int sample = (int)(1f / Time.unscaledDeltaTime);
        fps_count += sample;
        fps_count_divisor += 1;
        fps_count_mean = fps_count / fps_count_divisor;
        _timer = Time.unscaledTime + _hudRefreshRate;
        if (_fpsText != null) _fpsText.text = Shown(fps_count_mean);
    }

    static readonly string?[] shown = new string?[1000];

    /// <summary>"FPS: " and the mean, made once per value so the read-out allocates nothing once warm.</summary>
    static string Shown(int mean) => (uint)mean < shown.Length ? shown[mean] ??= "FPS: " + mean : "FPS: " + mean;
}
