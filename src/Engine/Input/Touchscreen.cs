namespace Engine;

/// <summary>
/// The primary touch (on the desktop, the left mouse button and the mouse). The host sets it at any time, as often
/// as it likes; the frame's state is taken at the frame's start: pressed or not, where, and the move since the last
/// frame. A touch that came and went between two frames is pressed in the next frame and released in the one after.
/// </summary>
public sealed class Touchscreen : InputDevice
{
    ButtonLatch button;
    Vector2 setPosition;
    Vector2 lastFrame;   // where the touch was at the previous frame, while it stays down
    Vector2 steeredTo;   // how far along the touch the physics steps have steered

    public static Touchscreen Current => InputSystem.Current.Touchscreen;

    public override string Name => "Touchscreen";

    public bool IsPressed => button.Held;

    /// <summary>Pixels from the bottom-left corner, y up.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The move since the last frame while the touch stays down; zero at rest, on the press and when up.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>
    /// The move that no physics step has steered by yet: since the frame before the last step, which steered by what
    /// the frame hooks read then. Zero at rest, on the press and when up.
    /// </summary>
    public Vector2 StepDelta => IsPressed ? Position - steeredTo : Vector2.Zero;

    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    public void SetPrimaryTouch(bool down, Vector2 position)
    {
        button.Report(down);
        setPosition = position;
    }

    internal void Latch()
    {
        bool was = IsPressed;
        var last = Position;
        button.Latch();
        Position = setPosition;
        PressedThisFrame = IsPressed && !was;
        ReleasedThisFrame = !IsPressed && was;
        bool held = IsPressed && was;
        Delta = held ? Position - last : Vector2.Zero;
        lastFrame = held ? last : Position;
        if (!held) steeredTo = Position;
    }

    internal void StepTaken() => steeredTo = lastFrame;
}
