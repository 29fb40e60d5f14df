/*
 * Show builds the card in code and leaves a Mission_Resume on its canvas, handing it the two texts
 * and the Go prefab it needs. MissionSetup.Build calls Show last, then clears
 * Controller_01.can_play.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The briefing card over the city for the first 4 s: the mission's number, its line and how to play; then "GO!".</summary>
public static class MissionBriefing
{
    public static void Show()
    {
        var canvas = UiKit.Canvas("Mission_Resume", 45);
        var screen = canvas.transform;
        UiKit.Fill(screen, "Dim", UiPalette.Dim);
        var panel = UiKit.Panel(screen, "Panel", new Vector2(0, 10), new Vector2(520, 250)).transform;
        UiKit.Label(panel, "Caption", new Vector2(0, 90), new Vector2(480, 40), "MISSION", "MISSÃO", UiText.Large, UiPalette.Yellow);
        var resume = canvas.AddComponent<Mission_Resume>();
        // "1:" and the empty line below are only starting values; both texts are handed to
        // Mission_Resume, whereas the captions made with Label carry their English and Portuguese
        // wording from here.
        resume.text_02 = UiKit.Text(panel, "Number", new Vector2(0, 40), new Vector2(480, 60), "1:", UiText.Huge);
        resume.text_03 = UiKit.Text(panel, "Line", new Vector2(0, -20), new Vector2(480, 40), "", UiText.Large);
        UiKit.Label(panel, "Controls", new Vector2(0, -80), new Vector2(480, 50),
            "Mouse looks · W A S D walk · click or Ctrl shoots · F rides · Tab map · C controls",
            "Rato olha · W A S D anda · clique ou Ctrl atira · F monta · Tab mapa · C controles", UiText.Small, UiPalette.TextDim);
        resume.object_go = Go;
    }

    /// <summary>
    /// The lambda holds the recipe, so no canvas exists until the prefab is instantiated.
    /// </summary>
    static readonly Prefab Go = new("Go", () =>
    {
        var canvas = UiKit.Canvas("Go", 45);
        UiKit.Label(canvas.transform, "Text", new Vector2(0, 60), new Vector2(400, 90), "GO!", "JÁ!", UiText.Huge, UiPalette.Yellow);
        canvas.AddComponent<Destroy_After_Seconds>().seconds = 1f;
        return canvas;
    });
}
