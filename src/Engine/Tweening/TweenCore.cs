namespace Engine;

/// <summary>
/// The pooled state of one tween, sequence or delayed call. Callers reach it only through a handle that carries
/// the version it had when handed out, so once the core is killed or reused their handle does nothing.
/// </summary>
sealed class TweenCore
{
    // Life. Time counts seconds since the tween was scheduled, its delay included.
    public int Version;
    public bool Alive;
    public bool Pooled;
    public TweenCore? Parent;
    public int CreatedFrame;
    public bool Started;
    public bool Completed;
    public float Time;

    // What it writes, and how.
    public TweenProperty Property;
    public TweenMotion Motion;
    public int Axis = -1;
    public Transform? Transform;
    public object? Target;
    public Delegate? Getter;
    public Delegate? Setter;
    public RotateMode RotateMode;
    public bool EulerPath;

    // Values. Until the start is read, End holds the change when the tween is relative.
    public Vector4 Start;
    public Vector4 End;
    public Vector4 Change;
    public bool HasFrom;
    public bool Relative;
    public bool SpeedBased;

    // Jump, punch and shake settings; Count is the number of jumps or the vibrato.
    public float Power;
    public int Count;
    public float Elasticity;
    public float Randomness;
    public Vector3 Strength;
    public bool Snapping;
    public bool FadeOut;
    public bool FullyRandom;
    public Vector3[] Waypoints = [];
    public int Segments;

    // Timing. Loops: -1 for endless. A speed-based tween keeps its speed in Duration until it starts.
    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public bool Unscaled;
    public Ease Ease;

    public int IntId;
    public bool HasIntId;
    public string? StringId;
    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;
    public Action? OnKill;

    public bool IsSequence;
    public readonly List<SequenceEntry> Entries = new();
    public float LastStart;

    public bool IsRotation => Property is TweenProperty.Rotation or TweenProperty.LocalRotation;

    /// <summary>Seconds the tween takes inside a sequence; an endless tween counts one pass.</summary>
    float Span => Delay + Duration * Math.Max(Loops, 1);

    public void Advance(float dt)
    {
        Time += dt;
        Seek(Time);
    }

    /// <summary>Brings the tween to <paramref name="t"/> seconds after it was scheduled, delay included.</summary>
    public void Seek(float t)
    {
        if (Completed || t < Delay) return;
        if (!Started)
        {
            Started = true;
            Invoke(OnStart);
            if (!Alive) return;
            if (!IsSequence) Begin();
        }
        float local = t - Delay;
        bool finished = Loops >= 0 && local >= Duration * Loops;
        if (IsSequence) SeekEntries(local, finished);
        else SeekValue(local, finished);
        if (!Alive) return;
        Invoke(OnUpdate);
        if (finished && Alive) Finish();
    }

    /// <summary>Reads the start value, lazily: after the delay and the start callback, which may move the target.</summary>
    void Begin()
    {
        EulerPath = Relative || RotateMode == RotateMode.Beyond360;
        if (IsRotation && !EulerPath)
        {
            Start = HasFrom ? TweenValues.Quat(EulerAngles.ToQuaternion(TweenValues.Xyz(Start))) : TweenValues.Read(this);
            End = TweenValues.Quat(EulerAngles.ToQuaternion(TweenValues.Xyz(End)));
        }
        else
        {
            if (!HasFrom) Start = TweenValues.Read(this);
            if (Relative) End = Start + End;
            Change = End - Start;
        }
        if (SpeedBased && Parent == null) Duration = SpeedBasedDuration(Duration);
        if (Motion == TweenMotion.Shake) TweenShapes.BuildShake(this);
    }

    float SpeedBasedDuration(float speed)
    {
        float size = IsRotation && !EulerPath ? TweenValues.AngleBetween(Start, End) : Change.Length();
        if (size <= 0f) return 0f;
        return speed > 0f ? size / speed : float.PositiveInfinity;
    }

    void SeekValue(float local, bool finished)
    {
        int loop;
        float u;
        if (finished)
        {
            loop = Loops - 1;
            u = 1f;
        }
        else if (Duration <= 0f)
        {
            loop = 0;
            u = 1f;
        }
        else
        {
            float passes = local / Duration;
            loop = (int)passes;
            u = passes - loop;
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) u = 1f - u;
        TweenValues.Apply(this, Easing.Evaluate(Ease, u), LoopType == LoopType.Incremental ? loop : 0);
    }

    void SeekEntries(float local, bool finished)
    {
        float pos = finished ? Duration : Duration * Easing.Evaluate(Ease, local / Duration);
        for (int i = 0; i < Entries.Count && Alive; i++)
        {
            var e = Entries[i];
            if (e.Tween != null) e.Tween.Seek(pos - e.At);
            else if (!e.Fired && pos >= e.At)
            {
                e.Fired = true;
                Entries[i] = e;
                Invoke(e.Call);
            }
        }
    }

    /// <summary>Natural end: the completion callback, then the kill callback.</summary>
    void Finish()
    {
        Completed = true;
        Invoke(OnComplete);
        if (Parent != null) Invoke(OnKill);  // the sequence keeps the core until it ends itself
        else Die();
    }

    /// <summary>Ends the tween without completing it: its handles go inert at once, then its kill callback runs.</summary>
    public void Die()
    {
        if (!Alive) return;
        Retire();
        RunKillCallbacks();
    }

    void Retire()
    {
        Alive = false;
        Version++;
        foreach (var e in Entries) e.Tween?.Retire();
    }

    void RunKillCallbacks()
    {
        foreach (var e in Entries)
            if (e.Tween is { Completed: false } child) child.RunKillCallbacks();
        Invoke(OnKill);
    }

    public void SetFrom(Vector4 value)
    {
        Start = value;
        HasFrom = true;
        EulerPath = true;  // a start given as angles is written as angles; Begin picks the path for the rest
        TweenValues.Write(this, value);
    }

    public void Place(TweenCore child, float at)
    {
        child.Parent = this;
        Entries.Add(new SequenceEntry { Tween = child, At = at });
        LastStart = at;
        Duration = MathF.Max(Duration, at + child.Span);
    }

    public void PlaceCall(Action call, float at)
    {
        Entries.Add(new SequenceEntry { Call = call, At = at });
        LastStart = at;
        Duration = MathF.Max(Duration, at);
    }

    public void AppendInterval(float seconds)
    {
        LastStart = Duration;
        Duration += MathF.Max(0f, seconds);
    }

    /// <summary>Back to the pool with everything it referenced let go; the version stays, so old handles stay inert.</summary>
    public void Recycle(Stack<TweenCore> free)
    {
        foreach (var e in Entries) e.Tween?.Recycle(free);
        Entries.Clear();
        Alive = Started = Completed = HasFrom = Relative = SpeedBased = EulerPath = HasIntId = IsSequence = false;
        Snapping = FadeOut = FullyRandom = Unscaled = false;
        Parent = null;
        Transform = null;
        Target = null;
        Getter = Setter = null;
        OnStart = OnUpdate = OnComplete = OnKill = null;
        StringId = null;
        Property = TweenProperty.None;
        Motion = TweenMotion.Line;
        RotateMode = RotateMode.Shortest;
        LoopType = LoopType.Restart;
        Axis = -1;
        Loops = 1;
        Time = Duration = Delay = LastStart = Power = Elasticity = Randomness = 0f;
        Count = Segments = IntId = 0;
        Start = End = Change = default;
        Strength = default;
        Pooled = true;
        free.Push(this);
    }

    static void Invoke(Action? call)
    {
        if (call == null) return;
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Error($"Tween callback failed: {e}");
        }
    }
}
