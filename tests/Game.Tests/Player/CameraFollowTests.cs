/*
 * Checks the camera rig's following, its shake and its fly-over to another object. Following moves
 * the rig toward the target's position plus an offset, while a shake moves the camera that is the
 * rig's child, so the two are read from different transforms. Most tests build a rig with a chosen
 * smoothing speed, run frames and compare positions. The fly-over test also covers the office
 * character, which must stand still until the camera is back.
 */
using Engine;
using static Korvel.Tests.Player.Approx;

namespace Korvel.Tests.Player;

public class CameraFollowTests
{
    static readonly Vector3 Offset = new(0, 12, -16.8f);

    static Vector3 Rest(PlayerRig rig) => rig.Runner.Transform.Position + Offset;

    [Fact]
    public void A_smoothing_of_a_whole_step_or_more_snaps_to_the_resting_place_each_step_and_takes_the_tilt()
    {
        var rig = new PlayerRig(cameraSmoothSpeed: 50f);
        rig.Tap();
        rig.Frame(10);
        // The rig moves in the same step as the runner, toward where the runner stood when the step began.
        var stood = rig.Runner.Transform.Position;
        rig.Frame();
        Near(stood + Offset, rig.Rig.Transform.Position);
        Near(new Vector3(30, 0, 0), rig.Rig.Transform.EulerAnglesWorld);
    }

    [Fact]
    public void A_partial_smoothing_closes_that_share_of_the_gap_each_step()
    {
        // Half the speed that snaps closes half the gap: placed 4 units off in X, the rig is 2 off
        // after one frame.
        var rig = new PlayerRig(cameraSmoothSpeed: 25f);
        rig.Rig.Transform.Position = Rest(rig) + new Vector3(4, 0, 0);
        rig.Frame();
        Near(Rest(rig) + new Vector3(2, 0, 0), rig.Rig.Transform.Position);
    }

    [Fact]
    public void Without_smoothing_the_rig_stays_put_but_still_takes_the_tilt()
    {
        var rig = new PlayerRig(cameraSmoothSpeed: 0f);
        rig.Frame(5);
        Assert.Equal(Vector3.Zero, rig.Rig.Transform.Position);
        Near(new Vector3(30, 0, 0), rig.Rig.Transform.EulerAnglesWorld);
    }

    [Fact]
    public void A_lost_target_leaves_the_rig_where_it_is()
    {
        var rig = new PlayerRig();
        var at = rig.Rig.Transform.Position;
        Scene.Destroy(rig.Runner.SceneObject);
        // Moving the rig by hand gives it a gap to close, so a rig that still followed the
        // destroyed runner would drift back.
        rig.Rig.Transform.Position = at + Vector3.One;
        rig.Frame(3);
        Assert.Equal(at + Vector3.One, rig.Rig.Transform.Position);
    }

    [Fact]
    public void A_shake_moves_only_the_camera_and_ends_at_rest()
    {
        var rig = new PlayerRig();
        var camera = rig.Rig.Transform.GetChild(0);
        // The leftover offset shows that ShakeCamera puts the camera back to zero before the
        // shaking starts.
        camera.LocalPosition = new Vector3(0.2f, 0, 0);
        rig.Rig.ShakeCamera();
        Assert.Equal(Vector3.Zero, camera.LocalPosition);

        rig.Frame(5);
        Assert.NotEqual(Vector3.Zero, camera.LocalPosition);
        Assert.Equal(0f, camera.LocalPosition.Z);
        Near(Rest(rig), rig.Rig.Transform.Position);

        rig.Run(0.4f);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void A_fly_over_pauses_following_and_the_office_character_then_comes_back_to_it()
    {
        var rig = new PlayerRig();
        rig.Boss.StartMove();
        rig.Frame(2);
        var sight = new SceneObject("Unlockable").Transform;
        sight.Position = new Vector3(10, 3, 150);
        float height = rig.Rig.Transform.Position.Y;
        var back = rig.Boss.Transform.Position + Offset;
        // The stick stays pushed through the whole flight, so the character standing still proves
        // that steering is paused and not merely idle.
        rig.Stick(Vector2.UnitY);
        var boss = rig.Boss.Transform.Position;

        var at0 = rig.Rig.Transform.Position;
        rig.Rig.GotoTarget(sight);
        rig.Run(0.5f);
        Assert.Equal(at0, rig.Rig.Transform.Position);
        Assert.Equal(boss, rig.Boss.Transform.Position);
        Near(back, rig.Rig.Transform.Position);

        rig.Run(1.5f);
        // Over the sight the rig takes its X, keeps its own height and stays 15 short in Z: 150 -
        // 15 = 135.
        Near(new Vector3(10, height, 135), rig.Rig.Transform.Position);
        Assert.Equal(boss, rig.Boss.Transform.Position);
        Assert.Equal(0f, rig.BossAnimator.GetFloat(AnimatorParams.Moving));

        rig.Run(1.7f);
        Near(back, rig.Rig.Transform.Position, 0.2f);
        Assert.Equal(boss, rig.Boss.Transform.Position);

        // About 3.9 seconds after GotoTarget, the stick that was held all along moves the
        // character again.
        rig.Run(0.2f);
        Assert.True(rig.Boss.Transform.Position.Z > boss.Z);
    }
}
