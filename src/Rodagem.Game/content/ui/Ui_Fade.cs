using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Fades an image's alpha from <see cref="from"/> to <see cref="to"/> over <see cref="seconds"/> of scaled time.</summary>
public sealed class Ui_Fade : Behaviour
{
    public float from = 1f, to = 0f, seconds = 1f;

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
