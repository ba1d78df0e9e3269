/*
 * Checks how an on-screen stick takes over the gamepad's left stick and gives it back. A TestStick
 * is added to a scene object, sends values, and the tests read them from Gamepad.Current.
 * Attachment follows the active state of the object and of the component, and each detachment sets
 * the stick to zero.
 */
using Engine;

namespace Engine.Tests.Input;

public class OnScreenControlTests
{
    readonly Runtime runtime = Runtime.Reset();

    public OnScreenControlTests() => Log.Clear();

    [Fact]
    public void A_stick_owns_the_left_stick_while_active_and_releases_it_to_zero()
    {
        var obj = new SceneObject("joystick");
        var stick = obj.Add(new TestStick());
        var pad = Gamepad.Current;
        Assert.True(stick.IsAttached);
        Assert.Equal(1, pad.LeftStickControls);

        stick.Send(new Vector2(0.6f, -0.8f));
        Assert.Equal(new Vector2(0.6f, -0.8f), pad.LeftStick);

        obj.SetActive(false);
        Assert.False(stick.IsAttached);
        Assert.Equal(0, pad.LeftStickControls);
        Assert.Equal(Vector2.Zero, pad.LeftStick);
        // A value sent while detached is dropped, so a hidden stick cannot move the pad.
        stick.Send(Vector2.UnitX);
        Assert.Equal(Vector2.Zero, pad.LeftStick);

        obj.SetActive(true);
        stick.Send(Vector2.UnitY);
        Assert.Equal(Vector2.UnitY, pad.LeftStick);

        // Disabling the component alone has the same effect as hiding its object.
        stick.Enabled = false;
        Assert.Equal(Vector2.Zero, pad.LeftStick);
    }

    [Fact]
    public void A_control_path_it_cannot_write_is_one_error_and_the_control_stays_detached()
    {
        // The path is set before Add, so the error is logged while the component is being
        // attached.
        var stick = new SceneObject("joystick").Add(new TestStick { Path = "<Gamepad>/rightTrigger" });

        Assert.False(stick.IsAttached);
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("<Gamepad>/rightTrigger", error.Message);
        stick.Send(Vector2.UnitX);
        Assert.Equal(Vector2.Zero, Gamepad.Current.LeftStick);
    }
}
