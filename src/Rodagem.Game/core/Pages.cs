using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Opens a page of <see cref="Addresses"/> with the desktop; when the desktop cannot, the player is told and the game goes on.</summary>
public static class Pages
{
    /// <summary>Returns whether the desktop took the address.</summary>
    public static bool Open(string url)
    {
        if (Application.OpenURL(url)) return true;
        Page_Notice.Show(url);
        return false;
    }
}
