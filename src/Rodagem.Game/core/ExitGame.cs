using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The exit dialog: yes quits, no and close hide it, the promotion button opens the game's store page.</summary>
public sealed class ExitGame : Behaviour
{
    public const string ObjectName = "ExitGame";

    /// <summary>The address the promotion button opens: this game's store page.</summary>
    public string app_url = Addresses.GameStorePage;

    public override void Awake() => gameObject.name = ObjectName;

    public void Button_Yes() => Application.Quit();

    public void Button_No() => gameObject.SetActive(false);

    public void Button_Close() => gameObject.SetActive(false);

    public void CrossPromotion()
    {
        Sound_Player.audio = Sound_Player.Click;
        Pages.Open(app_url);
    }
}
