using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Writes a whole number into the text widget of its owner's object, only when the number changes.</summary>
public sealed class MoneyLabel
{
    Text? widget;
    int shown;
    bool any;

    public void Show(Component owner, int value)
    {
        widget ??= owner.GetComponent<Text>();
        if (widget == null || (any && shown == value)) return;
        any = true;
        shown = value;
        widget.text = ShownNumbers.Plain(value);
    }
}
