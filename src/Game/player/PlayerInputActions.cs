/*
 * Builds an input asset from an embedded JSON text and looks up its map and two actions once, in
 * the constructor. Callers normally take the Player view, enable it and then read Move or
 * MoveJoystick, as GameInput does; the view reaches back into the fields kept here. The remaining
 * members hold no state of their own and forward to the asset, so a change made through them and
 * one made on the asset itself are the same change. The instance owns the asset and disposes of
 * it.
 */
using System.Collections;
using Engine;

/// <summary>
/// The game's input asset and typed access to its one map, "Player". The collection members pass straight on to
/// the asset; the game itself uses only the map's view, <see cref="Player"/>.
/// </summary>
public partial class PlayerInputActions : IInputActionCollection, IDisposable
{
    /// <summary>
    /// The names "Player", "Move" and "MoveJoystick" must match the strings the constructor looks
    /// up, and each binding's "action" must match an action's name. "Move" takes two key composites
    /// and the touch delta; "MoveJoystick" takes the gamepad's left stick, which FloatingJoystick
    /// drives. The parts "up", "down", "left" and "right" occur twice and name no composite, so
    /// each set of four must stay right after its own composite. Touch delta is a motion, not a
    /// held direction: MovementController clears it after one step, and with its default
    /// sensitivity of 0.4 an x of 10 aims at a sideways shift of 4 per step.
    /// </summary>
    public const string Json = """
        {
            "name": "PlayerInputActions",
            "maps": [
                {
                    "name": "Player",
                    "id": "b9df4a2a-ff91-413e-b606-9932edfabd2b",
                    "actions": [
                        {
                            "name": "Move",
                            "type": "Value",
                            "id": "c35d1466-8307-4eba-ab61-6b7253751e81",
                            "expectedControlType": "Vector2",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": true
                        },
                        {
                            "name": "MoveJoystick",
                            "type": "Value",
                            "id": "4db9274e-e4a2-46b8-bc12-06863d8cd6d9",
                            "expectedControlType": "Vector2",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": true
                        }
                    ],
                    "bindings": [
                        {
                            "name": "WASD",
                            "id": "a5611c9b-3915-4fa0-b8ea-a7ca81a556f4",
                            "path": "2DVector",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "up",
                            "id": "da21478e-500e-4322-bd4a-4b6fa88297ec",
                            "path": "<Keyboard>/w",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "down",
                            "id": "bb949d56-a6f2-4d45-85a3-02d6dd8d53fe",
                            "path": "<Keyboard>/s",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "left",
                            "id": "2c426c3f-0130-44bd-9a7f-1f987921536f",
                            "path": "<Keyboard>/a",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "right",
                            "id": "7bee7743-f116-4036-ad17-81f90d1a97ec",
                            "path": "<Keyboard>/d",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "Arrow Keys",
                            "id": "bce302e5-985e-4d56-9cbd-db1a17e31e9d",
                            "path": "2DVector",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": true,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "up",
                            "id": "90b49b5f-46b7-4fb5-a163-7c90ca167455",
                            "path": "<Keyboard>/upArrow",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "down",
                            "id": "fae3883e-0950-4be4-8d56-3ebda8b4043c",
                            "path": "<Keyboard>/downArrow",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "left",
                            "id": "30a2ce06-4a07-4899-9df0-d3ac51bdfdb5",
                            "path": "<Keyboard>/leftArrow",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "right",
                            "id": "371b5910-401f-47bc-ae6c-c3a8d4a2df55",
                            "path": "<Keyboard>/rightArrow",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": true
                        },
                        {
                            "name": "",
                            "id": "220b4fd4-6577-4e9f-9a5f-bf0087be114f",
                            "path": "<Touchscreen>/delta",
                            "interactions": "",
                            "processors": "StickDeadzone(min=1.401298E-45,max=10)",
                            "groups": "",
                            "action": "Move",
                            "isComposite": false,
                            "isPartOfComposite": false
                        },
                        {
                            "name": "",
                            "id": "59deca58-a2a7-4af0-9102-2f7e682334fe",
                            "path": "<Gamepad>/leftStick",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "MoveJoystick",
                            "isComposite": false,
                            "isPartOfComposite": false
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    /// <summary>
    /// Looked up once and kept, so the view's Enable, Disable and enabled all act on this one map
    /// without another search by name.
    /// </summary>
    readonly InputActionMap m_Player;
    /// <summary>
    /// The receivers now subscribed, in the order they were added. The list is kept here and not in
    /// PlayerActions because a new view is made on each access to Player. Change it only through
    /// the view's methods: an entry added directly would get no events, and AddCallbacks would then
    /// turn that receiver away as already listed.
    /// </summary>
    internal readonly List<IPlayerActions> m_PlayerActionsCallbackInterfaces = new();
    /// <summary>
    /// Read each frame by way of GameInput while the runner may move, so it is a stored reference
    /// and not a lookup by name.
    /// </summary>
    readonly InputAction m_Player_Move;
    readonly InputAction m_Player_MoveJoystick;

    /// <summary>
    /// Parses the JSON anew for each instance, so two instances have separate assets, and enabling
    /// a map in one does not enable it in the other. GameInput therefore makes one and keeps it.
    /// </summary>
    public PlayerInputActions()
    {
        // Must come first: the map is looked up in the asset, and both actions are looked up in
        // the map.
        asset = InputActionAsset.FromJson(Json);
        m_Player = asset.GetActionMap("Player");
        m_Player_Move = m_Player.GetAction("Move");
        m_Player_MoveJoystick = m_Player.GetAction("MoveJoystick");
    }

    /// <summary>
    /// Set only in the constructor, so the map and actions stored beside it belong to this asset
    /// for the whole life of the instance.
    /// </summary>
    public InputActionAsset asset { get; }

    /// <summary>
    /// Makes a new struct on each access, which costs no heap allocation. The views share this
    /// instance's fields, so enabling through one view shows in the next.
    /// </summary>
    public PlayerActions Player => new(this);

    /// <summary>
    /// Applies to the whole asset, not just to one action; nothing is cached here, so a read
    /// returns what the asset holds at that moment.
    /// </summary>
    public InputBinding? BindingMask
    {
        get => asset.BindingMask;
        set => asset.BindingMask = value;
    }

    /// <summary>
    /// Kept by the asset in the same way; null is a permitted value, so check before going through
    /// the list.
    /// </summary>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => asset.Devices;
        set => asset.Devices = value;
    }

    /// <summary>
    /// The JSON has an empty "controlSchemes" array, so there are no schemes to choose from after
    /// loading.
    /// </summary>
    public IReadOnlyList<InputControlScheme> ControlSchemes => asset.ControlSchemes;

    /// <summary>
    /// Composites and their parts are separate entries in the JSON: a key set such as WASD takes
    /// five, the composite itself and its four keys.
    /// </summary>
    public IEnumerable<InputBinding> Bindings => asset.Bindings;

    public bool Contains(InputAction action) => asset.Contains(action);

    /// <summary>
    /// Lets a foreach over this object walk the asset's actions directly.
    /// </summary>
    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    /// <summary>
    /// The untyped interface needs its own method. The call inside binds to the public typed
    /// GetEnumerator, not to this explicit one, so it does not recurse.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Works on the whole asset, whereas Player.Enable works on the one map. GameInput uses the
    /// latter, so a map added to the JSON later would not be enabled by it.
    /// </summary>
    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// With the default throwIfNotFound of false the result can be null, so the caller must check
    /// it. For the two known actions the Player view avoids both the search and the check.
    /// </summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false) => asset.FindAction(nameOrId, throwIfNotFound);

    /// <summary>
    /// The action comes back through the out parameter and can be null, so test it before use.
    /// </summary>
    public int FindBinding(InputBinding mask, out InputAction? action) => asset.FindBinding(mask, out action);

    /// <summary>Releases the asset.</summary>
    public void Dispose() => asset.Dispose();
}
