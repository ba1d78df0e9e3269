namespace Engine;

/// <summary>One of the runtime's input devices, as a binding path names it ("Keyboard", "Touchscreen", "Gamepad").</summary>
public abstract class InputDevice
{
    public abstract string Name { get; }

    public override string ToString() => Name;
}
