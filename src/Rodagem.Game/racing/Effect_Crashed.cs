using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The crash effect: 1.6 s after it starts it offers the restart, unless the race was already finished.</summary>
public sealed class Effect_Crashed : Behaviour
{
    public Prefab? scoretable_restart;

    public override void Start() => StartCoroutine(OfferRestart());

    IEnumerator OfferRestart()
    {
        yield return new WaitForSeconds(1.6f);
        if (FinishLine.finished) yield break;
        if (scoretable_restart != null) GameObject.Instantiate(scoretable_restart);
        GameObject.Destroy(gameObject);
    }
}
