using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "MainMenu": the logo, the player's level with a way to the next race, play, garage and settings, the showroom, the
/// music toggle, the exit button, the maker's page, the promotion panel along the bottom, and the frame-rate read-out.
/// Escape asks to leave (through the exit dialog).
/// </summary>
public static class MainMenuScene
{
    public static void Build()
    {
        var canvas = MenuScreen.Create("Canvas_MainMenu", BackdropLook.Day);
        var menu = canvas.AddComponent<MainMenu>();
        menu.config = ConfigPanel.Template;
        menu.crosspromotion_exit = ExitDialog.Template;

        MenuScreen.Logo(canvas.transform, new Vector2(-170, 40));
        NextRace(canvas.transform);
        var buttons = UiKit.Panel(canvas.transform, "Panel_Buttons", new Vector2(200, 4), new Vector2(300, 250));
        var play = UiKit.BigButton(buttons.transform, "Button_Play", new Vector2(0, 74), new Vector2(250, 70), "Play", "Jogar", menu.MainMenu_Play, UiIcon.Play, UiPalette.Orange);
        UiKit.BigButton(buttons.transform, "Button_Shop", new Vector2(0, -6), new Vector2(250, 58), "Garage", "Garagem", menu.Shop, UiIcon.Bike, UiPalette.Blue);
        UiKit.BigButton(buttons.transform, "Button_Config", new Vector2(0, -80), new Vector2(250, 58), "Settings", "Configurações", menu.Config, UiIcon.Settings, UiPalette.Slate);

        var music = UiKit.IconButton(canvas.transform, "Button_Music", new Vector2(46, 46), 60, UiIcon.Music, menu.Music, UiPalette.Purple, Key.M, UiKit.BottomLeft);
        var picture = music.transform.Find("Icon")!.gameObject.AddComponent<Button_Music>();
        picture.image_01 = UiIcons.Get(UiIcon.Music);
        picture.image_02 = UiIcons.Get(UiIcon.MusicOff);
        UiKit.IconButton(canvas.transform, "Button_Exit", new Vector2(120, 46), 60, UiIcon.Power, menu.ExitGame, UiPalette.Red, anchor: UiKit.BottomLeft);
        var social = canvas.AddComponent<Button_Instagram>();
        UiKit.IconButton(canvas.transform, "Button_Instagram", new Vector2(194, 46), 60, UiIcon.Globe, social.Instagram, UiPalette.Blue, anchor: UiKit.BottomLeft);
        canvas.AddComponent<CrossPromotion_Start>().crosspromotion = PromotionPanel.Template;

        UiKit.BigButton(canvas.transform, "Button_Showroom", new Vector2(-96, 66), new Vector2(170, 44), "Showroom", "Exposição",
            () => SceneManager.LoadScene(ShowroomScene.Name), UiIcon.Bike, UiPalette.Slate, Key.V, UiKit.BottomRight);
        var fps = UiKit.Text(canvas.transform, "FrameRate", new Vector2(-60, 20), new Vector2(110, 24), "FPS: 60", UiText.Small, UiPalette.TextDim, TextAnchor.MiddleRight, UiKit.BottomRight);
        fps.gameObject.AddComponent<FrameRate>()._fpsText = fps;
        Default_Focus.On(canvas, play);
    }

    /// <summary>
    /// The player's level ("Level 03") and the next race: its number, and beside it a button that takes that level
    /// to the garage to get ready (from there, as after the play button, on to the modes and the race list).
    /// </summary>
    static void NextRace(Transform screen)
    {
        var card = UiKit.Panel(screen, "Panel_Next_Race", new Vector2(-170, -84), new Vector2(344, 66));
        var reached = UiKit.Text(card.transform, "Level_Show", new Vector2(-94, 0), new Vector2(140, 40), "", UiText.Large, UiPalette.Yellow);
        reached.gameObject.AddComponent<Level_Show>();
        UiKit.Block(card.transform, "Next_Badge", new Vector2(14, 0), new Vector2(46, 46), UiPalette.Shade(UiPalette.Orange, -0.2f), 23);
        int next = Math.Clamp(Controller_01.level, 1, LevelTable.Count);
        var number = UiKit.Text(card.transform, "Next_Level", new Vector2(14, 0), new Vector2(44, 44), ShownNumbers.Plain(next), UiText.Large);
        var go = UiKit.BigButton(number.transform, "Button_Next_Race", new Vector2(82, 0), new Vector2(124, 46), "Next race", "Próxima",
            () => { }, UiIcon.Next, UiPalette.Green, Key.N);
        var cover = UiKit.Block(go.transform, "Locker", Vector2.Zero, new Vector2(124, 46), UiPalette.Locked, 14);
        UiKit.Lock(cover.transform, Vector2.Zero, 30);
        var toGarage = go.gameObject.AddComponent<Button_02>();
        toGarage.locker = cover.gameObject;
        go.onClick.AddListener(toGarage.Button_Click);
    }
}
