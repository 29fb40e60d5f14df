namespace Rodagem.Game;

/// <summary>
/// The pages the game opens outside itself, fixed when the game is built and kept in this one place: the game's store
/// page (the exit dialog, the promotion panel), the page where it is rated (the rating prompt) and the maker's social
/// page. On the desktop they are web pages, the only kind of address the game hands to the desktop's opener.
/// </summary>
public static class Addresses
{
    public const string GameStorePage = "https://rodagem.example/store";
    public const string RatingPage = "https://rodagem.example/store/rate";
    public const string SocialAccount = "rodagem.game";
    public const string SocialPage = "https://social.example/" + SocialAccount;
}
