/*
 * Checks the runner's course through a level: the cutting stretch, the hand-over at the office and
 * the gates that change its throwing hands. The tests call the runner's trigger methods directly
 * and let the rig run for set times, because speed, height, camera and hands change over time
 * after a call. At the office control passes from the runner to the office character, so those
 * tests follow both, along with the camera and the carried stack. Throwers holds the hands in
 * order, and several tests rely on the second being hidden at first.
 */
using Engine;
using static Korvel.Tests.Player.Approx;

namespace Korvel.Tests.Player;

public class PlayerControllerTests
{
    readonly PlayerRig rig = new();

    PlayerController Runner => rig.Runner;

    [Fact]
    public void The_cutting_stretch_slows_to_four_then_eases_to_eight_lifts_the_runner_and_closes_the_camera_in()
    {
        rig.Tap();
        rig.Frame(10);
        Runner.ChangeHand();
        Assert.Equal(4f, Runner.moveSpeed);

        // By 0.4 seconds the lift and the camera change are complete, while the speed is still on
        // its way from 4 to 8; it has arrived by 3.1 seconds.
        rig.Run(0.4f);
        Assert.Equal(0.5f, Runner.Transform.Position.Y, 4);
        Near(new Vector3(0, 15, -10), rig.Rig.positionOffset);
        Near(new Vector3(52, 0, 0), rig.Rig.tiltAngle);
        Assert.InRange(Runner.moveSpeed, 4.5f, 8f);

        rig.Run(2.7f);
        Assert.Equal(8f, Runner.moveSpeed);
    }

    [Fact]
    public void The_end_of_the_stretch_stays_at_fourteen_even_when_it_comes_before_the_speed_up_has_run_out()
    {
        rig.Tap();
        Runner.ChangeHand();
        rig.Run(1f);
        // One second in, the easing toward 8 is still running. Unless it is ended here, it would
        // overwrite the 14 during the next three seconds.
        Runner.StopCuttingTissue();
        Assert.Equal(14f, Runner.moveSpeed);

        rig.Run(3f);
        Assert.Equal(14f, Runner.moveSpeed);
        Assert.Equal(0f, Runner.Transform.Position.Y, 4);
        Near(new Vector3(0, 12, -16.8f), rig.Rig.positionOffset);
        Near(new Vector3(30, 0, 0), rig.Rig.tiltAngle);
    }

    [Fact]
    public void Camera_changes_within_their_time_both_run_and_the_later_one_remains()
    {
        Runner.StopCuttingTissue();
        // After 0.1 seconds the first camera change is unfinished, so the two overlap, and the
        // values of the later call must be the ones left.
        rig.Run(0.1f);
        Runner.ChangeHand();
        rig.Run(0.5f);
        Near(new Vector3(0, 15, -10), rig.Rig.positionOffset);
        Near(new Vector3(52, 0, 0), rig.Rig.tiltAngle);
    }

    [Fact]
    public void At_the_office_the_runner_stops_steps_back_and_the_office_character_takes_over_after_the_hand_over()
    {
        rig.Tap();
        rig.Run(1f);
        var at = Runner.Transform.Position;
        Runner.OfficeTrigger();
        // The stick is pushed from the start, so the character's stillness below shows that it has
        // not been given control yet.
        rig.Stick(Vector2.UnitY);
        var boss = rig.Boss.Transform.Position;

        rig.Frame(2);
        Assert.Equal(1f, rig.BossAnimator.GetLayerWeight(AnimatorLayerIndex.Carry));
        Assert.Same(rig.Boss.Transform, rig.Rig.target);

        rig.Run(1.1f);
        Assert.Equal(boss, rig.Boss.Transform.Position);
        // Only X is compared, as the runner is still stepping back along Z at this moment.
        Assert.Equal(at.X, Runner.Transform.Position.X, 4);
        Near(new Vector3(0, 16, -16.8f), rig.Rig.positionOffset);
        Near(new Vector3(40, 0, 0), rig.Rig.tiltAngle);

        rig.Run(0.2f);
        // The step back is complete about 1.3 seconds after the trigger, 10 units in Z, and the
        // office character begins to walk within the next 0.2.
        Near(at - new Vector3(0, 0, 10), Runner.Transform.Position);
        rig.Run(0.2f);
        Assert.True(rig.Boss.Transform.Position.Z > boss.Z);
        Near(at - new Vector3(0, 0, 10), Runner.Transform.Position);
    }

