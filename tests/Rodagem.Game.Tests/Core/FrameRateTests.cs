using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

public sealed class FrameRateTests : GameFixture
{
    [Fact]
    public void A_steady_30_frames_a_second_shows_45_after_the_first_sample_and_tends_to_30()
    {
        var text = new GameObject("FPS").AddComponent<Text>();
        var display = text.gameObject.AddComponent<FrameRate>();
        display._fpsText = text;
        // A frame of exactly 1/30 s is not representable; the nearest below keeps the truncated sample at 30.
        const float frame = 0.0333f;
        Frames(1, frame);
        Assert.Equal("FPS: 45", text.text);
        Frames(30 * 60, frame);
        Assert.InRange(display.fps_count_mean, 30, 31);
        Assert.InRange(display.fps_count_divisor, 60, 62);
    }
}
