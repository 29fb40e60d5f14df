using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The house banner: a strip across the whole top of the screen that cycles through the game's own promotions.
/// Loading does not show it; it appears while shown and loaded. A click opens the promotion panel on the promotion shown.
/// </summary>
public sealed class HouseBanner : HouseAd
{
    /// <summary>Height of the strip in canvas units (of 480).</summary>
    public const float Height = 46;
    public const float LoadTime = 0.6f;
    /// <summary>Real seconds each promotion stays.</summary>
    public const float PromotionSeconds = 4f;

    public readonly string UnitId;
    GameObject? view;
    Image? icon;
    Text? line;
    All_Texts? lineTexts;
    bool shown, loadReported;
    int promotion = -1;

    /// <summary>Raised once each time a load completes.</summary>
    public event Action? OnAdLoaded;

    public HouseBanner(HouseAdPlatform platform, string unitId) : base(platform)
    {
        UnitId = unitId;
        platform.Track(this);
    }

    public override float LoadSeconds => LoadTime;

    public bool IsShowing => view != null && view.activeSelf;

    public void Show() => shown = true;
    public void Hide() => shown = false;

    /// <summary>Height and width in window pixels: full width, a strip of <see cref="Height"/> canvas units.</summary>
    public float GetHeightInPixels() => Height / Engine.Canvas.ReferenceResolution.Y * Runtime.Current.Input.screenSize.Y;
    public float GetWidthInPixels() => Runtime.Current.Input.screenSize.X;

    protected override void OnRequested(HouseAdRequest request) => loadReported = false;

    internal void Tick()
    {
        bool loaded = IsLoaded();
        if (loaded && !loadReported)
        {
            loadReported = true;
            OnAdLoaded?.Invoke();
        }
        bool visible = shown && loaded;
        if (visible && view == null) view = Build();
        if (view != null && view.activeSelf != visible) view.SetActive(visible);
        if (visible) Rotate();
    }

    void Rotate()
    {
        int now = (int)(platform.Now / PromotionSeconds) % HousePromotion.All.Length;
        if (now == promotion) return;
        promotion = now;
        var p = HousePromotion.All[now];
        icon!.sprite = UiIcons.Get(p.Icon);
        lineTexts!.text_english = p.English;
        lineTexts.text_portuguese = p.Portuguese;
        line!.text = p.English;
        lineTexts.Show();
    }

    /// <summary>A click on the banner opens the promotion panel on what it shows.</summary>
    void Click()
    {
        Sound_Player.audio = Sound_Player.Click;
        PromotionPanel.Show(HousePromotion.All[Math.Max(promotion, 0)]);
    }

    GameObject Build()
    {
        var canvas = UiKit.Canvas("Banner", HouseAdPlatform.BannerOrder);
        GameObject.DontDestroyOnLoad(canvas);
        // The banner takes clicks only: the keyboard stays with the screen below.
        canvas.GetComponent<Engine.Canvas>()!.keyboardNavigation = false;
        var strip = UiKit.Node(canvas.transform, "Strip", new Vector2(0, -Height / 2), new Vector2(0, Height), UiKit.Top);
        var rt = strip.GetComponent<RectTransform>()!;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        var back = strip.AddComponent<Image>();
        back.color = Color.FromHex(0x101A28).WithAlpha(0.96f);
        back.raycastTarget = true;
        strip.AddComponent<Button>().onClick.AddListener(Click);
        UiKit.Block(strip.transform, "Edge", new Vector2(0, 1), new Vector2(2000, 2), UiPalette.Orange, 0, UiKit.Bottom);
        var tag = UiKit.Block(strip.transform, "Tag", new Vector2(26, 0), new Vector2(34, 20), UiPalette.Yellow, 5, new Vector2(0, 0.5f));
        UiKit.Text(tag.transform, "Text", Vector2.Zero, new Vector2(34, 20), "AD", UiText.Small, UiPalette.TextDark).outlineColor = Color.clear;
        icon = UiKit.Icon(strip.transform, "Icon", UiIcon.Flag, new Vector2(70, 0), 30, UiPalette.Orange, new Vector2(0, 0.5f));
        line = UiKit.Label(strip.transform, "Line", new Vector2(400, 0), new Vector2(620, Height), "", "", UiText.Large, null, TextAnchor.MiddleLeft, new Vector2(0, 0.5f));
        lineTexts = line.GetComponent<All_Texts>();
        UiKit.Text(strip.transform, "Brand", new Vector2(-60, 0), new Vector2(110, Height), "RODAGEM", UiText.Body, UiPalette.Yellow, TextAnchor.MiddleRight, new Vector2(1, 0.5f));
        promotion = -1;
        return canvas;
    }

    protected override void OnDestroyed()
    {
        if (view != null) GameObject.Destroy(view);
        view = null;
        platform.Forget(this);
    }
}
