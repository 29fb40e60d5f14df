using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The scene flow's way to the persistent ad object "Ads" (services/): an operation asked by name ("Banner_Show",
/// "Banner_Hide", "Interstitial_Show", "RewardedVideo_Show"), which does nothing when there is no such object. The
/// menus know no more of ads than that, so core does not depend on the ad platform.
/// </summary>
public static class AdRequest
{
    public static void Send(string operation) => GameObject.Find("Ads")?.SendMessage(operation);
}
