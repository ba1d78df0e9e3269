/*
 * Marks log entries so they can be counted by level.
 */
namespace Engine;

public enum LogLevel
{
    Info,
    /// <summary>
    /// Echoed with an "error: " prefix; the stored message lacks it.
    /// </summary>
    Error,
}
