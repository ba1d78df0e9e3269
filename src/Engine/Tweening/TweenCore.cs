namespace Engine;

/// <summary>
/// The pooled state of one tween, sequence or delayed call. Callers reach it only through a handle that carries
/// the version it had when handed out, so once the core is killed or reused their handle does nothing.
/// </summary>
sealed class TweenCore
{
    // The longest sequence the game builds, the office hand-over, has six entries.
    const int SequenceRoom = 8;

    // A core's first sequence comes in the middle of play; its room is made with the core, in the pool's batch.
    public TweenCore() => Setup.Entries = new List<SequenceEntry>(SequenceRoom);

    // Life. Time counts seconds since the tween was scheduled, its delay included.
    public int Version;
    public bool Alive;
    public TweenCore? Parent;
    public int CreatedFrame;
    public bool Started;
    public bool Completed;
    public float Time;

    // Set once a straight tween of a whole position or scale has started: the frame's pass takes it the short way.
    public bool StraightVector;

    // What it writes, and how.
    public TweenProperty Property;
    public TweenMotion Motion;
    public int Axis = -1;
    public Transform? Transform;
    public object? Target;
    public Delegate? Getter;
    public Delegate? Setter;
    public bool EulerPath;

    // Timing. Loops: -1 for endless. A speed-based tween keeps its speed in Duration until it starts.
    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public bool Unscaled;
    public Ease Ease;
    public bool IsSequence;
    public Action? OnUpdate;

    // Values. Until the start is read, End holds the change when the tween is relative.
    public Vector4 Start;
    public Vector4 End;
    public Vector4 Change;

    // Declared last: the runtime lays struct fields out in order, after the plain ones, so this stays out of the
    // cache lines that the frame's pass reads.
    public TweenSetup Setup;

    public bool IsRotation => Property is TweenProperty.Rotation or TweenProperty.LocalRotation;

    /// <summary>Seconds the tween takes inside a sequence; an endless tween counts one pass.</summary>
    float Span => Delay + Duration * Math.Max(Loops, 1);

    /// <summary>Moves on by <paramref name="dt"/>; the short way only where <paramref name="straightPath"/>.</summary>
    public void Advance(float dt, bool straightPath)
    {
        Time += dt;
        if (!(straightPath && StepStraight())) Seek(Time);
    }

    /// <summary>
    /// Most tweens' frame in one piece: a started straight tween of a whole vector, with no update callback, in a
    /// pass that does not end it. Any other does nothing here and returns false, to take the general way.
    /// </summary>
    bool StepStraight()
    {
        float local = Time - Delay;
        if (!StraightVector || OnUpdate != null || Completed || local < 0f || Duration <= 0f) return false;
        if (Ends(local)) return false;
        float u = PassProgress(local, out int loop);
        TweenValues.WriteVector(this, TweenValues.Xyz(TweenValues.Straight(this, Shaped(u, loop), Passed(loop))));
        return true;
    }

    /// <summary>Brings the tween to <paramref name="t"/> seconds after it was scheduled, delay included.</summary>
    public void Seek(float t)
    {
        if (Completed || t < Delay - Clock.Tolerance) return;
        if (!Started)
        {
            Started = true;
            Invoke(Setup.OnStart);
            if (!Alive) return;
            if (!IsSequence) Begin();
        }
        float local = MathF.Max(0f, t - Delay);
        bool finished = Ends(local);
        if (IsSequence) SeekEntries(local, finished);
        else SeekValue(local, finished);
        if (!Alive) return;
        if (OnUpdate != null) Invoke(OnUpdate);
        if (finished && Alive) Finish();
    }

    /// <summary>Whether <paramref name="local"/> seconds after its delay are the tween's end, within the clock's tolerance.</summary>
    bool Ends(float local) => Loops >= 0 && local >= Duration * Loops - Clock.Tolerance;

