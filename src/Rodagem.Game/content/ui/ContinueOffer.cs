using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The continue offer after a crash in a race: watch a video to ride on from the crash, before the count runs out.</summary>
public static class ContinueOffer
{
    /// <summary>The offer, giving way to <paramref name="restartTable"/> when refused or run out.</summary>
    public static Prefab Template(Prefab? restartTable) => new("Continue", () => Build(restartTable));

    static GameObject Build(Prefab? restartTable)
    {
        var panel = UiKit.Dialog("Continue", new Vector2(440, 320), "Continue?", "Continuar?", 60);
        var root = panel.transform.parent!.gameObject;
        var offer = root.AddComponent<Continue>();
        offer.scoretable_restart = restartTable;
        var ring = UiKit.Block(panel.transform, "Ring", new Vector2(0, 48), new Vector2(96, 96), UiPalette.Yellow, 48);
        UiKit.Block(ring.transform, "Face", Vector2.Zero, new Vector2(84, 84), UiPalette.Well, 42);
        offer.counter_text = UiKit.Text(ring.transform, "Counter", Vector2.Zero, new Vector2(84, 84), "5", UiText.Huge, UiPalette.Yellow);
        UiKit.Label(panel.transform, "Line", new Vector2(0, -24), new Vector2(400, 40), "Watch a video and ride on from where you crashed.",
            "Assista a um vídeo e continue de onde caiu.", UiText.Body, UiPalette.TextDim);
        var yes = UiKit.BigButton(panel.transform, "Button_Yes", new Vector2(-100, -98), new Vector2(190, 56), "Continue", "Continuar", offer.Button_Yes, UiIcon.Video, UiPalette.Green);
        UiKit.BigButton(panel.transform, "Button_Close", new Vector2(100, -98), new Vector2(170, 56), "No thanks", "Não, obrigado", offer.Button_Close, UiIcon.Close, UiPalette.Slate, Key.Escape);
        Default_Focus.On(root, yes);
        return root;
    }
}
