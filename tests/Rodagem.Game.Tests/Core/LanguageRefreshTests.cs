/*
 * Reads displayed texts by object name to check that they follow the chosen language. One test
 * boots to the main menu and presses the language buttons in the settings, running a frame after
 * each press before it looks; the other sets the language first and loads the gallery directly.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

/// <summary>A change of language shows on every visible text at once, on the screen where it is made.</summary>
public sealed class LanguageRefreshTests : CoreFixture
{
    /// <summary>
    /// Looked up afresh on each read, so it stays valid if the menu is rebuilt.
    /// </summary>
    static string Tagline => GameObject.Find("Tagline")!.GetComponent<Text>()!.text;

    [Fact]
    public void Switching_the_language_in_the_settings_changes_the_menu_behind_them_at_once_both_ways()
    {
        Controller_01.language = 0;
        BootToMainMenu();
        Frames(2);
        Assert.Equal("Corridas na estrada · passeios livres · missões", Tagline);

        Press("Button_Config");
        Frames(1);
        Press("Language_02");
        Frames(1);
        Assert.Equal("Highway races · free rides · missions", Tagline);
        Assert.Equal("Play", GameObject.Find("Button_Play")!.GetComponentInChildren<Text>()!.text);

        Press("Language_01");
        Frames(1);
        Assert.Equal("Corridas na estrada · passeios livres · missões", Tagline);
    }

    [Theory]
    [InlineData(0, "Caminhão", "RODAGEM · GALERIA")]
    [InlineData(1, "Truck", "RODAGEM · GALLERY")]
    public void The_gallery_labels_speak_the_players_language(int language, string truck, string title)
    {
        Controller_01.language = language;
        // The static field and the stored preference get the same value, so they cannot disagree
        // when the gallery loads.
        Prefs.SetInt(StoreKeys.language, language);
        Engine.LoadSceneNow(Rodagem.Game.Gallery.GalleryScene.Name);
        Frames(2);
        Assert.Equal(truck, GameObject.Find("Label_Truck")!.GetComponent<TextMesh>()!.text);
        Assert.Equal(title, GameObject.Find("Title")!.GetComponent<TextMesh>()!.text);
    }
}
