using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A traffic vehicle's wheel: a new random turn every frame reads as a spinning wheel.</summary>
public sealed class Vehicles_Wheels : Behaviour
{
    const int FirstTurn = 10, LastTurn = 200;

    /// <summary>The whole-degree turns a wheel may show, worked out once: the city has hundreds of wheels a frame.</summary>
    static readonly Quaternion[] Turns = Enumerable.Range(FirstTurn, LastTurn - FirstTurn).Select(a => Quat.Euler(a, 0f, 0f)).ToArray();

    public override void Update() => transform.localRotation = Turns[Rng.Range(FirstTurn, LastTurn) - FirstTurn];
}
