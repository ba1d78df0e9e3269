using System.Collections;
using Engine;

namespace Korvel.Tests.Bot;

/// <summary>
/// Plays the game's own scene as a player does, through the touchscreen only: it taps to start, steers the runner
/// by dragging, walks the office character with the joystick and taps next level. It runs the world itself, one
/// frame of its frame time at a time, and notes what it saw of each level in a <see cref="RoadLog"/>.
/// </summary>
sealed class PlayerBot
{
    // The screen comes out of its fade-in before the bot taps.
    const float FirstTapDelay = 0.5f;
    const float LevelTimeLimit = 150f;

    readonly Finger finger = new();
    readonly float frameTime;

    public PlayerBot(float frameTime = TestFrames.Step) => this.frameTime = frameTime;

    /// <summary>
    /// Plays the level on show until the next one has loaded; what it saw, and why it stopped short if it did. With
    /// <paramref name="pressAtOnce"/> the office tour ends wherever the next-level button shows, with a tap on it.
    /// </summary>
    public (RoadLog Log, string? Stuck) PlayLevel(bool pressAtOnce = false)
    {
        // The scene shows its level at its first frame.
        Rest();
        var scene = Manager.Instance;
        var level = new LevelView();
        var log = new RoadLog(level);
        var pilot = new RunnerPilot(level);
        var walker = new OfficeWalker(level, finger, frameTime);
        IEnumerator? tour = null;
        for (float t = 0f; t < LevelTimeLimit; t += frameTime)
        {
            if (Manager.Instance != scene)
            {
                // The next level's first frame puts its label up.
                Rest();
                return (log, walker.Stuck);
            }
            bool handedOver = Manager.Instance.PaperStack?.CachedTransform.Parent == Manager.Instance.BossController.paperStackPosition;
            if (handedOver)
            {
                if (tour == null)
                {
                    finger.Lift();
                    tour = walker.Tour(pressAtOnce);
                }
                else if (!tour.MoveNext()) tour = Idle();
            }
            else if (t >= FirstTapDelay) pilot.Steer(finger);
            finger.Feed();
            Runtime.Current.Step(frameTime);
            if (Manager.Instance == scene) log.Watch();
        }
        return (log, walker.Stuck ?? "the level did not end in time");
    }

    void Rest()
    {
        finger.Lift();
        finger.Feed();
        Runtime.Current.Step(frameTime);
    }

    static IEnumerator Idle()
    {
        while (true) yield return null;
    }
}
