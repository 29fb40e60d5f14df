/*
 * Checks that a wheelie held during play adds the same points to its own counter and to the score,
 * and switches the holder's animation on and off. The constructor wires up score, counter and
 * holder and runs one frame, so that they have started before a test sets
 * BikeControl.shifting_static.
 */
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class WheelieTests : GameFixture
{
    /// <summary>Counts what the holder's animation is told.</summary>
    sealed class AnimateWrites : Behaviour
    {
        public int writes;
        Animator? animator;
        bool last;
        public override void Start() => animator = GetComponent<Animator>();
        public override void LateUpdate()
        {
            // Compares the flag with its value a frame earlier, so writes counts changes and not
            // calls. One wheelie gives 2, on and off.
            bool now = animator!.GetBool("Animate");
            if (now != last) writes++;
            last = now;
        }
    }

    readonly Wheelie_Controller counter;
    readonly AnimateWrites holder;

    public WheelieTests()
    {
        new GameObject("Score").AddComponent<Score_Controller>();
        counter = new GameObject("Wheelie").AddComponent<Wheelie_Controller>();
        counter.text_object = counter.gameObject.AddComponent<Text>();
        var banner = new GameObject("Holder");
        banner.AddComponent<Animator>();
        holder = banner.AddComponent<AnimateWrites>();
        counter.holder = banner;
        // At a standstill no speed tier pays, so the score holds wheelie points alone.
        Speedometer.speed_actual = 0f;
        Frames(1);
    }

    [Fact]
    public void A_wheelie_of_one_and_a_half_seconds_adds_15_to_the_counter_and_the_score()
    {
        BikeControl.shifting_static = true;
        Seconds(1.5);
        BikeControl.shifting_static = false;
        // 1.5 s at 10 points a second makes 15. This frame lets the counter see the release and
        // switch the animation off, which is the second change.
        Frames(1);

        Assert.Equal(15f, Wheelie_Controller.wheelie, 1);
        Assert.Equal(15f, Score_Controller.score, 1);
        Assert.Equal("+15", counter.text_object!.text);
        Assert.Equal(2, holder.writes);
    }

    [Fact]
    public void Boosting_before_the_start_lifts_nothing_into_the_counter()
    {
        Controller_01.can_play = false;
        BikeControl.shifting_static = true;
        Seconds(1);
        Assert.Equal(0f, Wheelie_Controller.wheelie);
        Assert.Equal(0f, Score_Controller.score);
        Assert.Equal(0, holder.writes);
    }
}
