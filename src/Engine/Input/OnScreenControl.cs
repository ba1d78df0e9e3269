namespace Engine;

/// <summary>
/// A UI component that acts as a device control: while active and enabled it owns the control its path names
/// (the virtual gamepad's left stick, "&lt;Gamepad&gt;/leftStick") and writes values into it as if the device had
/// reported them; when it goes away the control is released and reads zero.
/// </summary>
public abstract class OnScreenControl : Component
{
    public const string LeftStickPath = "<Gamepad>/leftStick";

    Gamepad? attached;

    /// <summary>The path of the control this one writes into.</summary>
    protected abstract string ControlPath { get; set; }

    public bool IsAttached => attached != null;

    protected internal override void OnActivated()
    {
        string path = ControlPath ?? "";
        if (!InputControlPath.TryParse(path, out var parsed) || parsed.Kind != InputControlKind.GamepadLeftStick)
        {
            Log.Error($"On-screen control '{SceneObject.Name}' has a control path it cannot write to: '{path}'");
            return;
        }
        attached = InputSystem.Current.Gamepad;
        attached.AttachLeftStick();
    }

    protected internal override void OnDeactivated()
    {
        attached?.DetachLeftStick();
        attached = null;
    }

    /// <summary>Writes into the owned control; nothing happens while detached.</summary>
    protected void SendValueToControl(Vector2 value) => attached?.WriteLeftStick(value);
}
