using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A rival's wheel: a random angle every frame in play reads as a blur of spinning.</summary>
public sealed class Challenger_Wheels : Behaviour
{
    public override void Update()
    {
        if (!Controller_01.can_play) return;
        transform.localRotation = Quat.Euler(Rng.Range(10, 300), 0f, 0f);
    }
}
