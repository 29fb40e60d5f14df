using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// One ad of the house ad platform, the game's stand-in for an advertising network: it promotes the game's own
/// modes, needs no network, and behaves like a network ad — it is not loaded until a moment (real time) after
/// its request, and showing it uses it up.
/// </summary>
public abstract class HouseAd
{
    protected readonly HouseAdPlatform platform;
    double readyAt = double.PositiveInfinity;

    protected HouseAd(HouseAdPlatform platform) => this.platform = platform;

    /// <summary>Real seconds from a request until the ad is ready.</summary>
    public abstract float LoadSeconds { get; }

    public bool Destroyed { get; private set; }

    /// <summary>Starts loading; a request on a loaded ad loads a fresh one.</summary>
    public void LoadAd(HouseAdRequest request)
    {
        if (Destroyed) return;
        readyAt = platform.Now + LoadSeconds;
        OnRequested(request);
    }

    public bool IsLoaded() => !Destroyed && platform.Now >= readyAt;

    /// <summary>The ad has been shown: it must be loaded again before it can show again.</summary>
    protected void UseUp() => readyAt = double.PositiveInfinity;

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        OnDestroyed();
    }

    protected virtual void OnRequested(HouseAdRequest request) { }
    protected virtual void OnDestroyed() { }
}
