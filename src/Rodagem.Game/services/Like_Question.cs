using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The rating prompt. Each time it is created it counts itself in "open_times" (written at once); it removes itself
/// the very first time and, for good, once the player has chosen to rate ("player_already_liked"). The stars only
/// show the player's choice; <c>Like</c> opens the rating page whatever they are and goes to the main menu,
/// <c>Close</c> puts the prompt away until the next time its scene loads.
/// </summary>
public sealed class Like_Question : Behaviour
{
    public int star;
    public GameObject? star_1, star_2, star_3, star_4, star_5;
    public int open_times;
    public int player_already_liked;

    public override void Start()
    {
        open_times = Prefs.GetInt(StoreKeys.open_times) + 1;
        Prefs.SetInt(StoreKeys.open_times, open_times);
        Prefs.Save();
        if (open_times <= 1) GameObject.Destroy(gameObject);
        player_already_liked = Prefs.GetInt(StoreKeys.player_already_liked);
        if (player_already_liked > 0) GameObject.Destroy(gameObject);
        star = 0;
    }

    public void Button_Star_1() => Choose(1);
    public void Button_Star_2() => Choose(2);
    public void Button_Star_3() => Choose(3);
    public void Button_Star_4() => Choose(4);
    public void Button_Star_5() => Choose(5);

    void Choose(int stars)
    {
        Sound_Player.audio = Sound_Player.Click;
        star = stars;
    }

    public override void Update()
    {
        Show(star_1, 1);
        Show(star_2, 2);
        Show(star_3, 3);
        Show(star_4, 4);
        Show(star_5, 5);
    }

    void Show(GameObject? picture, int n)
    {
        if (picture != null && picture.activeSelf != star >= n) picture.SetActive(star >= n);
    }

    public void Like()
    {
        Sound_Player.audio = Sound_Player.Click;
        Prefs.SetInt(StoreKeys.player_already_liked, 1);
        Prefs.Save();
        Pages.Open(Addresses.RatingPage);
        StartCoroutine(To_MainMenu());
    }

    IEnumerator To_MainMenu()
    {
        yield return new WaitForSeconds(0.2f);
        SceneManager.LoadScene(GameLaunch.MainMenuScene);
    }

    public void Close()
    {
        Sound_Player.audio = Sound_Player.Click;
        GameObject.Destroy(gameObject);
    }
}
