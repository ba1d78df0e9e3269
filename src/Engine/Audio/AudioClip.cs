namespace Engine;

/// <summary>A mono sound as samples in -1..1; shared by every source that plays it.</summary>
public sealed class AudioClip : ISharedAsset
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = Math.Max(1, sampleRate);
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    /// <summary>Seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
