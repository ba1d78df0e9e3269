namespace Engine;

/// <summary>What the file system throws for a path it cannot use, as against a fault in our own code.</summary>
public static class FileFault
{
    public static bool Is(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
