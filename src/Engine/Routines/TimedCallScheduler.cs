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

    public void Run()
    {
        var clock = runtime.Clock;
        double now = clock.Time;
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var t = calls[i];
            if (t.Call == null || t.Owner == null || t.Owner.SceneObject.IsDestroyed) { t.Call = null; continue; }
            if (!clock.Reached(t.Due)) continue;
            t.Call();
            // A period at or below zero would fire every frame forever at the same instant; one call a frame is the most.
            t.Due = t.Period > 0 ? Math.Max(t.Due + t.Period, now - t.Period) : now;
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

    public void Clear()
    {
        foreach (var t in calls) t.Call = null;
        calls.Clear();
    }
}
