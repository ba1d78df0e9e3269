/*
 * Pins down the paths that jump, punch, shake and rotation tweens take on a transform, not just
 * their ends. A test starts a tween on a new transform, lets frames run through the base class's
 * Run, and reads the transform part-way and after the end. Near is used where float rounding is
 * expected, while Assert.Equal marks places where the value must be hit to the bit. The base class
 * resets the runtime for every test, so no tween carries over.
 */
using Engine;

namespace Engine.Tests.Tweening;

public class TweenShapeTests : TweenTestKit
{
    [Fact]
    public void A_jump_crosses_at_even_speed_peaks_at_mid_time_and_lands_exactly_on_its_target()
    {
        var t = NewTransform();
        t.LocalPosition = new Vector3(0f, 1f, 0f);
        var target = new Vector3(3.3f, 0.7f, -1.1f);
        t.LocalJumpTo(target, 2f, 1, 1f).SetEase(Ease.Linear);
        Run(0.25f);
        // The straight line gives y = 1 - 0.3 × 0.25 = 0.925, and the hop adds 4p(1 - p) = 0.75 of
        // its height 2 at p = 0.25.
        Near(new Vector3(0.825f, 0.925f + 2f * 0.75f, -0.275f), t.LocalPosition);
        Run(0.25f);
        Near(new Vector3(1.65f, 0.85f + 2f, -0.55f), t.LocalPosition);
        Run(0.5f);
        Assert.Equal(target, t.LocalPosition);
    }

    [Fact]
    public void Several_jumps_touch_the_path_between_hops_and_the_ease_shapes_the_whole()
    {
        var t = NewTransform();
        // The ease covers both hops together. Without it, half time would be the touchdown between
        // them, at (2, 0, 0).
        t.JumpTo(new Vector3(4f, 0f, 0f), 1f, 2, 1f).SetEase(Ease.InQuad);
        Run(0.5f);  // eased progress 0.25: the top of the first hop
        Near(new Vector3(1f, 1f, 0f), t.Position);
        Run(0.5f);
        Assert.Equal(new Vector3(4f, 0f, 0f), t.Position);
    }

    [Fact]
    public void A_punch_swings_out_and_ends_exactly_where_it_began()
    {
        var t = NewTransform();
        var start = new Vector3(1.1f, 0.9f, 1.3f);
        t.LocalScale = start;
        float widest = 0f;
        t.PunchScale(new Vector3(0.25f, 0.25f, 0.25f), 0.2f, 10, 1f)
            .OnUpdate(() => widest = MathF.Max(widest, MathF.Abs(t.LocalScale.X - start.X)));
        Run(0.25f);
        Assert.Equal(start, t.LocalScale);
        // The lower bound proves the punch really moved the scale; the upper one keeps it within
        // the punch given.
        Assert.InRange(widest, 0.05f, 0.25f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_shake_stays_within_its_strength_and_ends_exactly_where_it_began(bool fullyRandom, bool snapping)
    {
        GameRandom.Seed(3);
        var t = NewTransform();
        var rest = new Vector3(0.5f, -0.25f, 2f);
        t.LocalPosition = rest;
        var strength = new Vector3(0.35f, 0.35f, 0f);
        bool moved = false, inside = true;
        // Snapping rounds offsets to whole units, so 0.35 would round to no movement at all. Ten
        // times that is 3.5, which may round up to 4, hence the wider limit below.
        t.ShakeLocalPosition(1f, snapping ? strength * 10f : strength, 15, 90f, snapping, true, fullyRandom).OnUpdate(() =>
        {
            var d = t.LocalPosition - rest;
            moved |= d.LengthSquared() > 0f;
            inside &= d.Z == 0f && MathF.Abs(d.X) <= (snapping ? 4f : 0.35f) && MathF.Abs(d.Y) <= (snapping ? 4f : 0.35f);
            if (snapping) inside &= d.X == MathF.Round(d.X) && d.Y == MathF.Round(d.Y);
        });
        Run(1.0625f);
        Assert.True(moved);
        Assert.True(inside);
        Assert.Equal(rest, t.LocalPosition);
    }

    [Fact]
    public void A_relative_shortest_way_rotation_adds_its_turn_literally()
    {
        var t = NewTransform();
        // Taken as a shortest way, 360 degrees would be no turn, so only the part-way checks can
        // tell the two apart.
        t.RotateTo(new Vector3(360f, 0f, 0f), 1f).SetRelative().SetEase(Ease.Linear);
        Run(0.25f);
        Near(new Vector3(0f, 0f, 1f), t.Up);  // a quarter turn about x
        Run(0.25f);
        Near(new Vector3(0f, -1f, 0f), t.Up);
        Run(0.5f);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Beyond_360_takes_the_end_angles_literally_and_shortest_way_does_not()
    {
        var spun = NewTransform();
        var turned = NewTransform();
        spun.RotateTo(new Vector3(0f, 0f, -720f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear);
        turned.LocalRotateTo(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        Run(0.125f);
        Near(new Vector3(1f, 0f, 0f), spun.Up);  // 90 degrees of two full turns clockwise about z
        Near(new Vector3(-MathF.Sin(MathF.PI / 16f), 0f, MathF.Cos(MathF.PI / 16f)), turned.Forward);  // 270 is 90 the other way
        Run(0.875f);
        Near(Vector3.UnitY, spun.Up);
        // 270 and -90 degrees end facing the same way; the earlier check is what shows the
        // direction taken.
        Near(new Vector3(-1f, 0f, 0f), turned.Forward);
    }

    [Fact]
    public void A_relative_endless_spin_turns_a_full_round_every_pass()
    {
        var t = NewTransform();
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        t.RotateTo(new Vector3(360f, 0f, 0f), 0.5f).SetRelative().SetEase(Ease.Linear).SetLoops(-1).SetId("PaperRoll");
        Run(2.125f);  // four turns and a quarter
        // Turning about the world's x instead would leave the yawed forward at +X, so this also
        // fixes the order of the two rotations.
        Near(new Vector3(0f, -1f, 0f), t.Forward);  // a quarter turn about x, under the yaw
        // An endless tween never finishes by itself, so it is stopped by its id and must leave the
        // rotation where it stood.
        Tween.Kill("PaperRoll");
        var stopped = t.Rotation;
        Run(0.25f);
        Assert.Equal(stopped, t.Rotation);
    }
}
