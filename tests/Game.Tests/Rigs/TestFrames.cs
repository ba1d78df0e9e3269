using Engine;

namespace Korvel.Tests;

/// <summary>Steps the current world at 50 frames a second, one physics step a frame, as the rigs run it.</summary>
static class TestFrames
{
    public const float Step = 0.02f;

    public static void Run(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Current.Step(Step);
    }

    /// <summary>Frames for <paramref name="seconds"/> of game time, rounded to whole frames.</summary>
    public static void For(float seconds) => Run((int)MathF.Round(seconds / Step));
}
