using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The garage's fuel caps, one choice for every bike: caps 1 … 10 — domed, hinged racing flaps, bolted billet
/// rings, a knurled screw cap and more, in steel, black, gold and colours — each built standing on its mount's origin
/// (the tank's top), facing up. Slot 0 stays empty: a stored 0 is read as cap 1.
/// </summary>
public static class FuelCaps
{
    public const int Count = 11;

    static readonly Color Steel = Color.FromHex(0xC9CFD6);
    static readonly Color Dark = Color.FromHex(0x2A2C31);
    static readonly Color Gold = Color.FromHex(0xD9A63A);
    static readonly Color Red = Color.FromHex(0xD8322A);
    static readonly Color Blue = Color.FromHex(0x2F6FD8);
    static readonly Color Carbon = Color.FromHex(0x3A3D44);

    static readonly Material Plain = new("FuelCap_Plain");

    /// <summary>Builds caps 1 … 10 under <paramref name="mount"/>, each on its own object, all hidden.</summary>
    public static GameObject?[] Build(Transform mount)
    {
        var caps = new GameObject?[Count];
        for (int n = 1; n < Count; n++)
        {
            var cap = Drawn(mount, "FuelCap_" + n, Vector3.Zero, CapMesh(n), Plain);
            cap.gameObject.SetActive(false);
            caps[n] = cap.gameObject;
        }
        return caps;
    }

    static Mesh CapMesh(int n) => Cached("FuelCap_" + n, b =>
    {
        switch (n)
        {
            case 1: // domed screw cap
                Ring(b, 0.055f, Steel);
                b.Ellipsoid(new Vector3(0f, 0.014f, 0f), new Vector3(0.042f, 0.018f, 0.042f), Steel, 14, 6);
                break;
            case 2: // hinged racing flap
                Ring(b, 0.06f, Dark);
                b.Cylinder(new Vector3(0f, 0.016f, -0.004f), 0.045f, 0.012f, Steel, 16);
                b.Box(new Vector3(0f, 0.016f, 0.05f), new Vector3(0.03f, 0.012f, 0.02f), Dark);
                b.Box(new Vector3(0f, 0.025f, -0.03f), new Vector3(0.024f, 0.006f, 0.03f), Red);
                break;
            case 3: // billet ring with bolts
                Bolted(b, 0.065f, Steel, Dark, 6);
                b.Cylinder(new Vector3(0f, 0.018f, 0f), 0.04f, 0.012f, Dark, 16);
                break;
            case 4: // knurled screw cap
                Ring(b, 0.05f, Dark);
                b.Cylinder(new Vector3(0f, 0.02f, 0f), 0.038f, 0.026f, Steel, 10);
                b.Cylinder(new Vector3(0f, 0.034f, 0f), 0.03f, 0.004f, Dark, 10);
                break;
            case 5: // gold aero cap
                Bolted(b, 0.06f, Gold, Gold * 0.7f, 8);
                b.Ellipsoid(new Vector3(0f, 0.014f, 0f), new Vector3(0.04f, 0.012f, 0.05f), Gold, 16, 6);
                break;
            case 6: // carbon disc
                Ring(b, 0.058f, Steel);
                b.Cylinder(new Vector3(0f, 0.014f, 0f), 0.048f, 0.008f, Carbon, 20);
                b.Box(new Vector3(0f, 0.019f, 0f), new Vector3(0.07f, 0.003f, 0.012f), Steel);
                break;
            case 7: // vintage chrome dome
                b.Cylinder(new Vector3(0f, 0.01f, 0f), 0.046f, 0.02f, Steel, 18);
                b.Ellipsoid(new Vector3(0f, 0.024f, 0f), new Vector3(0.046f, 0.024f, 0.046f), Steel, 18, 6);
                b.Cylinder(new Vector3(0f, 0.046f, 0f), 0.008f, 0.01f, Gold, 8);
                break;
            case 8: // locking cap with its key
                Ring(b, 0.055f, Dark);
                b.Cylinder(new Vector3(0f, 0.018f, 0f), 0.042f, 0.012f, Dark, 16);
                b.Cylinder(new Vector3(0f, 0.026f, 0f), 0.01f, 0.006f, Steel, 10);
                b.BevelBox(new Vector3(0f, 0.04f, 0f), new Vector3(0.006f, 0.024f, 0.02f), 0.002f, Steel);
                break;
            case 9: // red anodised with fins
                Ring(b, 0.058f, Dark);
                b.Cylinder(new Vector3(0f, 0.016f, 0f), 0.045f, 0.014f, Red, 16);
                for (int i = 0; i < 3; i++)
                    b.Box(new Vector3(0f, 0.026f, -0.024f + i * 0.024f), new Vector3(0.07f, 0.008f, 0.006f), Red * 1.15f);
                break;
            default: // blue quick-release
                Bolted(b, 0.062f, Blue, Steel, 5);
                b.Cylinder(new Vector3(0f, 0.018f, 0f), 0.04f, 0.014f, Blue, 16);
                b.Torus(new Vector3(0f, 0.028f, 0f), 0.022f, 0.005f, Steel, 14, 6);
                break;
        }
    });

    static void Ring(MeshBuilder b, float radius, Color color) =>
        b.Cylinder(new Vector3(0f, 0.004f, 0f), radius, 0.008f, color, 18);

    static void Bolted(MeshBuilder b, float radius, Color ring, Color bolts, int count)
    {
        Ring(b, radius, ring);
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            b.Cylinder(new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (radius - 0.01f) + new Vector3(0f, 0.01f, 0f), 0.006f, 0.006f, bolts, 6);
        }
    }
}
