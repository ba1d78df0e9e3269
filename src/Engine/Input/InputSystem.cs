namespace Engine;

/// <summary>The input devices of the current runtime; at each frame's start they take the state the host gave them.</summary>
public sealed class InputSystem : RuntimeSystem
{
    // First of all systems: everything later in the frame sees this frame's input.
    public override int Order => -1000;

    public static InputSystem Current => Runtime.Current.System<InputSystem>();

    public Keyboard Keyboard { get; } = new();

    public Touchscreen Touchscreen { get; } = new();

    public Gamepad Gamepad { get; } = new();

    protected internal override void BeginFrame()
    {
        Keyboard.Latch();
        Touchscreen.Latch();
    }

    protected internal override void PhysicsStep() => Touchscreen.StepTaken();
}
