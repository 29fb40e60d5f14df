using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A speed streak: it flies backwards at 80 and is gone after 0.02 s.</summary>
public sealed class Effect : Behaviour
{
    public const float Speed = 80f, Lifetime = 0.02f;

    public override void Start() => StartCoroutine(Remove());

    public override void Update()
    {
        var t = transform;
        t.position -= t.forward * (Speed * Time.deltaTime);
    }

    IEnumerator Remove()
    {
        yield return new WaitForSeconds(Lifetime);
        GameObject.Destroy(gameObject);
    }
}
