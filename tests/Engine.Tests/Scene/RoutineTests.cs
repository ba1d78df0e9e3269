using System.Collections;
using Engine;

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
        runtime.Step(0.016f);
        Assert.Equal(new[] { "a", "b" }, journal);
        runtime.Step(0.016f);
        Assert.Equal(new[] { "a", "b", "c" }, journal);
    }

    [Fact]
    public void A_wait_resumes_once_its_scaled_seconds_have_passed()
    {
        owner.StartRoutine(Steps(0.1f));
        for (int i = 0; i < 4; i++) runtime.Step(0.02f);
        Assert.Equal(new[] { "a" }, journal);
        runtime.Step(0.02f);
        Assert.Equal(new[] { "a", "b" }, journal);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_hidden()
    {
        owner.StartRoutine(Steps(0));
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        runtime.Step(0.016f);
        runtime.Step(0.016f);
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
        runtime.Step(0.016f);
        Assert.Empty(journal);
        go = true;
        runtime.Step(0.016f);
        Assert.Equal(new[] { "go" }, journal);
    }

    [Fact]
    public void A_repeating_call_starts_after_its_delay_then_keeps_its_period()
    {
        var times = new List<float>();
        owner.InvokeRepeating(() => times.Add(MathF.Round(Time.Now, 2)), 0, 0.25f);
        for (int i = 0; i < 32; i++) runtime.Step(0.03125f);
        Assert.Equal(new[] { 0.03f, 0.25f, 0.5f, 0.75f, 1f }, times);
    }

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
