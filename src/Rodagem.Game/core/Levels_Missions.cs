using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The mission list: shows the banner when it is created.</summary>
public sealed class Levels_Missions : Behaviour
{
    public override void Awake() => Ads.Request("Banner_Show");
}
