using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The start countdown of a race: 3, 2, 1 at 1.2 s steps, then the start sign, and play is released.</summary>
public sealed class Go : Behaviour
{
    public Prefab? object_3, object_2, object_1;
    /// <summary>The start sign in Portuguese and in English.</summary>
    public Prefab? object_VAI, object_GO;
    public Prefab? fade_in;

    public const float Step = 1.2f;

    public override void Awake() => Spawn(fade_in);

    public override void Start()
    {
        Controller_01.race_started = false;
        StartCoroutine(Countdown());
    }

    IEnumerator Countdown()
    {
        yield return new WaitForSeconds(Step);
        Spawn(object_3);
        yield return new WaitForSeconds(Step);
        Spawn(object_2);
        yield return new WaitForSeconds(Step);
        Spawn(object_1);
        yield return new WaitForSeconds(Step);
        if (Controller_01.language == 0) Spawn(object_VAI);
        else if (Controller_01.language == 1) Spawn(object_GO);
        Controller_01.race_finished = false;
        CodeWarmup.Finish();
        Controller_01.can_play = true;
        Controller_01.race_started = true;
        GameObject.Destroy(gameObject);
    }

    static void Spawn(Prefab? template)
    {
        if (template != null) GameObject.Instantiate(template);
    }
}
