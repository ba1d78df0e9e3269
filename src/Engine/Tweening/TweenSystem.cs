namespace Engine;

/// <summary>
/// Runs every tween, sequence and delayed call once a frame, after the frame hooks, in the order they were made:
/// of two tweens on one target the newer writes last and wins. Finished tweens go back to a pool.
/// </summary>
public sealed class TweenSystem : RuntimeSystem
{
    const int Batch = 256;
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> free = new();
    readonly List<TweenCore> dead = new();
    readonly Stack<Vector3[]> spareShakes = new();

    /// <summary>The ease of tweens that name none; sequences stay linear over their timeline unless given one.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Off, every tween takes the general way: the reference the straight path is checked against.</summary>
    public bool StraightPath { get; set; } = true;

    internal TweenCore Take(TweenProperty property, TweenMotion motion, float duration)
    {
        if (free.Count == 0) Grow();
        var c = free.Pop();
        c.Alive = true;
        c.Property = property;
        c.Motion = motion;
        c.Duration = duration;
        c.Ease = DefaultEase;
        c.CreatedFrame = Runtime.Current.Clock.FrameCount;
        active.Add(c);
        return c;
    }

    /// <summary>
    /// Room for a shake's points: those an ended shake gave back when they are enough, so shakes reuse a few buffers.
    /// Too few points are dropped rather than kept, so the spares never outnumber the shakes that ran at once.
    /// </summary>
    internal Vector3[] ShakePoints(int count) =>
        spareShakes.TryPop(out var points) && points.Length >= count ? points : new Vector3[count];

    /// <summary>Makes cores in batches, so that they lie together in memory and the frame's pass over them streams.</summary>
    void Grow()
    {
        for (int i = 0; i < Batch; i++) free.Push(new TweenCore());
    }

    /// <summary>
    /// One pass in creation order: advances each tween not inside a sequence, and closes the gaps left by dead ones.
    /// Every core stays listed until the pass finds it dead, even inside a sequence, so each goes back to the pool
    /// exactly once; and only after the pass, so no callback during it can take a core the pass has yet to reach.
    /// </summary>
    protected internal override void LateFrame()
    {
        var clock = Runtime.Current.Clock;
        int frame = clock.FrameCount;
        float scaled = clock.DeltaTime, unscaled = clock.UnscaledDeltaTime;
        bool straightPath = StraightPath;
        int n = active.Count;  // tweens made during this pass wait for the next frame
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            // A tween made during this frame has lived through none of its delta: it starts, and moves from the next.
            if (c.Alive && c.Parent == null)
                c.Advance(c.CreatedFrame == frame ? 0f : c.Unscaled ? unscaled : scaled, straightPath);
            if (!c.Alive) dead.Add(c);
            else
            {
                if (kept != i) active[kept] = c;
                kept++;
            }
        }
        for (int i = n; i < active.Count; i++) active[kept++] = active[i];
        active.RemoveRange(kept, active.Count - kept);
        foreach (var c in dead) c.Recycle(free, spareShakes);
        dead.Clear();
    }

    /// <summary>
    /// Tweens and delayed calls belong to no object, so every one ends with the scene, whatever the game killed
    /// before: none of its callbacks runs, not even a kill callback, as the objects they would touch are gone.
    /// </summary>
    protected internal override void SceneUnloaded()
    {
        foreach (var c in active) c.Retire();
    }

    /// <summary>Kills the running tweens with this id, without completing them; returns how many.</summary>
    public int Kill(int id)
    {
        int killed = 0;
        int n = active.Count;  // tweens made by kill callbacks are not touched
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (c.Alive && c.Parent == null && c.Setup.HasIntId && c.Setup.IntId == id)
            {
                c.Die();
                killed++;
            }
        }
        return killed;
    }

    /// <inheritdoc cref="Kill(int)"/>
    public int Kill(string id)
    {
        int killed = 0;
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (c.Alive && c.Parent == null && c.Setup.StringId == id)
            {
                c.Die();
                killed++;
            }
        }
        return killed;
    }

    /// <summary>Kills every running tween without completing it; their kill callbacks run. Returns how many.</summary>
    public int KillAll()
    {
        int killed = 0;
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (c.Alive && c.Parent == null)
            {
                c.Die();
                killed++;
            }
        }
        return killed;
    }
}
