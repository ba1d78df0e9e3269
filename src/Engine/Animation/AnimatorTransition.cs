namespace Engine;

/// <summary>
/// A way out of a state to the state named <see cref="To"/>, taken when every condition holds. With an exit time it
/// waits for the moment the state's play passes that share of its clip (every cycle, for a looping clip); without one
/// it is taken at the next update.
/// </summary>
public sealed class AnimatorTransition
{
    public required string To { get; init; }

    public AnimatorCondition[] Conditions { get; init; } = [];

    public bool HasExitTime { get; init; }

    /// <summary>Share of the clip, 1 being its end.</summary>
    public float ExitTime { get; init; } = 1f;
}
