namespace Engine;

/// <summary>Repeating calls on scaled time, bound to a component until it is destroyed or cancels them.</summary>
sealed class TimedCallScheduler(Runtime runtime)
{
    readonly List<TimedCall> calls = new();
    readonly Stack<TimedCall> free = new();

    public void Add(Component owner, Action call, float delay, float period)
    {
        var t = free.Count > 0 ? free.Pop() : new TimedCall();
        t.Owner = owner;
        t.Call = call;
        t.Due = runtime.Clock.Time + Math.Max(0f, delay);
        t.Period = period;
        calls.Add(t);
    }

    public void Cancel(Component owner)
    {
        foreach (var t in calls)
            if (t.Owner == owner) t.Call = null;
    }

    /// <summary>
    /// Each call runs as often as its period fits in the time it is behind, so a period shorter than the frame keeps
    /// its rate. A period within the clock's tolerance of zero would never catch up with the clock and hang the frame:
    /// such a call runs once a frame.
    /// </summary>
    public void Run()
    {
        var clock = runtime.Clock;
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var t = calls[i];
            while (Live(t) && clock.Reached(t.Due))
            {
                t.Call!();
                if (t.Period <= Clock.Tolerance)
                {
                    t.Due = clock.Time;
                    break;
                }
                t.Due += t.Period;
            }
            if (!Live(t)) t.Call = null;
        }
        int w = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var t = calls[i];
            if (t.Call != null) calls[w++] = t;
            else
            {
                t.Owner = null;
                free.Push(t);
            }
        }
        calls.RemoveRange(w, calls.Count - w);
    }

    static bool Live(TimedCall t) => t.Call != null && t.Owner != null && !t.Owner.SceneObject.IsDestroyed;

    public void Clear()
    {
        foreach (var t in calls) t.Call = null;
        calls.Clear();
    }
}
