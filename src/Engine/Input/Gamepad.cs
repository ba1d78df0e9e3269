namespace Engine;

/// <summary>A virtual gamepad: its left stick holds what the on-screen controls attached to it write.</summary>
public sealed class Gamepad : InputDevice
{
    int attached;

    public static Gamepad Current => InputSystem.Current.Gamepad;

    public override string Name => "Gamepad";

    public Vector2 LeftStick { get; private set; }

    /// <summary>How many on-screen controls own the left stick now.</summary>
    public int LeftStickControls => attached;

    internal void AttachLeftStick() => attached++;

    /// <summary>A released stick springs back to the centre.</summary>
    internal void DetachLeftStick()
    {
        attached = Math.Max(0, attached - 1);
        LeftStick = Vector2.Zero;
    }

    internal void WriteLeftStick(Vector2 value) => LeftStick = value;
}
