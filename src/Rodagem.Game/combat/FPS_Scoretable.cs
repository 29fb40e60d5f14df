using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The results table of a mission on foot. Complete: the next mission opens (when this was the highest one open),
/// the level bonus is twice 100 a kill plus 100 a head shot and the total three times. Lost: 50 a kill and a head
/// shot. Its continue button saves and goes back to the mission list.
/// </summary>
public sealed class FPS_Scoretable : Behaviour
{
    public bool next = true;
    public AudioClip? audio_scoretable2;
    public int score;
    public int levelbonus;
    public static int totalscore;
    public Text? text_kills, text_headshots, text_levelbonus, text_totalscore;

    public override void Awake()
    {
        score = 0;
        levelbonus = 0;
        totalscore = 0;
        int kills = Enemies_Controller.enemies_killed, heads = Enemies_Controller.headshots;
        if (next)
        {
            if (Controller_01.level_selected_mission >= Controller_01.level_mission) Controller_01.level_mission++;
            int points = 100 * kills + 100 * heads;
            levelbonus = 2 * points;
            totalscore = score = 3 * points;
        }
        else
        {
            levelbonus = 0;
            totalscore = score = 50 * kills + 50 * heads;
        }
        StartCoroutine(Sound_Later());
    }

    IEnumerator Sound_Later()
    {
        yield return new WaitForSeconds(2.6f);
        if (audio_scoretable2 != null) GetComponent<AudioSource>()?.PlayOneShot(audio_scoretable2);
    }

    public override void Update()
    {
        Show(text_kills, Enemies_Controller.enemies_killed);
        Show(text_headshots, Enemies_Controller.headshots);
        Show(text_levelbonus, levelbonus);
        Show(text_totalscore, totalscore);
    }

    static void Show(Text? text, int value)
    {
        if (text != null) text.text = ShownNumbers.Plain(value);
    }

    public void Next()
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.Request_Post_Data();
        SceneManager.LoadScene("Loading_Levels");
    }
}
