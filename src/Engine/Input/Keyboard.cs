namespace Engine;

/// <summary>
/// Keys held. The host (or a test) sets them at any time; actions see them from the next frame's start. A key
/// tapped between two frames is held for one frame.
/// </summary>
public sealed class Keyboard : InputDevice
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    readonly ButtonLatch[] keys = new ButtonLatch[KeyCount];

    public static Keyboard Current => InputSystem.Current.Keyboard;

    public override string Name => "Keyboard";

    public void SetKey(Key key, bool down) => keys[(int)key].Report(down);

    /// <summary>Held during this frame.</summary>
    public bool IsPressed(Key key) => keys[(int)key].Held;

    internal void Latch()
    {
        for (int i = 0; i < keys.Length; i++) keys[i].Latch();
    }
}
