namespace Engine;

/// <summary>The path a tween takes from its start value.</summary>
enum TweenMotion
{
    /// <summary>Straight to the end value (or the shortest turn, for rotations).</summary>
    Line,

    /// <summary>Straight across while hopping up by the jump power.</summary>
    Jump,

    /// <summary>Swings toward the strength and back, settling on the start value.</summary>
    Punch,

    /// <summary>Random offsets around the start value, settling on it.</summary>
    Shake,
}
