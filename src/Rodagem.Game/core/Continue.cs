using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The continue offer after a crash in a race level: a rewarded video brings the bike back. It counts down from 5
/// every 1.4 s and gives way to the restart table when refused, when the count runs out, in free ride, or when a
/// continue was already taken in this scene.
/// </summary>
public sealed class Continue : Behaviour
{
    /// <summary>A continue has been taken in the current play scene.</summary>
    public static bool continued_already = false;

    public const float Step = 1.4f;

    public int counter = 5;
    public Text? counter_text;
    public Prefab? scoretable_restart;
    public Prefab? scoretable_restart_fps;

    public override void Start()
    {
        if (Controller_01.mode != 1 || continued_already)
        {
            Give_Way();
            return;
        }
        counter = 5;
        Show_Counter();
        StartCoroutine(Count_Down());
    }

    IEnumerator Count_Down()
    {
        while (true)
        {
            yield return new WaitForSeconds(Step);
            counter--;
            if (counter < 0) break;
            Show_Counter();
        }
        Give_Way();
    }

    void Show_Counter()
    {
        if (counter_text != null) counter_text.text = ShownNumbers.Plain(counter);
    }

    public void Button_Yes()
    {
        AdRequest.Send("RewardedVideo_Show");
        continued_already = true;
        StopAllCoroutines();
        StartCoroutine(Grant());
    }

    IEnumerator Grant()
    {
        yield return new WaitForSeconds(0.2f);
        Endless_Player.player_continue = true;
        GameObject.Destroy(gameObject);
    }

    public void Button_Close() => Give_Way();

    void Give_Way()
    {
        if (IsDestroyed) return;
        StopAllCoroutines();
        if (scoretable_restart != null) GameObject.Instantiate(scoretable_restart);
        GameObject.Destroy(gameObject);
    }
}
