using System.Globalization;

namespace Engine.Tests.Timing;

/// <summary>
/// The frames the timing rules are tried at: steady at 30, 60, 120 or 144 a second, or jittery, drawn from a seeded
/// source between 1/90 and 1/30 s. It steps the current world and keeps each frame's end in real seconds, added up
/// as the clock adds them, so a test can say which frame a moment falls on.
/// </summary>
public sealed class FrameRate
{
    public static TheoryData<string> All => new() { "30", "60", "120", "144", "jittery" };

    readonly Random? jitter;
    readonly float steady;
    readonly List<double> ends = new();

    public FrameRate(string name)
    {
        if (name == "jittery") jitter = new Random(18);
        else steady = 1f / int.Parse(name, CultureInfo.InvariantCulture);
    }

    /// <summary>Frames stepped so far; during a frame, that frame's number, counting from 1.</summary>
    public int Frame => ends.Count;

    /// <summary>Real seconds at the end of the last frame; during a frame, at the end of that one.</summary>
    public double Now => ends.Count > 0 ? ends[^1] : 0;

    public void Step() => Step(jitter == null ? steady : (float)(1.0 / 90 + jitter.NextDouble() * (1.0 / 30 - 1.0 / 90)));

    public void Step(float delta)
    {
        ends.Add(Now + delta);
        Runtime.Current.Step(delta);
    }

    /// <summary>Frames until <paramref name="seconds"/> more have passed, to the clock's tolerance.</summary>
    public void For(double seconds)
    {
        double until = Now + seconds;
        while (Now < until - Clock.Tolerance) Step();
    }

    /// <summary>The number of the first frame that ends at or after <paramref name="time"/>, or 0 if none has yet.</summary>
    public int FirstFrameAtOrAfter(double time)
    {
        for (int i = 0; i < ends.Count; i++)
            if (ends[i] >= time - Clock.Tolerance) return i + 1;
        return 0;
    }
}
