using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Pieces the garage's bike models share: wheels of three kinds, fork legs, bars, mudguards and pads.</summary>
public static class BikeKit
{
    public static readonly Color Rubber = Color.FromHex(0x1E1F22);
    public static readonly Color Chrome = Color.FromHex(0xDCE2E8);
    public static readonly Color Disc = Color.FromHex(0xA8AEB5);
    public static readonly Color Dark = Color.FromHex(0x2B2D33);
    public static readonly Color Stripe = Color.FromHex(0xF2F2F2);

    /// <summary>
    /// A road tyre of tube radius <paramref name="tube"/> around a cast rim with <paramref name="spokes"/> spokes
    /// (split in pairs when <paramref name="split"/>), a hub and <paramref name="discs"/> brake discs (1 or 2).
    /// </summary>
    public static void CastWheel(MeshBuilder b, float ring, float tube, int spokes, Color rim, int discs, bool split = false)
    {
        b.Torus(Vector3.Zero, ring, tube, Rubber, 24, 8, MeshBuilder.AlongX);
        float inner = ring - tube;
        b.Torus(Vector3.Zero, inner + 0.008f, 0.016f, rim, 24, 6, MeshBuilder.AlongX);
        b.Cylinder(Vector3.Zero, 0.05f, 0.1f, Chrome, 12, rotation: MeshBuilder.AlongX);
        for (int i = 0; i < spokes; i++)
        {
            float a = i * MathF.Tau / spokes;
            if (split)
            {
                // Two thin spokes meeting at the hub, apart at the rim.
                foreach (float spread in new[] { -0.12f, 0.12f })
                    b.Beam(Dir(a) * 0.05f, Dir(a + spread) * inner, new Vector2(0.014f, 0.022f), rim, 0.004f);
            }
            else b.Beam(Dir(a) * 0.045f, Dir(a) * inner, new Vector2(0.024f, 0.034f), rim, 0.006f);
        }
        StripeAndDiscs(b, inner, discs);
    }