    [Fact]
    public void The_carried_stack_jumps_into_the_office_character_s_arms_and_keeps_its_sheets()
    {
        // The sheet has to be in Papers as well as under the stack's transform: with an empty list
        // the next level button would show at once.
        var sheet = new SceneObject("Sheet", rig.Stack.Transform).Add(new Paper());
        rig.Stack.Papers.Add(sheet);
        rig.Tap();
        rig.Run(0.5f);
        var from = rig.Stack.Transform.Position;
        Runner.OfficeTrigger();
        Assert.Same(rig.Boss.paperStackPosition, rig.Stack.Transform.Parent);
        // The stack changes parent at once but keeps its place in the world; only then does it
        // travel in an arc to the local zero of its new parent.
        Near(from, rig.Stack.Transform.Position);

        rig.Run(0.1f);
        Assert.True(rig.Stack.Transform.LocalPosition.Y > 1f);
        rig.Run(0.6f);
        Assert.Equal(Vector3.Zero, rig.Stack.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.75f), rig.Stack.Transform.LocalScale);
        Assert.Same(rig.Stack, Manager.Instance.PaperStack);
        Assert.Equal([sheet], rig.Stack.Papers);
        Assert.False(rig.NextLevelButton.ActiveSelf);
    }

    [Fact]
    public void An_empty_carried_stack_shows_the_next_level_button_at_once_and_the_hand_over_still_runs()
    {
        rig.Stick(Vector2.UnitY);
        Runner.OfficeTrigger();
        // No frame has run since the trigger, so the button is shown by the call itself.
        Assert.True(rig.NextLevelButton.ActiveSelf);

        var boss = rig.Boss.Transform.Position;
        rig.Run(1.5f);
        Assert.True(rig.Boss.Transform.Position.Z > boss.Z);
    }

    [Fact]
    public void The_camera_follows_the_office_character_after_the_hand_over()
    {
        Runner.OfficeTrigger();
        rig.Run(1f);
        Near(rig.Boss.Transform.Position + new Vector3(0, 16, -16.8f), rig.Rig.Transform.Position, 0.05f);
    }

    [Fact]
    public void The_level_start_raised_again_at_the_office_does_not_set_the_runner_running_behind_the_office_character()
    {
        rig.Tap();
        rig.Run(1f);
        Runner.OfficeTrigger();
        // This outlasts the step back, so the position noted next is final and later movement
        // could come only from the second level start.
        rig.Run(1.5f);
        var handedOver = Runner.Transform.Position;

        // The joystick's first touch asks for the level start too.
        rig.Tap();
        rig.Run(1f);
        Assert.Equal(handedOver, Runner.Transform.Position);
    }

    /// <summary>
    /// The first hand is in use from the start; the second stays inactive until AddHand brings it
    /// in.
    /// </summary>
    Thrower First => Runner.Throwers[0];

    Thrower Second => Runner.Throwers[1];

    [Fact]
    public void A_new_hand_slides_the_first_aside_then_grows_in_at_the_first_hands_rate_and_then_throws()
    {
        // A fire rate gate of 5 adds 0.5 to the rate of 1. The hidden hand is passed over and
        // takes the rate when it appears.
        Runner.UpgradeThrower(GateType.FireRate, 5f);
        Assert.Equal(1.5f, First.fireRate, 5);
        Assert.Equal(1f, Second.fireRate);

        Runner.AddHand();
        // The order in time: at 0.28 seconds the first hand is still sliding, by 0.34 it rests at
        // 0.9 and the second is active, at 0.64 that one is not throwing yet, and by 0.74 it is
        // full size and throws.
        rig.Run(0.28f);
        Assert.False(Second.SceneObject.ActiveSelf);
        Assert.InRange(First.Transform.LocalPosition.X, 0.1f, 0.9f);

        rig.Run(0.06f);
        Assert.Equal(0.9f, First.Transform.LocalPosition.X, 4);
        Assert.True(Second.SceneObject.ActiveSelf);
        Assert.Equal(1.5f, Second.GetFloat(AnimatorParams.FireRate), 5);
        Assert.Equal(1.5f, Second.fireRate, 5);
        Assert.False(Second.GetBool(AnimatorParams.Throw));

        rig.Run(0.3f);
        Assert.False(Second.GetBool(AnimatorParams.Throw));
        rig.Run(0.1f);
        Assert.Equal(Vector3.One, Second.Transform.LocalScale);
        Assert.True(Second.GetBool(AnimatorParams.Throw));
    }

    [Fact]
    public void Gates_and_the_end_of_the_stretch_reach_every_hand_and_leave_the_hidden_one_as_it_is()
    {
        First.OnTapToPlay();
        Runner.UpgradeThrower(GateType.Range, 5f);
        Assert.Equal(1f, First.fireRate);

        Runner.StopCuttingTissue();
        Assert.False(First.GetBool(AnimatorParams.Throw));
        Assert.False(Second.SceneObject.ActiveSelf);
        // A rate of 0 in the animator shows that nothing was written to the inactive hand.
        Assert.Equal(0f, Second.GetFloat(AnimatorParams.FireRate));
    }

    [Fact]
    public void An_add_hand_gate_passed_without_a_second_hand_says_so_and_changes_nothing()
    {
        Runner.Throwers.RemoveAt(1);
        Runner.AddHand();
        rig.Run(1f);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("two hands"));
        // The hand that remains is not slid aside either, so the check for two hands comes before
        // any movement.
        Assert.Equal(0f, First.Transform.LocalPosition.X);
    }
}
