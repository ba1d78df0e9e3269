using Engine;

namespace Engine.Tests.Timing;

/// <summary>
/// Game time against the frames: a physics step is the same length at any time scale, so bodies and tweens keep
/// pace with each other, and after a stall the cap holds back game time while unscaled time follows the clock.
/// </summary>
public class GameTimeTests
{
    readonly Runtime runtime = Runtime.Reset();

    public GameTimeTests() => Log.Clear();

    sealed class Stepper : Component
    {
        public int Steps;
        public float Travelled;
        public float LongestStep;

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            Travelled += Engine.Time.DeltaTime;
            LongestStep = MathF.Max(LongestStep, Engine.Time.DeltaTime);
        }
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void At_half_time_scale_steps_and_tweens_both_cover_the_game_time_that_passed(string rate)
    {
        var frames = new FrameRate(rate);
        var stepper = new SceneObject("stepper").Add(new Stepper());
        float x = 0f;
        Tween.To(() => x, v => x = v, 10f, 4f).SetEase(Ease.Linear);
        Engine.Time.TimeScale = 0.5f;

        frames.For(2);

        double game = runtime.Clock.Time;
        Assert.Equal(frames.Now / 2, game, 1e-6);
        Assert.Equal(Clock.PhysicsStep, stepper.LongestStep);
        Assert.Equal(stepper.Steps * Clock.PhysicsStep, stepper.Travelled, 1e-4);
        // Every step that game time has room for has run, and no more.
        Assert.Equal((int)((game + Clock.Tolerance) / Clock.PhysicsStep), stepper.Steps);
        Assert.Equal(2.5 * game, x, 1e-4);
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void A_stall_is_capped_for_game_time_while_unscaled_time_follows_the_clock(string rate)
    {
        var frames = new FrameRate(rate);
        frames.For(0.5);
        double game = runtime.Clock.Time, real = runtime.Clock.UnscaledTime;
        int unscaledAt = 0, scaledAt = 0;
        Tween.DelayedCall(0.3f, () => unscaledAt = frames.Frame, unscaledTime: true);
        Tween.DelayedCall(0.3f, () => scaledAt = frames.Frame);

        frames.Step(0.5f);
        int stall = frames.Frame;

        Assert.Equal(real + 0.5, runtime.Clock.UnscaledTime, 1e-6);
        Assert.Equal(0.5f, Engine.Time.UnscaledDeltaTime);
        Assert.Equal(game + Clock.MaxFrameDelta, runtime.Clock.Time, 1e-6);
        Assert.Equal(stall, unscaledAt);
        Assert.Equal(0, scaledAt);
        // The stall gave game time 0.1 s of the 0.3; the rest comes at the frames' own pace.
        frames.For(0.25);
        Assert.Equal(frames.FirstFrameAtOrAfter(real + 0.5 + 0.2), scaledAt);
    }
}
