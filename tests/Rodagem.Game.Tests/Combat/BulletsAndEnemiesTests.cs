/*
 * Tests the fight on foot: bullets, enemies, bombs, the warning sign, the arrow and the pool of
 * shot objects. Ground and EnemyAt set the scene, and Fire sends a bullet from one point towards
 * another. Bullets and bombs act on an enemy through the messages Bullet_Hit, HeadShot and
 * Bomb_Hit, which lower its life and, on death, rename it and raise the static kill count. The
 * enemies are given no reference to the player, so the tests place objects under the names
 * Player_MiniMap and Player and move those about.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Combat;

/// <summary>Bullets against enemies and bombs, the enemies' life and death, their guns, and the weapon's ray.</summary>
public sealed class BulletsAndEnemiesTests : GameFixture
{
    static void Ground()
    {
        var ground = new GameObject("Ground");
        // Half the slab's height below zero, which puts its top at y 0.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
    }

    Enemy_Controller EnemyAt(Vector3 at)
    {
        // Turned by 180 degrees, the enemy looks back along Z, towards the origin where most shots
        // start. The two frames let it start and be counted before a test goes on.
        var enemy = CombatModels.Enemy(0, 10, at, 180f).GetComponent<Enemy_Controller>()!;
        Frames(2);
        return enemy;
    }

    /// <summary>
    /// Makes a new bullet directly, without the pool. The two points must differ, since their
    /// difference gives the direction.
    /// </summary>
    void Fire(Prefab bullet, Vector3 from, Vector3 towards) =>
        GameObject.Instantiate(bullet, from, Quat.LookRotation(towards - from));

    /// <summary>Shot objects go back to the pool when their time is up and the next shot uses them again, hitting as a new one would.</summary>
    [Fact]
    public void A_spent_bullet_flash_and_shot_sound_are_used_again_by_the_next_shot_and_the_bullet_still_hits()
    {
        Ground();
        var enemy = EnemyAt(new Vector3(0f, 0f, 20f));
        var from = new Vector3(0f, 1.2f, 0f);
        var aim = Quat.LookRotation(new Vector3(0f, 0f, 1f));
        // Fired 30 to the side, so this bullet misses the enemy and ends by running out of time.
        // That is why life is still 10 further down.
        var first = ShotPool.Spawn(CombatEffects.PlayerBullet, from + new Vector3(30f, 0f, 0f), aim);
        var flash = ShotPool.Spawn(CombatEffects.Muzzle, from, aim);
        var bang = ShotPool.Spawn(CombatEffects.EnemyShotSound, from, aim);
        Seconds(0.5);
        Assert.False(flash.activeSelf);
        Assert.True(first.activeSelf && bang.activeSelf);
        Seconds(0.6);
        // Inactive but not destroyed is what returning to the pool means here.
        Assert.False(first.activeSelf || first.IsDestroyed);
        Assert.Equal(10, enemy.life);

        var again = ShotPool.Spawn(CombatEffects.PlayerBullet, from, aim);
        // The pool must hand back the very same object, switched on again.
        Assert.Same(first, again);
        Assert.True(again.activeSelf);
        Assert.Same(flash, ShotPool.Spawn(CombatEffects.Muzzle, from, aim));
        Frames(40);
        Assert.Equal(9, enemy.life);
        // Passing z 20 shows that the reused bullet started from its new position with a fresh
        // flight time, not from where it last ended.
        Assert.True(again.transform.position.Z > 20f, "the bullet flies on from where it was fired");
    }

    [Fact]
    public void A_bullet_through_the_chest_takes_one_point_and_ten_kill_once()
    {
        Ground();
        var enemy = EnemyAt(new Vector3(0f, 0f, 20f));
        Assert.Equal("Enemy_Alive", enemy.name);
        Assert.Equal(1, Enemies_Controller.enemies_count);
        Fire(CombatEffects.PlayerBullet, new Vector3(0f, 1.2f, 0f), new Vector3(0f, 1.2f, 20f));
        Frames(40);
        Assert.Equal(9, enemy.life);
        Assert.Equal(10f, Score_Controller.score);
        // The real bullet took life from 10 to 9, and these nine messages take it to 0.
        for (int i = 0; i < 9; i++) enemy.SendMessage("Bullet_Hit");
        Assert.Equal("Enemy_Dead", enemy.name);
        Assert.Equal(1, Enemies_Controller.enemies_killed);
        // All three kinds of hit are tried on the dead enemy, and none may count a second kill.
        enemy.SendMessage("Bullet_Hit");
        enemy.SendMessage("HeadShot");
        enemy.SendMessage("Bomb_Hit");
        Assert.Equal(1, Enemies_Controller.enemies_killed);
        Assert.True(enemy.model_3d!.GetComponent<Animator>()!.GetBool("Death"));
    }

    [Fact]
    public void A_head_shot_kills_at_once_and_a_bullet_crossing_both_volumes_sends_both()
    {
        Ground();
        var enemy = EnemyAt(new Vector3(0f, 0f, 20f));
        // Rising through the chest, then the head: the bullet sends both messages.
        Fire(CombatEffects.PlayerBullet, new Vector3(0f, 0.2f, 20f), new Vector3(0f, 4f, 20f));
        Frames(40);
        Assert.Equal("Enemy_Dead", enemy.name);
        Assert.Equal(1, Enemies_Controller.headshots);
        // 10 points for the body hit and 100 for the head.
        Assert.Equal(110f, Score_Controller.score);
        // The body hit takes 1 and the head shot 100, so 10 - 1 - 100 leaves -91. Life is not held
        // at 0 here, unlike a rider's health bar.
        Assert.Equal(-91, enemy.life);
    }

    [Fact]
    public void Bullets_ignore_dead_enemies()
    {
        Ground();
        var enemy = EnemyAt(new Vector3(0f, 0f, 20f));
        enemy.SendMessage("Bomb_Hit");
        // Taken after the blast, so only points from the bullet could change it.
        float score = Score_Controller.score;
        Fire(CombatEffects.PlayerBullet, new Vector3(0f, 1.2f, 0f), new Vector3(0f, 1.2f, 20f));
        Frames(40);
        Assert.Equal(score, Score_Controller.score);
        // 10 - 100 from the bomb. A bullet that still counted would leave -91.
        Assert.Equal(-90, enemy.life);
        Assert.Null(GameObject.Find("Blood"));
    }

    [Fact]
    public void An_enemy_waits_out_of_range_and_fires_bursts_only_while_play_runs()
    {
        Ground();
        var player = new GameObject("Player_MiniMap");
        player.transform.position = new Vector3(0f, 0f, -100f);
        var enemy = EnemyAt(new Vector3(0f, 0f, 0f));
        // Play is halted first, so range and firing are tested apart: at 100 the weapon is hidden,
        // and at 30 it is out but must not fire.
        Controller_01.can_play = false;
        Seconds(2);
        Assert.False(enemy.weapon!.activeSelf);
        player.transform.position = new Vector3(0f, 0f, -30f);
        Seconds(3);
        Assert.True(enemy.weapon.activeSelf);
        Assert.Null(GameObject.Find("bullet_enemy"));
        Controller_01.can_play = true;
        Assert.True(RunUntil(() => GameObject.Find("bullet_enemy") != null, 5));
        player.transform.position = new Vector3(0f, 0f, -100f);
        Frames(2);
        Assert.False(enemy.weapon.activeSelf);
        player.transform.position = new Vector3(0f, 0f, -30f);
        Frames(2);
        // At least one bullet was fired before the player left, so a count of 10 shows that coming
        // back into range gives a full magazine.
        Assert.Equal(10, enemy.weapon.GetComponent<Weapon_Enemy>()!.bullets);
    }

    [Fact]
    public void The_post_hides_under_its_enemy_and_the_sign_shows_to_a_rider_within_10()
    {
        Ground();
        var enemy = EnemyAt(new Vector3(0f, 0f, 0f));
        Frames(2);
        var post = GameObject.Find("Enemy_Post")!.GetComponent<MeshRenderer>()!;
        // The renderer is switched off and the object stays, so the same reference can be checked
        // again once the enemy has moved.
        Assert.False(post.enabled);
        var rider = new GameObject("Player");
        rider.transform.position = new Vector3(0f, 1f, 30f);
        // The sign needs both conditions: a player on the bike and a short distance. At 30 it
        // stays hidden, at 8 it shows, and getting off hides it again.
        Player_Manager.onbike = true;
        Frames(2);
        var sign = enemy.transform.Find("Warning/Sign")!.gameObject;
        Assert.False(sign.activeSelf);
        rider.transform.position = new Vector3(0f, 1f, 8f);
        Frames(2);
        Assert.True(sign.activeSelf);
        Player_Manager.onbike = false;
        Frames(1);
        Assert.False(sign.activeSelf);
        enemy.transform.position = new Vector3(10f, 0f, 0f);
        Frames(3);
        Assert.True(post.enabled);
    }

    [Fact]
    public void The_arrow_is_handed_each_enemy_once_when_it_first_comes_within_40()
    {
        Ground();
        var player = new GameObject("Player_MiniMap");
        player.transform.position = new Vector3(0f, 0f, 0f);
        var near = EnemyAt(new Vector3(0f, 0f, 30f));
        Assert.True(RunUntil(() => Arrow.target == near.transform, 5));
        // Cleared by hand while the enemy is still 30 away. If it were handed over again, the
        // target would be set within the 6 s.
        Arrow.target = null;
        Seconds(6);
        Assert.Null(Arrow.target);
        Assert.True(near.arrow_set);
    }

    [Fact]
    public void A_bullet_sets_off_a_bomb_whose_blast_kills_enemies_once_and_the_player_at_once()
    {
        Ground();
        // The enemy stands 3 to one side of the bomb and the walker 2 to the other, both out of
        // the bullet's path, so only the blast can reach them.
        var enemy = EnemyAt(new Vector3(3f, 0f, 20f));
        var bomb = new GameObject("Bomb");
        bomb.transform.position = new Vector3(0f, 0f, 20f);
        var box = bomb.AddComponent<BoxCollider>();
        box.size = new Vector3(0.9f, 1f, 0.9f);
        // Half the box's height, so it stands on the ground and the bullet at 0.5 meets its
        // middle.
        box.center = new Vector3(0f, 0.5f, 0f);
        bomb.AddComponent<Bomb>().effect_explosion = CombatEffects.Blast;
        var walker = new GameObject("Walker") { layer = CombatLayers.OnFoot };
        walker.transform.position = new Vector3(-2f, 1f, 20f);
        walker.AddComponent<SphereCollider>().isTrigger = true;
        walker.AddComponent<Health_Trigger>();
        Frames(2);
        // The bomb renames itself when it starts, from the capital letter given above to lower
        // case.
        Assert.Equal("bomb", bomb.name);
        Fire(CombatEffects.PlayerBullet, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0.5f, 20f));
        Frames(40);
        Assert.True(bomb.IsDestroyed);
        Assert.Equal("Enemy_Dead", enemy.name);
        // The count must be exactly 1, so the blast may not count the same enemy twice.
        Assert.Equal(1, Enemies_Controller.enemies_killed);
        Assert.True(HealthBar.life <= 0f);
    }
}
