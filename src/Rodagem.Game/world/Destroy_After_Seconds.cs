using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Removes its object after <see cref="seconds"/>; with <see cref="random"/> it first jitters it up to 0.4 each way.</summary>
public sealed class Destroy_After_Seconds : Behaviour
{
    public float seconds;
    public bool random;

    public override void Awake()
    {
        if (random)
            transform.localPosition += new Vector3(Rng.Range(-0.4f, 0.4f), Rng.Range(-0.4f, 0.4f), Rng.Range(-0.4f, 0.4f));
        StartCoroutine(Remove());
    }

    IEnumerator Remove()
    {
        yield return new WaitForSeconds(seconds);
        GameObject.Destroy(gameObject);
    }
}
