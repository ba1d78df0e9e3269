namespace Engine;

/// <summary>
/// Components that take one per-frame or per-step hook, in execution order, then in the order they joined.
/// Leaving only clears a slot; the gaps close after the pass, so the list can change while it runs. One that
/// leaves and joins again during a pass joins at the end, and is skipped there if its hook has run in this pass.
/// </summary>
sealed class HookList(bool step)
{
    readonly List<int> orders = new();
    readonly List<List<Component?>> buckets = new();
    readonly List<bool> dirty = new();
    int running;
    int pass;

    public int Count { get; private set; }

    ref int Slot(Component c) => ref (step ? ref c.stepSlot : ref c.frameSlot);

    ref int Pass(Component c) => ref (step ? ref c.stepPass : ref c.framePass);

    public void Add(Component c)
    {
        if (Slot(c) >= 0) return;
        int order = c.Info.Order;
        int b = orders.BinarySearch(order);
        if (b < 0)
        {
            b = ~b;
            orders.Insert(b, order);
            buckets.Insert(b, new List<Component?>());
            dirty.Insert(b, false);
        }
        var list = buckets[b];
        Slot(c) = list.Count;
        list.Add(c);
        Count++;
    }

    public void Remove(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot < 0) return;
        int b = orders.BinarySearch(c.Info.Order);
        buckets[b][slot] = null;
        dirty[b] = true;
        slot = -1;
        Count--;
        if (running == 0) Compact();
    }

    public void Run()
    {
        running++;
        int current = ++pass;
        try
        {
            for (int b = 0; b < buckets.Count; b++)
            {
                var list = buckets[b];
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c == null) continue;
                    ref int ran = ref Pass(c);
                    if (ran == current) continue;
                    ran = current;
                    if (step) c.OnPhysicsStep();
                    else c.OnFrame();
                }
            }
        }
        finally
        {
            running--;
        }
        if (running == 0) Compact();
    }

    void Compact()
    {
        for (int b = 0; b < buckets.Count; b++)
        {
            if (!dirty[b]) continue;
            dirty[b] = false;
            var list = buckets[b];
            int w = 0;
            for (int r = 0; r < list.Count; r++)
            {
                var c = list[r];
                if (c == null) continue;
                Slot(c) = w;
                list[w++] = c;
            }
            list.RemoveRange(w, list.Count - w);
        }
    }

    public void Clear()
    {
        foreach (var list in buckets)
            foreach (var c in list)
                if (c != null) Slot(c) = -1;
        orders.Clear();
        buckets.Clear();
        dirty.Clear();
        Count = 0;
    }
}
