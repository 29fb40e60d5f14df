using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The count of a mission on foot: every enemy registers as it starts, and once every counted enemy is dead (at
/// least 1 s after the start, while play is on) play stops and the mission-complete table comes up.
/// </summary>
public sealed class Enemies_Controller : Behaviour
{
    public static int enemies_killed, enemies_count, headshots;

    public Text? text_object;
    public Prefab? scoretable_next;
    public bool can_count;

    int shown = -1;

    public override void Awake()
    {
        can_count = false;
        enemies_count = 0;
        enemies_killed = 0;
        headshots = 0;
    }

    public override void Start() => StartCoroutine(Count_After_Registration());

    IEnumerator Count_After_Registration()
    {
        yield return new WaitForSeconds(1f);
        can_count = true;
    }

    public override void Update()
    {
        int left = enemies_count - enemies_killed;
        if (text_object != null && shown != left)
        {
            // The count on screen is what is left to hunt.
            shown = left;
            text_object.text = ShownNumbers.Plain(left);
        }
        if (can_count && enemies_killed >= enemies_count && Controller_01.can_play)
        {
            Controller_01.can_play = false;
            if (scoretable_next != null) GameObject.Instantiate(scoretable_next);
        }
    }
}
