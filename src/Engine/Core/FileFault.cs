namespace Engine;

/// <summary>What the file system throws for a path it cannot use, as against a fault in our own code.</summary>
public static class FileFault
{
    public static bool Is(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>
    /// Why a folder could not be made: the system's own words for a file where the folder or a parent should be
    /// are "already exists" or "could not find a part", so that case is named plainly.
    /// </summary>
    public static string WhyNoFolder(string folder, Exception e)
    {
        for (var at = folder; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
            if (File.Exists(at)) return $"'{at}' is a file";
        return e.Message;
    }
}
