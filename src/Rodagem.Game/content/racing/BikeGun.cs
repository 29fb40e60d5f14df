using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Arms the player's bike for a fight: the gun and its hit volume on a mount beside the bike, the rider's gun arm
/// (the right arm leaves the handlebar while shooting), the bullets' effect on the rider, and the fire button.
/// </summary>
public static class BikeGun
{
    /// <summary>The gun's place on the bike: at the rider's right hand, reaching out over the fairing.</summary>
    static readonly Vector3 GunAt = new(0.3f, 1.05f, 0.75f);
    /// <summary>The hit volume: a lane and a half wide ahead of the bike, from just past the front wheel to 35 m on.</summary>
    const float Reach = 35f, ReachWidth = 6f;

    public static Weapon_Bike Fit(GameObject bike, Transform hud)
    {
        var mount = new GameObject("Weapon_Bike");
        var follow = mount.AddComponent<Weapon_Bike_Mount>();
        follow.bike = bike.transform;
        follow.offset = GunAt;
        mount.transform.position = bike.transform.TransformPoint(GunAt);

        var reach = ModelPieces.Node(mount.transform, "Bullet_Fixed", Vector3.Zero).gameObject;
        reach.layer = ArmedRivals.ShotLayer;
        var volume = reach.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(-GunAt.X, 0f, 1f + Reach / 2f);
        volume.size = new Vector3(ReachWidth, 2.6f, Reach);
        reach.AddComponent<Weapon_Bike_Bullet_Fixed>().spark = HuntEffects.Spark;

        var weapon = mount.AddComponent<Weapon_Bike>();
        weapon.bullet_fixed = reach;
        weapon.bullet_01 = HuntEffects.BikeTracer;
        weapon.muzzle = HuntEffects.BikeFlash;
        (weapon.arm_riding, weapon.arm_weapon) = Arms(bike);

        var hit = bike.AddComponent<Rider_Hit>();
        var ring = bike.AddComponent<AudioSource>();
        ring.clip = ContentCache.Shared.ShotPistol;
        ring.volume = 0.45f;
        hit.ricochet = ring;

        var fire = UiKit.IconButton(hud, "Button_Shoot", new Vector2(-78, 60), 92, UiIcon.Target, () => { }, UiPalette.Red, anchor: new Vector2(1f, 0.5f));
        fire.onClick.RemoveAllListeners();
        fire.gameObject.AddComponent<Weapon_Bike_Button_Shoot>();
        UiKit.Label(fire.transform, "Keys", new Vector2(0, -60), new Vector2(120, 20), "Ctrl", "Ctrl", UiText.Small, UiPalette.TextDim);
        return weapon;
    }

    /// <summary>
    /// The rider's right arm as it rides (upper arm and forearm gathered under one holder, so they hide together)
    /// and the gun arm held out from the right shoulder.
    /// </summary>
    static (GameObject? riding, GameObject? weapon) Arms(GameObject bike)
    {
        var rig = bike.GetComponentInChildren<RiderRig>();
        if (rig?.upperRight == null || rig.foreRight == null || rig.shoulderRight == null) return (null, null);
        var riding = new GameObject("Arm_Riding");
        riding.transform.SetParent(rig.upperRight.parent, false);
        rig.upperRight.SetParent(riding.transform, worldPositionStays: true);
        rig.foreRight.SetParent(riding.transform, worldPositionStays: true);

        var weapon = ModelPieces.Node(rig.shoulderRight, "Arm_Weapon", Vector3.Zero).gameObject;
        var sleeve = rig.upperRight.GetComponent<MeshRenderer>()?.material ?? CombatModels.Plain;
        ModelPieces.Drawn(weapon.transform, "Arm", Vector3.Zero, GunArmMesh, sleeve);
        ModelPieces.Drawn(weapon.transform, "Gun", new Vector3(0f, 0.03f, 0.58f), HuntEffects.GunMesh, CombatModels.Plain);
        weapon.AddComponent<Animator>();
        return (riding, weapon);
    }

    static Mesh GunArmMesh => ModelPieces.Cached("Hunt_Gun_Arm", b =>
    {
        b.Limb(new Vector3(0f, 0f, 0f), new Vector3(0.02f, -0.02f, 0.3f), 0.055f, Color.white);
        b.Limb(new Vector3(0.02f, -0.02f, 0.3f), new Vector3(0.02f, 0f, 0.56f), 0.045f, Color.white);
        b.Sphere(new Vector3(0.02f, 0f, 0.58f), 0.05f, Color.FromHex(0x2A2A2A), 8, 4);
    });
}
