/*
 * Runs the runner in a full PlayerRig scene and checks its position and yaw under key and touch
 * input. A test builds the rig, calls Tap to start the level, sets input, steps frames and
 * compares the transform before and after. Tests that measure sideways travel pass a clamp of
 * 1000, because the rig's default band of 3 would cut the movement short.
 */
using Engine;
using Engine.Tests.Timing;

namespace Korvel.Tests.Player;

public class RunnerMovementTests
{
    static Vector3 Where(PlayerRig rig) => rig.Runner.Transform.Position;

    /// <summary>
    /// Maps the world yaw to a signed angle so that left turns compare as negatives: 315 becomes
    /// -45, while 180 stays 180.
    /// </summary>
    static float Yaw(PlayerRig rig)
    {
        float yaw = rig.Runner.Transform.EulerAnglesWorld.Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }

    [Fact]
    public void Before_the_tap_the_runner_neither_moves_nor_turns_whatever_the_input()
    {
        var rig = new PlayerRig();
        Keyboard.Current.SetKey(Key.D, true);
        rig.Frame(50);
        Assert.Equal(Vector3.Zero, Where(rig));
        Assert.Equal(0f, Yaw(rig), 3);
    }

    [Fact]
    public void A_steady_full_right_input_settles_at_the_sensitivity_per_step_and_turns_to_45_degrees()
    {
        var rig = new PlayerRig(clamp: 1000f);
        rig.Tap();
        Keyboard.Current.SetKey(Key.D, true);
        // Lets the smoothed shift and turn settle first, so that the single frame measured next
        // shows the steady rate.
        rig.Frame(40);
        var before = Where(rig);
        rig.Frame();
        var step = Where(rig) - before;

        Assert.Equal(0.4f, step.X, 3);
        // Forward speed is 12 units a second, which at 0.02 seconds a step makes 0.24.
        Assert.Equal(12f * PlayerRig.Step, step.Z, 4);
        Assert.Equal(0f, step.Y);
        Assert.Equal(45f, Yaw(rig), 1);
    }

    [Fact]
    public void Once_the_finger_rests_the_sideways_shift_dies_out_and_the_runner_runs_straight()
    {
        var rig = new PlayerRig(clamp: 1000f);
        rig.Tap();
        Keyboard.Current.SetKey(Key.A, true);
        rig.Frame(20);
        Keyboard.Current.SetKey(Key.A, false);
        rig.Frame(40);
        var before = Where(rig);
        rig.Frame();

        // Proves that the runner really went left before the rest is judged; otherwise a runner
        // that never moved would pass the next check.
        Assert.True(before.X < -3f);
        Assert.Equal(before.X, Where(rig).X, 4);
        Assert.Equal(0f, Yaw(rig), 1);
    }

    /// <summary>
    /// The band reaches from -clamp to clamp, and a clamp of 0 pins X to the centre line while the
    /// yaw still reaches 45.
    /// </summary>
    [Theory]
    [InlineData(2f, Key.D, 2f, 45f)]
    [InlineData(2f, Key.A, -2f, -45f)]
    [InlineData(0f, Key.D, 0f, 45f)]
    public void Past_the_band_the_runner_keeps_to_its_edge_runs_on_and_still_turns(float clamp, Key key, float edge, float yaw)
    {
        var rig = new PlayerRig(clamp: clamp);
        rig.Tap();
        Keyboard.Current.SetKey(key, true);
        rig.Frame(60);
        float z = Where(rig).Z;
        rig.Frame();

        Assert.Equal(edge, Where(rig).X);
        Assert.True(Where(rig).Z > z);
        Assert.Equal(yaw, Yaw(rig), 1);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void The_forward_distance_depends_on_time_not_on_the_frame_rate(float frame)
    {
        var rig = new PlayerRig();
        rig.Tap();
        // Stopping half a frame early keeps rounding in the summed time from adding a frame: at
        // 1/30 the loop makes 60 steps. The tolerance of 0.25 below leaves room for one physics
        // step of 0.24 units.
        for (float t = 0; t < 2f - frame / 2; t += frame) rig.Runtime.Step(frame);
        Assert.Equal(24f, Where(rig).Z, 0.25f);
    }

    /// <summary>
    /// A finger that slides right at <paramref name="speed"/> pixels a second for a second and then rests, read at
    /// the start of each frame, as the host polls it; the runner's sideways distance once it has settled.
    /// </summary>
    static float Slide(float speed, Action frame, Func<double> now)
    {
        var rig = new PlayerRig(clamp: 1000f);
        rig.Tap();
        var start = new Vector2(200f, 500f);
        // Puts the finger down and holds it still before timing starts, so the contact itself adds
        // no drag.
        for (int i = 0; i < 2; i++)
        {
            Touchscreen.Current.SetPrimaryTouch(true, start);
            frame();
        }
        double from = now();
        while (now() - from < 2.0)
        {
            // The offset stops growing after one second, and the second half of the loop gives the
            // sideways shift time to die out.
            Touchscreen.Current.SetPrimaryTouch(true, start + new Vector2(speed * (float)Math.Min(now() - from, 1.0), 0f));
            frame();
        }
        return Where(rig).X;
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void One_finger_speed_steers_as_far_at_any_frame_rate_as_at_one_step_a_frame(string rate)
    {
        // 3 pixels a step: a tenth of it after the dead zone, at 0.4 units a step per unit, for the 50 steps.
        const float Speed = 150f;
        float oneStepAFrame = Slide(Speed, () => TestFrames.Run(), () => Time.UnscaledNow);
        var frames = new FrameRate(rate);
        float atRate = Slide(Speed, frames.Step, () => frames.Now);

        Assert.Equal(6f, oneStepAFrame, 0.01f);
        // Compares with the measured baseline rather than with 6, which allows a tighter
        // tolerance.
        Assert.Equal(oneStepAFrame, atRate, 0.001f);
    }

    [Fact]
    public void A_yaw_just_below_a_full_turn_comes_back_to_straight_through_zero()
    {
        var rig = new PlayerRig();
        rig.Runner.Transform.EulerAnglesWorld = new Vector3(0, 350, 0);
        rig.Tap();
        rig.Frame();
        float first = Yaw(rig);
        rig.Frame(30);

        // 350 reads as -10 here. Turning the long way round, down through 340, would give a value
        // below -10 and fail.
        Assert.InRange(first, -10f, 0f);
        Assert.Equal(0f, Yaw(rig), 1);
    }
}
