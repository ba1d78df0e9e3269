namespace Engine;

/// <summary>
/// The tweening entry point of the current runtime: value tweens through a getter and setter, sequences,
/// delayed calls and kills. Transform tweens are extension methods on <see cref="Transform"/> (<see cref="TransformTweens"/>).
/// </summary>
/// <remarks>
/// Getter and setter tweens run without allocating per frame; to keep their making free of allocation too,
/// pass delegates made once, or the overloads that take a target and static delegates over it.
/// </remarks>
public static class Tween
{
    static TweenSystem System => Runtime.Current.System<TweenSystem>();

    /// <summary>The ease of tweens that name none; OutQuad unless set.</summary>
    public static Ease DefaultEase
    {
        get => System.DefaultEase;
        set => System.DefaultEase = value;
    }

    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(TweenProperty.Float, null, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public static TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(TweenProperty.Vector2, null, getter, setter, new Vector4(end, 0f, 0f), duration);

    public static TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(TweenProperty.Vector3, null, getter, setter, new Vector4(end, 0f), duration);

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(TweenProperty.Color, null, getter, setter, new Vector4(end.R, end.G, end.B, end.A), duration);

    /// <summary>Tweens only the alpha of a colour, leaving its other channels as they are at each write.</summary>
    public static TweenHandle ToAlpha(Func<Color> getter, Action<Color> setter, float end, float duration) =>
        Value(TweenProperty.Alpha, null, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public static TweenHandle To(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration) =>
        Value(TweenProperty.Float, target, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public static TweenHandle To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration) =>
        Value(TweenProperty.Vector2, target, getter, setter, new Vector4(end, 0f, 0f), duration);

    public static TweenHandle To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration) =>
        Value(TweenProperty.Vector3, target, getter, setter, new Vector4(end, 0f), duration);

    public static TweenHandle To(object target, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration) =>
        Value(TweenProperty.Color, target, getter, setter, new Vector4(end.R, end.G, end.B, end.A), duration);

    /// <inheritdoc cref="ToAlpha(Func{Color}, Action{Color}, float, float)"/>
    public static TweenHandle ToAlpha(object target, Func<object, Color> getter, Action<object, Color> setter, float end, float duration) =>
        Value(TweenProperty.Alpha, target, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>An empty sequence, linear over its timeline until given an ease.</summary>
    public static Sequence Sequence()
    {
        var c = System.Take(TweenProperty.None, TweenMotion.Line, 0f);
        c.IsSequence = true;
        c.Ease = Ease.Linear;
        return new Sequence(c);
    }

    /// <summary>Calls <paramref name="call"/> once <paramref name="delay"/> seconds have passed; never inside this call, even for a zero delay.</summary>
    public static TweenHandle DelayedCall(float delay, Action call, bool unscaledTime = false)
    {
        var c = System.Take(TweenProperty.None, TweenMotion.Line, MathF.Max(0f, delay));
        c.Setup.OnComplete = call;
        c.Unscaled = unscaledTime;
        return new TweenHandle(c);
    }

    /// <inheritdoc cref="TweenSystem.Kill(int)"/>
    public static int Kill(int id) => System.Kill(id);

    /// <inheritdoc cref="TweenSystem.Kill(int)"/>
    public static int Kill(string id) => System.Kill(id);

    /// <inheritdoc cref="TweenSystem.KillAll"/>
    public static int KillAll() => System.KillAll();

    internal static TweenCore Make(TweenProperty property, TweenMotion motion, float duration) =>
        System.Take(property, motion, duration);

    static TweenHandle Value(TweenProperty property, object? target, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        var c = Make(property, TweenMotion.Line, duration);
        c.Target = target;
        c.Getter = getter;
        c.Setter = setter;
        c.End = end;
        return new TweenHandle(c);
    }
}
