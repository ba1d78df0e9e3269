namespace Engine;

/// <summary>Keys held. The host (or a test) sets them at any time; actions see them from the next frame's start.</summary>
public sealed class Keyboard
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly bool[] set = new bool[KeyCount];
    readonly bool[] held = new bool[KeyCount];

    public static Keyboard Current => InputSystem.Current.Keyboard;

    public void SetKey(Key key, bool down) => set[(int)key] = down;

    /// <summary>Held during this frame.</summary>
    public bool IsPressed(Key key) => held[(int)key];

    internal void Latch() => Array.Copy(set, held, KeyCount);
}
