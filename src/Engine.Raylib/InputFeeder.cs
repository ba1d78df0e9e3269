using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Hands the keyboard and the mouse (as the primary touch, y up) to the runtime's devices. The window polls many
/// times a frame and each poll is handed on, so the devices see presses shorter than a frame.
/// </summary>
sealed class InputFeeder
{
    static readonly (KeyboardKey From, Key To)[] Keys = BuildKeys();

    /// <summary>Takes the window's pending events and hands on what they left.</summary>
    public void Poll()
    {
        R.PollInputEvents();
        Feed();
    }

    public void Feed()
    {
        var input = InputSystem.Current;
        foreach (var (from, to) in Keys) input.Keyboard.SetKey(to, R.IsKeyDown(from));
        var mouse = R.GetMousePosition();
        input.Touchscreen.SetPrimaryTouch(R.IsMouseButtonDown(MouseButton.Left), new Vector2(mouse.X, R.GetScreenHeight() - mouse.Y));
    }

    static (KeyboardKey, Key)[] BuildKeys()
    {
        var keys = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, Key.A + i));
        keys.Add((KeyboardKey.Up, Key.UpArrow));
        keys.Add((KeyboardKey.Down, Key.DownArrow));
        keys.Add((KeyboardKey.Left, Key.LeftArrow));
        keys.Add((KeyboardKey.Right, Key.RightArrow));
        keys.Add((KeyboardKey.Space, Key.Space));
        keys.Add((KeyboardKey.Enter, Key.Enter));
        keys.Add((KeyboardKey.Escape, Key.Escape));
        return keys.ToArray();
    }
}
