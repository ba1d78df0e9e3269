namespace Engine;

/// <summary>
/// The input devices of the current runtime; at each frame's start they take the state the host gave them, and
/// then the actions of the enabled maps tell their listeners of the phases that state brought. A scene's maps go
/// with it: a scene load disables every map still enabled.
/// </summary>
public sealed class InputSystem : RuntimeSystem
{
    readonly List<InputActionMap> enabledMaps = new();

    // First of all systems: everything later in the frame sees this frame's input.
    public override int Order => -1000;

    public static InputSystem Current => Runtime.Current.System<InputSystem>();

    public Keyboard Keyboard { get; } = new();

    public Touchscreen Touchscreen { get; } = new();

    public Gamepad Gamepad { get; } = new();

    /// <summary>The device whose controls are of that kind.</summary>
    public InputDevice DeviceOf(InputControlKind kind) => kind switch
    {
        InputControlKind.Key => Keyboard,
        InputControlKind.TouchDelta => Touchscreen,
        _ => Gamepad,
    };

    internal void MapEnabled(InputActionMap map) => enabledMaps.Add(map);

    internal void MapDisabled(InputActionMap map) => enabledMaps.Remove(map);

    protected internal override void BeginFrame()
    {
        Keyboard.Latch();
        Touchscreen.Latch();
        // By index: a listener may enable or disable a map.
        for (int i = 0; i < enabledMaps.Count; i++) enabledMaps[i].UpdatePhases();
    }

    protected internal override void PhysicsStep() => Touchscreen.StepTaken();

    protected internal override void SceneUnloaded()
    {
        for (int i = enabledMaps.Count - 1; i >= 0; i--) enabledMaps[i].StopWithScene();
    }
}
