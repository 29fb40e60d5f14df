using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Fades an image's alpha from <see cref="from"/> to <see cref="to"/> over <see cref="seconds"/> of scaled time.</summary>
public sealed class Ui_Fade : Behaviour
{
    public float from = 1f, to = 0f, seconds = 1f;

    /// <summary>
    /// A full-screen overlay that clears from black over <paramref name="seconds"/>, over everything but dialogs, letting
    /// the pointer through; <typeparamref name="TRemover"/> takes it away.
    /// </summary>
    public static GameObject FromBlack<TRemover>(string name, float seconds) where TRemover : Behaviour, new()
    {
        var canvas = UiKit.Canvas(name, 45);
        var black = UiKit.Fill(canvas.transform, "Black", Color.black);
        black.raycastTarget = false;
        black.gameObject.AddComponent<Ui_Fade>().seconds = seconds;
        canvas.AddComponent<TRemover>();
        return canvas;
    }

    Image? image;
    float elapsed;

    public override void Awake()
    {
        image = GetComponent<Image>();
        if (image != null) image.color = image.color.WithAlpha(from);
    }

    public override void Update()
    {
        if (image == null || elapsed >= seconds) return;
        elapsed += Time.deltaTime;
        image.color = image.color.WithAlpha(Mathx.Lerp(from, to, elapsed / seconds));
    }
}
