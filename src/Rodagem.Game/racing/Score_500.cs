using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The 500-points pop-up of a downed rider: up for 1 s.</summary>
public sealed class Score_500 : Behaviour
{
    static readonly WaitForSeconds Shown = new(1f);

    public override void Start() => StartCoroutine(Remove());

    IEnumerator Remove()
    {
        yield return Shown;
        GameObject.Destroy(gameObject);
    }
}
