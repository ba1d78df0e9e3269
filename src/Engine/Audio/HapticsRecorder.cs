namespace Engine;

/// <summary>The desktop's haptics backend: the pulses played, the most recent ones kept.</summary>
public sealed class HapticsRecorder : RuntimeSystem
{
    const int Kept = 256;
    readonly Queue<HapticPulse> recent = new(Kept);

    public static HapticsRecorder Current => Runtime.Current.System<HapticsRecorder>();

    /// <summary>Every pulse since the runtime began.</summary>
    public int Count { get; private set; }

    public IReadOnlyCollection<HapticPulse> Recent => recent;

    internal void Record(HapticPattern pattern)
    {
        if (recent.Count == Kept) recent.Dequeue();
        recent.Enqueue(new HapticPulse(pattern, Engine.Time.UnscaledNow));
        Count++;
    }
}
