namespace Engine;

/// <summary>The controls a binding path can name.</summary>
public enum InputControlKind
{
    Key,
    TouchDelta,
    GamepadLeftStick,
}
