using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Our stand-in for a publisher's analytics service: it needs no key or account, becomes ready on the frame
/// after it is initialised (at that frame's end, once the frame's hooks have run, when the ready listeners are
/// called), and appends each level report as one JSON line to a file in the data folder.
/// </summary>
public sealed class AnalyticsService : RuntimeSystem
{
    public const string FileName = "analytics.jsonl";

    readonly List<Action> readyListeners = new();
    int initialisedAt = -1;
    bool toldWriteFailed;

    public static AnalyticsService Current => Runtime.Current.System<AnalyticsService>();

    public bool IsInitialized => initialisedAt >= 0;

    public bool IsReady { get; private set; }

    public static string FilePath => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Called once, on the main thread, at the end of the first frame in which the service is ready.</summary>
    public void AddReadyListener(Action listener) => readyListeners.Add(listener);

    public void Initialize()
    {
        if (IsInitialized) return;
        initialisedAt = Time.FrameCount;
    }

    protected internal override void LateFrame()
    {
        if (!IsInitialized || Time.FrameCount <= initialisedAt) return;
        IsReady = true;
        while (readyListeners.Count > 0)
        {
            var listener = readyListeners[0];
            readyListeners.RemoveAt(0);
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"An analytics ready listener failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    public void LevelStarted(LevelType type, long level, Action? done = null, string text = "") =>
        Report("LevelStarted", type, level, done, text);

    public void LevelCompleted(LevelType type, long level, Action? done = null, string text = "") =>
        Report("LevelCompleted", type, level, done, text);

    public void LevelFailed(LevelType type, long level, Action? done = null, string text = "") =>
        Report("LevelFailed", type, level, done, text);

    void Report(string report, LevelType type, long level, Action? done, string text)
    {
        var buffer = new ArrayBufferWriter<byte>(160);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("report", report);
            json.WriteString("levelType", type.ToString());
            json.WriteNumber("level", level);
            json.WriteString("text", text);
            json.WriteString("time", DateTime.UtcNow.ToString("O"));
            json.WriteEndObject();
        }
        // A data folder that cannot be used says so itself, once; the report is dropped.
        if (DataFolder.TryPrepare(out _)) Append(buffer.WrittenSpan);
        done?.Invoke();
    }

    void Append(ReadOnlySpan<byte> line)
    {
        string path = FilePath;
        try
        {
            File.AppendAllText(path, Encoding.UTF8.GetString(line) + "\n");
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            // Once: a report goes out at every level change, and the same fault would repeat with each.
            if (toldWriteFailed) return;
            toldWriteFailed = true;
            Log.Error($"Could not write the analytics report to {path} ({e.Message}); reports will not be kept");
        }
    }
}
