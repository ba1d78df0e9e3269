namespace Engine;

/// <summary>Keyframes of transforms under an animator, and events at times of the clip.</summary>
public sealed class AnimationClip : ISharedAsset
{
    AnimationEvent[]? ordered;

    public string Name { get; init; } = "Clip";

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; init; } = 1f;

    /// <summary>A looping clip starts over at its end; another holds its last pose.</summary>
    public bool Loop { get; init; }

    public TransformCurve[] Curves { get; init; } = [];

    public AnimationEvent[] Events { get; init; } = [];

    /// <summary>The events by time; events at the same time keep the order they were listed in.</summary>
    internal AnimationEvent[] OrderedEvents
    {
        get
        {
            if (ordered != null) return ordered;
            var list = (AnimationEvent[])Events.Clone();
            StableSort.By(list.AsSpan(), static e => e.Time);
            return ordered = list;
        }
    }
}
