using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Scenery that takes a random size when it starts, 0.016 … 0.03 on all three axes.</summary>
public sealed class RandomSize : Behaviour
{
    public float size = 0.01f;

    public override void Start()
    {
        size = Rng.Range(0.016f, 0.03f);
        transform.localScale = new Vector3(size);
    }
}