    /// <summary>Reads the start value, lazily: after the delay and the start callback, which may move the target.</summary>
    void Begin()
    {
        EulerPath = Setup.Relative || Setup.RotateMode == RotateMode.Beyond360;
        if (IsRotation && !EulerPath)
        {
            Start = Setup.HasFrom ? TweenValues.Quat(EulerAngles.ToQuaternion(TweenValues.Xyz(Start))) : TweenValues.Read(this);
            End = TweenValues.Quat(EulerAngles.ToQuaternion(TweenValues.Xyz(End)));
        }
        else
        {
            if (!Setup.HasFrom) Start = TweenValues.Read(this);
            if (Setup.Relative) End = Start + End;
            Change = End - Start;
        }
        if (Setup.SpeedBased && Parent == null) Duration = SpeedBasedDuration(Duration);
        if (Motion == TweenMotion.Shake) TweenShapes.BuildShake(this, Runtime.Current.System<TweenSystem>());
        StraightVector = Motion == TweenMotion.Line && Axis < 0 &&
            Property is TweenProperty.Position or TweenProperty.LocalPosition or TweenProperty.LocalScale;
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
        else u = PassProgress(local, out loop);
        TweenValues.Apply(this, Shaped(u, loop), Passed(loop));
    }

    /// <summary>How far into its pass a tween is, <paramref name="local"/> seconds after its delay, on a positive duration.</summary>
    float PassProgress(float local, out int loop)
    {
        float passes = local / Duration;
        loop = (int)passes;
        return passes - loop;
    }

