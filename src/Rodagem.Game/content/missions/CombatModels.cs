/*
 * Assembles the fighters, weapons, bombs and loose props of the missions on foot from simple
 * shapes, and attaches the components that run them. Enemy is the longest path: it stands a root
 * on the ground, hangs a jointed body under it, adds hit volumes, gun and waypoints, then raises
 * the warning sign and lays the post ring. WeaponMesh and BombMesh give only a mesh, while Enemy
 * and Prop give finished objects. Meshes are cached by name, so whatever changes a mesh's shape or
 * colour must be part of its name.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The models of the missions on foot: the enemies (four looks, posable limbs, chest and head hit volumes, a gun
/// that fires only within range), the four hand weapons, the three bomb looks and the props that jump when shot.
/// Meshes carry their colours; one plain material draws them all.
/// </summary>
public static class CombatModels
{
    /// <summary>
    /// Shared by the models here and by the pieces a bomb's blast throws about, so a change to it
    /// shows on all of them.
    /// </summary>
    public static readonly Material Plain = new("Combat_Plain");

    /// <summary>
    /// One row per look. The colours are baked into the torso, leg and arm meshes, so a new row
    /// needs no new material and raises LookCount by itself.
    /// </summary>
    static readonly (Color jacket, Color trousers, Color skin, Color cap)[] Looks =
    [
        (Color.FromHex(0x2B2F36), Color.FromHex(0x1E2430), Color.FromHex(0xC99A74), Color.FromHex(0x8E1B1B)),
        (Color.FromHex(0x5A6B3A), Color.FromHex(0x3B3A30), Color.FromHex(0x8A5A3C), Color.FromHex(0x2E3A1E)),
        (Color.FromHex(0x7A2430), Color.FromHex(0x24262B), Color.FromHex(0xE0B896), Color.FromHex(0x111111)),
        (Color.FromHex(0x3A4E7A), Color.FromHex(0x303848), Color.FromHex(0x6B4430), Color.FromHex(0xD8A020)),
    ];

    public static int LookCount => Looks.Length;

    /// <summary>An enemy in look <paramref name="look"/> with <paramref name="life"/> points, its waypoints round it.</summary>
    public static GameObject Enemy(int look, int life, Vector3 at, float yaw)
    {
        // The cast to uint keeps the index in range for any number: look 5 takes row 1, and look
        // -1 becomes 4294967295, which leaves row 3.
        var (jacket, trousers, skin, cap) = Looks[(uint)look % Looks.Length];
        var root = new GameObject("Enemy") { tag = "enemy", layer = CombatLayers.Enemies };
        root.transform.SetPositionAndRotation(at, Quat.Euler(0f, yaw, 0f));
        // The capsule is 1.8 high with its centre at 0.9, so its foot is at the root's own height
        // and the position given is the point on the ground.
        var cc = root.AddComponent<CharacterController>();
        cc.height = 1.8f;
        cc.radius = 0.35f;
        cc.center = new Vector3(0f, 0.9f, 0f);

        // The root carries the collision and the place in the world, the nodes below it the looks.
        // EnemyPose can therefore move the body and limbs without shifting the capsule.
        var model = ModelPieces.Node(root.transform, "Model", Vector3.Zero);
        var animator = model.gameObject.AddComponent<Animator>();
        var pose = model.gameObject.AddComponent<EnemyPose>();
        var body = ModelPieces.Node(model, "Body", Vector3.Zero);
        pose.body = body;
        ModelPieces.Drawn(body, "Torso", Vector3.Zero, ModelPieces.Cached($"Enemy_Torso_{look}", b =>
        {
            // Heights are measured from the ground, as the body node sits at zero: the jacket runs
            // from 0.96 to 1.58, the neck on to 1.68, and the head is centred at 1.8.
            b.BevelBox(new Vector3(0f, 1.27f, 0f), new Vector3(0.5f, 0.62f, 0.28f), 0.06f, jacket);
            b.BevelBox(new Vector3(0f, 0.98f, 0f), new Vector3(0.44f, 0.14f, 0.26f), 0.04f, Color.FromHex(0x3A2A1A));
            b.Rod(new Vector3(0f, 1.58f, 0f), new Vector3(0f, 1.68f, 0f), 0.07f, skin);
            b.Sphere(new Vector3(0f, 1.8f, 0f), 0.14f, skin);
            b.Ellipsoid(new Vector3(0f, 1.88f, -0.01f), new Vector3(0.155f, 0.08f, 0.16f), cap);
            b.BevelBox(new Vector3(0f, 1.87f, 0.13f), new Vector3(0.2f, 0.025f, 0.12f), 0.01f, cap);
            b.Box(new Vector3(0f, 1.8f, 0.12f), new Vector3(0.2f, 0.04f, 0.04f), Color.FromHex(0x101010));
        }), Plain, castShadow: true);
        legs(out pose.legLeft, -0.12f);
        legs(out pose.legRight, 0.12f);
        // The node stands at the hip and the mesh hangs down from it, so turning the node swings
        // the whole leg. The boot's underside is at -0.93, which from a hip at 0.93 puts it
        // exactly on the ground.
        void legs(out Transform? leg, float x)
        {
            leg = ModelPieces.Node(body, x < 0 ? "Leg_L" : "Leg_R", new Vector3(x, 0.93f, 0f));
            ModelPieces.Draw(leg, ModelPieces.Cached($"Enemy_Leg_{look}", b =>
            {
                b.Limb(new Vector3(0f, -0.05f, 0f), new Vector3(0f, -0.8f, 0f), 0.09f, trousers);
                b.BevelBox(new Vector3(0f, -0.88f, 0.06f), new Vector3(0.14f, 0.1f, 0.28f), 0.03f, Color.FromHex(0x161616));
            }), Plain, castShadow: true);
        }
        // Both arms draw this one mesh. It starts at the shoulder and hangs down, so each arm node
        // turns about its shoulder.
        var armMesh = ModelPieces.Cached($"Enemy_Arm_{look}", b =>
        {
            b.Limb(new Vector3(0f, 0f, 0f), new Vector3(0f, -0.55f, 0f), 0.07f, jacket);
            b.Sphere(new Vector3(0f, -0.64f, 0f), 0.06f, skin);
        });
        pose.armLeft = ModelPieces.Node(body, "Arm_L", new Vector3(-0.32f, 1.52f, 0f));
        ModelPieces.Draw(pose.armLeft, armMesh, Plain);
        pose.armRight = ModelPieces.Node(body, "Arm_R", new Vector3(0.32f, 1.52f, 0f));
        ModelPieces.Draw(pose.armRight, armMesh, Plain);
        // This gun is only for show and follows the arm. Weapon meshes point along +z, so the
        // quarter turn lays the barrel along the hanging arm, and it points ahead once the arm is
        // raised forward.
        ModelPieces.Drawn(pose.armRight, "Gun", new Vector3(0f, -0.66f, 0.1f), WeaponMesh(3), Plain, Quat.Euler(90f, 0f, 0f));

        // Both volumes hang on the body node, so they follow its pose. The chest ends at 1.6 and
        // the head begins at 1.65; keep that gap, or one bullet could touch both at the same
        // height.
        HitVolume<BoxCollider>(body, "Trigger_Chest", new Vector3(0f, 1.2f, 0f)).size = new Vector3(0.56f, 0.8f, 0.34f);
        HitVolume<SphereCollider>(body, "Trigger_Head", new Vector3(0f, 1.82f, 0f)).radius = 0.17f;

        var enemy = root.AddComponent<Enemy_Controller>();
        enemy.model_3d = model.gameObject;
        enemy.life = life;
        enemy.headshot = CombatEffects.HeadShotSign;
        enemy.weapon = EnemyGun(root.transform);
        var waypoints = new GameObject?[3];
        for (int k = 0; k < 3; k++)
        {
            // Three points a third of a turn apart, 6 units out. The root is already turned by
            // yaw, and adding yaw here cancels that turn, so the points lie in the same world
            // directions whichever way the enemy faces: the first is always towards +x.
            float a = yaw * MathF.PI / 180f + k * MathF.Tau / 3f;
            var w = ModelPieces.Drawn(root.transform, $"Position ({k + 1})", new Vector3(MathF.Cos(a) * 6f, 0.02f, MathF.Sin(a) * 6f),
                ModelPieces.Cached("Enemy_Waypoint", b => b.Cylinder(Vector3.Zero, 0.3f, 0.02f, UiPalette.Red)), Plain);
            waypoints[k] = w.gameObject;
        }
        (enemy.position_01, enemy.position_02, enemy.position_03) = (waypoints[0], waypoints[1], waypoints[2]);
        animator.SetBool("Idle", true);
        animator.SetBool("Aim", true);
        Warning(root.transform);
        Post(at);
        return root;
    }

    /// <summary>The sign over an enemy that a rider coming within 10 units sees: get off and fight on foot. It turns to the rider.</summary>
    static void Warning(Transform root)
    {
        var holder = ModelPieces.Node(root, "Warning", new Vector3(0f, 2.6f, 0f));
        var sign = ModelPieces.Node(holder, "Sign", Vector3.Zero).gameObject;
        var text = sign.AddComponent<TextMesh>();
        // The language is read once, when the enemy is built, so a later change of language leaves
        // this sign as it is.
        text.text = Controller_01.language == 1 ? "GET OFF THE BIKE!" : "DESÇA DA MOTA!";
        text.color = UiPalette.Yellow;
        text.characterSize = 0.35f;
        var mark = ModelPieces.Drawn(holder, "Mark", new Vector3(0f, 0.45f, 0f), ModelPieces.Cached("Warning_Mark", b =>
        {
            b.Cone(new Vector3(0f, 0.1f, 0f), 0.14f, 0.3f, UiPalette.Red, 3, Quat.Euler(180f, 0f, 0f));
        }), Plain).gameObject;
        holder.gameObject.AddComponent<Enemies_LookAt>();
        var message = holder.gameObject.AddComponent<Enemies_Message_01>();
        // Only the sign and the mark start hidden. The holder stays active, because the component
        // on it could not run to show them if it were switched off too.
        message._objects = [sign, mark];
        sign.SetActive(false);
        mark.SetActive(false);
    }

    /// <summary>The ring marking an enemy's post on the ground, hidden while an enemy stands in it.</summary>
    static void Post(Vector3 at)
    {
        // The ring has no parent, so it stays at the post when the enemy walks away. Its trigger
        // box is 1.8 wide, the same as the ring's diameter of twice 0.9.
        var ring = new GameObject("Enemy_Post");
        ring.transform.position = at + new Vector3(0f, 0.03f, 0f);
        ModelPieces.Draw(ring.transform, ModelPieces.Cached("Enemy_Post", b => b.Torus(Vector3.Zero, 0.9f, 0.05f, UiPalette.Red, 20, 4)), Plain);
        var volume = ring.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.8f, 2f, 1.8f);
        volume.center = new Vector3(0f, 1f, 0f);
        ring.AddComponent<Trigger>();
    }

    /// <summary>
    /// Returns the collider in its own type so that the caller can size it, a box by its size and a
    /// sphere by its radius. The volume has no Rigidbody: the player's bullets bring the kinematic
    /// one that the trigger contact needs.
    /// </summary>
    static T HitVolume<T>(Transform body, string name, Vector3 at) where T : Collider, new()
    {
        var go = ModelPieces.Node(body, name, at).gameObject;
        go.layer = CombatLayers.Enemies;
        var volume = go.AddComponent<T>();
        volume.isTrigger = true;
        go.AddComponent<Triggers>().blood = CombatEffects.Blood;
        return volume;
    }

    /// <summary>The enemy's gun point at chest height: live only within range, with its flash and its shot's sound.</summary>
    static GameObject EnemyGun(Transform root)
    {
        // Fixed to the root and not to the arm, so the point the shots come from stays steady
        // while the limbs move.
        var gun = ModelPieces.Node(root, "Weapon_Enemy", new Vector3(0.3f, 1.4f, 0.6f)).gameObject;
        var flash = ModelPieces.Drawn(gun.transform, "Muzzle", Vector3.Zero, CombatEffects.FlashMesh, CombatEffects.FlashMaterial).gameObject;
        flash.AddComponent<Muzzle_Enemy>();
        // Switched off before Weapon_Enemy is added, so its bullet, sound and flash are all set
        // before it can run.
        gun.SetActive(false);
        var weapon = gun.AddComponent<Weapon_Enemy>();
        weapon.bullet = CombatEffects.EnemyBullet;
        weapon.audio_bullet = CombatEffects.EnemyShotSound;
        weapon.muzzle = flash;
        return gun;
    }

    /// <summary>Hand weapon <paramref name="n"/> (1 pistol, 2 compact, 3 rifle, 4 heavy), its muzzle along +z.</summary>
    public static Mesh WeaponMesh(int n) => ModelPieces.Cached($"Weapon_{n}", b =>
    {
        var metal = Color.FromHex(0x23262B);
        var grip = Color.FromHex(n == 3 ? 0x5A3A22u : 0x15171Au);
        var accent = Color.FromHex(n switch { 1 => 0x6A6F78u, 2 => 0x3D5573u, 3 => 0x4A4A3Au, _ => 0x7A2C1Eu });
        // Any number other than 1 to 3 gets the heavy weapon's length and accent. The parts below
        // are placed by this length: the rifle's body runs from -0.105 to 0.595 and its barrel on
        // to 0.725, with the grip at the origin, where the hand holds it.
        float length = n == 1 ? 0.26f : n == 2 ? 0.42f : n == 3 ? 0.7f : 0.62f;
        b.BevelBox(new Vector3(0f, 0f, length * 0.35f), new Vector3(0.05f, 0.07f, length), 0.012f, metal);
        b.Rod(new Vector3(0f, 0.005f, length * 0.8f), new Vector3(0f, 0.005f, length * 0.95f + 0.06f), n == 4 ? 0.028f : 0.016f, metal);
        b.BevelBox(new Vector3(0f, -0.09f, 0f), new Vector3(0.045f, 0.13f, 0.06f), 0.01f, grip, Quat.Euler(-12f, 0f, 0f));
        b.BevelBox(new Vector3(0f, 0.045f, length * 0.25f), new Vector3(0.03f, 0.02f, length * 0.6f), 0.005f, accent);
        if (n >= 2) b.BevelBox(new Vector3(0f, -0.1f, length * 0.45f), new Vector3(0.035f, 0.14f, 0.05f), 0.008f, metal, Quat.Euler(10f, 0f, 0f));
        if (n == 3) b.BevelBox(new Vector3(0f, -0.02f, -0.22f), new Vector3(0.045f, 0.1f, 0.28f), 0.012f, grip);
        if (n == 4) b.Cylinder(new Vector3(0f, 0.08f, length * 0.3f), 0.025f, 0.2f, accent, 10, rotation: MeshBuilder.AlongZ);
    });

    /// <summary>Bomb look <paramref name="n"/> (1 a barrel, 2 a crate of charges, 3 a round mine), each with a blinking light.</summary>
    public static Mesh BombMesh(int n) => ModelPieces.Cached($"Bomb_{n}", b =>
    {
        var red = Color.FromHex(0xC2281E);
        switch (n)
        {
            case 1:
                b.Cylinder(new Vector3(0f, 0.45f, 0f), 0.32f, 0.9f, red, 14);
                b.Torus(new Vector3(0f, 0.3f, 0f), 0.32f, 0.02f, Color.FromHex(0x4A1410), 16, 6);
                b.Torus(new Vector3(0f, 0.62f, 0f), 0.32f, 0.02f, Color.FromHex(0x4A1410), 16, 6);
                b.BevelBox(new Vector3(0f, 0.5f, 0.31f), new Vector3(0.22f, 0.22f, 0.02f), 0.01f, UiPalette.Yellow);
                break;
            case 2:
                b.BevelBox(new Vector3(0f, 0.25f, 0f), new Vector3(0.8f, 0.5f, 0.55f), 0.03f, Color.FromHex(0x6B5030));
                // The four charges stand at -0.27, -0.09, 0.09 and 0.27, centred on the crate.
                // Their feet reach down to 0.48, just inside its top at 0.5, so no gap shows.
                for (int i = 0; i < 4; i++) b.Cylinder(new Vector3(-0.27f + i * 0.18f, 0.62f, 0f), 0.07f, 0.28f, red, 10);
                b.BevelBox(new Vector3(0f, 0.8f, 0f), new Vector3(0.2f, 0.08f, 0.14f), 0.01f, Color.FromHex(0x202020));
                break;
            // Any number but 1 and 2 ends up as the mine.
            default:
                b.Cylinder(new Vector3(0f, 0.1f, 0f), 0.45f, 0.2f, Color.FromHex(0x3A4030), 18);
                b.Sphere(new Vector3(0f, 0.22f, 0f), 0.2f, Color.FromHex(0x2A2E24), 12, 6);
                break;
        }
        // The light sits on the top of each look, so its height has to follow when a shape above
        // is made taller or lower.
        b.Sphere(new Vector3(0f, n == 2 ? 0.88f : n == 1 ? 0.93f : 0.42f, 0f), 0.05f, Color.FromHex(0xFF3020), 8, 4);
    });

    /// <summary>A prop that jumps when shot: a crate, a barrel or a cone, loose on the ground.</summary>
    public static GameObject Prop(int look, Vector3 at)
    {
        var go = new GameObject("Prop") { layer = IgnoreCollision.SceneryLayer };
        go.transform.SetPositionAndRotation(at, Quat.Euler(0f, look * 37f, 0f));
        // The kinds repeat every three while the turn goes on growing, so props in a row do not
        // line up: look 4 is a barrel turned 148 degrees.
        var kind = look % 3;
        var size = kind switch { 0 => new Vector3(0.7f, 0.7f, 0.7f), 1 => new Vector3(0.6f, 0.9f, 0.6f), _ => new Vector3(0.4f, 0.7f, 0.4f) };
        ModelPieces.Draw(go.transform, ModelPieces.Cached($"Prop_{kind}", b =>
        {
            switch (kind)
            {
                case 0:
                    b.BevelBox(Vector3.Zero, size, 0.03f, Color.FromHex(0xA8773E));
                    b.Box(new Vector3(0f, 0f, size.Z / 2), new Vector3(size.X * 0.9f, 0.08f, 0.01f), Color.FromHex(0x6B4A24));
                    break;
                case 1:
                    b.Cylinder(Vector3.Zero, 0.3f, 0.9f, Color.FromHex(0x2F6AA8), 14);
                    break;
                default:
                    b.Frustum(new Vector3(0f, -0.03f, 0f), 0.2f, 0.04f, 0.64f, Color.FromHex(0xFF6A1A), 12);
                    b.Box(new Vector3(0f, -0.33f, 0f), new Vector3(0.42f, 0.04f, 0.42f), Color.FromHex(0x202020));
                    break;
            }
        }), Plain, castShadow: true);
        // The meshes are centred on their origin, so the prop is raised by half its height. The
        // extra 0.02 starts it just clear of the ground, not wedged into it: a barrel 0.9 high is
        // lifted 0.47.
        go.transform.position += new Vector3(0f, size.Y / 2 + 0.02f, 0f);
        go.AddComponent<BoxCollider>().size = size;
        var body = go.AddComponent<Rigidbody>();
        body.mass = 1f;
        go.AddComponent<Props>();
        return go;
    }
}
