using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// A full-screen house ad: an interstitial that can be closed after a short count-down, or a rewarded "video"
/// whose progress bar must run to the end first. It runs on real time while the game stands still beneath it.
/// </summary>
public sealed class House_Ad_Card : Behaviour
{
    /// <summary>Real seconds before the close button appears.</summary>
    public float close_after = 3f;
    /// <summary>Shows the remaining seconds until the close button appears (the interstitial).</summary>
    public Text? countdown;
    /// <summary>Fills while the video plays (the rewarded video).</summary>
    public Image? progress;
    public GameObject? close_button;
    /// <summary>Shown until the card may be closed.</summary>
    public GameObject? waiting;
    /// <summary>Shown once the video has played to the end.</summary>
    public GameObject? finished;
    /// <summary>Real seconds after which the card closes by itself; 0 keeps it until closed.</summary>
    public float close_by_itself = 0f;
    /// <summary>Once closable, a click anywhere closes it (as Escape and Enter do).</summary>
    public bool click_closes;

    internal HouseAdPlatform? platform;
    float elapsed;
    int shownSeconds = -1;

    public bool Closable => elapsed >= close_after;

    public override void Start() => Refresh();

    public override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        Refresh();
        bool clicked = click_closes && Input.GetMouseButtonDown(0) && UiInput.Reaches(this);
        if (Closable && (GameLaunch.Current.Autopilot || clicked || close_by_itself > 0f && elapsed >= close_by_itself)) Close();
    }

    void Refresh()
    {
        if (progress != null) progress.fillAmount = Math.Clamp(elapsed / close_after, 0, 1);
        if (countdown != null)
        {
            int left = (int)MathF.Ceiling(close_after - elapsed);
            if (left != shownSeconds && left > 0)
            {
                shownSeconds = left;
                countdown.text = ShownNumbers.Plain(left);
            }
        }
        if (waiting != null && waiting.activeSelf == Closable) waiting.SetActive(!Closable);
        if (close_button != null && close_button.activeSelf != Closable)
        {
            close_button.SetActive(Closable);
            if (Closable) close_button.GetComponent<Button>()?.Select();
        }
        if (finished != null && finished.activeSelf != Closable) finished.SetActive(Closable);
    }

    public void Close()
    {
        if (!Closable || IsDestroyed) return;
        platform?.CloseCard();
        GameObject.Destroy(gameObject);
    }

    public override void OnDestroy() => platform?.CloseCard();

    /// <summary>Builds a card promoting <paramref name="promotion"/>; the caller adds what its kind of ad needs.</summary>
    internal static House_Ad_Card Build(HouseAdPlatform platform, string name, HousePromotion promotion, float closeAfter, Color accent)
    {
        var canvas = UiKit.Canvas(name, HouseAdPlatform.CardOrder);
        // Nothing beneath the card takes a key or a click while it is up (no free coins under the video).
        canvas.GetComponent<Canvas>()!.modal = true;
        GameObject.DontDestroyOnLoad(canvas);
        var dim = UiKit.Fill(canvas.transform, "Dim", UiPalette.Dim);
        dim.raycastTarget = true;
        var panel = UiKit.Panel(canvas.transform, "Panel", new Vector2(0, -6), new Vector2(620, 380));
        var art = UiKit.Block(panel.transform, "Art", new Vector2(0, 44), new Vector2(596, 250), UiPalette.Shade(accent, -0.35f), 14);
        UiKit.Block(art.transform, "Glow", new Vector2(-150, 0), new Vector2(220, 220), UiPalette.Shade(accent, -0.1f), 110);
        UiKit.Icon(art.transform, "Picture", promotion.Icon, new Vector2(-150, 0), 150);
        UiKit.Label(art.transform, "Headline", new Vector2(110, 40), new Vector2(340, 90), promotion.English, promotion.Portuguese, UiText.Large);
        UiKit.Label(art.transform, "Line", new Vector2(110, -30), new Vector2(340, 70), promotion.EnglishLine, promotion.PortugueseLine, UiText.Body, UiPalette.TextDim);
        UiKit.Text(art.transform, "Brand", new Vector2(110, -92), new Vector2(340, 30), "RODAGEM", UiText.Large, UiPalette.Yellow);
        var tag = UiKit.Block(panel.transform, "Tag", new Vector2(30, -22), new Vector2(40, 22), UiPalette.Yellow, 5, UiKit.TopLeft);
        UiKit.Text(tag.transform, "Text", Vector2.Zero, new Vector2(40, 22), "AD", UiText.Small, UiPalette.TextDark).outlineColor = Color.clear;

        var card = canvas.AddComponent<House_Ad_Card>();
        card.platform = platform;
        card.close_after = closeAfter;
        var close = UiKit.BigButton(panel.transform, "Button_Close", new Vector2(0, -140), new Vector2(220, 54), "Close", "Fechar",
            card.Close, UiIcon.Close, UiPalette.Slate, Key.Escape);
        card.close_button = close.gameObject;
        close.gameObject.SetActive(false);
        platform.OpenCard();
        return card;
    }
}
