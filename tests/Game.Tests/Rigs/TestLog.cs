using Engine;

namespace Korvel.Tests;

static class TestLog
{
    /// <summary>The messages of the error lines logged so far.</summary>
    public static List<string> Errors()
    {
        var errors = new List<string>();
        foreach (var entry in Log.Entries)
            if (entry.Level == LogLevel.Error) errors.Add(entry.Message);
        return errors;
    }
}
