/*
 * Builds small worlds out of GameObjects and prefabs, advances game time with the inherited Frames
 * and Seconds, then checks what survived, moved or was paid out. Inputs and results partly pass
 * through static state: play and speed are set on Controller_01 and Speedometer_Controller, and
 * the score is read from Score_Controller. Component fields are therefore set before time
 * advances, and inside the prefab factory where the outcome is already fixed when Instantiate
 * returns.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.World;

/// <summary>Timed removal, the speed streaks, the score pop-up and the random hit sound.</summary>
public sealed class EffectsTests : GameFixture
{
    static int Streaks() => GameObject.CountWithTag("streak");

    static readonly Prefab Streak = new("Streak", () => new GameObject("Streak") { tag = "streak" });

    /// <summary>
    /// The limit is exclusive: exactly 140 gives no streaks in two seconds, 141 gives 6 to 20, and
    /// 200 still gives none while can_play is false. In the empty cases the parent check at the end
    /// passes without looking at anything.
    /// </summary>
    [Theory]
    [InlineData(140f, true, 0, 0)]
    [InlineData(141f, true, 6, 20)]
    [InlineData(200f, false, 0, 0)]
    public void The_emitter_streaks_only_above_140_while_play_is_on(float speed, bool canPlay, int fewest, int most)
    {
        Controller_01.can_play = canPlay;
        Speedometer_Controller.speed = speed;
        var emitter = new GameObject("Emitter");
        emitter.transform.rotation = Quat.Euler(0, 30f, 0);
        emitter.AddComponent<Emitter>().effect = Streak;
        Seconds(2);
        Assert.InRange(Streaks(), fewest, most);
        var list = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("streak", list);
        Assert.All(list, s => Assert.Same(emitter.transform, s.transform.parent));
    }

    [Fact]
    public void Timed_removals_take_their_time_and_a_streak_flies_back_before_it_goes()
    {
        var still = new GameObject("Still");
        still.transform.position = new Vector3(1, 2, 3);
        var timed = still.AddComponent<Destroy_After_Seconds>();
        timed.seconds = 0.5f;
        Assert.Equal(new Vector3(1, 2, 3), still.transform.position);
        // random is set inside the factory because the shift is checked before a frame has run;
        // the timer above leaves random alone and keeps its exact position.
        var jittered = GameObject.Instantiate(new Prefab("Jittered", () =>
        {
            var go = new GameObject("Jittered");
            var timer = go.AddComponent<Destroy_After_Seconds>();
            timer.random = true;
            timer.seconds = 5f;
            return go;
        }));
        Assert.NotEqual(Vector3.Zero, jittered.transform.position);
        Assert.InRange(jittered.transform.position.X, -0.4f, 0.4f);

        var fixedTime = new GameObject("Fixed").AddComponent<Destroy_Timer>().gameObject;
        var streak = new GameObject("Streak").AddComponent<Effect>().gameObject;
        Frames(1);
        Assert.True(streak.transform.position.Z < -1f, "it flies backwards at 80");
        Frames(2);
        Assert.True(streak.IsDestroyed);
        // Three frames have passed already, so this goes just beyond the 0.5 s timer, while
        // Destroy_Timer's own default must last longer than that and end within the next second.
        Seconds(0.5);
        Assert.True(still.IsDestroyed);
        Assert.False(fixedTime.IsDestroyed);
        Seconds(1.0);
        Assert.True(fixedTime.IsDestroyed);
    }

    [Fact]
    public void A_score_pop_up_pays_100_when_it_fades_and_nothing_when_removed_early()
    {
        new GameObject("Pop").AddComponent<Effect_Score>().seconds = 1f;
        var early = new GameObject("Early").AddComponent<Effect_Score>();
        early.seconds = 1f;
        Frames(2);
        // Two frames are far short of the one-second life, so only the first pop-up pays; if
        // removal paid too, the score would be 200.
        GameObject.Destroy(early.gameObject);
        Seconds(1.2);
        Assert.Equal(100f, Score_Controller.score);
    }

    [Fact]
    public void A_hit_sound_plays_one_of_its_three_clips()
    {
        var clips = new[] { new AudioClip("a", new float[100], 44100), new AudioClip("b", new float[100], 44100), new AudioClip("c", new float[100], 44100) };
        var drawn = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            var prefab = new Prefab("Hit", () =>
            {
                var go = new GameObject("Hit");
                go.AddComponent<AudioSource>();
                var sound = go.AddComponent<Audio_Random>();
                (sound.hit_01, sound.hit_02, sound.hit_03) = (clips[0], clips[1], clips[2]);
                return go;
            });
            var hit = GameObject.Instantiate(prefab);
            var random = hit.GetComponent<Audio_Random>()!;
            // hit_number counts from 1, so number 3 means clips[2]. The clip must already be on
            // the AudioSource when Instantiate returns, as no frame runs here.
            Assert.Same(clips[random.hit_number - 1], hit.GetComponent<AudioSource>()!.clip);
            drawn.Add(random.hit_number);
        }
        // With even odds, 60 draws miss one of the three numbers less than once in a billion runs.
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, drawn);
    }
}
