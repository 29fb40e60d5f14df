/*
 * Pins down the conventions of Mathx, Quat and Rng with cases worked out by hand or built from
 * System.Numerics. Angles are in degrees, Y points up, Z forward and X right. Rng keeps one shared
 * state, so the test of draws seeds it first.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Math;

public class MathTests
{
    [Theory]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 2f, 10f)]
    public void Lerp_clamps_its_parameter(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Mathx.Lerp(a, b, t), 5);

    /// <summary>
    /// From 350 to 10 the short way is +20, so half way is 360: the result is not wrapped back to
    /// 0. From 10 to 350 it is -20, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngle_takes_the_short_way_round(float a, float b, float t, float expected) =>
        Assert.Equal(expected, Mathx.LerpAngle(a, b, t), 4);

    /// <summary>
    /// A negative input wraps upwards, -0.5 to 1.5, where the % operator would keep -0.5. The
    /// length itself wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(2f, 2f, 0f)]
    public void Repeat_wraps_into_the_range(float t, float length, float expected) =>
        Assert.Equal(expected, Mathx.Repeat(t, length), 5);

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    public void PingPong_goes_there_and_back(float t, float length, float expected) =>
        Assert.Equal(expected, Mathx.PingPong(t, length), 5);

    [Fact]
    public void MoveTowards_never_overshoots()
    {
        Assert.Equal(1f, Mathx.MoveTowards(0f, 1f, 5f));
        Assert.Equal(0.5f, Mathx.MoveTowards(0f, 1f, 0.5f));
        Assert.Equal(-0.5f, Mathx.MoveTowards(0f, -1f, 0.5f));
    }

    /// <summary>
    /// Pitch stays well inside ±90 degrees, because beyond that the same rotation has other angles
    /// that describe it equally well. A pitch of -10 comes back as 350.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-10f, 270f, 359f)]
    [InlineData(45f, 0f, 0f)]
    public void Euler_angles_round_trip_in_0_to_360(float x, float y, float z)
    {
        var e = Quat.ToEuler(Quat.Euler(x, y, z));
        Assert.Equal(Mathx.Repeat(x, 360f), e.X, 2);
        Assert.Equal(Mathx.Repeat(y, 360f), e.Y, 2);
        Assert.Equal(Mathx.Repeat(z, 360f), e.Z, 2);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-75f, 200f, 359f)]
    [InlineData(90f, -90f, 180f)]
    [InlineData(0f, 0f, -720f)]
    public void Euler_rolls_then_pitches_then_yaws(float x, float y, float z)
    {
        // In a System.Numerics quaternion product the right-hand factor turns first, so this rolls
        // about Z, then pitches about X, then yaws about Y.
        var axes = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathx.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathx.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathx.Deg2Rad);
        var q = Quat.Euler(x, y, z);
        Assert.Equal(1f, q.Length(), 5);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(q, axes)) > 1f - 1e-6f, $"{q} against {axes}");
    }

    [Fact]
    public void Yaw_turns_forward_to_the_right_and_look_rotation_agrees()
    {
        var right = Vector3.Transform(Vector3.UnitZ, Quat.Euler(0, 90, 0));
        Assert.Equal(Vector3.UnitX, right, new Tests.Scene.Vector3Comparer(1e-5f));
        var look = Quat.LookRotation(Vector3.UnitX, Vector3.UnitY);
        Assert.True(Quat.Angle(look, Quat.Euler(0, 90, 0)) < 0.01f);
        // Positive pitch looks down.
        Assert.True(Vector3.Transform(Vector3.UnitZ, Quat.Euler(30, 0, 0)).Y < 0);
    }

    [Fact]
    public void Whole_number_draws_exclude_the_top_and_fractional_draws_stay_inside_both_ends()
    {
        Rng.Seed(42);
        var seen = new HashSet<int>();
        // With 2000 draws from three values, a missing one means that it cannot be drawn.
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(Rng.Range(0, 3));
            float f = Rng.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, seen);
        Rng.Seed(7);
        int a = Rng.Range(0, 1000);
        Rng.Seed(7);
        Assert.Equal(a, Rng.Range(0, 1000));
    }
}
