using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The promotion panel: its download button opens <see cref="app_url"/> (this game's store page unless the scene says otherwise) and puts the panel away; close just puts it away.</summary>
public sealed class CrossPromotion : Behaviour
{
    public string app_url = Addresses.GameStorePage;

    public void Button_Download()
    {
        Sound_Player.audio = Sound_Player.Click;
        Pages.Open(app_url);
        GameObject.Destroy(gameObject);
    }

    public void Button_Close()
    {
        Sound_Player.audio = Sound_Player.Click;
        GameObject.Destroy(gameObject);
    }
}
