/*
 * Checks routines, repeating calls and the physics step count against stepped frames. A routine
 * runs inside StartRoutine up to its first yield and is then resumed by later steps, so each test
 * starts one on the owner, steps the world and reads the journal to see how far it got. The
 * journal here belongs to the test; the owner probe keeps its own, so hook entries do not mix in.
 */
using System.Collections;
using Engine;
using Engine.Tests.Timing;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Scene;

public class RoutineTests
{
    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> journal = new();
    readonly HookProbe owner;

    public RoutineTests()
    {
        owner = new SceneObject("owner").Add(new HookProbe());
    }

    /// <summary>
    /// Leaves a letter on each side of two waits, so the journal shows which wait has ended.
    /// </summary>
    IEnumerator Steps(float wait)
    {
        journal.Add("a");
        yield return new WaitForSeconds(wait);
        journal.Add("b");
        yield return null;
        journal.Add("c");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_call()
    {
        owner.StartRoutine(Steps(1));
        Assert.Equal(new[] { "a" }, journal);
    }

    [Fact]
    public void A_zero_wait_resumes_on_the_next_frame()
    {
        owner.StartRoutine(Steps(0));
        Assert.Equal(new[] { "a" }, journal);
        // Even a wait of zero seconds is not skipped inside the start call; it takes one step to
        // end.
        runtime.Step(Frame);
        Assert.Equal(new[] { "a", "b" }, journal);
        runtime.Step(Frame);
        Assert.Equal(new[] { "a", "b", "c" }, journal);
    }

    [Fact]
    public void A_wait_resumes_once_its_scaled_seconds_have_passed()
    {
        // The wait is five frames of 1/64 s, exact in floating point: after four frames it still
        // holds, and the fifth ends it.
        owner.StartRoutine(Steps(5 * Frame));
        Run(4);
        Assert.Equal(new[] { "a" }, journal);
        Run();
        Assert.Equal(new[] { "a", "b" }, journal);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_hidden()
    {
        owner.StartRoutine(Steps(0));
        owner.SceneObject.SetActive(false);
        // Showing the object again must not revive the routine, so "b" never follows, though its
        // zero wait would have ended on the next step.
        owner.SceneObject.SetActive(true);
        runtime.Step(Frame);
        runtime.Step(Frame);
        Assert.Equal(new[] { "a" }, journal);
    }

    [Fact]
    public void A_condition_wait_is_tested_each_frame()
    {
        bool go = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => go);
            journal.Add("go");
        }
        owner.StartRoutine(Body());
        runtime.Step(Frame);
        Assert.Empty(journal);
        go = true;
        runtime.Step(Frame);
        Assert.Equal(new[] { "go" }, journal);
    }

    [Theory]
    [MemberData(nameof(FrameRate.All), MemberType = typeof(FrameRate))]
    public void A_wait_on_a_routine_ends_when_it_ends_though_its_record_serves_another(string rate)
    {
        var frames = new FrameRate(rate);
        IEnumerator Short()
        {
            yield return new WaitForSeconds(0.1f);
        }
        IEnumerator Long()
        {
            yield return new WaitForSeconds(10f);
        }
        // The waiter captures this variable, not its value. Its first yield delays the read until
        // a frame after the real routine has been assigned.
        Routine shortOne = default;
        IEnumerator Waiter()
        {
            yield return null;
            yield return shortOne;
            journal.Add("resumed");
        }
        // Started first, the waiter looks before the short one ends in that frame's pass, and again only next frame.
        owner.StartRoutine(Waiter());
        shortOne = owner.StartRoutine(Short());
        while (shortOne.IsRunning) frames.Step();
        int ended = frames.Frame;
        Assert.Empty(journal);
        // Ended routines give their records back; the next routine takes the short one's.
        var longOne = owner.StartRoutine(Long());

        frames.Step();

        Assert.Equal(frames.FirstFrameAtOrAfter(0.1), ended);
        // Had the waiter followed the reused record instead of the routine, it would now be
        // waiting for the ten-second one.
        Assert.Equal(new[] { "resumed" }, journal);
        Assert.False(shortOne.IsRunning);
        Assert.True(longOne.IsRunning);
    }

    [Fact]
    public void A_repeating_call_starts_after_its_delay_then_keeps_its_period()
    {
        var times = new List<float>();
        owner.InvokeRepeating(() => times.Add(MathF.Round(Time.Now, 2)), 0, 0.25f);
        For(1f);
        // The call due at 0 comes on the first frame, at 1/64 s, which rounds to 0.02. The next is
        // still due at 0.25, so the late start does not shift the period.
        Assert.Equal(new[] { 0.02f, 0.25f, 0.5f, 0.75f, 1f }, times);
    }

    /// <summary>
    /// The cases fit a step of 0.02 s. One frame of 0.05 s gives two steps and leaves 0.01 s, so a
    /// second frame reaches five in total. A frame of 0.5 s would hold 25 steps, but the cap on the
    /// delta leaves five.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 1, 0)]
    [InlineData(0.02f, 1, 1)]
    [InlineData(0.05f, 1, 2)]
    [InlineData(0.05f, 2, 5)]
    [InlineData(0.5f, 1, 5)]
    public void Physics_steps_follow_the_accumulator_and_the_delta_cap(float delta, int frames, int steps)
    {
        var stepper = new SceneObject("s").Add(new StepCounter());
        for (int i = 0; i < frames; i++) runtime.Step(delta);
        Assert.Equal(steps, stepper.Steps);
    }

    sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void OnPhysicsStep() => Steps++;
    }
}
