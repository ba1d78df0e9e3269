/*
 * Checks the rules of a tween's life: when it reads its start, when it first writes, which
 * callbacks run at an end or a kill, and how ids, stale handles and reused tweens behave. Tests
 * make tweens on a field, a local or a transform, run frames, and compare the values and the order
 * of the journal's notes. Delayed calls are held to the same rules for ids and kills, on scaled or
 * unscaled time.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class TweenRuleTests : TweenTestKit
{
    float value;

    /// <summary>
    /// Linear, so a test can work out the value as a plain share of the duration. The getter reads
    /// the shared field when the tween starts, so a value set after this call still counts as the
    /// start.
    /// </summary>
    TweenHandle ValueTo(float end, float duration) => Tween.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_after_the_start_callback()
    {
        var t = NewTransform();
        // The delay ends at 0.5 s, where the start callback puts x at 4; the tween then covers 4
        // to 10, so it passes 7 at 1 s. A start read before the callback would be 2, halfway to 10
        // at 6.
        t.MoveXTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => t.Position = new Vector3(4f, 0f, 0f));
        Run(0.25f);
        t.Position = new Vector3(2f, 0f, 0f);  // moved during the delay: still not the start
        Run(0.25f);
        Assert.Equal(4f, t.Position.X);
        Run(0.5f);
        Assert.Equal(7f, t.Position.X, 4);
        Run(0.5f);
        Assert.Equal(10f, t.Position.X);
    }

    [Fact]
    public void A_tween_made_during_a_frame_writes_nothing_at_once_and_moves_from_the_next_frame()
    {
        value = 3f;
        var maker = new SceneObject("maker").Add(new FrameAction(() => ValueTo(5f, 1f)));
        runtime.Step(Frame);
        // The action runs each frame; left in place it would make a second tween in the next step.
        maker.Act = null;
        Assert.Equal(3f, value);
        runtime.Step(Frame);
        // A change of 2 over 1 s gives 2 * Frame after a single frame, so the frame that made the
        // tween added no progress.
        Assert.Equal(3f + 2f * Frame, value, 5);
    }

    [Fact]
    public void From_writes_its_value_at_once_and_starts_from_it()
    {
        var c = new Color(0f, 0f, 0f, 0.3f);
        Tween.ToAlpha(() => c, v => c = v, 0f, 0.5f).From(1f).SetDelay(0.5f).SetEase(Ease.Linear);
        // Written while the tween is being set up, without waiting for a frame or for the delay.
        Assert.Equal(1f, c.A);
        Run(0.5f);
        Assert.Equal(1f, c.A);
        Run(0.25f);
        Assert.Equal(0.5f, c.A, 4);
        Run(0.25f);
        // The alpha tween must leave the other channels as they were.
        Assert.Equal(new Color(0f, 0f, 0f, 0f), c);
    }

    [Fact]
    public void A_killed_tween_runs_its_kill_callback_at_once_and_never_completes()
    {
        ValueTo(1f, 1f).SetId(7).OnComplete(Note("complete")).OnKill(Note("kill"));
        Run(0.5f);
        Assert.Equal(1, Tween.Kill(7));
        Assert.Equal(new[] { "kill" }, journal);
        // Remembers the value the tween had reached, to show that a kill neither finishes the
        // change nor winds it back.
        float stopped = value;
        Run(1f);
        Assert.Equal(stopped, value);
        Assert.Equal(new[] { "kill" }, journal);
    }

    [Fact]
    public void At_a_natural_end_the_completion_callback_runs_then_the_kill_callback()
    {
        // Noting the value inside the callback shows that the end value is written before
        // completion is reported.
        var h = ValueTo(1f, 0.5f).OnComplete(() => journal.Add($"complete {value}")).OnKill(Note("kill"));
        Run(0.5f);
        Assert.Equal(new[] { "complete 1", "kill" }, journal);
        Assert.False(h.IsActive());
    }

    [Fact]
    public void A_tween_killed_before_its_first_update_never_starts()
    {
        ValueTo(1f, 1f).SetId("x").OnStart(Note("start")).OnKill(Note("kill"));
        // Killed before any frame, so the kill callback is the only one that may run.
        Tween.Kill("x");
        Run(0.5f);
        Assert.Equal(new[] { "kill" }, journal);
    }

    [Fact]
    public void Int_and_string_ids_are_separate_key_spaces()
    {
        var byInt = ValueTo(1f, 1f).SetId(5);
        var byString = ValueTo(1f, 1f).SetId("5");
        // A count of 1 shows that the string key does not also match the int 5. The second int
        // kill below counts 0, as an ended tween no longer answers to its id.
        Assert.Equal(1, Tween.Kill("5"));
        Assert.True(byInt.IsActive());
        Assert.False(byString.IsActive());
        Assert.Equal(1, Tween.Kill(5));
        Assert.Equal(0, Tween.Kill(5));
    }

    [Fact]
    public void Transform_and_component_ids_never_collide()
    {
        // These ids serve as int keys for Tween.Kill, so a number shared by a transform and a
        // component would let a kill meant for one stop the tweens of the other. Add returns false
        // on a repeat.
        var ids = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            var o = new SceneObject("o" + i);
            Assert.True(ids.Add(o.Transform.Id));
            Assert.True(ids.Add(o.Add(new FrameAction(null)).Id));
        }
    }

    [Fact]
    public void Kill_all_kills_every_running_tween_sequence_and_delayed_call()
    {
        ValueTo(1f, 1f).OnKill(Note("value")).OnComplete(Note("completed"));
        Tween.Sequence().AppendInterval(1f).OnKill(Note("sequence"));
        Tween.DelayedCall(0.5f, Note("called")).OnKill(Note("call"));
        Run(0.25f);
        // The kill callbacks come in the order the three were made. The extra second shows that
        // neither the completion nor the delayed call still fires.
        Assert.Equal(3, Tween.KillAll());
        Run(1f);
        Assert.Equal(new[] { "value", "sequence", "call" }, journal);
    }

    [Fact]
    public void A_stale_handle_is_inert_even_after_its_tween_is_reused()
    {
        var old = ValueTo(1f, 0.25f);
        Run(0.25f);
        float other = 0f;
        var fresh = Tween.To(() => other, v => other = v, 1f, 1f);  // takes the pooled tween back
        // Through the old handle each of these must do nothing. If they reached the reused tween,
        // it would be delayed by 5 s or killed, and "kill"-time state would show in the checks
        // below.
        old.SetDelay(5f).OnComplete(Note("stale")).Kill();
        Assert.False(old.IsActive());
        Assert.True(fresh.IsActive());
        Run(1f);
        Assert.Equal(1f, other);
        Assert.Empty(journal);
    }

    [Fact]
    public void Tweens_reused_after_a_sequence_dies_mid_frame_are_each_updated_once()
    {
        var early = ValueTo(1f, 1f);  // updated first in the frame, then placed in a sequence that dies in the same frame
        // A zero delay makes this fire during the next update, after the early tween has had its
        // turn in that frame. The kill then ends the sequence and both tweens in it at once.
        Tween.DelayedCall(0f, () => Tween.Sequence().Append(early).Append(ValueTo(2f, 1f)).Kill());
        Run(2f * Frame);
        // Many new tweens take up whatever the dead sequence gave back. One that was handed out
        // twice, or updated twice a frame, would be off the 0.5 that half a second should give.
        var values = new float[600];
        for (int i = 0; i < values.Length; i++)
        {
            // A for loop has one variable for all its passes, so the lambdas need a copy of their
            // own; otherwise they would all use the last index.
            int k = i;
            Tween.To(() => values[k], v => values[k] = v, 1f, 1f).SetEase(Ease.Linear);
        }
        Run(0.5f);
        Assert.All(values, v => Assert.Equal(0.5f, v, 4));
    }

    [Fact]
    public void Of_two_tweens_on_one_target_the_newest_wins()
    {
        var t = NewTransform();
        t.MoveTo(new Vector3(10f, 0f, 0f), 1f);
        t.MoveTo(new Vector3(-10f, 0f, 0f), 0.5f).SetEase(Ease.Linear).From(Vector3.Zero);
        Run(0.25f);
        // Halfway from 0 to -10 for the newer tween; the older one is pulling towards 10 all the
        // while.
        Assert.Equal(-5f, t.Position.X, 4);
        Run(0.25f);
        Assert.Equal(-10f, t.Position.X);
        Run(Frame);  // the older one goes on once the newer is gone
        // The older tween lasts 1 s and was not ended by the newer, so its next write moves x off
        // -10.
        Assert.True(t.Position.X > -10f);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_go_on()
    {
        // Three cases share the frames: a completion callback that throws, a tween with no
        // trouble, and a setter that throws. The first must still run its kill callback, and the
        // second must still reach its end.
        ValueTo(1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom")).OnKill(Note("kill"));
        float other = 0f;
        Tween.To(() => other, v => other = v, 1f, 0.5f);
        Tween.To(() => other, _ => throw new InvalidOperationException("setter"), 1f, 0.0625f);
        Run(0.5f);
        Assert.Equal(1f, value);
        Assert.Equal(1f, other);
        Assert.Equal(new[] { "kill" }, journal);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("setter"));
    }

    [Fact]
    public void A_zero_delay_call_fires_at_the_next_update_not_inside_the_call()
    {
        Tween.DelayedCall(0f, Note("now"));
        // Even with no delay the call waits for a frame, so code after DelayedCall runs first.
        Assert.Empty(journal);
        runtime.Step(Frame);
        Assert.Equal(new[] { "now" }, journal);
    }

    [Fact]
    public void Delayed_calls_keep_to_scaled_or_unscaled_time()
    {
        // At scale 0 game time stands still, so only the unscaled call can come due in the first
        // half second.
        Time.TimeScale = 0f;
        Tween.DelayedCall(0.25f, Note("unscaled"), unscaledTime: true);
        Tween.DelayedCall(0.25f, Note("scaled")).SetId("scaled");
        Run(0.5f);
        Assert.Equal(new[] { "unscaled" }, journal);
        Time.TimeScale = 1f;
        // The scaled call has used none of its 0.25 s yet. One frame short it must still be
        // waiting, and the next frame fires it.
        Run(0.25f - Frame);
        Assert.Equal(new[] { "unscaled" }, journal);
        Run(Frame);
        Assert.Equal(new[] { "unscaled", "scaled" }, journal);
    }

    [Fact]
    public void Killing_a_delayed_call_by_id_cancels_it()
    {
        Tween.DelayedCall(0.5f, Note("pop-up"), unscaledTime: true).SetId("CollectibleUI");
        Run(0.25f);
        Tween.Kill("CollectibleUI");
        // The id is free again after the kill. The new call counts its own 0.5 s from here, and
        // only its note may appear.
        Tween.DelayedCall(0.5f, Note("pop-up 2"), unscaledTime: true).SetId("CollectibleUI");
        Run(1f);
        Assert.Equal(new[] { "pop-up 2" }, journal);
    }

    [Fact]
    public void The_default_ease_is_OutQuad_and_can_be_set()
    {
        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        Tween.To(() => value, v => value = v, 1f, 1f);
        Run(0.5f);
        // OutQuad at half time is 1 - 0.5 * 0.5 = 0.75; the same moment on the linear default set
        // below gives 0.5.
        Assert.Equal(0.75f, value, 4);
        Tween.DefaultEase = Ease.Linear;
        float other = 0f;
        Tween.To(() => other, v => other = v, 1f, 1f);
        Run(0.5f);
        Assert.Equal(0.5f, other, 4);
    }

    /// <summary>
    /// Runs a delegate from the component's frame callback, which lets a test make tweens in the
    /// middle of a frame. With null it does nothing and only serves as a component with an id.
    /// </summary>
    sealed class FrameAction(Action? act) : Component
    {
        public Action? Act = act;
        protected internal override void OnFrame() => Act?.Invoke();
    }
}
