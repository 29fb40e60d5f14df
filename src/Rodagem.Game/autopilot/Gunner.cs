using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The autopilot's eye for a fight from the bike: the nearest rider still to down ahead of the bike, the line it
/// rides (which the planner is asked to follow), and whether it is in the gun's reach, so that the fire button is pressed.
/// </summary>
internal sealed class Gunner
{
    /// <summary>The gun reaches this far ahead, about this far to each side of the bike's line.</summary>
    const float Reach = 44f, HalfWidth = 1.4f;

    readonly GameObject?[] roots = new GameObject?[Endless_Arrow.Hunted.Length];
    readonly Transform?[] bodies = new Transform?[Endless_Arrow.Hunted.Length];

    /// <summary>The hunted rider's line across the road, NaN when none is ahead.</summary>
    public float Line { get; private set; } = float.NaN;
    public bool InReach { get; private set; }

    public void Look(Vector3 bike)
    {
        Line = float.NaN;
        InReach = false;
        float nearest = float.MaxValue;
        for (int i = 0; i < roots.Length; i++)
        {
            if (!roots[i].Exists() || roots[i]!.name != Endless_Arrow.Hunted[i])
            {
                roots[i] = GameObject.Find(Endless_Arrow.Hunted[i]);
                bodies[i] = roots[i]?.GetComponentInChildren<Challenger_Collider>()?.transform;
            }
            var body = bodies[i];
            if (body == null || body.IsDestroyed || !roots[i].Exists()) continue;
            var p = body.position;
            float ahead = p.Z - bike.Z;
            if (ahead < 1f || ahead > nearest) continue;
            nearest = ahead;
            Line = p.X;
            InReach = ahead < Reach && MathF.Abs(p.X - bike.X) < HalfWidth;
        }
    }
}
