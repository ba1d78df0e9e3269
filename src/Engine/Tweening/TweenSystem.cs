namespace Engine;

/// <summary>
/// Runs every tween, sequence and delayed call once a frame, after the frame hooks, in the order they were made:
/// of two tweens on one target the newer writes last and wins. Finished tweens go back to a pool.
/// </summary>
public sealed class TweenSystem : RuntimeSystem
{
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> free = new();

    /// <summary>The ease of tweens that name none; sequences stay linear over their timeline unless given one.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    internal TweenCore Take(TweenProperty property, TweenMotion motion, float duration)
    {
        var c = free.Count > 0 ? free.Pop() : new TweenCore();
        c.Pooled = false;
        c.Alive = true;
        c.Property = property;
        c.Motion = motion;
        c.Duration = duration;
        c.Ease = DefaultEase;
        c.CreatedFrame = Runtime.Current.Clock.FrameCount;
        active.Add(c);
        return c;
    }

    protected internal override void LateFrame()
    {
        var clock = Runtime.Current.Clock;
        int frame = clock.FrameCount;
        int n = active.Count;  // tweens made during this pass wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (!c.Alive || c.Parent != null) continue;
            // A tween made during this frame has lived through none of its delta: it starts, and moves from the next.
            float dt = c.CreatedFrame == frame ? 0f : c.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
            try
            {
                c.Advance(dt);
            }
            catch (Exception e)
            {
                Log.Error($"Tween update failed: {e}");
            }
        }
        Sweep();
    }

    /// <summary>Kills the running tweens with this id, without completing them; returns how many.</summary>
    public int Kill(int id)
    {
        int killed = 0;
        int n = active.Count;  // tweens made by kill callbacks are not touched
        for (int i = 0; i < n; i++)
        {
            var c = active[i];
            if (c.Alive && c.Parent == null && c.HasIntId && c.IntId == id)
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
            if (c.Alive && c.Parent == null && c.StringId == id)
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

    void Sweep()
    {
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (c.Parent != null) continue;  // a sequence owns it now and pools it with itself
            if (c.Alive) active[w++] = c;
            else if (!c.Pooled) c.Recycle(free);
        }
        active.RemoveRange(w, active.Count - w);
    }
}
