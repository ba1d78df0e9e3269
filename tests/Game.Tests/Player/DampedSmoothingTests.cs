/*
 * Checks the smoothing arithmetic with plain numbers, without a scene. Step moves a value toward a
 * target and updates the velocity passed by reference, which the caller hands back in at the next
 * step. ShortestTurn gives the signed angle between two yaws, and StepYaw is checked for taking
 * that short way.
 */
namespace Korvel.Tests.Player;

public class DampedSmoothingTests
{
    [Theory]
    // current, target, velocity in, smoothing time, step, expected value, expected velocity
    [InlineData(0f, 1f, 0f, 0.08f, 0.02f, 0.090565f, 7.578628f)]
    [InlineData(1f, 0f, 0f, 0.08f, 0.02f, 0.909435f, -7.578628f)]
    [InlineData(0.090565f, 1f, 7.578628f, 0.08f, 0.02f, 0.264823f, 9.189713f)]
    // A velocity that would carry it past the target stops it on the target, from either side.
    [InlineData(0f, 1f, 100f, 0.08f, 0.02f, 1f, 0f)]
    [InlineData(1f, 0f, -100f, 0.08f, 0.02f, 0f, 0f)]
    [InlineData(2f, 2f, 0f, 0.08f, 0.02f, 2f, 0f)]
    // No time passing leaves it where it is.
    [InlineData(0.5f, 1f, 3f, 0.08f, 0f, 0.5f, 3f)]
    public void One_step_follows_the_critically_damped_spring(
        float current, float target, float velocity, float smoothTime, float dt, float expected, float expectedVelocity)
    {
        // The first and third rows form a chain: 0.090565 and 7.578628 come out of one step and go
        // into the next, giving 0.264823.
        float result = DampedSmoothing.Step(current, target, ref velocity, smoothTime, dt);
        Assert.Equal(expected, result, 0.0005f);
        Assert.Equal(expectedVelocity, velocity, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_smoothing_time_of_zero_or_less_is_floored_and_all_but_reaches_the_target_in_one_step(float smoothTime)
    {
        float velocity = 0;
        float result = DampedSmoothing.Step(0f, 12f, ref velocity, smoothTime, 0.02f);
        Assert.InRange(result, 11.999f, 12f);
        Assert.True(float.IsFinite(velocity));
    }

    /// <summary>
    /// From 350 to 10 is +20 through zero, not -340; an exact half turn from 90 to 270 counts as
    /// +180, and whole turns such as 720 vanish.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 45f, 45f)]
    [InlineData(0f, -45f, -45f)]
    [InlineData(90f, 270f, 180f)]
    [InlineData(359.5f, 10f, 10.5f)]
    [InlineData(720f, 0f, 0f)]
    public void The_shortest_turn_goes_the_short_way_round(float from, float to, float expected) =>
        Assert.Equal(expected, DampedSmoothing.ShortestTurn(from, to), 0.001f);

    [Fact]
    public void A_yaw_just_below_a_full_turn_heads_for_ten_degrees_through_zero()
    {
        float velocity = 0;
        float yaw = DampedSmoothing.StepYaw(355f, 10f, ref velocity, 0.08f, 0.02f);
        // The turn is +15, so the yaw may pass 360 on its way up to 370 and need not be wrapped.
        Assert.InRange(yaw, 355f, 370f);
        Assert.True(velocity > 0);
    }
}
