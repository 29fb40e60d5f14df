using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The count of a fight from the bike: every enemy rider registers as it starts, the screen shows how many are left,
/// and once all are down (while play is on) play stops and the hunt-complete table comes up.
/// </summary>
public sealed class Enemies_Controller_02 : Behaviour
{
    public static int enemies_killed, enemies_count, headshots;

    public int enemies_left;
    public Text? text_object;
    public Prefab? scoretable_next;

    int shown = -1;

    public override void Awake()
    {
        enemies_count = 0;
        enemies_killed = 0;
        headshots = 0;
    }

    public override void Update()
    {
        enemies_left = enemies_count - enemies_killed;
        if (text_object != null && shown != enemies_left)
        {
            shown = enemies_left;
            text_object.text = ShownNumbers.Plain(enemies_left);
        }
        if (enemies_killed >= enemies_count && Controller_01.can_play)
        {
            Controller_01.can_play = false;
            if (scoretable_next != null) GameObject.Instantiate(scoretable_next);
        }
    }
}
