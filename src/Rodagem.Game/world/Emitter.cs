using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Speed streaks: every 0.1 … 0.3 s, while play is on and the speed read-out is above 140, it emits one streak.</summary>
public sealed class Emitter : Behaviour
{
    public const float Threshold = 140f;

    public Prefab? effect;

    public override void Start() => StartCoroutine(Emit());

    IEnumerator Emit()
    {
        while (true)
        {
            yield return new WaitForSeconds(Rng.Range(0.1f, 0.3f));
            if (Controller_01.can_play && Speedometer_Controller.speed > Threshold && effect != null)
                GameObject.Instantiate(effect, transform.position, Quat.Euler(transform.eulerAngles), transform);
        }
    }
}
