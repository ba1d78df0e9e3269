namespace Engine;

/// <summary>Where the game keeps its files between runs.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "KORVEL_DATA_DIR";
    const string GameFolder = "korvel";

    static string? chosen;

    /// <summary>Set from the command line; wins over the environment and the per-user default.</summary>
    public static string? Override { get; set; }

    /// <summary>The folder, created when missing.</summary>
    public static string Path
    {
        get
        {
            var path = Override ?? Environment.GetEnvironmentVariable(EnvironmentVariable) ?? (chosen ??= UserDefault());
            Directory.CreateDirectory(path);
            return path;
        }
    }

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
