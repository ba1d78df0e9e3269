namespace Engine;

/// <summary>Reading and writing a tween's target, and the value a tween has at a given progress.</summary>
static class TweenValues
{
    public static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    public static Vector4 Quat(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    static Vector4 Rgba(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Degrees of the turn between two orientations held as quaternions.</summary>
    public static float AngleBetween(Vector4 a, Vector4 b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Vector4.Dot(a, b)))) * (180f / MathF.PI);

    /// <summary>Writes the value at eased progress <paramref name="p"/> of the pass after <paramref name="loop"/> earlier passes.</summary>
    public static void Apply(TweenCore c, float p, int loop)
    {
        Write(c, c.Motion == TweenMotion.Line ? Along(c, p, loop) : Around(c, p));
    }

    static Vector4 Along(TweenCore c, float p, int loop)
    {
        if (c.IsRotation && !c.EulerPath)
            return p == 1f ? c.End : Quat(Quaternion.Slerp(AsQuaternion(c.Start), AsQuaternion(c.End), p));
        return Straight(c, p, loop);
    }

    /// <summary>The value on the straight line, not for turns taken as quaternions.</summary>
    public static Vector4 Straight(TweenCore c, float p, int loop) => p == 1f && loop == 0 ? c.End : c.Start + c.Change * (loop + p);

    /// <summary>Jumps, punches and shakes: an offset from the line or from the start.</summary>
    static Vector4 Around(TweenCore c, float p)
    {
        ref var s = ref c.Setup;
        switch (c.Motion)
        {
            case TweenMotion.Jump:
                var across = p == 1f ? c.End : c.Start + c.Change * p;
                return across + new Vector4(0f, s.Power * TweenShapes.Hop(p, s.Count), 0f, 0f);
            case TweenMotion.Punch:
                return c.Start + new Vector4(s.Strength * TweenShapes.Punch(p, s.Count, s.Elasticity), 0f);
            default:
                return c.Start + new Vector4(TweenShapes.ShakeOffset(s, p), 0f);
        }
    }

    public static Vector4 Read(TweenCore c)
    {
        var t = c.Transform;
        switch (c.Property)
        {
            case TweenProperty.Position: return Pick(c, t!.Position);
            case TweenProperty.LocalPosition: return Pick(c, t!.LocalPosition);
            case TweenProperty.LocalScale: return Pick(c, t!.LocalScale);
            case TweenProperty.Rotation: return c.EulerPath ? new Vector4(t!.EulerAnglesWorld, 0f) : Quat(t!.Rotation);
            case TweenProperty.LocalRotation: return c.EulerPath ? new Vector4(t!.LocalEulerAngles, 0f) : Quat(t!.LocalRotation);
            case TweenProperty.None: return default;
            default: return ReadThroughGetter(c);
        }
    }

    public static void Write(TweenCore c, in Vector4 v)
    {
        var t = c.Transform;
        switch (c.Property)
        {
            case TweenProperty.Position: t!.Position = c.Axis < 0 ? Xyz(v) : Merge(c.Axis, t.Position, v.X); break;
            case TweenProperty.LocalPosition: t!.LocalPosition = c.Axis < 0 ? Xyz(v) : Merge(c.Axis, t.LocalPosition, v.X); break;
            case TweenProperty.LocalScale: t!.LocalScale = c.Axis < 0 ? Xyz(v) : Merge(c.Axis, t.LocalScale, v.X); break;
            case TweenProperty.Rotation:
                if (c.EulerPath) t!.EulerAnglesWorld = Xyz(v);
                else t!.Rotation = AsQuaternion(v);
                break;
            case TweenProperty.LocalRotation:
                if (c.EulerPath) t!.LocalEulerAngles = Xyz(v);
                else t!.LocalRotation = AsQuaternion(v);
                break;
            case TweenProperty.None: break;
            default: WriteThroughSetter(c, v); break;
        }
    }

    /// <summary>Writes a whole position or scale vector: the short way of <see cref="Write"/> for the most common tweens.</summary>
    public static void WriteVector(TweenCore c, Vector3 v)
    {
        var t = c.Transform!;
        if (c.Property == TweenProperty.Position) t.Position = v;
        else if (c.Property == TweenProperty.LocalPosition) t.LocalPosition = v;
        else t.LocalScale = v;
    }

    static Vector4 Pick(TweenCore c, Vector3 v) => c.Axis < 0 ? new Vector4(v, 0f) : new Vector4(v[c.Axis], 0f, 0f, 0f);

    static Vector3 Merge(int axis, Vector3 current, float value)
    {
        current[axis] = value;
        return current;
    }

    // Getters and setters are the callers' code: one that throws is logged, and the other tweens go on.
    // They come either as plain delegates, or as static ones over a target, which saves the caller a closure per tween.
    static Vector4 ReadThroughGetter(TweenCore c)
    {
        try
        {
            switch (c.Property)
            {
                case TweenProperty.Float: return new Vector4(Get<float>(c), 0f, 0f, 0f);
                case TweenProperty.Vector2: return new Vector4(Get<Vector2>(c), 0f, 0f);
                case TweenProperty.Vector3: return new Vector4(Get<Vector3>(c), 0f);
                case TweenProperty.Color: return Rgba(Get<Color>(c));
                default: return new Vector4(Get<Color>(c).A, 0f, 0f, 0f);
            }
        }
        catch (Exception e)
        {
            Log.Error($"Tween getter failed: {e}");
            return default;
        }
    }

    static void WriteThroughSetter(TweenCore c, in Vector4 v)
    {
        try
        {
            switch (c.Property)
            {
                case TweenProperty.Float: Set(c, v.X); break;
                case TweenProperty.Vector2: Set(c, new Vector2(v.X, v.Y)); break;
                case TweenProperty.Vector3: Set(c, Xyz(v)); break;
                case TweenProperty.Color: Set(c, new Color(v.X, v.Y, v.Z, v.W)); break;
                default: Set(c, Get<Color>(c) with { A = v.X }); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Tween setter failed: {e}");
        }
    }

    static T Get<T>(TweenCore c) =>
        c.Target == null ? ((Func<T>)c.Getter!)() : ((Func<object, T>)c.Getter!)(c.Target);

    static void Set<T>(TweenCore c, T value)
    {
        if (c.Target == null) ((Action<T>)c.Setter!)(value);
        else ((Action<object, T>)c.Setter!)(c.Target, value);
    }
}
