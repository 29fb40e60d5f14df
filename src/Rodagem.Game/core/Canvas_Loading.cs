using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The component of a loading scene. A play loader (no flag) enters play, a list loader (<see cref="levels"/>)
/// returns to the level list, a menu loader (<see cref="mainmenu"/>) goes to the main menu. When no scene fits
/// (a <c>mode</c> that no rule knows, a level with no scene), the loader stays and shows <see cref="way_back"/>,
/// which leads to the main menu (its button, or Escape).
/// </summary>
public sealed class Canvas_Loading : Behaviour
{
    public bool levels;
    public bool mainmenu;
    /// <summary>Shown when there is nowhere to go: the way back to the main menu.</summary>
    public GameObject? way_back;

    /// <summary>The loader found no scene to load and waits for the player.</summary>
    public bool stranded { get; private set; }

    public override void Awake()
    {
        AdRequest.Send("Banner_Show");
        way_back?.SetActive(false);
    }

    public override void Start() => StartCoroutine(Load());

    IEnumerator Load()
    {
        yield return new WaitForSeconds(0.8f);
        if (!levels) AdRequest.Send("Interstitial_Show");
        yield return new WaitForSeconds(0.2f);
        string? next = levels ? ListScene(Controller_01.mode) : mainmenu ? "MainMenu" : PlayScene(Controller_01.mode);
        if (next != null && Runtime.Current.Scenes.Contains(next)) SceneManager.LoadScene(next);
        else Strand();
        if (levels && mainmenu) SceneManager.LoadScene("MainMenu");
    }

    static string? ListScene(int mode) => mode switch
    {
        1 => "Levels_Racing",
        2 => "FreeMode_Day",
        3 => "FreeMode_Night",
        _ => null,
    };

    static string? PlayScene(int mode) => mode switch
    {
        1 => LevelScene(Controller_01.level_selected),
        2 => "FreeMode_Day",
        3 => "FreeMode_Night",
        _ => null,
    };

    /// <summary>"Level_" followed by the level number in decimal.</summary>
    public static string LevelScene(int level) => "Level_" + level;

    void Strand()
    {
        stranded = true;
        way_back?.SetActive(true);
    }

    public override void Update()
    {
        if (stranded && UiInput.GetKeyDown(this, Key.Escape)) Back_To_MainMenu();
    }

    public void Back_To_MainMenu()
    {
        Sound_Player.audio = Sound_Player.Click;
        SceneManager.LoadScene("MainMenu");
    }
}
