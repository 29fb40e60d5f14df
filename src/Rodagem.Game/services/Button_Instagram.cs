using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The social link: opens the maker's page (<see cref="Addresses.SocialPage"/>).</summary>
public sealed class Button_Instagram : Behaviour
{
    public void Instagram()
    {
        Sound_Player.audio = Sound_Player.Click;
        Pages.Open(Addresses.SocialPage);
    }
}
