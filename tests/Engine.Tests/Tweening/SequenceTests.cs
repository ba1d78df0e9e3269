/*
 * Checks how a sequence lays tweens, waits and callbacks on one timeline and what happens when it
 * is eased or killed. Each test builds a sequence, runs game time forward in pieces and compares
 * the animated values, and often the journal that the callbacks write, with the place the timeline
 * should have reached. The run lengths add up, so each assertion stands at the sum of the runs
 * before it.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class SequenceTests : TweenTestKit
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees a transform another
    /// one moved.
    /// </summary>
    readonly Transform t = NewTransform();

    [Fact]
    public void Appends_joins_intervals_and_callbacks_keep_their_places_on_the_timeline()
    {
        // The move and the growth share 0 to 0.5 s, with "joined" at their start; the wait lasts
        // to 0.75 s, the shrink to 1 s, and the last callback comes at its end.
        Tween.Sequence()
            .Append(t.LocalMoveTo(new Vector3(0f, 4f, 0f), 0.5f).SetEase(Ease.Linear).From(Vector3.Zero))
            .Join(t.ScaleTo(Vector3.One, 0.5f).SetEase(Ease.Linear).From(Vector3.Zero))
            .JoinCallback(Note("joined"))
            .AppendInterval(0.25f)
            .Append(t.ScaleTo(Vector3.Zero, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => journal.Add($"appended at scale {t.LocalScale.X}"))
            .OnComplete(Note("complete")).OnKill(Note("kill"));
        t.LocalPosition = new Vector3(9f, 9f, 9f);  // the starts were given: nothing is read later
        // From wrote the zero scale while the sequence was being built, before any frame ran.
        Assert.Equal(Vector3.Zero, t.LocalScale);
        Run(0.25f);
        Assert.Equal(new Vector3(0f, 2f, 0f), t.LocalPosition);
        Assert.Equal(0.5f, t.LocalScale.X, 4);
        Assert.Equal(new[] { "joined" }, journal);
        Run(0.5f);
        Assert.Equal(new Vector3(0f, 4f, 0f), t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        // 0.875 s: halfway through the shrink that began at 0.75 s.
        Run(0.125f);
        Assert.Equal(0.5f, t.LocalScale.X, 4);
        Run(0.125f);
        Assert.Equal(new[] { "joined", "appended at scale 0", "complete", "kill" }, journal);
    }

    [Fact]
    public void An_ease_set_on_a_sequence_shapes_its_whole_timeline()
    {
        float a = 0f, b = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Append(Tween.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad);
        Run(0.5f);  // the timeline stands at 0.25 s
        // 0.25 s is half of the first tween's 0.5 s; the second has not begun.
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(0f, b);
        Run(0.25f);  // 0.5625 s
        Assert.Equal(1f, a);
        // The second tween is 0.0625 s into its 0.5 s, which is 0.125 of the way.
        Assert.Equal(0.125f, b, 4);
    }

    [Fact]
    public void Inserted_tweens_start_at_their_time_and_read_their_start_value_then()
    {
        t.Position = new Vector3(1f, 0f, 0f);
        Tween.Sequence()
            .AppendInterval(1f)
            .Insert(0.5f, t.MoveXTo(3f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(Note("end"));
        Run(0.25f);
        // Moved before the inserted tween starts at 0.5 s, so it must run from 2 to 3. At 0.75 s
        // that gives 2.5; a start read while building would give 2.
        t.Position = new Vector3(2f, 0f, 0f);
        Run(0.5f);
        Assert.Equal(2.5f, t.Position.X, 4);
        Run(0.25f);
        Assert.Equal(3f, t.Position.X);
        Assert.Equal(new[] { "end" }, journal);
    }

    [Fact]
    public void A_tween_placed_in_a_sequence_runs_only_on_the_sequence_timeline()
    {
        float a = 0f;
        var inner = Tween.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear).SetId(9);
        Tween.Sequence().AppendInterval(0.5f).Append(inner);
        // Once placed, the tween can't be reached by its own id: the kill counts 0 and, as the
        // later values show, leaves it running.
        Assert.Equal(0, Tween.Kill(9));
        Run(0.25f);
        Assert.Equal(0f, a);
        Run(0.5f);
        Assert.Equal(0.5f, a, 4);
    }

    [Fact]
    public void Killing_a_sequence_runs_the_kill_callbacks_of_the_unfinished_tweens_and_completes_nothing()
    {
        float a = 0f, b = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.25f).OnComplete(Note("a done")).OnKill(Note("a killed")))
            .Append(Tween.To(() => b, v => b = v, 1f, 0.5f).OnComplete(Note("b done")).OnKill(Note("b killed")))
            .AppendCallback(Note("callback"))
            .SetId(t.Id).OnComplete(Note("sequence done")).OnKill(Note("sequence killed"));
        // The first tween has ended and the second is halfway, so the kill adds "b killed" and
        // then "sequence killed", and the callback at 0.75 s never comes.
        Run(0.5f);
        Tween.Kill(t.Id);
        Run(0.5f);
        Assert.Equal(new[] { "a done", "a killed", "b killed", "sequence killed" }, journal);
    }

    [Fact]
    public void A_jump_with_joined_tweens_a_wait_a_relative_step_and_a_call_plays_as_one_timeline()
    {
        var stack = NewTransform("stack");
        // A start pose away from the targets makes the end checks mean something: each part has to
        // be moved to pass.
        stack.LocalPosition = new Vector3(2f, 1f, 0f);
        stack.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var runner = NewTransform("runner");
        Tween.Sequence()
            .Append(stack.LocalJumpTo(Vector3.Zero, 3f, 1, 0.35f).SetEase(Ease.Linear))
            .Join(stack.LocalRotateTo(Vector3.Zero, 0.35f))
            .Join(stack.ScaleTo(new Vector3(0.75f, 0.75f, 0.75f), 0.35f))
            .JoinCallback(Note("carry"))
            .AppendInterval(0.35f)
            .Append(runner.MoveZTo(-10f, 0.5f).SetRelative().SetEase(Ease.InBack))
            .AppendCallback(Note("can move"))
            .SetEase(Tween.DefaultEase);
        Run(0.0625f);
        Assert.Equal(new[] { "carry" }, journal);
        // 1.25 s in all, past the timeline's 0.35 + 0.35 + 0.5 = 1.2 s, so the easing of the whole
        // no longer matters and the ends must be exact.
        Run(1.1875f);
        Assert.Equal(Vector3.Zero, stack.LocalPosition);
        Assert.Equal(Quaternion.Identity, stack.LocalRotation);
        Assert.Equal(new Vector3(0.75f, 0.75f, 0.75f), stack.LocalScale);
        Assert.Equal(-10f, runner.Position.Z);
        Assert.Equal(new[] { "carry", "can move" }, journal);
    }
}
