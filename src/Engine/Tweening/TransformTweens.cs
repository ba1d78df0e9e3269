namespace Engine;

/// <summary>Tweens of a transform's position, rotation and scale, and its jumps, punches and shakes.</summary>
public static class TransformTweens
{
    public static TweenHandle MoveTo(this Transform t, Vector3 end, float duration) =>
        Line(t, TweenProperty.Position, -1, new Vector4(end, 0f), duration);

    public static TweenHandle MoveXTo(this Transform t, float x, float duration) => Axis(t, TweenProperty.Position, 0, x, duration);

    public static TweenHandle MoveYTo(this Transform t, float y, float duration) => Axis(t, TweenProperty.Position, 1, y, duration);

    public static TweenHandle MoveZTo(this Transform t, float z, float duration) => Axis(t, TweenProperty.Position, 2, z, duration);

    public static TweenHandle LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Line(t, TweenProperty.LocalPosition, -1, new Vector4(end, 0f), duration);

    public static TweenHandle LocalMoveXTo(this Transform t, float x, float duration) => Axis(t, TweenProperty.LocalPosition, 0, x, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees.</summary>
    public static TweenHandle RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(t, TweenProperty.Rotation, euler, duration, mode);

    /// <summary>Turns the local rotation to Euler angles in degrees.</summary>
    public static TweenHandle LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(t, TweenProperty.LocalRotation, euler, duration, mode);

    /// <summary>Tweens the local scale.</summary>
    public static TweenHandle ScaleTo(this Transform t, Vector3 end, float duration) =>
        Line(t, TweenProperty.LocalScale, -1, new Vector4(end, 0f), duration);

    public static TweenHandle ScaleXTo(this Transform t, float x, float duration) => Axis(t, TweenProperty.LocalScale, 0, x, duration);

    /// <summary>
    /// Moves the world position straight and at even speed to <paramref name="end"/> while hopping
    /// <paramref name="jumps"/> times up by <paramref name="power"/>; the ease shapes the whole jump, which ends exactly on the end point.
    /// </summary>
    public static TweenHandle JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Jump(t, TweenProperty.Position, end, power, jumps, duration);

    /// <inheritdoc cref="JumpTo"/>
    public static TweenHandle LocalJumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Jump(t, TweenProperty.LocalPosition, end, power, jumps, duration);

    /// <summary>
    /// Swings the local scale toward start + <paramref name="strength"/> and back, <paramref name="vibrato"/> times,
    /// going back past the start by <paramref name="elasticity"/> (0..1) of each swing; ends exactly at the start.
    /// </summary>
    public static TweenHandle PunchScale(this Transform t, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.LocalScale, strength, duration, vibrato, elasticity);

    /// <inheritdoc cref="PunchScale"/>
    public static TweenHandle PunchLocalPosition(this Transform t, Vector3 strength, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.LocalPosition, strength, duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position around its start: <paramref name="vibrato"/> direction changes a second, each up to
    /// <paramref name="strength"/> per axis and turned from the opposite way by up to <paramref name="randomness"/>
    /// degrees (any way at all when <paramref name="fullyRandom"/>); snapped to whole units if asked, dying away
    /// with <paramref name="fadeOut"/>; ends exactly at the start.
    /// </summary>
    public static TweenHandle ShakeLocalPosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true, bool fullyRandom = false)
    {
        var c = Make(t, TweenProperty.LocalPosition, TweenMotion.Shake, duration);
        c.Setup.Strength = strength;
        c.Setup.Count = vibrato;
        c.Setup.Randomness = randomness;
        c.Setup.Snapping = snapping;
        c.Setup.FadeOut = fadeOut;
        c.Setup.FullyRandom = fullyRandom;
        return new TweenHandle(c);
    }

    static TweenHandle Line(Transform t, TweenProperty property, int axis, Vector4 end, float duration)
    {
        var c = Make(t, property, TweenMotion.Line, duration);
        c.Axis = axis;
        c.End = end;
        return new TweenHandle(c);
    }

    static TweenHandle Axis(Transform t, TweenProperty property, int axis, float end, float duration) =>
        Line(t, property, axis, new Vector4(end, 0f, 0f, 0f), duration);

    static TweenHandle Rotation(Transform t, TweenProperty property, Vector3 euler, float duration, RotateMode mode)
    {
        var c = Make(t, property, TweenMotion.Line, duration);
        c.End = new Vector4(euler, 0f);
        c.Setup.RotateMode = mode;
        return new TweenHandle(c);
    }

    static TweenHandle Jump(Transform t, TweenProperty property, Vector3 end, float power, int jumps, float duration)
    {
        var c = Make(t, property, TweenMotion.Jump, duration);
        c.End = new Vector4(end, 0f);
        c.Setup.Power = power;
        c.Setup.Count = jumps;
        return new TweenHandle(c);
    }

    static TweenHandle Punch(Transform t, TweenProperty property, Vector3 strength, float duration, int vibrato, float elasticity)
    {
        var c = Make(t, property, TweenMotion.Punch, duration);
        c.Setup.Strength = strength;
        c.Setup.Count = vibrato;
        c.Setup.Elasticity = elasticity;
        return new TweenHandle(c);
    }

    static TweenCore Make(Transform t, TweenProperty property, TweenMotion motion, float duration)
    {
        var c = Tween.Make(property, motion, duration);
        c.Transform = t;
        return c;
    }
}
