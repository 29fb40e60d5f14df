/*
 * Tests the bike's gun and what its hits do to enemy riders. ArmedBike builds a standing bike with
 * the gun fitted, and Target builds a rider's body with a health bar below it. The path runs from
 * the shoot flag through a burst of three shots to a hit volume, then by the Bullet_Hit message to
 * the health bar, which sends Crash to its parent when life runs out. Play state, levels, scores
 * and the gun's flags are static, so the tests set those they depend on.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Combat;

/// <summary>The bike's gun: its bursts, its hit volume, and the enemy riders' health bars and downing.</summary>
public sealed class BikeWeaponTests : GameFixture
{
    /// <summary>A bike standing at the origin with the gun fitted as the fight levels fit it.</summary>
    (Weapon_Bike weapon, Weapon_Bike_Bullet_Fixed reach) ArmedBike()
    {
        RivalPrefab.ApplyLayers();
        ArmedRivals.ApplyLayers();
        var bike = new GameObject("Player") { tag = "Player" };
        var body = bike.AddComponent<Rigidbody>();
        // No ground is built for this bike, so the kinematic body is what keeps it at the origin.
        body.isKinematic = true;
        var weapon = BikeGun.Fit(bike, UiKit.Canvas("Canvas_Race").transform);
        Frames(2);
        return (weapon, weapon.bullet_fixed!.GetComponent<Weapon_Bike_Bullet_Fixed>()!);
    }

    /// <summary>A rider's hittable part at <paramref name="at"/>, with its health bar, under a root of its own.</summary>
    static (Challenger_Collider collider, HealthBar_Enemies bar) Target(string root, Vector3 at)
    {
        var rider = new GameObject(root);
        var hit = new GameObject("Challenger") { layer = RivalPrefab.BodyLayer };
        hit.transform.SetParent(rider.transform, false);
        hit.transform.position = at;
        var body = hit.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = ArmedRivals.WreckMass;
        hit.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.2f, 2f);
        var collider = hit.AddComponent<Challenger_Collider>();
        var bar = new GameObject("HealthBar");
        // The bar must be a child of the hit part, because it reports a downing to its parent.
        bar.transform.SetParent(hit.transform, false);
        collider.HealthBar = bar;
        return (collider, bar.AddComponent<HealthBar_Enemies>());
    }

    [Fact]
    public void Ten_presses_within_0_3_s_fire_one_burst_of_three_and_the_arm_goes_down_2_s_after_the_last_shot()
    {
        var (weapon, _) = ArmedBike();
        var button = GameObject.Find("Button_Shoot")!.GetComponent<Weapon_Bike_Button_Shoot>()!;
        Controller_01.can_play = true;
        // Ten presses with two frames each take 20 frames, a third of a second. If a press during
        // a burst could start another, more than three shots would be counted.
        for (int i = 0; i < 10; i++)
        {
            button.Shoot_Start();
            Frames(2);
        }
        Seconds(0.2);
        Assert.Equal(3, weapon.shots_fired);
        Assert.True(weapon.arm_weapon == null || weapon.arm_weapon.activeSelf);
        Assert.False(Weapon_Bike.shooting);

        // While play is halted a press does nothing.
        Controller_01.can_play = false;
        button.Shoot_Start();
        Frames(5);
        Assert.Equal(3, weapon.shots_fired);
        // The wait is a little longer than 2 s, and the aim counter must then have passed the
        // limit at which the arm goes down.
        Seconds(2.1);
        Assert.True(Weapon_Bike.aim_counter > Weapon_Bike.ArmDownAfter);
    }

    [Fact]
    public void A_burst_cut_off_by_a_scene_change_does_not_block_the_gun_in_the_next_scene()
    {
        Engine.Scenes.Register("Next", () => { });
        var (first, _) = ArmedBike();
        Controller_01.can_play = true;
        Weapon_Bike.shoot = true;
        // Two frames are enough to start the burst but not to finish it, so the scene changes
        // while the shooting flag is up.
        Frames(2);
        Assert.True(Weapon_Bike.shooting);
        Engine.LoadSceneNow("Next");

        var (second, _) = ArmedBike();
        // The shooting flag is static and could outlive the scene. If it stayed set, this gun
        // would take itself to be in a burst and fire nothing.
        Weapon_Bike.shoot = true;
        Seconds(0.3);
        Assert.Equal(3, second.shots_fired);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void A_shot_hits_one_rider_at_most_even_with_two_in_the_volume()
    {
        var (weapon, reach) = ArmedBike();
        var near = Target("Challenger_01", new Vector3(0f, 1f, 12f));
        // Half a unit to the side and further away, but still inside the hit volume together with
        // the first rider.
        var far = Target("Challenger_02", new Vector3(0.5f, 1f, 20f));
        Frames(2);
        Controller_01.can_play = true;
        Controller_01.level = 7;
        Weapon_Bike.shoot = true;
        Frames(1);
        Frames(3);
        Assert.Equal(1, reach.hits);
        // Two full bars add up to 2 and one hit at this level takes 0.1. Testing the sum leaves
        // open which of the two riders was hit.
        Assert.Equal(1.9f, near.bar.life + far.bar.life, 4);
        Seconds(0.5);
        Assert.Equal(3, reach.hits);
        // Three hits at 5 points each.
        Assert.Equal(15f, Score_Controller.score);
    }

    [Theory]
    // highest level reached, level played → the hit that downs the rider
    [InlineData(6, 3, 4)]
    [InlineData(6, 1, 6)]
    [InlineData(1, 5, 6)]
    [InlineData(10, 1, 10)]
    [InlineData(13, 1, 17)]
    // Fifty hits of 0.02 leave a sliver as well.
    [InlineData(30, 1, 51)]
    public void The_rider_goes_down_on_the_hit_the_damage_table_gives_in_32_bit_floats(int reached, int played, int downingHit)
    {
        Controller_01.level = reached;
        Controller_01.level_selected = played;
        var (collider, bar) = Target("Challenger_01", new Vector3(0f, 0f, 50f));
        int crashes = 0;
        // The counter sits on the bar's parent, next to the collider script, so it receives the
        // same Crash message.
        collider.gameObject.AddComponent<CrashCounter>().onCrash = () => crashes++;
        Frames(1);
        // The hits before the last must not send a crash, so the case fails if the rider goes down
        // too early as well as too late. With 0.02 a hit, rounding leaves a little life after 50,
        // and it takes a 51st.
        for (int hit = 1; hit < downingHit; hit++)
        {
            collider.SendMessage("Bullet_Hit");
            Assert.Equal(0, crashes);
        }
        collider.SendMessage("Bullet_Hit");
        Assert.Equal(1, crashes);
        // Hits on the empty bar (it lingers until the end of the frame) send nothing more.
        bar.Bullet_Hit();
        bar.Bullet_Hit();
        Assert.Equal(1, crashes);
        // Life stops at 0 and does not go negative, however many hits follow.
        Assert.Equal(0f, bar.life);
    }

    [Fact]
    public void Ten_hits_and_the_downing_pay_550_and_leave_a_burning_wreck_thrown_up_and_tumbling_for_2_s()
    {
        Controller_01.level = 7;
        // The slab is 1 thick and centred on the origin, so its top is at 0.5. The rider's box,
        // 1.2 high around 1.5, starts clear of it at 0.9.
        new GameObject("Ground").AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 400f);
        var (collider, _) = Target("Challenger_01", new Vector3(0f, 1.5f, 50f));
        collider.score_500 = HuntEffects.Score500;
        collider.fire_smoke = new GameObject("Fire");
        collider.fire_smoke.transform.SetParent(collider.transform, false);
        collider.fire_smoke.SetActive(false);
        Frames(1);
        Assert.Equal(1, Enemies_Controller_02.enemies_count);
        // All ten hits arrive before the next frame runs, and the tenth one downs the rider.
        for (int i = 0; i < 10; i++) collider.SendMessage("Bullet_Hit");
        Frames(1);

        // Ten hits at 5 points make 50, and the downing adds 500.
        Assert.Equal(550f, Score_Controller.score);
        Assert.Equal(550f, Score_Controller.score_shots);
        Assert.Equal(1, Enemies_Controller_02.enemies_killed);
        Assert.Null(GameObject.Find("Challenger_01"));
        // The body has left its old root, which is gone, and is now a root itself under the name
        // Challenger.
        Assert.Null(collider.transform.parent);
        Assert.Equal("Challenger", collider.transform.root.gameObject.name);
        Assert.True(collider.fire_smoke.activeSelf);
        Assert.True(collider.explode);
        Assert.NotNull(GameObject.Find("Score_500"));
        Seconds(0.5);
        Assert.True(collider.transform.position.Y > 3f, $"the wreck rose to {collider.transform.position.Y:0.0}");
        Seconds(0.6);
        Assert.Null(GameObject.Find("Score_500"));
        // The waits add up to 0.5 + 0.6 + 1.0 = 2.1 s, just past the 2 s of tumbling.
        Seconds(1.0);
        Assert.False(collider.explode);
    }

    /// <summary>Counts the "Crash" a health bar sends its parent.</summary>
    sealed class CrashCounter : Behaviour
    {
        public Action? onCrash;
        /// <summary>
        /// Called by its name through a message, so renaming it would stop the count without a
        /// compile error.
        /// </summary>
        public void Crash() => onCrash?.Invoke();
    }
}
