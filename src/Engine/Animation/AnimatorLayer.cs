namespace Engine;

/// <summary>
/// A state machine whose pose is laid over the layers below it by its weight: 1 replaces what they set on the
/// properties its clips animate, 0 leaves them alone.
/// </summary>
public sealed class AnimatorLayer
{
    public required string Name { get; init; }

    public float DefaultWeight { get; init; } = 1f;

    public required AnimatorState[] States { get; init; }

    /// <summary>The state a layer starts in; the first one when none is named.</summary>
    public string? DefaultState { get; init; }

    internal int StateIndex(string name)
    {
        for (int i = 0; i < States.Length; i++)
            if (States[i].Name == name) return i;
        return -1;
    }

    internal int DefaultStateIndex => DefaultState == null ? 0 : Math.Max(0, StateIndex(DefaultState));
}
