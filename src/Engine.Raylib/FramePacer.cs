using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Holds the window to its frame rate by waiting in slices of a millisecond and polling input between them, instead
/// of sleeping the rest of the frame away in one piece: a click that begins and ends while the loop waits is seen.
/// Frames are due a period apart on a fixed schedule, so a late frame does not push the next ones back; a loop
/// more than a frame behind starts the schedule afresh rather than rushing frames to catch up.
/// </summary>
sealed class FramePacer
{
    const int SliceMilliseconds = 1;

    readonly Stopwatch clock = Stopwatch.StartNew();
    long frameStart;
    long due;

    /// <summary>Seconds since the previous frame began; call once at the start of each frame.</summary>
    public float BeginFrame()
    {
        long now = clock.ElapsedTicks;
        float delta = (float)((now - frameStart) / (double)Stopwatch.Frequency);
        frameStart = now;
        return delta;
    }

    /// <summary>Polls at least once, then until the next frame is due at <paramref name="frameRate"/> (none when 0 or less).</summary>
    public void WaitForNextFrame(int frameRate, Action poll)
    {
        poll();
        long now = clock.ElapsedTicks;
        if (frameRate <= 0)
        {
            due = now;
            return;
        }
        long period = Stopwatch.Frequency / frameRate;
        due += period;
        if (now - due > period) due = now;
        long sliceTicks = Stopwatch.Frequency * SliceMilliseconds / 1000;
        for (long left = due - now; left > 0; left = due - clock.ElapsedTicks)
        {
            // The last part of a millisecond only yields: a whole slice would overshoot the frame.
            Thread.Sleep(left >= sliceTicks ? SliceMilliseconds : 0);
            poll();
        }
    }
}
