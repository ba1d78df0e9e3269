/*
 * Checks how the office character answers the stick: when it may move, which way it faces, how
 * fast it walks and what its animator shows. xUnit makes a new instance of the class for each
 * test, so each one has its own rig. Steer permits movement, sets the stick and runs the rig, and
 * the tests then read position, yaw and the Moving float. Tests about permission itself call the
 * character directly instead.
 */
using Engine;

namespace Korvel.Tests.Player;

public class BossControllerTests
{
    readonly PlayerRig rig = new();

    BossController Boss => rig.Boss;

    float Moving => rig.BossAnimator.GetFloat(AnimatorParams.Moving);

    float Yaw => Boss.Transform.EulerAnglesWorld.Y;

    Vector3 Where => Boss.Transform.Position;

    void Steer(Vector2 stick)
    {
        Boss.CanMove(true);
        rig.Stick(stick);
        rig.Frame();
    }

    [Fact]
    public void It_stands_still_until_it_may_move()
    {
        rig.Stick(Vector2.UnitX);
        rig.Frame(20);
        Assert.Equal(new Vector3(0, 0, 100), Where);
        Assert.Equal(0f, Moving);
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0.5f, 0f, 90f)]
    [InlineData(0f, 0.3f, 0f)]
    [InlineData(-0.7f, 0f, 270f)]
    public void It_faces_where_the_stick_points_and_walks_at_its_speed_however_far_the_stick_is_pushed(float x, float y, float yaw)
    {
        Steer(new Vector2(x, y));
        rig.Frame();
        Assert.Equal(yaw, Yaw, 0.1f);
        Assert.Equal(1f, Moving);

        var before = Where;
        rig.Frame();
        var step = Where - before;
        // The expected distance is 5 units per second times one step, the same for a stick at 0.3
        // as at 1, so only the stick's direction counts.
        Assert.Equal(5f * PlayerRig.Step, step.Length(), 0.002f);
        Assert.Equal(Boss.Transform.Forward.X * step.Length(), step.X, 0.002f);
    }

    [Fact]
    public void Pushed_straight_down_it_turns_about_within_one_step_and_then_walks_toward_minus_z()
    {
        Steer(Vector2.UnitY);
        rig.Frame(5);
        rig.Stick(-Vector2.UnitY);
        rig.Frame(2);
        Assert.Equal(180f, Yaw, 0.1f);

        float z = Where.Z;
        rig.Frame();
        Assert.True(Where.Z < z);
    }

    [Fact]
    public void Letting_go_stops_it_within_a_step_keeps_its_facing_and_shows_it_idle()
    {
        Steer(Vector2.UnitX);
        rig.Frame(5);
        rig.Stick(Vector2.Zero);
        rig.Frame(2);
        var stopped = Where;
        rig.Frame(5);

        Assert.Equal(stopped, Where);
        Assert.Equal(90f, Yaw, 0.1f);
        Assert.Equal(0f, Moving);
    }

    [Fact]
    public void Switching_steering_off_shows_it_idle_at_once()
    {
        Steer(Vector2.UnitX);
        rig.Frame(3);
        Boss.CanMove(false);
        // No frame runs after CanMove(false), so the call itself has to write the zero.
        Assert.Equal(0f, Moving);
    }

    [Fact]
    public void Start_move_gives_it_the_camera_and_the_stick_but_leaves_its_animator_alone()
    {
        // 0.5 is neither the idle 0 nor the walking 1, so a write by StartMove would show.
        rig.BossAnimator.SetFloat(AnimatorParams.Moving, 0.5f);
        Boss.StartMove();
        Assert.Same(Boss.Transform, rig.Rig.target);
        Assert.Equal(0.5f, Moving);

        rig.Stick(Vector2.UnitY);
        rig.Frame(3);
        Assert.True(Where.Z > 100f);
    }
}
