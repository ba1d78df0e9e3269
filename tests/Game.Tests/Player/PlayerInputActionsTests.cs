/*
 * Checks that receivers added to the Player actions hear them correctly and that the wrapper's
 * collection members reach the asset beneath. A receiver writes the phases it hears into a
 * journal, and Tap produces one full press and release for it to hear. The player actions must be
 * enabled for that, and the journal's length then shows who was still listening.
 */
using Engine;

namespace Korvel.Tests.Player;

/// <summary>The wrapper around the input asset: its receivers of the two actions, and the collection members it passes on.</summary>
public class PlayerInputActionsTests
{
    /// <summary>
    /// Fields are set up in the order written, so the runtime is reset before the actions are
    /// built.
    /// </summary>
    readonly Runtime runtime = Runtime.Reset();
    readonly PlayerInputActions actions = new();

    /// <summary>Writes "Move Started", "MoveJoystick Cancelled" and so on into a journal.</summary>
    sealed class Receiver(List<string> journal) : PlayerInputActions.IPlayerActions
    {
        public void OnMove(InputAction.CallbackContext context) => journal.Add($"Move {context.Phase}");

        public void OnMoveJoystick(InputAction.CallbackContext context) => journal.Add($"MoveJoystick {context.Phase}");
    }

    /// <summary>
    /// Press and release each need a step of their own: the first brings Started and Performed, the
    /// second Cancelled.
    /// </summary>
    void Tap(Key key)
    {
        Keyboard.Current.SetKey(key, true);
        runtime.Step(TestFrames.Step);
        Keyboard.Current.SetKey(key, false);
        runtime.Step(TestFrames.Step);
    }

    [Fact]
    public void A_receiver_hears_each_phase_once_until_removed_and_set_callbacks_leaves_only_the_one_given()
    {
        var journal = new List<string>();
        var first = new Receiver(journal);
        var player = actions.Player;
        player.Enable();
        Assert.Empty(actions.m_PlayerActionsCallbackInterfaces);

        player.AddCallbacks(first);
        // Adding the same receiver again, or null, has no effect; a double entry would give six
        // lines for one tap instead of three.
        player.AddCallbacks(first);
        player.AddCallbacks(null);
        Tap(Key.D);
        Assert.Equal(new[] { "Move Started", "Move Performed", "Move Cancelled" }, journal);

        player.RemoveCallbacks(first);
        Tap(Key.D);
        Assert.Equal(3, journal.Count);

        var second = new List<string>();
        // The first receiver is put back so that SetCallbacks has one to remove; its journal then
        // stays at three while the new one fills.
        player.AddCallbacks(first);
        player.SetCallbacks(new Receiver(second));
        Tap(Key.A);
        Assert.Equal(3, journal.Count);
        Assert.Equal(3, second.Count);
        Assert.Single(actions.m_PlayerActionsCallbackInterfaces);
    }

    [Fact]
    public void The_collection_members_pass_on_to_the_asset()
    {
        Assert.Same(actions.Player.Move, actions.FindAction("Player/Move"));
        // An action can be found by its id as well as by map and name.
        Assert.Same(actions.Player.MoveJoystick, actions.FindAction("4db9274e-e4a2-46b8-bc12-06863d8cd6d9"));
        Assert.True(actions.Contains(actions.Player.Move));
        Assert.Equal(new[] { "Move", "MoveJoystick" }, actions.Select(a => a.Name));
        Assert.Equal(12, actions.Bindings.Count());
        Assert.Empty(actions.ControlSchemes);
        // The binding's index is the return value, and the action it belongs to comes back through
        // the out parameter.
        Assert.Equal(10, actions.FindBinding(InputBinding.Mask(path: "<Touchscreen>/delta"), out var action));
        Assert.Same(actions.Player.Move, action);

        actions.Devices = [InputSystem.Current.Touchscreen];
        // Same, not merely equal: the value set on the wrapper is the one the asset holds.
        Assert.Same(actions.Devices, actions.asset.Devices);
        actions.BindingMask = InputBinding.Mask(groups: "Touch");
        Assert.Same(actions.BindingMask, actions.asset.BindingMask);

        actions.Enable();
        Assert.True(actions.Player.enabled);
        actions.Dispose();
        Assert.False(actions.Player.enabled);
    }
}
