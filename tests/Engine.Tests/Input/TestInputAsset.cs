/*
 * Holds the text of an input action asset with one map, two Value actions that expect a Vector2
 * and five bindings, each tied to its action by name.
 */
namespace Engine.Tests.Input;

/// <summary>A small asset with one binding of each kind the reader knows, for its fault tests to break.</summary>
static class TestInputAsset
{
    /// <summary>
    /// The composite entry comes first and its parts follow it, marked by isPartOfComposite and
    /// naming the same action. The processor's min is in exponent form, so reading it takes more
    /// than plain decimals.
    /// </summary>
    public const string Json = """
        {
            "name": "Test",
            "maps": [
                {
                    "name": "Player",
                    "actions": [
                        { "name": "Move", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
                        { "name": "MoveJoystick", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true }
                    ],
                    "bindings": [
                        { "name": "Keys", "path": "2DVector", "action": "Move", "isComposite": true },
                        { "name": "left", "path": "<Keyboard>/a", "action": "Move", "isPartOfComposite": true },
                        { "name": "right", "path": "<Keyboard>/d", "action": "Move", "isPartOfComposite": true },
                        { "path": "<Touchscreen>/delta", "processors": "StickDeadzone(min=1.401298E-45,max=10)", "action": "Move" },
                        { "path": "<Gamepad>/leftStick", "action": "MoveJoystick" }
                    ]
                }
            ]
        }
        """;
}
