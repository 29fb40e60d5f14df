/*
 * Builds the exit dialog and wires its four buttons to an ExitGame component on the dialog's root.
 * The component must be added before the buttons, since their press actions are methods of that
 * instance.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The exit dialog of the main menu and the garage: leave, stay, or visit the game's page.</summary>
public static class ExitDialog
{
    public static readonly Prefab Template = new("ExitGame", Build);

    static GameObject Build()
    {
        var panel = UiKit.Dialog("ExitGame", new Vector2(480, 290), "Leave the game?", "Sair do jogo?", 80);
        var root = panel.transform.parent!.gameObject;
        var exit = root.AddComponent<ExitGame>();
        UiKit.Label(panel.transform, "Line", new Vector2(0, 44), new Vector2(420, 50), "Your progress is saved.", "Seu progresso está salvo.", UiText.Body, UiPalette.TextDim);
        // Escape is bound to this button and the default focus is on it too, so both Escape and
        // Enter mean staying; leaving takes a deliberate move to the other button.
        var stay = UiKit.BigButton(panel.transform, "Button_No", new Vector2(-108, -20), new Vector2(190, 56), "Stay", "Ficar", exit.Button_No, UiIcon.Back, UiPalette.Green, Key.Escape);
        UiKit.BigButton(panel.transform, "Button_Yes", new Vector2(108, -20), new Vector2(190, 56), "Leave", "Sair", exit.Button_Yes, UiIcon.Power, UiPalette.Red);
        UiKit.BigButton(panel.transform, "Button_CrossPromotion", new Vector2(0, -96), new Vector2(260, 46), "Rate the game", "Avalie o jogo",
            exit.CrossPromotion, UiIcon.Star, UiPalette.Purple);
        // The corner cross has its own handler, Button_Close, separate from Button_No, so a change
        // to what staying does may have to be made in both.
        UiKit.IconButton(panel.transform, "Button_Close", new Vector2(-30, -30), 40, UiIcon.Close, exit.Button_Close, UiPalette.Slate, anchor: UiKit.TopRight);
        Default_Focus.On(root, stay);
        return root;
    }
}
