/*
 * Checks the input asset's JSON by driving virtual devices and reading back what the actions
 * report. xUnit builds a new instance for each test, so each one begins with a reset runtime, a
 * freshly parsed asset and a "Player" map that is still disabled. Tests set keys, touch or a
 * stick, step a frame where the input needs one, and compare the vector of Move or MoveJoystick.
 */
using Engine;
using static Korvel.Tests.Player.Approx;

namespace Korvel.Tests.Player;

public class PlayerInputAssetTests
{
    const float Diagonal = 0.70710677f;

    readonly Runtime runtime = Runtime.Reset();
    readonly InputActionMap player;
    readonly InputAction move;

    public PlayerInputAssetTests()
    {
        // Runs after the field initializer has reset the runtime and before the asset is parsed,
        // so the zero-error check in the first test covers this parse too.
        Log.Clear();
        player = InputActionAsset.FromJson(PlayerInputActions.Json).GetActionMap("Player");
        move = player.GetAction("Move");
    }

    /// <summary>
    /// Presses without ever releasing, so keys from successive calls add up, then steps one frame
    /// to let the input arrive.
    /// </summary>
    void Hold(params Key[] keys)
    {
        foreach (var k in keys) Keyboard.Current.SetKey(k, true);
        runtime.Step(0.016f);
    }

    [Fact]
    public void The_asset_builds_its_map_actions_and_twelve_bindings_without_a_complaint()
    {
        var asset = InputActionAsset.FromJson(PlayerInputActions.Json);

        Assert.Equal("PlayerInputActions", asset.Name);
        var map = Assert.Single(asset.Maps);
        Assert.Equal(new[] { "Move", "MoveJoystick" }, map.Actions.Select(a => a.Name));
        Assert.Equal(12, map.Bindings.Count);
        // Eleven of the twelve bindings are Move's, which leaves one for MoveJoystick.
        Assert.Equal(11, map.GetAction("Move").Bindings.Count);
        Assert.All(map.Actions, a => Assert.True(a.InitialStateCheck));
        Assert.Equal("StickDeadzone(min=1.401298E-45,max=10)", map.Bindings[10].Processors);
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Opposite keys cancel before the length is limited: A, D and W give (0, 1), not a shortened
    /// diagonal. Space stands for a key that steers nothing.
    /// </summary>
    public static TheoryData<Key[], float, float> Keys => new()
    {
        { new[] { Key.D }, 1f, 0f },
        { new[] { Key.A }, -1f, 0f },
        { new[] { Key.W }, 0f, 1f },
        { new[] { Key.S }, 0f, -1f },
        { new[] { Key.D, Key.W }, Diagonal, Diagonal },
        { new[] { Key.A, Key.S }, -Diagonal, -Diagonal },
        { new[] { Key.A, Key.D }, 0f, 0f },
        { new[] { Key.A, Key.D, Key.W }, 0f, 1f },
        { new[] { Key.RightArrow }, 1f, 0f },
        { new[] { Key.LeftArrow }, -1f, 0f },
        { new[] { Key.UpArrow, Key.RightArrow }, Diagonal, Diagonal },
        { new[] { Key.DownArrow, Key.LeftArrow }, -Diagonal, -Diagonal },
        { new[] { Key.UpArrow, Key.DownArrow }, 0f, 0f },
        { new[] { Key.Space }, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_alone_and_together_steer_Move(Key[] keys, float x, float y)
    {
        player.Enable();
        Hold(keys);
        Near(new Vector2(x, y), move.ReadVector2());
    }

    /// <summary>
    /// Up to 10 pixels the result is the drag divided by ten; beyond that only the direction stays,
    /// so (30, 40) with length 50 becomes (0.6, 0.8).
    /// </summary>
    public static TheoryData<float, float, float, float> Drags => new()
    {
        { 0f, 0f, 0f, 0f },
        { 5f, 0f, 0.5f, 0f },
        { 0f, -2f, 0f, -0.2f },
        { 10f, 0f, 1f, 0f },
        { 30f, 40f, 0.6f, 0.8f },
        { -30f, -40f, -0.6f, -0.8f },
        { 300f, 0f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_in_one_frame_is_scaled_by_a_tenth_and_clamped_to_length_one(float dx, float dy, float x, float y)
    {
        player.Enable();
        var touch = Touchscreen.Current;
        touch.SetPrimaryTouch(true, new Vector2(200, 300));
        // The first contact has no earlier position to differ from, so it must read zero although
        // it lands at (200, 300).
        runtime.Step(0.016f);
        Near(Vector2.Zero, move.ReadVector2());

        touch.SetPrimaryTouch(true, new Vector2(200 + dx, 300 + dy));
        runtime.Step(0.016f);
        Near(new Vector2(x, y), move.ReadVector2());

        // The finger has not moved since the last frame, so the delta must fall back to zero
        // instead of lingering.
        runtime.Step(0.016f);
        Near(Vector2.Zero, move.ReadVector2());
    }

    [Fact]
    public void A_lifted_finger_gives_no_delta_even_where_it_jumps_to()
    {
        player.Enable();
        var touch = Touchscreen.Current;
        touch.SetPrimaryTouch(true, new Vector2(10, 10));
        runtime.Step(0.016f);
        touch.SetPrimaryTouch(false, new Vector2(500, 10));
        runtime.Step(0.016f);
        Near(Vector2.Zero, move.ReadVector2());
        // The new touch lands 490 pixels from where the finger was lifted, and that gap must not
        // count as a drag.
        touch.SetPrimaryTouch(true, new Vector2(10, 10));
        runtime.Step(0.016f);
        Near(Vector2.Zero, move.ReadVector2());
    }

    [Fact]
    public void A_key_held_when_the_map_is_enabled_counts_at_once()
    {
        Hold(Key.D);
        Near(Vector2.Zero, move.ReadVector2());

        player.Enable();
        // No frame is stepped after enabling, so the value has to come from the enable itself.
        Near(Vector2.UnitX, move.ReadVector2());

        player.Disable();
        Near(Vector2.Zero, move.ReadVector2());
    }

    [Fact]
    public void Without_the_initial_state_check_a_held_key_waits_for_a_change()
    {
        // The replacement depends on the exact spacing in the JSON; if it matched nothing, the
        // check would stay on and the first assertion below would fail.
        var map = InputActionAsset.FromJson(PlayerInputActions.Json.Replace("\"initialStateCheck\": true", "\"initialStateCheck\": false"))
            .GetActionMap("Player");
        var action = map.GetAction("Move");
        Hold(Key.D);
        map.Enable();
        Near(Vector2.Zero, action.ReadVector2());

        // D is still down, so the change made by W brings in both keys and gives the diagonal.
        Hold(Key.W);
        Near(new Vector2(Diagonal, Diagonal), action.ReadVector2());
    }

    [Fact]
    public void MoveJoystick_reads_the_gamepad_left_stick_and_Move_ignores_it()
    {
        player.Enable();
        TestStick.Make().Push(new Vector2(0.3f, 0.4f));

        Near(new Vector2(0.3f, 0.4f), player.GetAction("MoveJoystick").ReadVector2());
        Near(Vector2.Zero, move.ReadVector2());
    }
}
