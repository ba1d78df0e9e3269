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
        switch (c.Motion)
        {
            case TweenMotion.Line:
                if (c.IsRotation && !c.EulerPath)
                    Write(c, p == 1f ? c.End : Quat(Quaternion.Slerp(AsQuaternion(c.Start), AsQuaternion(c.End), p)));
                else
                    Write(c, p == 1f && loop == 0 ? c.End : c.Start + c.Change * (loop + p));
                break;
            case TweenMotion.Jump:
                var across = p == 1f ? c.End : c.Start + c.Change * p;
                Write(c, across + new Vector4(0f, c.Power * TweenShapes.Hop(p, c.Count), 0f, 0f));
                break;
            case TweenMotion.Punch:
                Write(c, c.Start + new Vector4(c.Strength * TweenShapes.Punch(p, c.Count, c.Elasticity), 0f));
                break;
            case TweenMotion.Shake:
                Write(c, c.Start + new Vector4(TweenShapes.ShakeOffset(c, p), 0f));
                break;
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
            case TweenProperty.Float: return new Vector4(ReadFloat(c), 0f, 0f, 0f);
            case TweenProperty.Vector2: return new Vector4(ReadVector2(c), 0f, 0f);
            case TweenProperty.Vector3: return new Vector4(ReadVector3(c), 0f);
            case TweenProperty.Color: return Rgba(ReadColor(c));
            case TweenProperty.Alpha: return new Vector4(ReadColor(c).A, 0f, 0f, 0f);
            default: return default;
        }
    }

    public static void Write(TweenCore c, Vector4 v)
    {
        var t = c.Transform;
        switch (c.Property)
        {
            case TweenProperty.Position: t!.Position = Merge(c, t.Position, v); break;
            case TweenProperty.LocalPosition: t!.LocalPosition = Merge(c, t.LocalPosition, v); break;
            case TweenProperty.LocalScale: t!.LocalScale = Merge(c, t.LocalScale, v); break;
            case TweenProperty.Rotation:
                if (c.EulerPath) t!.EulerAnglesWorld = Xyz(v);
                else t!.Rotation = AsQuaternion(v);
                break;
            case TweenProperty.LocalRotation:
                if (c.EulerPath) t!.LocalEulerAngles = Xyz(v);
                else t!.LocalRotation = AsQuaternion(v);
                break;
            case TweenProperty.Float: WriteFloat(c, v.X); break;
            case TweenProperty.Vector2: WriteVector2(c, new Vector2(v.X, v.Y)); break;
            case TweenProperty.Vector3: WriteVector3(c, Xyz(v)); break;
            case TweenProperty.Color: WriteColor(c, new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenProperty.Alpha: WriteColor(c, ReadColor(c) with { A = v.X }); break;
        }
    }

    static Vector4 Pick(TweenCore c, Vector3 v) => c.Axis < 0 ? new Vector4(v, 0f) : new Vector4(v[c.Axis], 0f, 0f, 0f);

    static Vector3 Merge(TweenCore c, Vector3 current, Vector4 v)
    {
        if (c.Axis < 0) return Xyz(v);
        current[c.Axis] = v.X;
        return current;
    }

    // A getter and setter come either as plain delegates, or as static ones over a target, which saves the
    // caller a closure per tween.
    static float ReadFloat(TweenCore c) =>
        c.Target == null ? ((Func<float>)c.Getter!)() : ((Func<object, float>)c.Getter!)(c.Target);

    static Vector2 ReadVector2(TweenCore c) =>
        c.Target == null ? ((Func<Vector2>)c.Getter!)() : ((Func<object, Vector2>)c.Getter!)(c.Target);

    static Vector3 ReadVector3(TweenCore c) =>
        c.Target == null ? ((Func<Vector3>)c.Getter!)() : ((Func<object, Vector3>)c.Getter!)(c.Target);

    static Color ReadColor(TweenCore c) =>
        c.Target == null ? ((Func<Color>)c.Getter!)() : ((Func<object, Color>)c.Getter!)(c.Target);

    static void WriteFloat(TweenCore c, float v)
    {
        if (c.Target == null) ((Action<float>)c.Setter!)(v);
        else ((Action<object, float>)c.Setter!)(c.Target, v);
    }

    static void WriteVector2(TweenCore c, Vector2 v)
    {
        if (c.Target == null) ((Action<Vector2>)c.Setter!)(v);
        else ((Action<object, Vector2>)c.Setter!)(c.Target, v);
    }

    static void WriteVector3(TweenCore c, Vector3 v)
    {
        if (c.Target == null) ((Action<Vector3>)c.Setter!)(v);
        else ((Action<object, Vector3>)c.Setter!)(c.Target, v);
    }

    static void WriteColor(TweenCore c, Color v)
    {
        if (c.Target == null) ((Action<Color>)c.Setter!)(v);
        else ((Action<object, Color>)c.Setter!)(c.Target, v);
    }
}
