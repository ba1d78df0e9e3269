namespace Engine;

/// <summary>A pulse that was played: its pattern and the unscaled time it was played at.</summary>
public readonly record struct HapticPulse(HapticPattern Pattern, float Time);
