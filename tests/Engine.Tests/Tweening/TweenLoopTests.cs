/*
 * Checks how long tweens last and where they stand when they loop, go by speed or move relative to
 * their start. Tweens are mostly linear, so an expected value is simply the share of the pass that
 * has gone by, turned round or added up by the loop type. Plain values go through a getter and
 * setter on a field, while the transform tests repeat the rules on whole vectors, in world and
 * local space.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class TweenLoopTests : TweenTestKit
{
    float value;

    [Theory]
    // A linear pass from 0 to 1 in 1 s, three passes; sampled at 0.5, 1.5, 2.5 and at the end.
    [InlineData(LoopType.Restart, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(LoopType.Incremental, 0.5f, 1.5f, 2.5f, 3f)]
    public void Loops_repeat_by_their_type(LoopType type, float first, float second, float third, float end)
    {
        bool done = false;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => done = true);
        Run(0.5f);
        Assert.Equal(first, value, 4);
        Run(1f);
        Assert.Equal(second, value, 4);
        Run(1f);
        // The third pass of an incremental loop goes from 2 to 3, so its middle is 2.5. A yoyo
        // pass has the same middle in both directions, and with three passes the last runs
        // forwards and ends at 1.
        Assert.Equal(third, value, 4);
        // Completion belongs to the last pass; the two pass ends already crossed must not report
        // it.
        Assert.False(done);
        Run(0.5f);
        Assert.Equal(end, value, 4);
        Assert.True(done);
    }

    [Theory]
    // The same table on a transform's whole vectors, which the frame's pass takes its own short way.
    [InlineData(LoopType.Restart, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(LoopType.Yoyo, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(LoopType.Incremental, 0.5f, 1.5f, 2.5f, 3f)]
    public void Moves_and_scales_loop_by_their_type(LoopType type, float first, float second, float third, float end)
    {
        var change = new Vector3(1f, 2f, 0f);
        var parent = NewTransform("parent");
        // A parent away from the origin sets world and local positions apart: a MoveTo that wrote
        // its world target as a local position would be 10 off on x.
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child", parent).Transform;
        var t = NewTransform();
        child.MoveTo(parent.Position + change, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        t.LocalMoveTo(change, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        t.ScaleTo(Vector3.One + change, 1f).SetEase(Ease.Linear).SetLoops(3, type);
        // The seconds are run lengths, not moments: they add up to 0.5, 1.5, 2.5 and 3 s. The
        // share is how much of the change should show by then.
        foreach (var (seconds, share) in new[] { (0.5f, first), (1f, second), (1f, third), (0.5f, end) })
        {
            Run(seconds);
            Near(parent.Position + share * change, child.Position);
            Near(share * change, t.LocalPosition);
            Near(Vector3.One + share * change, t.LocalScale);
        }
    }

    [Fact]
    public void Options_set_on_a_running_move_take_effect_at_the_next_update()
    {
        var t = NewTransform();
        var move = t.MoveTo(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.InQuad);
        Run(0.25f);
        Assert.Equal(0.0625f, t.Position.X, 4);
        int updates = 0;
        // The elapsed 0.25 s is kept. At 1.5 s the new yoyo is halfway back, at 0.5; without the
        // added loop the move would have stayed at 1.
        move.SetEase(Ease.Linear).OnUpdate(() => updates++).SetLoops(2, LoopType.Yoyo);
        Run(1.25f);
        Assert.Equal(0.5f, t.Position.X, 4);
        Assert.Equal((int)(1.25f / Frame), updates);  // one a frame
    }

    [Fact]
    public void Yoyo_plays_every_second_pass_backwards()
    {
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Run(1.25f);
        // A quarter into the backward pass: 1 - 0.25 = 0.75, where a restarting loop would show
        // 0.25.
        Assert.Equal(0.75f, value, 4);
        Run(0.75f);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void Endless_loops_never_complete_until_killed()
    {
        var h = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1)
            .OnComplete(Note("complete")).OnKill(Note("kill"));
        Run(10.25f);
        // 10.25 s is 20.5 passes of 0.5 s, so the value is in the middle of a pass.
        Assert.Equal(0.5f, value, 3);
        Assert.True(h.IsActive());
        h.Kill();
        Assert.Equal(new[] { "kill" }, journal);
    }

    /// <summary>
    /// With SetSpeedBased the duration argument is read as units per second: a change of length 1
    /// at speed 0.5 lasts 2 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(2f, 0.5f)]
    [InlineData(4f, 0.25f)]
    public void Speed_based_tweens_last_the_change_over_the_speed(float speed, float seconds)
    {
        var offset = Vector2.Zero;
        bool done = false;
        Tween.To(() => offset, v => offset = v, new Vector2(0f, -1f), speed).From(Vector2.Zero)
            .SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => done = true);
        // Stopping one frame short and then adding that frame pins the end to a single frame.
        Run(seconds - Frame);
        Assert.False(done);
        Run(Frame);
        Assert.True(done);
        Assert.Equal(new Vector2(0f, -1f), offset);
    }

    [Fact]
    public void A_speed_based_move_takes_its_distance_over_the_speed()
    {
        var t = NewTransform();
        t.Position = new Vector3(0f, 0f, 1f);
        bool done = false;
        // The distance from 1 to 9 is 8, so speed 4 takes 2 s and 1 s covers 4, reaching 5. Timing
        // by the target's own length of 9 would take 2.25 s.
        t.MoveTo(new Vector3(0f, 0f, 9f), 4f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => done = true);
        Run(1f);
        Assert.Equal(5f, t.Position.Z, 4);
        Run(1f);
        Assert.True(done);
    }

    [Fact]
    public void A_relative_move_adds_the_change_to_where_the_target_is_when_it_starts()
    {
        var t = NewTransform();
        t.MoveZTo(-10f, 0.5f).SetRelative().SetEase(Ease.InBack);
        // Set after the tween was made but before its first update, so the change is added to this
        // z: 3 - 10 = -7. X and y are left as they are here.
        t.Position = new Vector3(1f, 2f, 3f);
        Run(0.5f);
        Assert.Equal(new Vector3(1f, 2f, -7f), t.Position);
    }
}
