/*
 * Start launches a coroutine that waits out Lifetime, then destroys the object.
 */
using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Removes its object 1.4 s after it starts.</summary>
public sealed class Destroy_Timer : Behaviour
{
    public const float Lifetime = 1.4f;

    public override void Start() => StartCoroutine(Remove());

    IEnumerator Remove()
    {
        yield return new WaitForSeconds(Lifetime);
        // Passing gameObject takes its other components too, not just this one.
        GameObject.Destroy(gameObject);
    }
}
