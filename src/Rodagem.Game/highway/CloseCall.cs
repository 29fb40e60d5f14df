using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On a close-call pop-up: it pays 50 points once it has been up for 0.8 s and goes 0.6 s later. A crash in the
/// meantime pays nothing: the vehicle the bike rode into passed through the close-call sensors on its way in, and
/// nothing scores while the bike lies crashed.
/// </summary>
public sealed class CloseCall : Behaviour
{
    public const float Points = 50f;

    static readonly WaitForSeconds UntilPaid = new(0.8f);
    static readonly WaitForSeconds UntilGone = new(0.6f);

    public override void Start() => StartCoroutine(Pop());

    IEnumerator Pop()
    {
        yield return UntilPaid;
        if (!Controller_01.crashed && !Player.crashed) Score_Controller.Add(Points, ref Score_Controller.score_close_calls);
        yield return UntilGone;
        GameObject.Destroy(gameObject);
    }
}
