/*
 * Parses the textual path of a binding into a control kind, plus a key for keyboard paths, and
 * reads that control's current state from the input system. Keys are read as buttons and the other
 * kinds as vectors; the wrong reader gives false or zero.
 */
namespace Engine;

/// <summary>A parsed control path such as "&lt;Keyboard&gt;/w", "&lt;Touchscreen&gt;/delta" or "&lt;Gamepad&gt;/leftStick".</summary>
public readonly record struct InputControlPath(InputControlKind Kind, Key Key = default)
{
    public bool IsButton => Kind == InputControlKind.Key;

    public static bool TryParse(string path, out InputControlPath parsed)
    {
        // The default kind is Key, so after a failed parse IsButton is true; check the result
        // before using the value.
        parsed = default;
        int close = path.IndexOf('>');
        // For "<Keyboard>/w" the '>' is at 9, the '/' at 10 and the control starts at 11. These
        // tests also keep both slices below within range.
        if (!path.StartsWith('<') || close < 0 || close + 1 >= path.Length || path[close + 1] != '/') return false;
        var device = path.AsSpan(1, close - 1);
        var control = path.AsSpan(close + 2);
        if (device.Equals("Keyboard", StringComparison.OrdinalIgnoreCase))
        {
            // Enum.TryParse also accepts numerals, so the first-letter test keeps a path such as
            // "<Keyboard>/5" from becoming a key by number.
            if (control.IsEmpty || !char.IsLetter(control[0]) || !Enum.TryParse(control, ignoreCase: true, out Key key)) return false;
            parsed = new InputControlPath(InputControlKind.Key, key);
            return true;
        }
        if (device.Equals("Touchscreen", StringComparison.OrdinalIgnoreCase) && control.Equals("delta", StringComparison.OrdinalIgnoreCase))
        {
            parsed = new InputControlPath(InputControlKind.TouchDelta);
            return true;
        }
        if (device.Equals("Gamepad", StringComparison.OrdinalIgnoreCase) && control.Equals("leftStick", StringComparison.OrdinalIgnoreCase))
        {
            parsed = new InputControlPath(InputControlKind.GamepadLeftStick);
            return true;
        }
        return false;
    }

    public bool ReadButton(InputSystem input) => Kind == InputControlKind.Key && input.Keyboard.IsPressed(Key);

    public Vector2 ReadVector(InputSystem input) => Kind switch
    {
        // The touch steers by physics step: what it moved since the last step, however many frames that spans.
        InputControlKind.TouchDelta => input.Touchscreen.StepDelta,
        InputControlKind.GamepadLeftStick => input.Gamepad.LeftStick,
        _ => Vector2.Zero,
    };
}
