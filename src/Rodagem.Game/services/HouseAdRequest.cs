namespace Rodagem.Game;

/// <summary>What an ad request carries: optionally the devices that should only ever get test ads.</summary>
public sealed class HouseAdRequest
{
    public readonly IReadOnlyList<string> TestDevices;

    public HouseAdRequest(params string[] testDevices) => TestDevices = testDevices;
}
