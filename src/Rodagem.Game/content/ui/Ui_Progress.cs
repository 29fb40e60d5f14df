using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Fills a bar from empty to full over <see cref="seconds"/> of scaled time (the boot and loading screens).</summary>
public sealed class Ui_Progress : Behaviour
{
    public float seconds = 1f;

    Image? bar;
    float elapsed;

    public override void Awake() => bar = GetComponent<Image>();

    public override void Update()
    {
        if (bar == null) return;
        elapsed += Time.deltaTime;
        bar.fillAmount = Math.Clamp(elapsed / seconds, 0, 1);
    }
}
