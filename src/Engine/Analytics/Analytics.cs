/*
 * Forwards every call to the AnalyticsService of the current runtime, looked up afresh each time,
 * so this class holds no state of its own.
 */
namespace Engine;

/// <summary>The analytics stand-in of the current runtime, for game code.</summary>
public static class Analytics
{
    public static bool IsReady => AnalyticsService.Current.IsReady;

    public static void Initialize() => AnalyticsService.Current.Initialize();

    /// <summary>
    /// A listener added after the service became ready still runs, at the next late frame.
    /// </summary>
    public static void AddReadyListener(Action listener) => AnalyticsService.Current.AddReadyListener(listener);

    /// <summary>
    /// The done callback runs before this returns, even when an unusable data folder drops the
    /// report.
    /// </summary>
    public static void LevelStarted(LevelType type, long level, Action? done = null, string text = "") =>
        AnalyticsService.Current.LevelStarted(type, level, done, text);

    public static void LevelCompleted(LevelType type, long level, Action? done = null, string text = "") =>
        AnalyticsService.Current.LevelCompleted(type, level, done, text);

    public static void LevelFailed(LevelType type, long level, Action? done = null, string text = "") =>
        AnalyticsService.Current.LevelFailed(type, level, done, text);
}
