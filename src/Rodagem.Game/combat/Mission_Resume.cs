using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The briefing of a mission on foot: the mission's number and one of four mission lines for 4 s, then the start
/// signal and play (the enemies' guns and the clock wait for it).
/// </summary>
public sealed class Mission_Resume : Behaviour
{
    public Prefab? object_go;
    public Text? text_02, text_03;
    public int mission_text = 1;

    static readonly string[] English =
    [
        "Search and Kill all Enemies in City", "Search and Kill all Enemies Around",
        "Search and Kill all Enemies in the Hood", "Search and Kill all Enemies Now",
    ];
    const string Portuguese = "Acabe com todos os Inimigos";

    public override void Start()
    {
        mission_text = Rng.Range(1, 5);
        StartCoroutine(Timer());
    }

    int shownMission = int.MinValue;

    public override void Update()
    {
        if (text_02 != null && shownMission != Controller_01.level_selected_mission)
        {
            shownMission = Controller_01.level_selected_mission;
            text_02.text = ShownNumbers.Plain(shownMission) + ":";
        }
        if (text_03 != null) text_03.text = Line(mission_text, Controller_01.language);
    }

    public static string Line(int mission_text, int language) =>
        language == 1 ? English[Math.Clamp(mission_text, 1, 4) - 1] : Portuguese;

    IEnumerator Timer()
    {
        yield return new WaitForSeconds(4f);
        if (object_go != null) GameObject.Instantiate(object_go);
        Controller_01.can_play = true;
        Controller_01.race_started = true;
        GameObject.Destroy(gameObject);
    }
}
