/*
 * Runs the analytics service on a real runtime and checks what it leaves in the data folder and
 * the log. xUnit builds a new instance for each test, so each starts with a reset runtime, a
 * cleared log and a uniquely named folder path. The constructor only points the static override at
 * that path and creates nothing, which lets a test block the path first.
 */
using System.Text.Json;
using Engine;
using static Engine.Tests.TestFrames;

namespace Engine.Tests.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    readonly Runtime runtime = Runtime.Reset();
    readonly string folder = Path.Combine(Path.GetTempPath(), "korvel-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsTests()
    {
        DataFolder.Override = folder;
        Log.Clear();
    }

    public void Dispose()
    {
        DataFolder.Override = null;
        // A test that reports nothing may leave no folder, and deleting a missing one throws.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void It_is_ready_on_the_frame_after_initialising_and_calls_its_listener_once()
    {
        int calls = 0;
        Engine.Analytics.AddReadyListener(() => calls++);
        // A frame passes with a listener but no initialising, which must not make the service
        // ready.
        runtime.Step(Frame);
        Assert.False(Engine.Analytics.IsReady);

        Engine.Analytics.Initialize();
        Assert.False(Engine.Analytics.IsReady);
        runtime.Step(Frame);
        Assert.True(Engine.Analytics.IsReady);
        Assert.Equal(1, calls);

        // Initialising again must not repeat the call: the count stays at 1 after another frame.
        Engine.Analytics.Initialize();
        runtime.Step(Frame);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Each_report_is_one_json_line_in_the_data_folder()
    {
        Engine.Analytics.LevelStarted(LevelType.Regular, 3);
        Engine.Analytics.LevelCompleted(LevelType.Regular, 3);
        Engine.Analytics.LevelFailed(LevelType.Tutorial, 4);

        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsService.FileName));
        Assert.Equal(3, lines.Length);
        var reports = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "LevelStarted", "LevelCompleted", "LevelFailed" }, reports.Select(r => r.GetProperty("report").GetString()));
        Assert.Equal("Regular", reports[0].GetProperty("levelType").GetString());
        Assert.Equal(4, reports[2].GetProperty("level").GetInt64());
        Assert.Equal("", reports[1].GetProperty("text").GetString());
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_drops_the_reports_after_one_line()
    {
        // A plain file takes the folder's path, so no directory can be made there; three reports
        // must leave one log entry.
        File.WriteAllText(folder, "");
        try
        {
            for (int level = 1; level <= 3; level++) Engine.Analytics.LevelCompleted(LevelType.Regular, level);
            var error = Assert.Single(Log.Entries);
            Assert.Contains($"'{folder}' is a file", error.Message);
        }
        finally
        {
            // Dispose removes only a directory, so the file goes here, even after a failed
            // assertion.
            File.Delete(folder);
        }
    }

    [Fact]
    public void A_report_file_that_cannot_be_written_is_told_once_not_at_every_report()
    {
        // A directory under the report file's name makes writing fail while the data folder itself
        // exists.
        Directory.CreateDirectory(Path.Combine(folder, AnalyticsService.FileName));
        for (int level = 1; level <= 3; level++) Engine.Analytics.LevelCompleted(LevelType.Regular, level);
        Assert.Contains(AnalyticsService.FileName, Assert.Single(Log.Entries).Message);
    }
}
