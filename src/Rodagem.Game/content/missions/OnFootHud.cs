/*
 * Builds the walking screen once and hands back the pieces its caller goes on using. Build makes
 * one canvas, lays the touch area down first and the widgets after it, then ties widgets to their
 * components: the life bar to HealthBar, the enter and pause buttons to their click methods, the
 * red flash to the player's Health_Trigger. Stick draws the two touch sticks.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The walking player's screen: life bar, mission clock, enemies left, the shoot and enter buttons, the touch
/// sticks (placed where the press lands), the crosshair, the red flash of a hit, the map's switch and a line that
/// says which controls are on. Keys: mouse or Ctrl shoots, F gets on the bike, Tab opens the full map, C changes
/// the controls.
/// </summary>
public static class OnFootHud
{
    /// <summary>
    /// The handles a caller needs after Build, so that it can write the clock, the enemy count and
    /// the controls line without searching the canvas by name.
    /// </summary>
    public sealed record Parts(GameObject Canvas, HealthBar Health, Text Clock, Text Enemies, Button Enter, MobileControl Sticks, Text ControlsLine);

    public static Parts Build(GameObject player)
    {
        var canvas = UiKit.Canvas("Canvas_OnFoot", 12);
        canvas.GetComponent<Engine.Canvas>()!.keyboardNavigation = false;
        var screen = canvas.transform;

        // The touch sticks take every press the buttons above them do not.
        var sticksArea = UiKit.Node(screen, "MobileControl", Vector2.Zero, Vector2.Zero);
        var area = sticksArea.GetComponent<RectTransform>()!;
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.One;
        // Invisible, but it gives the area, stretched over the whole screen by its anchors, a
        // graphic for presses to land on.
        sticksArea.AddComponent<Image>().color = Color.clear;
        Stick(sticksArea.transform, "AnalogLeft", new Vector2(120, 110));
        Stick(sticksArea.transform, "LookDirection", new Vector2(680, 110));
        // Added once both sticks stand under the area; the player is set only afterwards.
        var sticks = sticksArea.AddComponent<MobileControl>();
        sticks.player = player;

        UiKit.Block(screen, "Crosshair_H", Vector2.Zero, new Vector2(18, 2), Color.white.WithAlpha(0.85f));
        UiKit.Block(screen, "Crosshair_V", Vector2.Zero, new Vector2(2, 18), Color.white.WithAlpha(0.85f));

        var lifeTrack = UiKit.Block(screen, "Life", new Vector2(20, -30), new Vector2(220, 22), UiPalette.Well, 8, UiKit.TopLeft);
        // With the pivot on the left edge, x = 20 is where the track begins, so it spans 20 to
        // 240.
        lifeTrack.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        // The bar is 6 smaller than its track both ways (214 in 220, 16 in 22), which leaves an
        // even rim of 3. Its left pivot keeps that end in place when the width or scale changes.
        var fill = UiKit.Block(lifeTrack.transform, "Bar", new Vector2(3, 0), new Vector2(214, 16), Color.white, 6, new Vector2(0f, 0.5f));
        fill.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        fill.sprite = LifeSprites.Green;
        var health = canvas.AddComponent<HealthBar>();
        health.bar = fill.gameObject;
        health.bar_texture = fill;
        health.bar_orange = LifeSprites.Orange;
        health.bar_red = LifeSprites.Red;
        // DeathCries must hold at least three clips, or the indexing here throws.
        health.audio_death_01 = CombatEffects.DeathCries[0];
        health.audio_death_02 = CombatEffects.DeathCries[1];
        health.audio_death_03 = CombatEffects.DeathCries[2];
        health.scoretable_restart = MissionTables.Lost;

        var clockBack = UiKit.Block(screen, "Clock", new Vector2(0, -30), new Vector2(120, 40), UiPalette.Well, 12, UiKit.Top);
        var clock = UiKit.Text(clockBack.transform, "Time", Vector2.Zero, new Vector2(120, 40), "4:59", UiText.Large);
        // The life track is centred on -30 and ends at -41; this plate, 34 high around -66, starts
        // at -49, which leaves a gap of 8.
        var enemyBack = UiKit.Block(screen, "Enemies", new Vector2(20, -66), new Vector2(120, 34), UiPalette.Well, 10, UiKit.TopLeft);
        enemyBack.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        UiKit.Icon(enemyBack.transform, "Icon", UiIcon.Target, new Vector2(-36, 0), 24, UiPalette.Red);
        var enemies = UiKit.Text(enemyBack.transform, "Count", new Vector2(16, 0), new Vector2(60, 30), "0", UiText.Large);

        var shoot = UiKit.PlainButton(screen, "Button_Shoot", new Vector2(-90, 150), new Vector2(96, 96), UiPalette.Red.WithAlpha(0.8f), 48, () => { }, anchor: UiKit.BottomRight);
        shoot.gameObject.AddComponent<Button_Shoot>();
        UiKit.Icon(shoot.transform, "Icon", UiIcon.Target, Vector2.Zero, 54);
        var enter = UiKit.BigButton(screen, "Button_Enter", new Vector2(0, 120), new Vector2(220, 52), "RIDE (F)", "MONTAR (F)", () => { },
            UiIcon.Bike, UiPalette.Green, Key.F, UiKit.Bottom);
        enter.gameObject.name = "Button_Enter";
        var enterExit = enter.gameObject.AddComponent<Button_EnterExit>();
        // The button is made with an empty action because its handler lives on a component that
        // can only be added once the button exists.
        enter.onClick.AddListener(enterExit.Button_Click);

        var hit = UiKit.Fill(screen, "Hit_Flash", UiPalette.Red.WithAlpha(0.28f));
        // The flash covers the whole screen and is added after the buttons, so it must let presses
        // through to them.
        hit.raycastTarget = false;
        hit.gameObject.AddComponent<Hit_Effect>();
        hit.gameObject.SetActive(false);
        // Needs a Health_Trigger on the player or one of its children; without one this throws and
        // no Parts are returned.
        player.GetComponentInChildren<Health_Trigger>()!.hit_effect = hit.gameObject;

        var line = UiKit.Text(screen, "Controls_Line", new Vector2(0, 22), new Vector2(760, 24), "", UiText.Small, UiPalette.TextDim, anchor: UiKit.Bottom);
        var pause = UiKit.IconButton(screen, "Button_Pause", new Vector2(-40, -40), 48, UiIcon.Pause, () => { }, anchor: UiKit.TopRight);
        var paused = pause.gameObject.AddComponent<Button_Pause>();
        paused.pause = PlayOverlays.Pause;
        pause.onClick.AddListener(paused.Button);
        return new Parts(canvas, health, clock, enemies, enter, sticks, line);
    }

    static void Stick(Transform area, string name, Vector2 at)
    {
        // The corner value is half the side, 65 of 130 here and 28 of 56 for the knob, which
        // rounds both squares into discs.
        var background = UiKit.Block(area, name, at, new Vector2(130, 130), Color.white.WithAlpha(0.14f), 65, UiKit.BottomLeft);
        UiKit.Block(background.transform, "Knob", Vector2.Zero, new Vector2(56, 56), Color.white.WithAlpha(0.4f), 28);
    }
}
