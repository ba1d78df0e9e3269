namespace Engine;

public sealed partial class InputAction
{
    /// <summary>What a phase listener is told: the action, the phase it entered, and the value it had then.</summary>
    public readonly struct CallbackContext(InputAction action, InputActionPhase phase, Vector2 value)
    {
        public InputAction Action => action;

        public InputActionPhase Phase => phase;

        public Vector2 ReadVector2() => value;
    }
}
