/*
 * Exercises the shooting side of a race on small scenes built by hand, one set per test. GunUnder,
 * Suspect and Mover place the guns, riders and player; the tests then step the engine with Frames,
 * Seconds and RunUntil and read component fields. Much of the outcome lives in statics shared by
 * the game's classes, such as Controller_01.can_play, Enemies_Controller_02.enemies_killed and
 * Player.crashed, so a test sets the ones it depends on before the step that reads them. Guns,
 * bullets and gates act only as the engine steps, hence the frames run before each check.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Racing;

/// <summary>The armed rivals' guns, the suspects' guns, their bullets against the rider, and the pointer.</summary>
public sealed class ArmedRiderTests : GameFixture
{
    /// <summary>
    /// Hangs a gun under a new root of the given name. The name is what callers vary, because the
    /// gun's behaviour depends on it.
    /// </summary>
    static Weapon_Challenger GunUnder(string root)
    {
        var rider = new GameObject(root);
        var gun = new GameObject("Gun");
        gun.transform.SetParent(rider.transform, false);
        var weapon = gun.AddComponent<Weapon_Challenger>();
        weapon.bullet = HuntEffects.RivalBullet;
        return weapon;
    }

    [Fact]
    public void A_gun_under_Challenger_1_fires_ten_a_second_in_its_zone_and_under_Challenger_is_removed()
    {
        var armed = GunUnder("Challenger (1)");
        var unarmed = GunUnder("Challenger");
        // The two guns differ only in their root's name, so the name alone decides which one is
        // gone after this frame.
        Frames(1);
        Assert.True(unarmed.IsDestroyed);

        armed.Shoot_Start();
        Seconds(1.0);
        int fired = CountBullets();
        // Ten a second for one second gives ten bullets, none old enough to have expired; one
        // either way allows for the frame on which the first and last shots fall.
        Assert.InRange(fired, 9, 11);
        armed.Shoot_Stop();
        Seconds(1.0);
        // Bullets live 2 s: the count of live ones only falls once the gun has stopped.
        Assert.Equal(fired, CountBullets());
        // The last shot left about 1.0 s after the start and lives until about 3.0 s; this wait
        // ends at 3.2 s, when every bullet has had its 2 s.
        Seconds(1.2);
        Assert.Equal(0, CountBullets());
    }

    static int CountBullets()
    {
        var all = new List<Bullet_Challenger>();
        GameObject.FindObjectsOfType(all);
        // A bullet that has been switched off rather than destroyed is not counted as live.
        return all.Count(b => b.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_zone_starts_the_gun_when_the_player_rides_in_and_stops_it_when_the_last_of_its_colliders_leaves()
    {
        RivalPrefab.ApplyLayers();
        ArmedRivals.ApplyLayers();
        var weapon = GunUnder("Challenger_01");
        var zone = new GameObject("Player_Detector") { layer = ArmedRivals.ZoneLayer };
        zone.transform.SetParent(weapon.transform, false);
        var volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // Centred on the gun at the origin, the zone reaches from z -10 to 10: the player is
        // outside at 40 and inside at 2.
        volume.size = new Vector3(4f, 3f, 20f);
        zone.AddComponent<Weapon_Challenger_Player_Detector>();

        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = new Vector3(0f, 0f, 40f);
        var body = player.AddComponent<Rigidbody>();
        body.isKinematic = true;
        // Two colliders on one player mean two entries and two exits for a single ride through the
        // zone, so a gun that treated each contact as a separate player would lose track.
        player.AddComponent<BoxCollider>().size = Vector3.One;
        player.AddComponent<SphereCollider>().radius = 0.4f;
        Frames(3);
        Assert.False(weapon.player_on_aim);
        player.transform.position = new Vector3(0f, 0f, 2f);
        Frames(3);
        Assert.True(weapon.player_on_aim);
        player.transform.position = new Vector3(0f, 0f, 40f);
        Frames(3);
        Assert.False(weapon.player_on_aim);
    }

    [Fact]
    public void The_pointer_skips_a_rider_that_is_not_there_and_goes_once_all_are_down()
    {
        var one = new GameObject("Challenger_01");
        one.transform.position = new Vector3(-4f, 0f, 50f);
        var three = new GameObject("Challenger_03");
        three.transform.position = new Vector3(4f, 0f, 80f);
        // Challenger_02 is missing from the scene: that is the gap the pointer has to step over on
        // its way from 01 to 03.
        new GameObject("Challenger_04").transform.position = new Vector3(0f, 0f, 120f);
        Enemies_Controller_02.enemies_count = 3;
        var arrow = new GameObject("Endless_Arrow").AddComponent<Endless_Arrow>();
        Frames(1);
        Assert.Same(one, arrow.target);
        // The arrow stands at the origin, so the rider's normalised position is the direction to
        // it; a dot product above 0.999 keeps the arrow within about 2.6 degrees of that.
        Assert.True(Vector3.Dot(arrow.transform.forward, Vector3.Normalize(new Vector3(-4f, 0f, 50f))) > 0.999f);

        // Only the name changes and the object stays in the scene, so the pointer must tell a
        // downed rider by name, not by whether it can be found.
        one.name = Challenger_Collider.DownedName;
        Frames(2);
        Assert.Same(three, arrow.target);
        three.name = Challenger_Collider.DownedName;
        Frames(2);
        Assert.Equal("Challenger_04", arrow.target!.name);

        // Challenger_04 still has its own name here; the arrow goes because the killed count has
        // reached enemies_count, 3 of 3.
        Enemies_Controller_02.enemies_killed = 3;
        Frames(1);
        Assert.True(arrow.IsDestroyed);
    }

    /// <summary>
    /// The race is selected before the emitter is added, because callers check the waiting_time
    /// derived from it without running a frame first.
    /// </summary>
    BulletEmitter_Suspect Suspect(int race)
    {
        Controller_01.level_selected = race;
        var gun = new GameObject("Muzzle");
        gun.transform.rotation = Quat.Euler(0f, 180f, 0f);
        var emitter = gun.AddComponent<BulletEmitter_Suspect>();
        emitter.bullet = HuntEffects.RivalBullet;
        return emitter;
    }

    /// <summary>The game seconds at which the suspect's windows open, over <paramref name="seconds"/>.</summary>
    List<double> WindowOpenings(BulletEmitter_Suspect emitter, double seconds)
    {
        var opened = new List<double>();
        bool was = emitter.shooting;
        // The condition returns false on purpose of running the full time; it serves as a probe
        // called as the engine steps. Only a change from closed to open is recorded, so a window
        // already open at the start does not count.
        RunUntil(() =>
        {
            if (emitter.shooting && !was) opened.Add(Engine.Time.time);
            was = emitter.shooting;
            return false;
        }, seconds);
        return opened;
    }

    [Fact]
    public void In_race_30_the_windows_open_every_1_2_s_plus_the_window_and_the_gun_is_silent_before_Can_Shoot()
    {
        Controller_01.can_play = true;
        var emitter = Suspect(30);
        Assert.Equal(1.2f, emitter.waiting_time);
        var opened = WindowOpenings(emitter, 8);
        // A 1.2 s wait and a 0.2 s window make a 1.4 s cycle, and 8 / 1.4 is about 5.7, hence five
        // or six openings.
        Assert.InRange(opened.Count, 5, 6);
        // Wait and window can each end only on a frame, so a gap may run late by up to 2.5 frames
        // of 1/60 s, about 0.042 s; the 0.001 absorbs rounding.
        foreach (var (a, b) in opened.Zip(opened.Skip(1))) Assert.InRange(b - a, 1.4 - 0.001, 1.4 + 2.5 / 60);
        // Play is on and windows have opened, so the missing Can_Shoot call is the only thing
        // holding fire.
        Assert.Equal(0, emitter.shots_fired);

        emitter.Can_Shoot();
        WindowOpenings(emitter, 3);
        Assert.True(emitter.shots_fired >= 2);
        // With play halted the windows keep coming, but nothing is fired.
        Controller_01.can_play = false;
        int before = emitter.shots_fired;
        WindowOpenings(emitter, 3);
        Assert.Equal(before, emitter.shots_fired);
    }

    [Fact]
    public void From_race_31_on_the_wait_is_0_and_a_window_opens_on_the_first_frame_after_one_closes()
    {
        var emitter = Suspect(31);
        Assert.Equal(0f, emitter.waiting_time);
        // The wait does not simply shrink race by race: it is 2 s in race 1, 2.94 s in race 2, 1.2
        // s in race 30 and 0 from 31.
        Assert.Equal(2f, BulletEmitter_Suspect.WaitFor(1));
        Assert.Equal(2.94f, BulletEmitter_Suspect.WaitFor(2));
        Frames(1);
        int closedFor = 0, longestClosed = 0;
        for (int i = 0; i < 120; i++)
        {
            Frames(1);
            // Counts closed frames in a row and starts again at each open one. A longest run of
            // exactly 1 shows both that windows do close and that none stays closed for a second
            // frame.
            closedFor = emitter.shooting ? 0 : closedFor + 1;
            longestClosed = Math.Max(longestClosed, closedFor);
        }
        Assert.Equal(1, longestClosed);
    }

    [Fact]
    public void The_firing_routines_are_bounded_so_a_late_window_fires_a_few_shots_at_most()
    {
        Controller_01.can_play = true;
        var emitter = Suspect(31);
        emitter.Can_Shoot();
        Seconds(10);
        // Shots of the first 10 s. The next 20 s only give routines time to pile up, and the count
        // is then taken again over seconds 30 to 40.
        int early = emitter.shots_fired;
        Seconds(20);
        int before = emitter.shots_fired;
        Seconds(10);
        // A window opens every quarter second here: unbounded, the routines would number over a hundred by now and
        // each window would fire dozens. Bounded, the rate holds at what four routines give.
        int late = emitter.shots_fired - before;
        Assert.InRange(late, early * 0.8, early * 1.2);
        // The ratio above would also hold for a steady but wrong rate, even zero; this pins it to
        // between 6 and 16 shots a second.
        Assert.InRange(late, 60, 160);
    }

    [Fact]
    public void A_bullet_reaching_the_rider_takes_life_and_the_empty_bar_ends_the_run()
    {
        Controller_01.can_play = true;
        var player = new GameObject("Player") { tag = "Player" };
        player.AddComponent<Rider_Hit>();
        var crash = player.AddComponent<Player>();
        var bar = new GameObject("LifeBar").AddComponent<LifeBar_Player>();
        bar.player = player;
        Frames(1);

        // From 30 m ahead, along the rider's line and a little to its side: only the first gets it.
        ShotPool.Spawn(HuntEffects.RivalBullet, new Vector3(0f, 0.6f, 30f), Quat.Euler(0f, 180f, 0f));
        ShotPool.Spawn(HuntEffects.RivalBullet, new Vector3(2f, 0.6f, 30f), Quat.Euler(0f, 180f, 0f));
        // Half a second has to cover the 30 m, so the check relies on bullets flying at roughly 60
        // m/s or more.
        Seconds(0.5);
        Assert.Equal(1, Rider_Hit.hits_taken);
        Assert.Equal(0.98f, LifeBar_Player.life, 4);

        // Less life than the 0.02 a hit takes from a full bar of 1, so the bar has to stop at
        // exactly 0 instead of going negative.
        LifeBar_Player.life = 0.01f;
        ShotPool.Spawn(HuntEffects.RivalBullet, new Vector3(0f, 0.6f, 30f), Quat.Euler(0f, 180f, 0f));
        Seconds(0.5);
        Assert.Equal(0f, LifeBar_Player.life);
        Assert.False(Controller_01.can_play);
        Assert.True(Player.crashed);
    }

    /// <summary>
    /// Kinematic, so it stays where the test puts it, while its box still sets off the triggers it
    /// is moved into. Tag and layer come from the caller, since rider and player must be told
    /// apart.
    /// </summary>
    static GameObject Mover(string name, string tag, int layer, Vector3 at)
    {
        var go = new GameObject(name) { tag = tag, layer = layer };
        go.transform.position = at;
        go.AddComponent<Rigidbody>().isKinematic = true;
        go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 1.2f, 2f);
        return go;
    }

    [Fact]
    public void The_gates_before_the_line_warn_of_a_rider_getting_away_and_of_the_line_while_riders_are_up()
    {
        RivalPrefab.ApplyLayers();
        ArmedRivals.ApplyLayers();
        Controller_01.can_play = true;
        Enemies_Controller_02.enemies_count = 2;
        var finish = new GameObject("FinishLine");
        finish.transform.position = new Vector3(0f, 0f, 1000f);
        ArmedRivals.WarningGates(finish, 20f);
        var rider = Mover("Challenger_01", "challenger", RivalPrefab.BodyLayer, new Vector3(0f, 0.5f, 480f));
        var player = Mover("Player", "Player", 0, new Vector3(3f, 0.5f, 400f));
        Frames(2);

        // The 2 m long box now spans z 500 to 502, halfway to the line at 1000, while the player
        // is still back at 400; the warning can only come from the rider.
        rider.transform.position = new Vector3(0f, 0.5f, 501f);
        Frames(2);
        Assert.NotNull(GameObject.Find("Rider_Escaping"));
        player.transform.position = new Vector3(3f, 0.5f, 500f);
        Frames(2);
        Assert.NotNull(GameObject.Find("Line_Near"));
        // The message takes itself down within 2 s, with the player still standing at the gate.
        Seconds(2);
        Assert.Null(GameObject.Find("Line_Near"));

        // Every rider down: the last gate says nothing.
        Enemies_Controller_02.enemies_killed = 2;
        player.transform.position = new Vector3(3f, 0.5f, 850f);
        Frames(2);
        Assert.Null(GameObject.Find("Last_Chance"));
    }

    [Fact]
    public void A_downed_rider_leaves_a_burning_wreck_that_crashes_the_bike_riding_into_it()
    {
        RivalPrefab.ApplyLayers();
        ArmedRivals.ApplyLayers();
        Controller_01.can_play = true;
        var rider = ArmedRivals.Create(new RivalEntry("Challenger_01", 20f, 0f), new System.Numerics.Vector3(0f, 0f, 300f), 0f, suspect: false);
        var player = Mover("Player", "Player", 0, new Vector3(0f, 0.5f, 250f));
        var crash = player.AddComponent<Player>();
        Frames(2);
        // Fetched while the rider is whole: the crash destroys the rider's root, and this part
        // outlives it as the wreck.
        var wreck = rider.GetComponentInChildren<Challenger_Collider>()!;
        // Riding through the living rider is no crash.
        player.transform.position = wreck.transform.position + new Vector3(0f, 0.5f, 0f);
        Frames(3);
        Assert.False(Player.crashed);

        wreck.SendMessage("Crash");
        Frames(1);
        Assert.True(rider.IsDestroyed);
        Assert.Null(wreck.GetComponentInChildren<Weapon_Challenger>());
        // The same overlap was harmless while the rider lived, so being downed is what makes the
        // part deadly.
        player.transform.position = wreck.transform.position;
        Frames(3);
        Assert.True(Player.crashed);
    }
}
