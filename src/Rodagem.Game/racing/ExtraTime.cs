/*
 * A coroutine begun at start destroys the object after 2.2 s, so its creator need not remove it.
 */
using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The short-lived extra-time message.</summary>
public sealed class ExtraTime : Behaviour
{
    public override void Start() => StartCoroutine(Expire());

    IEnumerator Expire()
    {
        yield return new WaitForSeconds(2.2f);
        GameObject.Destroy(gameObject);
    }
}
