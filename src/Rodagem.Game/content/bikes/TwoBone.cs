using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Two-segment reach (an arm to a grip, a leg to a peg) and the placing of the two segments.</summary>
public static class TwoBone
{
    /// <summary>
    /// Where the middle joint goes for segments of lengths <paramref name="a"/> and <paramref name="b"/> from
    /// <paramref name="root"/> towards <paramref name="target"/>, bending towards <paramref name="bend"/>. A target
    /// out of reach leaves the limb stretched straight towards it.
    /// </summary>
    public static Vector3 Joint(Vector3 root, Vector3 target, float a, float b, Vector3 bend)
    {
        var toTarget = target - root;
        float d = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 1e-4f, a + b - 1e-4f);
        var dir = Vec.Normalized(toTarget);
        if (dir == Vector3.Zero) dir = Vector3.UnitZ;
        var side = bend - dir * Vector3.Dot(bend, dir);
        side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.UnitY;
        float cos = (a * a + d * d - b * b) / (2f * a * d);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        return root + (dir * cos + side * sin) * a;
    }

    /// <summary>Puts a segment whose mesh runs along its +z from its origin at <paramref name="from"/>, aimed at <paramref name="to"/>.</summary>
    public static void Place(Transform segment, Vector3 from, Vector3 to, Vector3 up)
    {
        segment.position = from;
        segment.rotation = MeshBuilderParts.Towards(from, to, up);
    }
}
