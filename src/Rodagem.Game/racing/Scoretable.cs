using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The results table: it stops play, pays the race out, saves, posts the score and offers the next level (on the
/// win table), the main menu, doubled cash after an advert, and the leaderboard.
/// </summary>
public sealed class Scoretable : Behaviour
{
    public bool next;

    public override void Start()
    {
        Controller_01.can_play = false;
        StartCoroutine(PostScore());
        GameObject.Find("Ads")?.SendMessage("Banner_Show");
        // The progress is saved with this race's cash in it.
        GetComponentInChildren<Scoretable_Cash>(true)?.PayOut();
        SaveProgress();
    }

    IEnumerator PostScore()
    {
        yield return new WaitForSeconds(0.2f);
        GameObject.Find("GPGS")?.SendMessage("Post_Score");
    }

    public void Play()
    {
        Sound_Player.audio = 1;
        if (next && Controller_01.level_selected >= Controller_01.level)
        {
            Controller_01.level += 1;
            SaveProgress();
        }
        SceneManager.LoadScene("Loading_Levels");
    }

    public void MainMenu()
    {
        Sound_Player.audio = 1;
        if (next && Controller_01.level == Controller_01.level_selected)
        {
            Controller_01.level += 1;
            SaveProgress();
        }
        SceneManager.LoadScene("Loading_MainMenu");
    }

    public void Double_Cash()
    {
        GameObject.Find("Ads")?.SendMessage("RewardedVideo_Show");
        Sound_Player.audio = 4;
        Controller_01.Add_Money(Scoretable_Cash.cash);
        SaveProgress();
        GameObject.Find("Button_ExtraCash")?.SetActive(false);
    }

    public void Leaderboard() => GameObject.Find("GPGS")?.SendMessage("Show_All_Leaderboards");

    // What the player earns here reaches the store at once, not only with some later request.
    static void SaveProgress() => GameObject.Find("Controller")?.SendMessage("Post_Data");
}
