using Engine;

namespace Korvel.Tests.Bot;

/// <summary>
/// The bot's one finger on the touchscreen, in screen pixels from the bottom left. Whatever the bot does in a frame,
/// <see cref="Feed"/> hands the last state to the touchscreen before the frame runs, as the host does with the mouse.
/// </summary>
sealed class Finger
{
    public bool Down { get; private set; }

    public Vector2 At { get; private set; }

    public void Press(Vector2 at)
    {
        Down = true;
        At = at;
    }

    public void MoveTo(Vector2 at) => At = at;

    public void Lift() => Down = false;

    public void Feed() => Touchscreen.Current.SetPrimaryTouch(Down, At);
}
