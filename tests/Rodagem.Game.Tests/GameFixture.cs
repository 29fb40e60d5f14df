using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests;

/// <summary>
/// A fresh engine with every class-level field of the game back at its first value, errors rethrown, the store in
/// memory. Cases build the smallest scene that shows a behaviour and step the headless loop.
/// </summary>
public abstract class GameFixture
{
    protected readonly Runtime Engine;

    protected GameFixture(bool installGame = false, string? dataDirectory = null)
    {
        GameStatics.ResetAll();
        Engine = new Runtime(new RuntimeOptions { RethrowErrors = true, DataDirectory = dataDirectory });
        if (installGame) GameSetup.Install(Engine);
    }

    /// <summary>Steps whole frames of 1/60 s.</summary>
    protected void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Engine.Step(dt);
    }

    /// <summary>Steps frames until that many seconds of unscaled time have passed.</summary>
    protected void Seconds(double seconds, float dt = 1f / 60f)
    {
        double end = Engine.Time.unscaledTime + seconds - 1e-9;
        while (Engine.Time.unscaledTime < end) Engine.Step(dt);
    }

    /// <summary>Steps until the condition holds or the time runs out; returns whether it held.</summary>
    protected bool RunUntil(Func<bool> condition, double maxSeconds, float dt = 1f / 60f)
    {
        double end = Engine.Time.unscaledTime + maxSeconds;
        while (Engine.Time.unscaledTime < end)
        {
            if (condition()) return true;
            Engine.Step(dt);
        }
        return condition();
    }
}
