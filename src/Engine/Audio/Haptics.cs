namespace Engine;

/// <summary>Haptic pulses. The desktop has no motor: its backend records each pulse and does nothing else.</summary>
public static class Haptics
{
    public static void Play(HapticPattern pattern) => HapticsRecorder.Current.Record(pattern);
}
