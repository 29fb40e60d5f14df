using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A traffic vehicle's wheel: a new random turn every frame reads as a spinning wheel.</summary>
public sealed class Vehicles_Wheels : Behaviour
{
    public override void Update() => transform.localEulerAngles = new Vector3(Rng.Range(10, 200), 0f, 0f);
}
