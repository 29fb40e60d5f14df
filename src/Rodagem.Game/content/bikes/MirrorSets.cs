using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The garage's eleven mirror sets: 0 is the bike without mirrors, 1 … 10 pairs of mirrors of different heads,
/// stems and finishes. A set is built in its mount's frame (+x right, +z forward), the stems rising from ±0.2 m;
/// the glass faces backwards and carries the mirror picture of <see cref="Mirrors"/>.
/// </summary>
public static class MirrorSets
{
    public const int Count = 11;
    const float Base = 0.2f;

    enum Head { Round, Rectangle, Oval, Wing, Hexagon, Tall, Arrow }

    /// <summary>One mirror's design: its head and size, where the head sits from the stem's base, and the finishes.</summary>
    readonly record struct Design(Head Head, Vector2 Size, Vector3 Reach, Color Housing, Color Stem, bool Elbow = false);

    static readonly Color Black = Color.FromHex(0x1E2024);
    static readonly Color Chrome = Color.FromHex(0xD6DCE2);
    static readonly Color Carbon = Color.FromHex(0x3A3D44);
    static readonly Color Gold = Color.FromHex(0xD9A63A);
    static readonly Color Red = Color.FromHex(0xC8321E);
    static readonly Color Blue = Color.FromHex(0x2A66C8);
    static readonly Color White = Color.FromHex(0xEDEFF2);

    static readonly Design[] designs =
    [
        new(Head.Round, new(0.1f, 0.1f), new(0.1f, 0.2f, 0.02f), Black, Chrome),
        new(Head.Rectangle, new(0.15f, 0.08f), new(0.12f, 0.1f, -0.02f), Black, Black),
        new(Head.Oval, new(0.14f, 0.09f), new(0.14f, 0.22f, 0f), Chrome, Chrome, Elbow: true),
        new(Head.Wing, new(0.17f, 0.07f), new(0.1f, 0.08f, 0.04f), Carbon, Carbon),
        new(Head.Hexagon, new(0.11f, 0.11f), new(0.09f, 0.18f, 0f), Red, Black),
        new(Head.Tall, new(0.1f, 0.15f), new(0.16f, 0.2f, -0.03f), Black, Chrome, Elbow: true),
        new(Head.Round, new(0.075f, 0.075f), new(0.08f, 0.16f, 0.02f), Gold, Gold),
        new(Head.Rectangle, new(0.13f, 0.09f), new(0.15f, 0.16f, 0f), Blue, Chrome, Elbow: true),
        new(Head.Arrow, new(0.15f, 0.08f), new(0.13f, 0.12f, 0.02f), White, Black),
        new(Head.Oval, new(0.12f, 0.08f), new(0.2f, -0.06f, -0.02f), Black, Chrome),
    ];

    static readonly Material Plain = new("Mirror_Plain");

    /// <summary>Builds all eleven sets under <paramref name="mount"/>, each on its own object, all hidden but set 0.</summary>
    public static GameObject?[] Build(Transform mount)
    {
        var sets = new GameObject?[Count];
        sets[0] = Node(mount, "Mirrors_0", Vector3.Zero).gameObject;
        for (int n = 1; n < Count; n++)
        {
            var set = Node(mount, "Mirrors_" + n, Vector3.Zero);
            Draw(set, HousingMesh(n), Plain);
            var glass = Drawn(set, "Glass", Vector3.Zero, GlassMesh(n), new Material("Mirror_Glass") { color = new Color(0.85f, 0.9f, 0.95f) });
            var picture = glass.gameObject.AddComponent<Mirrors>();
            picture.rendererObj = glass;
            picture.mirrors = MirrorGlass.Pictures;
            set.gameObject.SetActive(false);
            sets[n] = set.gameObject;
        }
        return sets;
    }

    static Mesh HousingMesh(int n) => Cached("Mirrors_Housing_" + n, b =>
    {
        var d = designs[n - 1];
        foreach (float side in new[] { -1f, 1f })
        {
            var from = new Vector3(side * Base, 0f, 0f);
            var head = from + new Vector3(side * d.Reach.X, d.Reach.Y, d.Reach.Z);
            b.Cylinder(from, 0.018f, 0.025f, d.Stem, 8);
            if (d.Elbow)
            {
                var knee = from + new Vector3(side * d.Reach.X * 0.25f, d.Reach.Y * 0.75f, 0f);
                b.Rod(from, knee, 0.009f, d.Stem);
                b.Sphere(knee, 0.013f, d.Stem, 8, 4);
                b.Rod(knee, head - new Vector3(side * d.Size.X * 0.35f, 0f, 0f), 0.008f, d.Stem);
            }
            else b.Rod(from, head - new Vector3(side * d.Size.X * 0.35f, 0f, 0f), 0.009f, d.Stem);
            Housing(b, d, head, side);
        }
    });

    /// <summary>The back of the head, its front towards the road.</summary>
    static void Housing(MeshBuilder b, Design d, Vector3 at, float side) =>
        Face(b, d, at, side, new Vector3(d.Size.X, d.Size.Y, 0.035f), d.Housing, 0.015f);

    /// <summary>The glass on the back of each head, facing the rider.</summary>
    static Mesh GlassMesh(int n) => Cached("Mirrors_Glass_" + n, b =>
    {
        var d = designs[n - 1];
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * (Base + d.Reach.X), d.Reach.Y, d.Reach.Z - 0.019f);
            Face(b, d, at, side, new Vector3(d.Size.X * 0.84f, d.Size.Y * 0.8f, 0.004f), Color.white, 0f);
        }
    });

    /// <summary>A head's outline of the given size, as a slab facing along z.</summary>
    static void Face(MeshBuilder b, Design d, Vector3 at, float side, Vector3 size, Color color, float bevel)
    {
        switch (d.Head)
        {
            case Head.Round or Head.Oval or Head.Hexagon:
                // Round heads are discs squashed to their height.
                b.PushTransform(Matrix4x4.CreateScale(1f, size.Y / size.X, 1f) * Matrix4x4.CreateTranslation(at));
                b.Cylinder(Vector3.Zero, size.X / 2, size.Z, color, d.Head == Head.Hexagon ? 6 : 16, rotation: MeshBuilder.AlongZ);
                b.PopTransform();
                break;
            case Head.Wing:
                b.Ellipsoid(at, (size / 2) with { Z = size.Z * 0.7f }, color, 12, 6, Quat.Euler(0f, 0f, -side * 12f));
                break;
            case Head.Arrow:
                b.BevelBox(at, size, bevel, color, Quat.Euler(0f, 0f, -side * 18f));
                break;
            default:
                b.BevelBox(at, size, bevel, color);
                break;
        }
    }
}
