namespace Engine;

/// <summary>Where the game keeps its files between runs.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "KORVEL_DATA_DIR";
    const string GameFolder = "korvel";

    static string? chosen;
    static string? toldAbout;

    /// <summary>Set from the command line; wins over the environment and the per-user default.</summary>
    public static string? Override { get; set; }

    /// <summary>The folder's path; nothing is made here, so asking can never fail.</summary>
    public static string Path =>
        Override ?? NonEmpty(Environment.GetEnvironmentVariable(EnvironmentVariable)) ?? (chosen ??= UserDefault());

    /// <summary>
    /// Makes the folder when it is missing and checks that it can be read. When it cannot be used: false, the
    /// reason, and (the first time for this folder) one error line saying that progress will not be kept.
    /// </summary>
    public static bool TryPrepare(out string problem)
    {
        string path = Path;
        problem = Check(path);
        if (problem.Length == 0) return true;
        if (toldAbout != path)
        {
            toldAbout = path;
            Log.Error($"{char.ToUpperInvariant(problem[0])}{problem[1..]}; progress will not be kept");
        }
        return false;
    }

    static string Check(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            return $"the data folder '{path}' cannot be made ({FileFault.WhyNoFolder(path, e)})";
        }
        try
        {
            // A folder that may not be listed hides its files: they would all pass for missing, a fresh game.
            using var entries = Directory.EnumerateFileSystemEntries(path).GetEnumerator();
            entries.MoveNext();
        }
        catch (Exception e) when (FileFault.Is(e))
        {
            return $"the data folder '{path}' cannot be read ({e.Message})";
        }
        return "";
    }

    static string? NonEmpty(string? s) => string.IsNullOrEmpty(s) ? null : s;

    static string UserDefault()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return System.IO.Path.Combine(xdg, GameFolder);
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(appData)) return System.IO.Path.Combine(appData, GameFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Combine(home, ".local", "share", GameFolder);
    }
}
