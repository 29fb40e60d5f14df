/*
 * Assembles a standing rider from eight mesh pieces under one root and recolours it on demand. The
 * constructor creates the pieces with the racing helmet, asking for each mesh by a cache name and
 * handing over the method that models it; Dress then writes a look's colours into the figure's own
 * materials and swaps the three helmet meshes. Meshes, joint positions and the plain material are
 * static and shared between figures, while the tinted materials and the renderers belong to one
 * figure. All pieces are modelled in place on the body around the same joints and helmet centre,
 * so their nodes need no offsets.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// A rider standing in full kit, feet on the ground at the origin, facing +z: one-piece leathers with a back hump,
/// knee sliders and boots, gloves, and a helmet of one of three styles. Every coloured part is modelled in white
/// and tinted by its material, so one set of meshes serves all ten riders; <see cref="Dress"/> puts a look on.
/// </summary>
public sealed class RiderFigure
{
    /// <summary>
    /// These colours are written into the meshes of the boots, belt and face, which are drawn with
    /// the shared plain material, so a look cannot change them.
    /// </summary>
    static readonly Color Boot = Color.FromHex(0x1A1B1F);
    static readonly Color Sole = Color.FromHex(0x5A5F66);
    static readonly Color Visor = Color.FromHex(0x141A24);
    static readonly Color Lens = Color.FromHex(0x3A6A9A);
    static readonly Color Skin = Color.FromHex(0xC89070);
    static readonly Color Strap = Color.FromHex(0x2A2C31);

    /// <summary>
    /// Shell, trim and face of all three styles are placed relative to this point; moving it moves
    /// the whole helmet together.
    /// </summary>
    static readonly Vector3 HelmetCentre = new(0f, 1.67f, 0.01f);
    /// <summary>
    /// Shared by every figure: tinting it would recolour the boots, belts and faces of all riders
    /// at once.
    /// </summary>
    static readonly Material Plain = new("RiderFigure_Plain");

    /// <summary>
    /// One set per figure, so that two riders on screen can wear different colours over the same
    /// white meshes.
    /// </summary>
    readonly Material helmet = new("Rider_Helmet"), helmetTrim = new("Rider_HelmetTrim"), jacket = new("Rider_Jacket"),
        jacketTrim = new("Rider_JacketTrim"), trousers = new("Rider_Trousers"), gloves = new("Rider_Gloves");
    /// <summary>
    /// Kept because the style changes their meshes; the other pieces change through their materials
    /// alone.
    /// </summary>
    readonly MeshRenderer shell, shellTrim, face;

    public Transform Root { get; }

    /// <summary>
    /// The helmet starts as Racing and the tinted materials keep their initial colour until Dress
    /// is called.
    /// </summary>
    public RiderFigure(Transform parent)
    {
        Root = Node(parent, "Rider_Figure", Vector3.Zero);
        Drawn(Root, "Jacket", Vector3.Zero, Cached("RiderFigure_Jacket", Jacket, flat: false), jacket, castShadow: true);
        Drawn(Root, "Jacket_Trim", Vector3.Zero, Cached("RiderFigure_JacketTrim", JacketTrim), jacketTrim);
        Drawn(Root, "Trousers", Vector3.Zero, Cached("RiderFigure_Trousers", Trousers, flat: false), trousers);
        Drawn(Root, "Gloves", Vector3.Zero, Cached("RiderFigure_Gloves", Gloves, flat: false), gloves);
        Drawn(Root, "Boots_Belt", Vector3.Zero, Cached("RiderFigure_Boots", Boots), Plain);
        shell = Drawn(Root, "Helmet", Vector3.Zero, ShellMesh(HelmetStyle.Racing), helmet);
        shellTrim = Drawn(Root, "Helmet_Trim", Vector3.Zero, TrimMesh(HelmetStyle.Racing), helmetTrim);
        face = Drawn(Root, "Helmet_Face", Vector3.Zero, FaceMesh(HelmetStyle.Racing), Plain);
    }

    /// <summary>Puts <paramref name="look"/> on: the kit's colours and the helmet's style.</summary>
    public void Dress(RiderLook look)
    {
        helmet.color = look.Helmet;
        helmetTrim.color = look.HelmetTrim;
        jacket.color = look.Jacket;
        jacketTrim.color = look.JacketTrim;
        trousers.color = look.Trousers;
        gloves.color = look.Gloves;
        // Setting the mesh on this figure's renderers leaves other figures' helmets alone. All
        // three must follow the same style, because trim and face are fitted to that style's
        // shell.
        shell.mesh = ShellMesh(look.Style);
        shellTrim.mesh = TrimMesh(look.Style);
        face.mesh = FaceMesh(look.Style);
    }

    // ---- The body, shared by every rider ----

    static readonly Vector3 Shoulder = new(0.22f, 1.43f, 0f), Elbow = new(0.3f, 1.16f, -0.03f), Wrist = new(0.31f, 0.93f, 0.03f);
    /// <summary>
    /// Joints are given for the +x side and mirrored by Side. Several pieces are built on each one,
    /// such as sleeve, arm stripe and glove, so moving a joint keeps them aligned.
    /// </summary>
    static readonly Vector3 Hip = new(0.1f, 0.9f, 0f), Knee = new(0.12f, 0.5f, 0.02f), Ankle = new(0.12f, 0.14f, 0f);

    /// <summary>
    /// Mirrors a point across the body's middle: with side -1 the shoulder (0.22, 1.43, 0) becomes
    /// (-0.22, 1.43, 0), and with 1 it is unchanged.
    /// </summary>
    static Vector3 Side(Vector3 right, float side) => right with { X = side * right.X };

    static void Jacket(MeshBuilder b)
    {
        b.Ellipsoid(new Vector3(0f, 1.22f, 0f), new Vector3(0.2f, 0.27f, 0.13f), Color.white, 14, 10);
        b.Ellipsoid(new Vector3(0f, 1.37f, 0.01f), new Vector3(0.23f, 0.12f, 0.14f), Color.white, 14, 8);
        b.Ellipsoid(new Vector3(0f, 1.4f, -0.13f), new Vector3(0.1f, 0.13f, 0.07f), Color.white, 10, 6);
        b.Cylinder(new Vector3(0f, 1.53f, 0f), 0.065f, 0.08f, Color.white, 10);
        foreach (float side in new[] { -1f, 1f })
        {
            // The ball at the shoulder is wider than the arm's 0.062 radius and covers the joint
            // between arm and torso.
            b.Sphere(Side(Shoulder, side), 0.075f, Color.white, 10, 6);
            b.Limb(Side(Shoulder, side), Side(Elbow, side), 0.062f, Color.white);
            b.Limb(Side(Elbow, side), Side(Wrist, side), 0.052f, Color.white);
        }
    }

    static void JacketTrim(MeshBuilder b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Stripes down the outside of each arm and each side of the body, knee sliders, shoulder caps.
            b.Beam(Side(Shoulder, side) + new Vector3(side * 0.06f, 0f, 0f), Side(Elbow, side) + new Vector3(side * 0.055f, 0f, 0f), new Vector2(0.012f, 0.03f), Color.white, 0.004f);
            // Offsets written outside Side are not mirrored by it, so their x has to be multiplied
            // by side here, or both stripes would land on the same flank.
            b.Beam(new Vector3(side * 0.2f, 1.36f, 0f), new Vector3(side * 0.17f, 1.0f, 0f), new Vector2(0.012f, 0.04f), Color.white, 0.004f);
            // The slider moves forward only, along z, so its offset needs no mirroring.
            b.BevelBox(Side(Knee, side) + new Vector3(0f, 0f, 0.07f), new Vector3(0.08f, 0.1f, 0.03f), 0.012f, Color.white);
            b.Ellipsoid(Side(Shoulder, side) + new Vector3(side * 0.02f, 0.03f, 0f), new Vector3(0.07f, 0.045f, 0.07f), Color.white, 10, 4);
        }
        b.Torus(new Vector3(0f, 1.56f, 0f), 0.068f, 0.014f, Color.white, 12, 6);
        // Runs down the back hump, whose rear surface lies at z -0.13 - 0.07 = -0.20.
        b.Beam(new Vector3(0f, 1.5f, -0.19f), new Vector3(0f, 1.3f, -0.2f), new Vector2(0.05f, 0.012f), Color.white, 0.004f);
    }

    static void Trousers(MeshBuilder b)
    {
        b.Ellipsoid(new Vector3(0f, 0.93f, 0f), new Vector3(0.18f, 0.12f, 0.13f), Color.white, 14, 8);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Limb(Side(Hip, side), Side(Knee, side), 0.08f, Color.white);
            // The shin stops 0.12 above the ankle, at y 0.26, inside the boot shaft, which reaches
            // up to 0.35 and is wider (0.07 against 0.064).
            b.Limb(Side(Knee, side), Side(Ankle, side) + new Vector3(0f, 0.12f, 0f), 0.064f, Color.white);
        }
    }

    static void Gloves(MeshBuilder b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var wrist = Side(Wrist, side);
            // The cuff's 0.058 radius is larger than the forearm's 0.052, so it wraps the sleeve
            // end instead of vanishing inside it.
            b.Cylinder(wrist + new Vector3(0f, 0.01f, 0f), 0.058f, 0.06f, Color.white, 10);
            b.Ellipsoid(wrist + new Vector3(side * 0.005f, -0.08f, 0.01f), new Vector3(0.04f, 0.07f, 0.05f), Color.white, 10, 6);
        }
    }

    /// <summary>Boots, and the belt where jacket and trousers meet.</summary>
    static void Boots(MeshBuilder b)
    {
        b.Torus(new Vector3(0f, 0.98f, 0f), 0.168f, 0.025f, Strap, 16, 6);
        foreach (float side in new[] { -1f, 1f })
        {
            var ankle = Side(Ankle, side);
            b.Cylinder(ankle + new Vector3(0f, 0.1f, 0f), 0.07f, 0.22f, Boot, 10);
            b.BevelBox(new Vector3(ankle.X, 0.05f, 0.05f), new Vector3(0.11f, 0.1f, 0.26f), 0.03f, Boot);
            // The sole is 0.016 thick about y 0.008, so its underside is at ground level; being
            // 0.005 wider and 0.01 longer than the boot, it shows as a rim.
            b.Box(new Vector3(ankle.X, 0.008f, 0.05f), new Vector3(0.115f, 0.016f, 0.27f), Sole);
        }
    }

    // ---- Helmets: a shell (helmet colour), its trim, and the face (visor, goggles) ----

    static Mesh ShellMesh(HelmetStyle style) => Cached("RiderFigure_Shell_" + style, b =>
    {
        // The style is part of the cache name, which gives each helmet its own mesh. Classic is
        // the default case here, whereas in the trim and face it is Racing, so a style added to
        // the enum needs its own case in all three methods.
        var c = HelmetCentre;
        switch (style)
        {
            case HelmetStyle.Racing:
                b.Ellipsoid(c, new Vector3(0.15f, 0.16f, 0.17f), Color.white, 16, 10);
                b.BevelBox(c + new Vector3(0f, -0.1f, 0.1f), new Vector3(0.2f, 0.08f, 0.1f), 0.035f, Color.white);
                b.BevelBox(c + new Vector3(0f, 0.08f, -0.15f), new Vector3(0.14f, 0.03f, 0.06f), 0.012f, Color.white, Quat.Euler(-15f, 0f, 0f));
                break;
            case HelmetStyle.Cross:
                b.Ellipsoid(c, new Vector3(0.15f, 0.16f, 0.16f), Color.white, 16, 10);
                // Jutting chin bar and the peak.
                b.BevelBox(c + new Vector3(0f, -0.1f, 0.15f), new Vector3(0.14f, 0.1f, 0.14f), 0.04f, Color.white, Quat.Euler(-20f, 0f, 0f));
                b.BevelBox(c + new Vector3(0f, 0.11f, 0.14f), new Vector3(0.24f, 0.015f, 0.16f), 0.006f, Color.white, Quat.Euler(-14f, 0f, 0f));
                break;
            default:
                // Open face: the shell covers the top, the back and the ears.
                b.Ellipsoid(c + new Vector3(0f, 0.03f, -0.01f), new Vector3(0.15f, 0.14f, 0.16f), Color.white, 16, 10);
                foreach (float side in new[] { -1f, 1f })
                    b.Ellipsoid(c + new Vector3(side * 0.12f, -0.06f, -0.01f), new Vector3(0.04f, 0.08f, 0.09f), Color.white, 10, 6);
                break;
        }
    }, flat: false);

    static Mesh TrimMesh(HelmetStyle style) => Cached("RiderFigure_ShellTrim_" + style, b =>
    {
        var c = HelmetCentre;
        switch (style)
        {
            case HelmetStyle.Cross:
                foreach (float side in new[] { -1f, 1f })
                    b.Beam(c + new Vector3(side * 0.14f, 0.05f, 0.1f), c + new Vector3(side * 0.15f, 0.0f, -0.1f), new Vector2(0.012f, 0.04f), Color.white, 0.004f);
                b.BevelBox(c + new Vector3(0f, -0.1f, 0.225f), new Vector3(0.08f, 0.05f, 0.012f), 0.004f, Color.white, Quat.Euler(-20f, 0f, 0f));
                break;
            case HelmetStyle.Classic:
                b.Torus(c + new Vector3(0f, -0.1f, -0.01f), 0.145f, 0.012f, Color.white, 16, 4);
                break;
            default:
                // A narrow band swept from the brow over the crown to the back of the head, its
                // points set slightly outside the shell so that it is not buried.
                b.Extrude(Profiles.RoundedRect(Vector2.Zero, new Vector2(0.05f, 0.012f), 0.004f),
                    [c + new Vector3(0f, 0.08f, 0.16f), c + new Vector3(0f, 0.16f, 0.03f), c + new Vector3(0f, 0.14f, -0.1f), c + new Vector3(0f, 0.04f, -0.17f)], Color.white);
                break;
        }
    });

    static Mesh FaceMesh(HelmetStyle style) => Cached("RiderFigure_Face_" + style, b =>
    {
        var c = HelmetCentre;
        switch (style)
        {
            case HelmetStyle.Cross:
                b.BevelBox(c + new Vector3(0f, 0.0f, 0.15f), new Vector3(0.2f, 0.07f, 0.04f), 0.02f, Lens);
                // The strap's ring radius of 0.155 exceeds the shell's half width of 0.15, which
                // keeps it visible around the outside.
                b.Torus(c + new Vector3(0f, 0.0f, 0f), 0.155f, 0.01f, Strap, 16, 4, Quat.Euler(0f, 0f, 0f));
                break;
            case HelmetStyle.Classic:
                // The face reaches z 0.06 + 0.1 = 0.16, past the open shell's front at 0.15, so
                // skin shows below the brow; the goggles are pushed up to 0.07 above the centre.
                b.Ellipsoid(c + new Vector3(0f, -0.04f, 0.06f), new Vector3(0.1f, 0.11f, 0.1f), Skin, 12, 8);
                b.BevelBox(c + new Vector3(0f, 0.07f, 0.13f), new Vector3(0.19f, 0.05f, 0.04f), 0.015f, Lens);
                b.Torus(c + new Vector3(0f, 0.07f, 0f), 0.15f, 0.009f, Strap, 16, 4);
                break;
            default:
                // The visor's front lies at 0.1 + 0.08 = 0.18 against the shell's 0.17, so it
                // bulges through the shell rather than needing an opening cut.
                b.Ellipsoid(c + new Vector3(0f, 0.0f, 0.1f), new Vector3(0.12f, 0.055f, 0.08f), Visor, 12, 6);
                break;
        }
    });
}
