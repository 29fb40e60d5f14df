/*
 * Poses a rider on a finished bike by reading the seat, grip and peg nodes of its BikeModelParts.
 * Build nests torso and head under the pelvis, hands the arms to a RiderReach component and lets
 * Leg place each leg through TwoBone. Limb pieces hang from the rider's root and are set from
 * joint to joint, so their meshes start at the origin and run along +Z for the length of the bone.
 * The bike must already be assembled, since its seat and pegs are read in world space.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The rider crouched on a bike: helmet with a dark visor, a racing jacket, hands on the grips and feet on the
/// pegs. The pelvis object is named "Pelvis_001", which the riding camera watches after a crash.
/// </summary>
public static class RiderModel
{
    /// <summary>
    /// Joint-to-joint lengths that size the limb meshes; the leg's pair also solves the knee, so
    /// shape and pose change together. Thigh and shin add up to 0.86, the longest distance from hip
    /// to foot a straight leg can span.
    /// </summary>
    public const float UpperArm = 0.3f, Forearm = 0.3f, Thigh = 0.42f, Shin = 0.44f;

    static readonly Color Trousers = Color.FromHex(0x2A2E38);
    static readonly Color Leather = Color.FromHex(0x1A1B1F);
    static readonly Color Visor = Color.FromHex(0x141A24);
    static readonly Color Stripe = Color.white;

    /// <summary>
    /// Shared by all riders, so a tint set on it would show on each of them; the parts drawn with
    /// it take their colours from the mesh.
    /// </summary>
    static readonly Material Plain = new("Rider_Plain");

    /// <summary>Builds the rider under <paramref name="parent"/> (the bike's visual body) sitting on <paramref name="bike"/>.</summary>
    public static GameObject Build(Transform parent, BikeModelParts bike, Color jacket, Color helmet)
    {
        var seat = bike.Seat;
        // The seat's world pose is turned into the parent's local space, so the rider lands on the
        // seat wherever the bike stands and however it is turned.
        var root = Node(parent, "Rider", parent.InverseTransformPoint(seat.position),
            Quaternion.Inverse(parent.rotation) * seat.rotation);
        // Made anew for each rider, so that two riders can wear different colours over the same
        // cached white meshes.
        var jacketMaterial = new Material("Rider_Jacket") { color = jacket };
        var helmetMaterial = new Material("Rider_Helmet") { color = helmet };

        var pelvis = Drawn(root, "Pelvis_001", new Vector3(0f, 0.08f, 0f), HipsMesh, Plain);
        var torso = Drawn(pelvis.transform, "Torso", new Vector3(0f, 0.05f, 0f), TorsoMesh, jacketMaterial, Quat.Euler(52f, 0f, 0f)).transform;
        // Takes back 42 of the torso's 52 degrees of lean, which leaves the head tipped 10 degrees
        // forward and the rider looking ahead.
        var head = Node(torso, "Head", new Vector3(0f, 0.5f, 0.02f), Quat.Euler(-42f, 0f, 0f));
        Draw(head, HelmetMesh, helmetMaterial);
        Drawn(head, "Visor", Vector3.Zero, VisorMesh, Plain);

        // The grips hang under the bike's steering node and move with it, so this component gets
        // both ends of each arm, while the legs are simply placed once.
        var reach = root.gameObject.AddComponent<RiderReach>();
        reach.shoulderLeft = Node(torso, "Shoulder_Left", new Vector3(-0.19f, 0.36f, 0.02f));
        reach.shoulderRight = Node(torso, "Shoulder_Right", new Vector3(0.19f, 0.36f, 0.02f));
        reach.gripLeft = bike.GripLeft;
        reach.gripRight = bike.GripRight;
        reach.upperLeft = Drawn(root, "UpperArm_Left", Vector3.Zero, UpperArmMesh, jacketMaterial).transform;
        reach.upperRight = Drawn(root, "UpperArm_Right", Vector3.Zero, UpperArmMesh, jacketMaterial).transform;
        reach.foreLeft = Drawn(root, "Forearm_Left", Vector3.Zero, ForearmMesh, jacketMaterial).transform;
        reach.foreRight = Drawn(root, "Forearm_Right", Vector3.Zero, ForearmMesh, jacketMaterial).transform;
        // Must follow the assignments above: the arm pieces were all created at the root's origin,
        // and this call needs their ends to pose them.
        reach.Reach();

        Leg(root, pelvis.transform, bike.PegLeft, -1f);
        Leg(root, pelvis.transform, bike.PegRight, 1f);
        return root.gameObject;
    }

    /// <summary>A leg from the hip to the peg, knee forward and out; the pegs do not move, so it is placed once.</summary>
    static void Leg(Transform root, Transform pelvis, Transform peg, float side)
    {
        // The sign of side picks the hip, -1 for the left at x -0.1, and has to match the peg
        // passed in, or the legs would cross.
        var hip = pelvis.TransformPoint(new Vector3(side * 0.1f, -0.02f, 0.04f));
        var foot = peg.position + root.TransformDirection(new Vector3(0f, 0.04f, 0f));
        // Only a direction for the knee: mostly forward, some outward, a little up. When hip and
        // foot are closer than the two bones are long, the knee could lie anywhere on a circle,
        // and this picks the point.
        var bend = root.TransformDirection(new Vector3(side * 0.35f, 0.2f, 1f));
        var knee = TwoBone.Joint(hip, foot, Thigh, Shin, bend);
        var up = root.up;
        TwoBone.Place(Drawn(root, side < 0 ? "Thigh_Left" : "Thigh_Right", Vector3.Zero, ThighMesh, Plain).transform, hip, knee, up);
        TwoBone.Place(Drawn(root, side < 0 ? "Shin_Left" : "Shin_Right", Vector3.Zero, ShinMesh, Plain).transform, knee, foot, up);
        var boot = Drawn(root, side < 0 ? "Boot_Left" : "Boot_Right", Vector3.Zero, BootMesh, Plain).transform;
        boot.position = foot;
        // The boot keeps the rider's own heading and level instead of following the slope of the
        // shin.
        boot.rotation = root.rotation;
    }

    // ---- Meshes ----

    static Mesh HipsMesh => Cached("Rider_Hips", b =>
        b.Ellipsoid(Vector3.Zero, new Vector3(0.17f, 0.1f, 0.15f), Trousers), flat: false);

    /// <summary>The jacket in white (tinted by its material) with two stripes down the back.</summary>
    static Mesh TorsoMesh => Cached("Rider_Torso", b =>
    {
        b.Ellipsoid(new Vector3(0f, 0.2f, 0f), new Vector3(0.2f, 0.26f, 0.13f), Color.white, 14, 10);
        // A wide, flat yoke whose half-width of 0.21 covers the shoulder nodes at x 0.19, so the
        // sleeves come out of the jacket.
        b.Ellipsoid(new Vector3(0f, 0.37f, 0f), new Vector3(0.21f, 0.08f, 0.11f), Color.white, 12, 6);
        foreach (float side in new[] { -1f, 1f })
            b.Beam(new Vector3(side * 0.07f, 0.06f, -0.12f), new Vector3(side * 0.07f, 0.4f, -0.1f), new Vector2(0.03f, 0.012f), Stripe * 0.9f, 0.004f);
        b.Cylinder(new Vector3(0f, 0.45f, 0.01f), 0.06f, 0.08f, Leather, 10);
    }, flat: false);

    static Mesh HelmetMesh => Cached("Rider_Helmet", b =>
    {
        b.Ellipsoid(new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.15f, 0.16f), Color.white, 16, 10);
        b.Beam(new Vector3(0f, 0.17f, -0.08f), new Vector3(0f, 0.16f, 0.12f), new Vector2(0.05f, 0.012f), new Color(0.75f, 0.75f, 0.78f), 0.004f);
        b.BevelBox(new Vector3(0f, -0.09f, 0.1f), new Vector3(0.16f, 0.07f, 0.08f), 0.03f, Color.white);
    }, flat: false);

    /// <summary>
    /// The visor reaches forward to z 0.1 + 0.075 = 0.175, past the shell's 0.16, so it shows in
    /// front of the helmet instead of being buried in it.
    /// </summary>
    static Mesh VisorMesh => Cached("Rider_Visor", b =>
        b.Ellipsoid(new Vector3(0f, 0.01f, 0.1f), new Vector3(0.12f, 0.055f, 0.075f), Visor, 12, 6));

    static Mesh UpperArmMesh => Cached("Rider_UpperArm", b =>
        b.Limb(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, UpperArm - 0.02f), 0.055f, Color.white), flat: false);

    static Mesh ForearmMesh => Cached("Rider_Forearm", b =>
    {
        b.Limb(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, Forearm - 0.06f), 0.045f, Color.white);
        // The glove is centred on the end of the bone, at z 0.3; the sleeve stops at 0.24 to leave
        // room for it.
        b.Sphere(new Vector3(0f, 0f, Forearm), 0.045f, Leather, 10, 6);
    }, flat: false);

    static Mesh ThighMesh => Cached("Rider_Thigh", b =>
        b.Limb(new Vector3(0f, 0f, 0.03f), new Vector3(0f, 0f, Thigh - 0.03f), 0.07f, Trousers), flat: false);

    static Mesh ShinMesh => Cached("Rider_Shin", b =>
    {
        b.Limb(new Vector3(0f, 0f, 0.03f), new Vector3(0f, 0f, Shin - 0.12f), 0.055f, Trousers);
        // The boot's shaft runs from z 0.28 to 0.40 and overlaps the trouser leg, which ends at
        // 0.32, so no gap opens between them.
        b.Limb(new Vector3(0f, 0f, Shin - 0.16f), new Vector3(0f, 0f, Shin - 0.04f), 0.06f, Leather);
    }, flat: false);

    static Mesh BootMesh => Cached("Rider_Boot", b =>
        b.BevelBox(new Vector3(0f, -0.01f, 0.06f), new Vector3(0.08f, 0.06f, 0.2f), 0.02f, Leather));
}
