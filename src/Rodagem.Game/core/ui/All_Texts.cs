using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A screen text in two languages: every frame it shows the one <see cref="Controller_01.language"/> chooses.</summary>
public sealed class All_Texts : Behaviour
{
    public string text_english = "";
    public string text_portuguese = "";

    Text? widget;

    public override void Awake() => widget = GetComponent<Text>();

    public override void Update() => Show();

    /// <summary>Puts the chosen language's text into the widget; other language values change nothing.</summary>
    public void Show()
    {
        widget ??= GetComponent<Text>();
        if (widget == null) return;
        if (Controller_01.language == 0) widget.text = text_portuguese;
        else if (Controller_01.language == 1) widget.text = text_english;
    }
}
