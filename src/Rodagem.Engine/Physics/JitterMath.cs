using System.Numerics;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>Conversions between the engine's System.Numerics values and Jitter's, plus the few sums both need.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>Refuses a NaN or infinite vector at the call, before it can reach the simulation.</summary>
    public static Vector3 Finite(Vector3 v, string what) =>
        IsFinite(v) ? v : throw new ArgumentException($"{what} must be finite, got {v}", what);

    public static float Finite(float f, string what) =>
        float.IsFinite(f) ? f : throw new ArgumentException($"{what} must be finite, got {f}", what);

    public static Quaternion Finite(Quaternion q, string what)
    {
        if (!IsFinite(q) || q.LengthSquared() < 1e-12f) throw new ArgumentException($"{what} must be a finite rotation, got {q}", what);
        return Quaternion.Normalize(q);
    }

    public static float Positive(float f, string what) =>
        float.IsFinite(f) && f > 0f ? f : throw new ArgumentOutOfRangeException(what, f, $"{what} must be a finite number above zero");

    public static float NotNegative(float f, string what) =>
        float.IsFinite(f) && f >= 0f ? f : throw new ArgumentOutOfRangeException(what, f, $"{what} must be a finite number not below zero");

    /// <summary>
    /// Puts a body at a pose. Each of Jitter's pose setters re-inserts the body's shapes into the broad phase, so a
    /// part that is already there is skipped and a full move writes the orientation raw and lets the position setter
    /// do the one update for both.
    /// </summary>
    public static void Place(Jitter2.Dynamics.RigidBody body, JVector position, JQuaternion orientation)
    {
        bool turned = body.Orientation != orientation;
        bool moved = body.Position != position;
        if (moved && turned) body.Data.Orientation = orientation;
        if (moved) body.Position = position;
        else if (turned) body.Orientation = orientation;
    }

    /// <summary>M · v for a symmetric matrix.</summary>
    public static Vector3 Times(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);
}
