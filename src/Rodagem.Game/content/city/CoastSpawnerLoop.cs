using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Keeps a coastal spawner on its stretch of road: once it has driven past <see cref="end"/> (z) it starts again
/// at <see cref="start"/>, so that it drops cars along the road for the whole ride instead of off into the distance.
/// </summary>
public sealed class CoastSpawnerLoop : Behaviour
{
    public float start, end;

    public override void LateUpdate()
    {
        var p = transform.position;
        bool past = end > start ? p.Z > end : p.Z < end;
        if (past) transform.position = new Vector3(p.X, p.Y, start);
    }
}
