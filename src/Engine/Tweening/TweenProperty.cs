namespace Engine;

/// <summary>What a tween writes to.</summary>
enum TweenProperty
{
    /// <summary>Nothing: a delayed call, or a sequence that drives others.</summary>
    None,
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
    Float,
    Vector2,
    Vector3,
    Color,

    /// <summary>The alpha channel of a colour reached through a getter and setter.</summary>
    Alpha,
}
