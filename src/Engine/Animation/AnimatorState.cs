namespace Engine;

/// <summary>A state of a layer: the clip it plays, how fast, and its ways out, tried in order.</summary>
public sealed class AnimatorState
{
    public required string Name { get; init; }

    public AnimationClip? Clip { get; init; }

    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter the speed is multiplied by, or none.</summary>
    public string? SpeedParameter { get; init; }

    public AnimatorTransition[] Transitions { get; init; } = [];

    /// <summary>Seconds of one pass; a state without a clip counts one second.</summary>
    internal float Length => Clip == null ? 1f : MathF.Max(Clip.Length, 1e-4f);

    internal bool Loops => Clip?.Loop ?? false;
}
