/*
 * Checks the two movement vectors that GameInput gives: one for the runner, from keys or a finger
 * drag, and one for the office character, from the stick. Each test sets a device's state, steps
 * the runtime where the input has to be processed, and reads the vector. The devices keep their
 * state between steps, so a finger's movement is the difference between one step and the next.
 */
using Engine;
using static Korvel.Tests.Player.Approx;

namespace Korvel.Tests.Player;

public class GameInputTests
{
    const float Diagonal = 0.70710677f;

    readonly Runtime runtime = Runtime.Reset();
    readonly GameInput input;

    public GameInputTests()
    {
        // Clearing comes before the component is made, so a complaint while it is built would
        // still be in the log.
        Log.Clear();
        GameInput? made = null;
        runtime.BuildScene(() => made = new SceneObject("Manager").AddComponent<GameInput>());
        input = made!;
    }

    [Fact]
    public void The_asset_builds_without_a_complaint()
    {
        var asset = new PlayerInputActions().asset;
        Assert.Equal("PlayerInputActions", asset.Name);
        Assert.Equal(12, asset.GetActionMap("Player").Bindings.Count);
        Assert.Empty(Log.Entries);
    }

    /// <summary>
    /// Two keys at right angles give a unit vector, 0.7071 on each axis, and opposite keys cancel
    /// to zero.
    /// </summary>
    public static TheoryData<Key[], float, float> Keys => new()
    {
        { new[] { Key.D }, 1f, 0f },
        { new[] { Key.D, Key.W }, Diagonal, Diagonal },
        { new[] { Key.A, Key.D }, 0f, 0f },
        { new[] { Key.RightArrow }, 1f, 0f },
        { new[] { Key.UpArrow, Key.RightArrow }, Diagonal, Diagonal },
        { new[] { Key.LeftArrow, Key.RightArrow }, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_steer_the_runner(Key[] keys, float x, float y)
    {
        foreach (var k in keys) Keyboard.Current.SetKey(k, true);
        runtime.Step(0.016f);
        Near(new Vector2(x, y), input.GetMovementVectorNormalized());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(5f, 0f, 0.5f, 0f)]
    [InlineData(30f, 40f, 0.6f, 0.8f)]
    [InlineData(-30f, -40f, -0.6f, -0.8f)]
    public void A_finger_drag_steers_by_its_pixels_this_frame_up_to_a_unit_length(float dx, float dy, float x, float y)
    {
        var start = new Vector2(500, 900);
        Touchscreen.Current.SetPrimaryTouch(true, start);
        runtime.Step(0.016f);
        // The first step only sets the starting point. A move of 5 pixels then gives 0.5, while
        // (30, 40), 50 pixels long, is cut to unit length as (0.6, 0.8).
        Touchscreen.Current.SetPrimaryTouch(true, start + new Vector2(dx, dy));
        runtime.Step(0.016f);
        Near(new Vector2(x, y), input.GetMovementVectorNormalized());
    }

    [Fact]
    public void A_finger_at_rest_or_lifted_does_not_steer()
    {
        Touchscreen.Current.SetPrimaryTouch(true, new Vector2(10, 10));
        runtime.Step(0.016f);
        Touchscreen.Current.SetPrimaryTouch(true, new Vector2(40, 10));
        runtime.Step(0.016f);
        // A further step with the finger unmoved brings its movement for the frame to zero.
        runtime.Step(0.016f);
        Near(Vector2.Zero, input.GetMovementVectorNormalized());
        // The position jumps by 50 pixels as the finger lifts, and this must not count as a drag.
        Touchscreen.Current.SetPrimaryTouch(false, new Vector2(90, 10));
        runtime.Step(0.016f);
        Near(Vector2.Zero, input.GetMovementVectorNormalized());
    }

    [Theory]
    [InlineData(0.3f, 0.4f, 0.6f, 0.8f)]
    [InlineData(0f, -0.2f, 0f, -1f)]
    [InlineData(0.000007f, 0.000007f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void The_stick_gives_its_direction_only(float sx, float sy, float x, float y)
    {
        // (0.3, 0.4) has length 0.5 and becomes (0.6, 0.8). The tiny push is about 0.0000099 long
        // and gives zero instead of a direction.
        TestStick.Make().Push(new Vector2(sx, sy));
        Near(new Vector2(x, y), input.GetBossMovementVectorNormalized());
    }
}
