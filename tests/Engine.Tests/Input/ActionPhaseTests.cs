/*
 * Records what an action's listeners hear as lines of phase and value, then compares the full
 * list. The constructor subscribes Hear to all three phases, and Frames sets a key and steps the
 * runtime. Since the whole list is compared, a repeated or missing call fails a test just as a
 * wrong value does.
 */
using System.Globalization;
using Engine;

namespace Engine.Tests.Input;

/// <summary>The phases an action's listeners hear: start, each change, end; and a disabled or unloaded map's silence.</summary>
public class ActionPhaseTests
{
    const float Frame = 1f / 64f;

    const string Json = """
        {
            "name": "Keys",
            "maps": [
                {
                    "name": "Player",
                    "actions": [ { "name": "Move", "initialStateCheck": true } ],
                    "bindings": [
                        { "name": "WASD", "path": "2DVector", "action": "Move", "isComposite": true },
                        { "name": "up", "path": "<Keyboard>/w", "action": "Move", "isPartOfComposite": true },
                        { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
                        { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true }
                    ]
                }
            ]
        }
        """;

    readonly Runtime runtime = Runtime.Reset();
    readonly List<string> heard = new();
    readonly InputAction move;

    public ActionPhaseTests()
    {
        // Only the scene-load test needs this: scene 0 must be registered before LoadScene(0) can
        // build it.
        runtime.RegisterScene(0, () => new SceneObject("Empty"));
        move = InputActionAsset.FromJson(Json).GetActionMap("Player").GetAction("Move");
        move.Started += Hear;
        move.Performed += Hear;
        move.Cancelled += Hear;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine, and one decimal turns a
    /// diagonal of 0.7071 into 0.7.
    /// </summary>
    void Hear(InputAction.CallbackContext c) =>
        heard.Add(string.Create(CultureInfo.InvariantCulture, $"{c.Phase} {c.ReadVector2().X:0.0}/{c.ReadVector2().Y:0.0}"));

    /// <summary>
    /// The key is set once and stays as it is for all the frames, so a count above 1 tests that an
    /// unchanged value is not reported again.
    /// </summary>
    void Frames(int count, Key key, bool down)
    {
        Keyboard.Current.SetKey(key, down);
        for (int i = 0; i < count; i++) runtime.Step(Frame);
    }

    [Fact]
    public void A_value_starts_and_is_performed_when_it_leaves_zero_again_at_each_change_and_is_cancelled_back_at_zero()
    {
        move.Map.Enable();
        // Three frames with D held give one Started and one Performed. Adding W gives the diagonal
        // 0.7/0.7, which has length 1, and letting go of D leaves 0.0/1.0.
        Frames(3, Key.D, true);
        Frames(2, Key.W, true);
        Frames(1, Key.D, false);
        Frames(1, Key.W, false);
        // Opposite keys cancel: the value is back at zero.
        Frames(1, Key.A, true);
        // D is pressed while A is still held, so the action is cancelled with both keys down.
        Frames(1, Key.D, true);

        Assert.Equal(new[]
        {
            "Started 1.0/0.0", "Performed 1.0/0.0", "Performed 0.7/0.7", "Performed 0.0/1.0", "Cancelled 0.0/0.0",
            "Started -1.0/0.0", "Performed -1.0/0.0", "Cancelled 0.0/0.0",
        }, heard);
    }

    [Fact]
    public void Disabling_the_map_cancels_a_held_action_and_a_disabled_map_tells_nothing()
    {
        move.Map.Enable();
        Frames(1, Key.D, true);
        // Disable itself brings the Cancelled call with a zero value. The key pressed afterwards
        // is not heard.
        move.Map.Disable();
        Frames(2, Key.A, true);
        Assert.Equal(new[] { "Started 1.0/0.0", "Performed 1.0/0.0", "Cancelled 0.0/0.0" }, heard);
    }

    [Fact]
    public void A_scene_load_stops_the_maps_enabled_before_it_without_telling_their_listeners()
    {
        move.Map.Enable();
        Frames(1, Key.D, true);
        // Unlike Disable, the load ends the held action without a Cancelled call, so the list
        // stops at Performed.
        runtime.LoadScene(0);
        Frames(2, Key.A, true);
        Assert.False(move.Map.Enabled);
        Assert.Equal(new[] { "Started 1.0/0.0", "Performed 1.0/0.0" }, heard);
    }
}
