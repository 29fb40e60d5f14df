/*
 * Builds the rating dialog and wires it to a Like_Question on the canvas object. The buttons call
 * that behaviour's methods, which change its star count, and its Update then switches on the
 * yellow pictures assigned here. The prompt may remove itself in Start, so a built dialog does not
 * always stay on screen.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The rating prompt's template: a dialog with five stars (mouse, or keys 1 … 5), "Rate" (Enter) and "Not now"
/// (Escape). It holds the screen below while it is up.
/// </summary>
public static class RatingPrompt
{
    public const string ObjectName = "Like_Question";
    public static readonly Prefab Template = new(ObjectName, Build);

    static readonly Key[] starKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];

    static GameObject Build()
    {
        var panel = UiKit.Dialog(ObjectName, new Vector2(500, 276), "Enjoying the ride?", "Curtindo a corrida?", 70);
        var root = panel.transform.parent!.gameObject;
        root.GetComponent<Canvas>()!.keyboardNavigation = false;
        var p = panel.transform;
        var prompt = root.AddComponent<Like_Question>();
        UiKit.Label(p, "Line", new Vector2(0, 64), new Vector2(440, 30), "How many stars would you give the game?",
            "Quantas estrelas você daria ao jogo?", UiText.Body, UiPalette.TextDim);

        // Index i stands for star i + 1 in presses, starKeys and pictures alike; keep the three in
        // the same order, or a key would light the wrong number of stars.
        Action[] presses = [prompt.Button_Star_1, prompt.Button_Star_2, prompt.Button_Star_3, prompt.Button_Star_4, prompt.Button_Star_5];
        var pictures = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // Centred on the third star: i - 2 runs from -2 to 2, giving x from -148 to 148 with
            // 10 between buttons.
            var button = UiKit.PlainButton(p, "Button_Star_" + (i + 1), new Vector2((i - 2) * 74, 4), new Vector2(64, 64), UiPalette.Well, 32, presses[i], starKeys[i]);
            button.transform.Find("Gloss")!.gameObject.SetActive(false);
            UiKit.Icon(button.transform, "Empty", UiIcon.Star, Vector2.Zero, 44, UiPalette.Locked);
            // The yellow star lies over the grey one and starts hidden; choosing 3 shows the first
            // three.
            pictures[i] = UiKit.Icon(button.transform, "star_" + (i + 1), UiIcon.Star, Vector2.Zero, 44, UiPalette.Yellow).gameObject;
            pictures[i].SetActive(false);
        }
        (prompt.star_1, prompt.star_2, prompt.star_3, prompt.star_4, prompt.star_5) = (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4]);

        UiKit.BigButton(p, "Button_Like", new Vector2(110, -78), new Vector2(200, 54), "Rate", "Avaliar", prompt.Like, UiIcon.Star, UiPalette.Green, Key.Enter);
        UiKit.BigButton(p, "Button_Close", new Vector2(-110, -78), new Vector2(200, 54), "Not now", "Agora não", prompt.Close, UiIcon.Close, UiPalette.Slate, Key.Escape);
        UiKit.Label(p, "Keys", new Vector2(0, -118), new Vector2(440, 22), "Keys 1 – 5 choose the stars", "Teclas 1 – 5 escolhem as estrelas", UiText.Small, UiPalette.TextDim);
        return root;
    }
}
