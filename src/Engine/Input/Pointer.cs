namespace Engine;

/// <summary>The primary pointer (a touch, or the left mouse button), polled by frame.</summary>
public static class Pointer
{
    public static bool PressedThisFrame => Touchscreen.Current.PressedThisFrame;

    public static bool ReleasedThisFrame => Touchscreen.Current.ReleasedThisFrame;

    public static bool IsPressed => Touchscreen.Current.IsPressed;

    public static Vector2 Position => Touchscreen.Current.Position;
}
