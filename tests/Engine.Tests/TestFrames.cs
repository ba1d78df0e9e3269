namespace Engine.Tests;

/// <summary>
/// The frame the engine tests step by, unless a test is about frame lengths themselves: 1/64 s, near the game's 60
/// frames a second and a power of two, so frames add up to exactly their time and a moment the test waits for is
/// never a rounding error either side of a frame. The game's tests share theirs in the same way.
/// </summary>
static class TestFrames
{
    public const float Frame = 1f / 64f;

    /// <summary>Steps the current world <paramref name="count"/> frames.</summary>
    public static void Run(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Current.Step(Frame);
    }

    /// <summary>Frames for <paramref name="seconds"/> of time, rounded to whole frames.</summary>
    public static void For(float seconds) => Run((int)MathF.Round(seconds / Frame));
}
