namespace Engine;

public enum HapticPattern
{
    /// <summary>A single light tick.</summary>
    Selection,
}
