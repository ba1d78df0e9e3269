/*
 * Parses one small asset and queries it in several ways. The first two tests only read the parsed
 * structure, by name, id, order and binding mask. The others enable it: one holds a key down and
 * narrows the asset by mask and by device list, and the last disposes it. Expected indices and
 * counts depend on the order of entries in Json, so a change there must be carried into the
 * assertions.
 */
using Engine;

namespace Engine.Tests.Input;

/// <summary>An asset as a collection of actions: look-ups, its bindings and schemes, and the mask and device list that narrow it.</summary>
public class ActionCollectionTests
{
    /// <summary>
    /// A binary fraction, so adding up frames brings no rounding error.
    /// </summary>
    const float Frame = 1f / 64f;

    /// <summary>
    /// Move has four bindings, the composite followed by its two parts and then the stick, and Look
    /// has one. Only the composite itself carries the Keyboard group, not its parts.
    /// </summary>
    const string Json = """
        {
            "name": "Pad",
            "maps": [
                {
                    "name": "Player",
                    "actions": [
                        { "name": "Move", "id": "c35d1466-8307-4eba-ab61-6b7253751e81", "initialStateCheck": true },
                        { "name": "Look", "id": "4db9274e-e4a2-46b8-bc12-06863d8cd6d9", "initialStateCheck": true }
                    ],
                    "bindings": [
                        { "name": "Keys", "path": "2DVector", "action": "Move", "isComposite": true, "groups": "Keyboard" },
                        { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
                        { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true },
                        { "path": "<Gamepad>/leftStick", "action": "Move", "groups": "Pad;Touch" },
                        { "path": "<Touchscreen>/delta", "action": "Look", "groups": "Touch" }
                    ]
                },
                { "name": "Menu", "actions": [ { "name": "Point" } ], "bindings": [] }
            ],
            "controlSchemes": [ { "name": "Keys and mouse", "bindingGroup": "Keyboard" } ]
        }
        """;

    readonly Runtime runtime = Runtime.Reset();
    readonly InputActionAsset asset = InputActionAsset.FromJson(Json);

    InputAction Move => asset.Maps[0].Actions[0];

    [Fact]
    public void Actions_are_found_by_name_by_map_and_name_and_by_id_and_a_miss_throws_only_when_asked()
    {
        // The three forms are a bare name, where case does not matter, a map and name joined by a
        // slash, and an id in braces.
        Assert.Same(Move, asset.FindAction("move"));
        Assert.Same(Move, asset.FindAction("Player/Move"));
        Assert.Same(Move, asset.FindAction("{c35d1466-8307-4eba-ab61-6b7253751e81}"));
        Assert.Same(asset.Maps[1].Actions[0], asset.FindAction("Menu/Point"));
        // The Menu map has no Move, and a name with a map does not fall back to the other maps.
        Assert.Null(asset.FindAction("Menu/Move"));
        Assert.Throws<ArgumentException>(() => asset.FindAction("Jump", throwIfNotFound: true));

        Assert.Equal(new[] { "Move", "Look", "Point" }, asset.Select(a => a.Name));
        Assert.True(asset.Contains(Move));
        // A second parse yields an action with the same name and id, yet Contains is false because
        // membership goes by instance.
        Assert.False(asset.Contains(InputActionAsset.FromJson(Json).FindAction("Move")!));
    }

    [Fact]
    public void The_bindings_and_the_schemes_read_as_the_asset_has_them_and_a_mask_finds_a_binding_of_its_action()
    {
        // The composite and its parts each count as a binding: 3 + 1 + 1.
        Assert.Equal(5, asset.Bindings.Count());
        Assert.Equal(new InputControlScheme("Keys and mouse", "Keyboard"), Assert.Single(asset.ControlSchemes));

        // Counted from zero, composite, left, right puts "right" at index 2. The capital D shows
        // that paths match without regard to case.
        Assert.Equal(2, asset.FindBinding(InputBinding.Mask(path: "<Keyboard>/D"), out var action));
        Assert.Same(Move, action);
        // One group out of "Pad;Touch" is enough to match, and this binding comes before Look's,
        // which also has Touch.
        Assert.Equal(3, asset.FindBinding(InputBinding.Mask(groups: "Touch"), out action));
        Assert.Same(Move, action);
        Assert.Equal(-1, asset.FindBinding(InputBinding.Mask(path: "<Keyboard>/w"), out action));
        Assert.Null(action);
    }

    [Fact]
    public void A_binding_mask_and_a_device_list_leave_out_the_bindings_they_do_not_name()
    {
        asset.Enable();
        Keyboard.Current.SetKey(Key.D, true);
        runtime.Step(Frame);
        Assert.Equal(Vector2.UnitX, Move.ReadVector2());

        // D stays held throughout, so only the mask can change the reading. It leaves the stick
        // binding, which rests at zero, and it takes effect without another step.
        asset.BindingMask = InputBinding.Mask(groups: "Pad");
        Assert.Equal(Vector2.Zero, Move.ReadVector2());
        // Any one of the listed groups will do. The key works again although its own binding has
        // no group, as its composite is in Keyboard.
        asset.BindingMask = InputBinding.Mask(groups: "Touch;Keyboard");
        Assert.Equal(Vector2.UnitX, Move.ReadVector2());

        asset.BindingMask = null;
        // The mask is cleared first so that the device list alone decides. With only the gamepad
        // listed, the held key no longer counts.
        asset.Devices = [InputSystem.Current.Gamepad];
        Assert.Equal(Vector2.Zero, Move.ReadVector2());
        asset.Devices = [InputSystem.Current.Gamepad, InputSystem.Current.Keyboard];
        Assert.Equal(Vector2.UnitX, Move.ReadVector2());
    }

    [Fact]
    public void A_released_asset_stops_its_maps()
    {
        asset.Enable();
        asset.Dispose();
        Assert.All(asset.Maps, m => Assert.False(m.Enabled));
    }
}
