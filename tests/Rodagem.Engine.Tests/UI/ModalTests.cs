using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.UI;

/// <summary>While a modal card is up, keys, shortcuts, the focus and the pointer reach only it (and what is drawn above it).</summary>
public sealed class ModalTests : UiFixture
{
    readonly List<string> presses = new();

    sealed class KeyReader : Behaviour
    {
        public int escapes;
        public override void Update()
        {
            if (UiInput.GetKeyDown(this, Key.Escape)) escapes++;
        }
    }

    Button Labelled(Component parent, string name, Vector2 position, Key shortcut = Key.None)
    {
        var b = MakeButton(parent, name, position, new Vector2(120, 40), () => presses.Add(name));
        b.shortcut = shortcut;
        return b;
    }

    [Fact]
    public void Under_a_modal_card_shortcuts_enter_the_focus_and_clicks_reach_only_the_card()
    {
        var screen = MakeCanvas("screen");
        var coins = Labelled(screen, "coins", new Vector2(-200, 0), Key.V);
        var next = Labelled(screen, "next", new Vector2(200, 0), Key.Enter);
        var reader = screen.gameObject.AddComponent<KeyReader>();
        next.Select();

        var card = MakeCanvas("card", sortingOrder: 5);
        card.modal = true;
        var close = Labelled(card, "close", Vector2.Zero, Key.Escape);
        var cardReader = card.gameObject.AddComponent<KeyReader>();
        Frames(1);

        Tap(Key.V);
        Tap(Key.V);
        Tap(Key.Enter);
        Click(MouseAt(coins)); // no graphic of the card there: the pointer still stops at the card
        Assert.Empty(presses);
        Assert.Null(Ui.FocusedButton);
        Assert.False(Ui.Reaches(reader));
        Assert.True(Ui.Reaches(cardReader));

        // The card's own shortcut works, and spends the key: the reader beneath does not see it on closing.
        Tap(Key.Escape);
        Assert.Equal(["close"], presses);
        Assert.Equal(0, reader.escapes);
        Assert.Equal(0, cardReader.escapes);

        card.gameObject.SetActive(false);
        Frames(1);
        Tap(Key.V);
        Tap(Key.Escape);
        Assert.Equal(["close", "coins"], presses);
        Assert.Equal(1, reader.escapes);
        Assert.True(Ui.Reaches(reader));
    }

    [Fact]
    public void The_arrows_move_the_focus_only_over_the_card()
    {
        var screen = MakeCanvas("screen");
        Labelled(screen, "below", new Vector2(0, 100));
        var card = MakeCanvas("card", sortingOrder: 5);
        card.modal = true;
        var stay = Labelled(card, "stay", new Vector2(-100, 0));
        var leave = Labelled(card, "leave", new Vector2(100, 0));
        // A canvas above the card (a fading layer, a toast) is not beneath it.
        var toast = MakeCanvas("toast", sortingOrder: 9);
        var ok = Labelled(toast, "toast", new Vector2(300, -200), Key.T);
        Frames(1);

        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Tap(Key.UpArrow);
        Assert.True(Ui.FocusedButton == stay || Ui.FocusedButton == leave || Ui.FocusedButton == ok);
        Assert.NotEqual("below", Ui.FocusedButton!.name);
        Tap(Key.T);
        Assert.Contains("toast", presses);
        Assert.DoesNotContain("below", presses);
    }
}