    /// <summary>The eased progress of a pass, a yoyo's odd passes running backwards.</summary>
    float Shaped(float u, int loop) => Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - u : u);

    /// <summary>The earlier passes an incremental tween builds on; none for the other loop types.</summary>
    int Passed(int loop) => LoopType == LoopType.Incremental ? loop : 0;

    /// <summary>
    /// Moves the timeline on. A long frame can cross several of its moments (a call, a tween's start or end), which
    /// one pass in the order of placing could bring out of turn; so while two or more lie ahead within the frame,
    /// it first stops at the nearest, and they come in timeline order.
    /// </summary>
    void SeekEntries(float local, bool finished)
    {
        float pos = finished ? Duration : Duration * Easing.Evaluate(Ease, local / Duration);
        if (!Setup.NextKnown) Pass(Setup.Reached, stop: true);
        while (Setup.AfterNext <= pos + Clock.Tolerance && Alive) Pass(Setup.Next, stop: true);
        if (!Alive) return;
        if (pos + Clock.Tolerance < Setup.Next) SeekTweens(pos);
        else Pass(pos, stop: false);
    }

    /// <summary>Most frames reach no moment: the tweens move, and the next moments stay where they were.</summary>
    void SeekTweens(float pos)
    {
        var entries = Timeline;
        for (int i = 0; i < entries.Count && Alive; i++) entries[i].Tween?.Seek(pos - entries[i].At);
        Setup.Reached = pos;
    }

    /// <summary>
    /// One pass over the timeline to <paramref name="pos"/>, noting the next two moments after it. At a stop only the
    /// entries whose moment has come move (a call, a tween's start or end); otherwise every tween is brought there.
    /// </summary>
    void Pass(float pos, bool stop)
    {
        var entries = Timeline;
        float next = float.PositiveInfinity, afterNext = float.PositiveInfinity;
        for (int i = 0; i < entries.Count && Alive; i++)
        {
            var e = entries[i];
            float at = Moment(e, float.NegativeInfinity);
            if (at <= pos + Clock.Tolerance)
            {
                if (e.Tween == null)
                {
                    e.Fired = true;
                    entries[i] = e;
                    Invoke(e.Call);
                    continue;
                }
                e.Tween.Seek(pos - e.At);
                at = Moment(e, pos);
            }
            else if (!stop) e.Tween?.Seek(pos - e.At);
            if (at < next)
            {
                afterNext = next;
                next = at;
            }
            else if (at > next && at < afterNext) afterNext = at;
        }
        Setup.Reached = pos;
        Setup.Next = next;
        Setup.AfterNext = afterNext;
        Setup.NextKnown = true;
    }

    /// <summary>The entry's next moment after <paramref name="from"/>: its call, or its tween's start or end; else infinity.</summary>
    static float Moment(in SequenceEntry e, float from)
    {
        float at;
        if (e.Tween is not { } child) at = e.Fired ? float.PositiveInfinity : e.At;
        else if (!child.Started) at = e.At + child.Delay;
        else if (!child.Completed && child.Loops >= 0) at = e.At + child.Span;
        else return float.PositiveInfinity;
        return at > from ? at : float.PositiveInfinity;
    }

    /// <summary>Natural end: the completion callback, then the kill callback.</summary>
    void Finish()
    {
        Completed = true;
        Invoke(Setup.OnComplete);
        if (Parent != null) Invoke(Setup.OnKill);  // the sequence keeps the core until it ends itself
        else Die();
    }

    /// <summary>Ends the tween without completing it: its handles go inert at once, then its kill callback runs.</summary>
    public void Die()
    {
        if (!Alive) return;
        Retire();
        RunKillCallbacks();
    }

    /// <summary>Ends the tween, and those of a sequence, with no callback at all; the frame's pass gives it back.</summary>
    public void Retire()
    {
        Alive = false;
        Version++;
        if (Setup.Entries is { } entries)
            foreach (var e in entries) e.Tween?.Retire();
    }

    void RunKillCallbacks()
    {
        if (Setup.Entries is { } entries)
            foreach (var e in entries)
                if (e.Tween is { Completed: false } child) child.RunKillCallbacks();
        Invoke(Setup.OnKill);
    }

    public void SetFrom(Vector4 value)
    {
        Start = value;
        Setup.HasFrom = true;
        EulerPath = true;  // a start given as angles is written as angles; Begin picks the path for the rest
        TweenValues.Write(this, value);
    }

    /// <summary>The sequence's entries; the list is made with the core and kept through its reuses.</summary>
    List<SequenceEntry> Timeline => Setup.Entries ??= new List<SequenceEntry>();

    public void Place(TweenCore child, float at)
    {
        child.Parent = this;
        Timeline.Add(new SequenceEntry { Tween = child, At = at });
        Setup.LastStart = at;
        Setup.NextKnown = false;
        Duration = MathF.Max(Duration, at + child.Span);
    }

    public void PlaceCall(Action call, float at)
    {
        Timeline.Add(new SequenceEntry { Call = call, At = at });
        Setup.LastStart = at;
        Setup.NextKnown = false;
        Duration = MathF.Max(Duration, at);
    }

    public void AppendInterval(float seconds)
    {
        Setup.LastStart = Duration;
        Duration += MathF.Max(0f, seconds);
    }

    /// <summary>
    /// Back to the pool as a fresh core, with everything it referenced let go, but for two things: the version stays,
    /// so old handles stay inert, and the timeline stays, emptied, for reuse. A shake's points go to the spares, for
    /// the next shake whatever core it gets. A field added to the core needs its line here; <c>TweenRecycleTests</c>
    /// holds every field to that. The tweens of a sequence come back on their own, as the frame's pass finds them dead.
    /// </summary>
    public void Recycle(Stack<TweenCore> free, Stack<Vector3[]> spareShakes)
    {
        var entries = Setup.Entries;
        entries?.Clear();
        if (Setup.Waypoints is { } points) spareShakes.Push(points);
        Setup = new TweenSetup { Entries = entries };
        Alive = Started = Completed = StraightVector = EulerPath = IsSequence = Unscaled = false;
        Parent = null;
        Transform = null;
        Target = null;
        Getter = Setter = null;
        OnUpdate = null;
        Property = TweenProperty.None;
        Motion = TweenMotion.Line;
        LoopType = LoopType.Restart;
        Ease = default;
        Axis = -1;
        Loops = 1;
        CreatedFrame = 0;
        Time = Duration = Delay = 0f;
        Start = End = Change = default;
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
