/*
 * Tests shooting and being shot with objects assembled in code. Gun builds a walker holding a
 * weapon whose bullets are counted in bulletsMade, and the shooting tests fire it through
 * Button_Shoot or the static Weapon.shoot flag. The life tests hand colliders straight to
 * Health_Trigger, then run a frame so that HealthBar can act on the static life value.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Combat;

/// <summary>The hand weapon, the shoot button, the player's life and its bar, and props.</summary>
public sealed class WeaponAndLifeTests : GameFixture
{
    /// <summary>
    /// Raised by the bullet prefab that Gun installs. xUnit creates a new instance of the class for
    /// each test case, so the count starts at zero every time.
    /// </summary>
    int bulletsMade;

    /// <summary>
    /// Writes the static weapon choice first, then builds the walker, the holder and the weapon
    /// under it. A test may call it twice, as each call builds a separate walker.
    /// </summary>
    Weapon Gun(int weaponNumber)
    {
        Controller_01.weapon = weaponNumber;
        var root = new GameObject("Walker") { layer = CombatLayers.OnFoot };
        root.AddComponent<CharacterController>().center = new Vector3(0f, 0.9f, 0f);
        var holder = ModelPieces.Node(root.transform, "Holder", new Vector3(0f, 1.5f, 0f));
        var go = ModelPieces.Node(holder, "Weapon", Vector3.Zero).gameObject;
        // Kept inactive until the fields are filled, so the component wakes up only once its
        // models, muzzle point and prefabs are in place.
        go.SetActive(false);
        var weapon = go.AddComponent<Weapon>();
        var models = new GameObject[4];
        for (int n = 0; n < 4; n++)
        {
            models[n] = ModelPieces.Node(go.transform, $"Weapon_0{n + 1}", Vector3.Zero).gameObject;
            models[n].AddComponent<Animator>();
            // Model 1 starts as the visible one, so weapon 3 showing model 3 proves that the
            // component made the switch.
            models[n].SetActive(n == 0);
        }
        (weapon.weapon_01, weapon.weapon_02, weapon.weapon_03, weapon.weapon_04) = (models[0], models[1], models[2], models[3]);
        weapon.weapon_point = ModelPieces.Node(go.transform, "Point", Vector3.Zero).gameObject;
        // Both bullet fields share one counting prefab, so the count holds whichever of them a
        // weapon uses.
        weapon.bullet_01 = weapon.bullet_02 = new Prefab("Counted", () => { bulletsMade++; return new GameObject("counted"); });
        weapon.normalHit = new Prefab("Hit", () => new GameObject("Impact"));
        go.SetActive(true);
        return weapon;
    }

    [Fact]
    public void Weapon_0_becomes_1_and_the_chosen_model_shows()
    {
        var weapon = Gun(0);
        Assert.Equal(1, Controller_01.weapon);
        Assert.Equal(1, weapon.weapon_selected);
        Assert.True(weapon.weapon_01!.activeSelf);
        // Gun puts the point at zero, so this offset comes from the weapon. It differs by model:
        // 0.534 for the first and 0.663 for the third.
        Assert.Equal(0.534f, weapon.weapon_point!.transform.localPosition.Z, 3);
        var heavy = Gun(3);
        Assert.False(heavy.weapon_01!.activeSelf);
        Assert.True(heavy.weapon_03!.activeSelf);
        Assert.Equal(0.663f, heavy.weapon_point!.transform.localPosition.Z, 3);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    public void One_touch_fires_one_shot_or_a_burst_of_two_and_touches_within_015_s_are_refused(int weaponNumber, int shotsPerTouch)
    {
        Gun(weaponNumber);
        var button = new GameObject("Button_Shoot").AddComponent<Button_Shoot>();
        Frames(1);
        button.Shoot();
        Frames(3);
        // This touch comes three frames after the first and must add nothing. The 0.12 s that
        // follow let a burst finish its second round. By the third touch more than 0.15 s have
        // passed, so it fires and the total doubles, from 2 to 4 for weapon 2.
        button.Shoot();
        Seconds(0.12);
        Assert.Equal(shotsPerTouch, bulletsMade);
        Seconds(0.1);
        button.Shoot();
        Seconds(0.2);
        Assert.Equal(2 * shotsPerTouch, bulletsMade);
    }

    [Fact]
    public void The_ray_marks_scenery_and_kicks_props_but_never_an_enemy_volume()
    {
        var weapon = Gun(1);
        // The trigger volume hangs at the gun's height, halfway to the wall. The shot must leave
        // no mark, neither on the volume nor on the wall behind it.
        var chest = new GameObject("Trigger_Chest");
        chest.transform.position = new Vector3(0f, 1.5f, 10f);
        chest.AddComponent<BoxCollider>().isTrigger = true;
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0f, 1.5f, 20f);
        wall.AddComponent<BoxCollider>();
        Frames(2);
        Weapon.shoot = true;
        Frames(1);
        Assert.Null(GameObject.Find("Impact"));

        GameObject.Destroy(chest);
        var prop = CombatModels.Prop(0, new Vector3(0f, 1.2f, 10f));
        // Lifts the prop into the line of fire. With gravity off it stays there, and any upward
        // speed measured later comes from the shot.
        prop.transform.position = new Vector3(0f, 1.5f, 10f);
        prop.GetComponent<Rigidbody>()!.useGravity = false;
        Frames(2);
        Assert.Equal("props", prop.name);
        Weapon.shoot = true;
        Frames(1);
        Assert.NotNull(GameObject.Find("Impact"));
        Frames(5);
        Assert.True(prop.GetComponent<Rigidbody>()!.velocity.Y > 0.5f);
        _ = weapon;
    }

    [Fact]
    public void A_hundred_enemy_bullets_leave_a_sliver_the_101st_kills_and_a_blast_kills_at_once()
    {
        var hud = new GameObject("Hud").AddComponent<HealthBar>();
        var trigger = new GameObject("Player_Hit").AddComponent<Health_Trigger>();
        var bullet = new GameObject("bullet_enemy").AddComponent<BoxCollider>();
        Controller_01.can_play = true;
        Frames(1);
        // A hundred hits bring life to within 0.001 of zero, so each costs about 0.01. What
        // remains is still above zero, and play goes on until one more hit.
        for (int i = 0; i < 100; i++) trigger.OnTriggerEnter(bullet);
        Frames(1);
        Assert.True(HealthBar.life > 0f && HealthBar.life < 0.001f);
        Assert.True(Controller_01.can_play);
        trigger.OnTriggerEnter(bullet);
        Frames(1);
        Assert.Equal(0f, HealthBar.life);
        Assert.False(Controller_01.can_play);
        Assert.True(Controller_01.crashed);
        _ = hud;

        HealthBar.life = 1f;
        var blast = new GameObject("bomb_trigger").AddComponent<SphereCollider>();
        trigger.OnTriggerEnter(blast);
        // No frame has run since the blast, so life is read before the bar has updated. That is
        // why this allows values below zero, where the earlier check after a frame expects exactly
        // 0.
        Assert.True(HealthBar.life <= 0f);
    }

    [Fact]
    public void The_bar_turns_orange_strictly_between_02_and_04_and_red_below_02()
    {
        var bar = new GameObject("Hud").AddComponent<HealthBar>();
        var image = new GameObject("Fill").AddComponent<Image>();
        (bar.bar_texture, bar.bar_orange, bar.bar_red) = (image, LifeSprites.Orange, LifeSprites.Red);
        Controller_01.can_play = true;
        Frames(1);
        // The order of the steps matters, because at exactly 0.2 neither colour rule applies and
        // the bar keeps what it had: orange when coming from 0.3, red when coming from 0.19. At
        // exactly 0.4 it has not yet turned orange.
        foreach (var (life, expected) in new[] { (0.5f, (Texture?)null), (0.4f, null), (0.3f, LifeSprites.Orange), (0.2f, LifeSprites.Orange), (0.19f, LifeSprites.Red), (0.2f, LifeSprites.Red) })
        {
            HealthBar.life = life;
            Frames(1);
            Assert.Same(expected, image.sprite);
        }
    }
}
