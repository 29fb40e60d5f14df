/*
 * Builds one loading screen in three variants, which differ only in the two flags that Build
 * copies onto the Canvas_Loading component. Build lays out two panels in the same spot, one with
 * the wheel, bar and tip and one with the way back, then hands the second to that component.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The three loading scenes: "Loading" enters play, "Loading_Levels" returns to the level list (or the free ride),
/// "Loading_MainMenu" goes to the main menu. Each shows a turning wheel, a filling bar and a riding tip; when there
/// is nowhere to go it offers the way back to the main menu.
/// </summary>
public static class LoadingScenes
{
    /// <summary>
    /// Both flags false stands for entering play; none of the three entry points sets both.
    /// </summary>
    public static void Play() => Build(levels: false, mainmenu: false);
    public static void Levels() => Build(levels: true, mainmenu: false);
    public static void MainMenu() => Build(levels: false, mainmenu: true);

    /// <summary>
    /// English comes first in each pair, because Build passes the two texts to the label in that
    /// order. A new tip needs no other change, as the pick uses the array's length.
    /// </summary>
    static readonly (string English, string Portuguese)[] Tips =
    [
        ("Hold boost to lift the front wheel into a wheelie.", "Segure o turbo para empinar a moto."),
        ("Riding against the traffic scores a bonus.", "Andar na contramão dá pontos extras."),
        ("Pass close to cars for a close-call bonus.", "Passe rente aos carros para ganhar bônus."),
        ("Win a race to unlock the next level.", "Vença uma corrida para liberar o próximo nível."),
        ("Spend your money on paint and parts in the garage.", "Gaste seu dinheiro em pinturas e peças na garagem."),
    ];

    static void Build(bool levels, bool mainmenu)
    {
        var canvas = MenuScreen.Create("Canvas_Loading", BackdropLook.Night);
        var loader = canvas.AddComponent<Canvas_Loading>();
        loader.levels = levels;
        loader.mainmenu = mainmenu;

        var panel = UiKit.Panel(canvas.transform, "Panel", new Vector2(0, -30), new Vector2(460, 230));
        var wheel = UiKit.Icon(panel.transform, "Spinner", UiIcon.Restart, new Vector2(0, 50), 64, UiPalette.Yellow);
        wheel.gameObject.AddComponent<Ui_Spin>();
        UiKit.Label(panel.transform, "Caption", new Vector2(0, -8), new Vector2(400, 36), "Loading…", "Carregando…", UiText.Large);
        // The bar gets its own duration and nothing here links it to the loader, so changing one
        // does not adjust the other.
        UiKit.ProgressBar(panel.transform, "Progress", new Vector2(0, -46), new Vector2(360, 14)).gameObject.AddComponent<Ui_Progress>().seconds = 1f;
        // The upper bound has to be exclusive: with five tips the valid indices are 0 to 4.
        var tip = Tips[Rng.Range(0, Tips.Length)];
        UiKit.Label(panel.transform, "Tip", new Vector2(0, -86), new Vector2(420, 40), tip.English, tip.Portuguese, UiText.Small, UiPalette.TextDim);

        // Position and size match the loading panel above, so a change to one should be made to
        // both.
        var wayBack = UiKit.Panel(canvas.transform, "Way_Back", new Vector2(0, -30), new Vector2(460, 230));
        UiKit.Icon(wayBack.transform, "Picture", UiIcon.Home, new Vector2(0, 56), 56, UiPalette.Yellow);
        UiKit.Label(wayBack.transform, "Caption", new Vector2(0, 4), new Vector2(420, 40), "There is nothing to load here.", "Não há nada para carregar aqui.", UiText.Body);
        var back = UiKit.BigButton(wayBack.transform, "Button_MainMenu", new Vector2(0, -62), new Vector2(260, 56), "Main menu", "Menu principal",
            loader.Back_To_MainMenu, UiIcon.Home, UiPalette.Orange);
        // The focus is attached to this panel rather than the canvas, since its button belongs to
        // the way back alone.
        Default_Focus.On(wayBack.gameObject, back);
        loader.way_back = wayBack.gameObject;
    }
}
