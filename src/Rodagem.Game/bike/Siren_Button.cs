using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The siren button (key Q) for the player riding the police bike: a red-and-blue beacon button beside the riding
/// buttons, bound to <see cref="Siren.Button_Siren"/>. Bikes that are not the player's (the garage's) get none.
/// </summary>
public sealed class Siren_Button : Behaviour
{
    public Siren? siren;

    GameObject? canvas;

    public override void Start()
    {
        if (siren == null || transform.root.name != "Player") return;
        canvas = UiKit.Canvas("Canvas_Siren", 12);
        // Below the place panel: the top row beside the reset, help and horn buttons reaches the progress bar.
        var button = UiKit.PlainButton(canvas.transform, "Button_Siren", new Vector2(40, -186), new Vector2(48, 48), UiPalette.Slate, 24,
            siren.Button_Siren, Key.Q, UiKit.TopLeft);
        UiKit.Block(button.transform, "Red", new Vector2(-8, -2), new Vector2(14, 22), UiPalette.Red, 7);
        UiKit.Block(button.transform, "Blue", new Vector2(8, -2), new Vector2(14, 22), UiPalette.Blue, 7);
        UiKit.Block(button.transform, "Base", new Vector2(0, -14), new Vector2(34, 6), UiPalette.Outline, 3);
    }

    public override void OnDestroy() => GameObject.Destroy(canvas);
}
