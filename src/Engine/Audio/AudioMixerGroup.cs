namespace Engine;

/// <summary>An output that sources can be routed through; its volume multiplies theirs.</summary>
public sealed class AudioMixerGroup : ISharedAsset
{
    public string Name { get; init; } = "Mixer";

    /// <summary>Linear gain; above 1 amplifies.</summary>
    public float Volume { get; set; } = 1f;

    public override string ToString() => Name;
}
