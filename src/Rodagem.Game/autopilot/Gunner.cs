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
    const float Reach = 34f, HalfWidth = 2.8f;

    readonly GameObject?[] roots = new GameObject?[Endless_Arrow.Hunted.Length];
    readonly Transform?[] bodies = new Transform?[Endless_Arrow.Hunted.Length];
    readonly Challenger?[] drives = new Challenger?[Endless_Arrow.Hunted.Length];

    /// <summary>The hunted rider's line across the road, NaN when none is ahead.</summary>
    public float Line { get; private set; } = float.NaN;
    public bool InReach { get; private set; }
    /// <summary>How far ahead the rider is (below 0: the nearest passed, none being ahead), and how fast it rides (m/s).</summary>
    public float Ahead { get; private set; } = float.MaxValue;
    public float Speed { get; private set; }

    /// <summary>
    /// The speed to hold: no faster than the rider while it is close ahead but out of the gun's line, so as not to
    /// pass it; closing in to <see cref="FireFrom"/> and staying there while it is in reach, until it is down; slower
    /// than a rider that was passed, so that it comes by again.
    /// </summary>
    public float Hold(float pace)
    {
        if (Ahead < 0f) return MathF.Min(pace, Speed - LetByFaster);
        if (InReach) return MathF.Min(pace, Speed + (Ahead - FireFrom) * 0.5f);
        return Ahead < HoldWithin ? MathF.Min(pace, Speed + 1f) : pace;
    }

    const float HoldWithin = 30f, LetByFaster = 6f, FireFrom = 14f;
    /// <summary>A rider further behind than this is left to the ones ahead.</summary>
    const float WaitFor = 150f;

    public void Look(Vector3 bike)
    {
        Line = float.NaN;
        InReach = false;
        Ahead = float.MaxValue;
        float nearest = float.MaxValue, nearestBehind = float.MaxValue;
        int behind = -1;
        for (int i = 0; i < roots.Length; i++)
        {
            if (!roots[i].Exists() || roots[i]!.name != Endless_Arrow.Hunted[i])
            {
                roots[i] = GameObject.Find(Endless_Arrow.Hunted[i]);
                bodies[i] = roots[i]?.GetComponentInChildren<Challenger_Collider>()?.transform;
                drives[i] = roots[i]?.GetComponent<Challenger>();
            }
            var body = bodies[i];
            if (body == null || body.IsDestroyed || !roots[i].Exists()) continue;
            var p = body.position;
            float ahead = p.Z - bike.Z;
            if (ahead < 1f)
            {
                if (-ahead < nearestBehind && -ahead < WaitFor) (nearestBehind, behind) = (-ahead, i);
                continue;
            }
            if (ahead > nearest) continue;
            nearest = Ahead = ahead;
            Speed = drives[i]?.speed ?? 0f;
            Line = p.X;
            InReach = ahead < Reach && MathF.Abs(p.X - bike.X) < HalfWidth;
        }
        // None left ahead: wait for the nearest one passed.
        if (nearest == float.MaxValue && behind >= 0)
        {
            Ahead = -nearestBehind;
            Speed = drives[behind]?.speed ?? 0f;
        }
    }
}