    /// <summary>A rim laced with thin wire spokes; <paramref name="knobbly"/> puts an off-road tread on the tyre.</summary>
    public static void WireWheel(MeshBuilder b, float ring, float tube, Color rim, int discs, bool knobbly)
    {
        b.Torus(Vector3.Zero, ring, tube, Rubber, 28, 8, MeshBuilder.AlongX);
        if (knobbly)
        {
            const int knobs = 28;
            for (int i = 0; i < knobs; i++)
            {
                float a = (i + 0.5f) * MathF.Tau / knobs;
                foreach (float x in new[] { -tube * 0.45f, tube * 0.45f })
                {
                    float stagger = (i % 2 == 0 ? 0 : 0.6f) * tube;
                    var at = Dir(a) * (ring + tube * 0.92f) + new Vector3(x * (1 - stagger), 0f, 0f);
                    b.Box(at, new Vector3(tube * 0.55f, 0.018f, 0.03f), Rubber * 1.3f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a));
                }
            }
        }
        float inner = ring - tube;
        b.Torus(Vector3.Zero, inner, 0.012f, rim, 28, 6, MeshBuilder.AlongX);
        b.Cylinder(Vector3.Zero, 0.045f, 0.14f, Chrome, 12, rotation: MeshBuilder.AlongX);
        const int spokes = 18;
        for (int i = 0; i < spokes; i++)
        {
            float a = i * MathF.Tau / spokes;
            float side = i % 2 == 0 ? -0.06f : 0.06f;
            b.Rod(new Vector3(side, 0f, 0f) + Dir(a + 0.35f) * 0.04f, Dir(a) * inner, 0.0035f, Chrome, 4);
        }
        StripeAndDiscs(b, inner, discs);
    }

    static void StripeAndDiscs(MeshBuilder b, float inner, int discs)
    {
        // A bright mark on the rim shows the wheel turning.
        b.Box(new Vector3(0.03f, inner - 0.004f, 0f), new Vector3(0.005f, 0.014f, 0.1f), Stripe);
        for (int k = 0; k < discs; k++)
        {
            float x = discs == 2 ? (k == 0 ? -0.065f : 0.065f) : -0.06f;
            b.Cylinder(new Vector3(x, 0f, 0f), 0.14f, 0.008f, Disc, 16, rotation: MeshBuilder.AlongX);
            for (int h = 0; h < 6; h++)
                b.Cylinder(new Vector3(x, 0f, 0f) + Dir(h * MathF.Tau / 6) * 0.1f, 0.012f, 0.01f, Dark, 6, rotation: MeshBuilder.AlongX);
        }
    }

    /// <summary>A point on the wheel's plane (x = 0) at angle <paramref name="a"/> from forward.</summary>
    public static Vector3 Dir(float a) => new(0f, MathF.Sin(a), MathF.Cos(a));

    /// <summary>A mudguard arc over the tyre in the axle's frame, from <paramref name="from"/> to <paramref name="to"/> degrees above forward.</summary>
    public static void Mudguard(MeshBuilder b, float radius, float width, float from, float to, Color color, int pieces = 6)
    {
        for (int i = 0; i < pieces; i++)
        {
            float a0 = (from + (to - from) * i / pieces) * Mathx.Deg2Rad, a1 = (from + (to - from) * (i + 1) / pieces) * Mathx.Deg2Rad;
            b.Beam(Dir(a0) * radius, Dir(a1) * radius, new Vector2(width, 0.02f), color, 0.006f);
        }
    }

    /// <summary>Fork stanchions from the top yoke down to where the sliders begin, with both yokes, in the steering frame.</summary>
    public static void ForkLegs(MeshBuilder b, float halfTrack, float top, float bottom, float radius, Color tubes, Color yokes)
    {
        foreach (float side in new[] { -1f, 1f })
            b.Cylinder(new Vector3(side * halfTrack, (top + bottom) / 2, 0f), radius, top - bottom, tubes, 10);
        b.BevelBox(new Vector3(0f, top - 0.02f, 0f), new Vector3(halfTrack * 2 + 0.08f, 0.035f, 0.1f), 0.01f, yokes);
        b.BevelBox(new Vector3(0f, top - 0.17f, 0f), new Vector3(halfTrack * 2 + 0.08f, 0.04f, 0.1f), 0.01f, yokes);
    }

    /// <summary>Fork sliders of the given length rising from the front axle, with the brake callipers and the axle.</summary>
    public static void Sliders(MeshBuilder b, float halfTrack, float length, float radius, Color sliders, Color calliper)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            b.Cylinder(new Vector3(side * halfTrack, length / 2, 0f), radius, length, sliders, 10);
            b.BevelBox(new Vector3(side * halfTrack, 0.1f, -0.12f), new Vector3(0.04f, 0.12f, 0.06f), 0.01f, calliper);
        }
        b.Rod(new Vector3(-halfTrack - 0.02f, 0f, 0f), new Vector3(halfTrack + 0.02f, 0f, 0f), 0.018f, Chrome);
    }

    /// <summary>A tubular bar through the points given for its right half, from the middle out (mirrored to the left).</summary>
    public static void Bar(MeshBuilder b, ReadOnlySpan<Vector3> rightHalf, float radius, Color color)
    {
        // A middle point on the centre line is shared by both halves.
        int shared = rightHalf[0].X == 0f ? 1 : 0;
        var path = new List<Vector3>(rightHalf.Length * 2);
        for (int i = rightHalf.Length - 1; i >= shared; i--) path.Add(rightHalf[i] with { X = -rightHalf[i].X });
        foreach (var p in rightHalf) path.Add(p);
        b.Extrude(Profiles.Circle(Vector2.Zero, radius, 8), path.ToArray(), color);
    }

    /// <summary>Both grips, white (tinted by the grip colour), along the bar ends given for the right side.</summary>
    public static void Grips(MeshBuilder b, Vector3 inner, Vector3 outer, float radius)
    {
        foreach (float side in new[] { -1f, 1f })
            b.Limb(inner with { X = side * inner.X }, outer with { X = side * outer.X }, radius, Color.white);
    }

    /// <summary>Knee pads on both sides of the tank: <paramref name="center"/> is the right one's.</summary>
    public static void TankPads(MeshBuilder b, Vector3 center, Vector3 size, float lean)
    {
        foreach (float side in new[] { -1f, 1f })
            b.BevelBox(center with { X = side * center.X }, size, 0.01f, Color.white, Quat.Euler(0f, 0f, side * lean));
    }
}
