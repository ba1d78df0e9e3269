namespace Engine;

/// <summary>Info and error lines: to standard error, and kept in memory so tests can read them.</summary>
public static class Log
{
    const int Kept = 1000;
    static readonly List<LogEntry> entries = new();

    /// <summary>Whether lines also go to standard error; tests switch it off to keep their output clean.</summary>
    public static bool Echo { get; set; } = true;

    public static IReadOnlyList<LogEntry> Entries => entries;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Clear() => entries.Clear();

    public static int Count(LogLevel level)
    {
        int n = 0;
        foreach (var e in entries)
            if (e.Level == level) n++;
        return n;
    }

    static void Write(LogLevel level, string message)
    {
        if (entries.Count == Kept) entries.RemoveAt(0);
        entries.Add(new LogEntry(level, message));
        if (Echo) Console.Error.WriteLine(level == LogLevel.Error ? "error: " + message : message);
    }
}
