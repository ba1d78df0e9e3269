namespace Engine;

/// <summary>
/// The running world: the scene's objects, the objects kept across loads, the frame loop and its schedulers.
/// One is current at a time; tests make a fresh one with <see cref="Reset"/>.
/// </summary>
public sealed class Runtime
{
    readonly List<SceneObject> roots = new();
    readonly List<SceneObject> kept = new();
    readonly List<Component> pendingCreate = new();
    readonly List<Component> firstFrameQueue = new();
    readonly List<Component> firstFrameBatch = new();
    readonly HookList frameHooks = new(step: false);
    readonly HookList stepHooks = new(step: true);
    readonly List<RuntimeSystem> systems = new();
    RuntimeSystem[] systemOrder = Array.Empty<RuntimeSystem>(); // what the phases walk, so a system made mid-phase cannot break the walk
    readonly Dictionary<Type, RuntimeSystem> systemsByType = new();
    readonly Dictionary<int, Action> sceneBuilders = new();
    int building;
    int stepping;
    int? pendingScene;

    public static Runtime Current { get; private set; } = new();

    /// <summary>A fresh, empty world; the old one is dropped without hooks.</summary>
    public static Runtime Reset() => Current = new Runtime();

    public Runtime()
    {
        Routines = new RoutineScheduler(this);
        TimedCalls = new TimedCallScheduler(this);
    }

    public Clock Clock { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal TimedCallScheduler TimedCalls { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public IReadOnlyList<SceneObject> KeptObjects => kept;

    public int FrameHookCount => frameHooks.Count;

    public int StepHookCount => stepHooks.Count;

    /// <summary>Objects copied by <see cref="Instantiate"/> so far, so a benchmark can tell the frames that make copies.</summary>
    public int CopiesMade { get; private set; }

    /// <summary>Stepped routines started so far, so a benchmark can tell the frames that start one: each start of a routine method makes its iterator.</summary>
    public int RoutinesStarted => Routines.Started;

    /// <summary>Creation hooks run so far (at a load, in a copy, at a hidden object's first show), so a benchmark can tell the frames that create.</summary>
    public int ComponentsCreated { get; private set; }

    // ---- systems -------------------------------------------------------------------------------------------

    /// <summary>The system of this type, made and registered on first use.</summary>
    public T System<T>() where T : RuntimeSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        systemsByType[typeof(T)] = made;
        int i = systems.Count;
        while (i > 0 && systems[i - 1].Order > made.Order) i--;
        systems.Insert(i, made);
        systemOrder = systems.ToArray();
        return made;
    }

    public bool HasSystem<T>() where T : RuntimeSystem => systemsByType.ContainsKey(typeof(T));

    // ---- scenes --------------------------------------------------------------------------------------------

    /// <summary>Registers the code that builds the scene at a build index.</summary>
    public void RegisterScene(int buildIndex, Action builder) => sceneBuilders[buildIndex] = builder;

    /// <summary>The build indices that have a scene.</summary>
    public IReadOnlyCollection<int> SceneIndices => sceneBuilders.Keys;

    /// <summary>Loads at once when called outside a frame, else at the end of the current frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!sceneBuilders.ContainsKey(buildIndex))
        {
            Log.Error($"No scene at build index {buildIndex}");
            return;
        }
        if (stepping > 0) pendingScene = buildIndex;
        else LoadNow(buildIndex);
    }

    void LoadNow(int buildIndex)
    {
        var old = new List<SceneObject>(roots);
        foreach (var o in old) MarkDestroyed(o);
        foreach (var o in old) Deactivate(o);
        roots.Clear();
        // After the teardown, so that what the old scene's deactivation hooks start ends with it too.
        foreach (var s in systemOrder) s.SceneUnloaded();
        BuildScene(sceneBuilders[buildIndex]);
    }

    /// <summary>Runs a builder with creation deferred, then creates its components in execution order, then scene order.</summary>
    public void BuildScene(Action builder)
    {
        building++;
        try
        {
            builder();
        }
        finally
        {
            building--;
        }
        if (building > 0) return;
        var order = new Dictionary<Component, int>(pendingCreate.Count);
        int n = 0;
        foreach (var root in roots) NumberDepthFirst(root, order, ref n);
        var batch = new List<Component>(pendingCreate);
        pendingCreate.Clear();
        batch.Sort((a, b) =>
        {
            int c = a.Info.Order.CompareTo(b.Info.Order);
            return c != 0 ? c : order.GetValueOrDefault(a, int.MaxValue).CompareTo(order.GetValueOrDefault(b, int.MaxValue));
        });
        foreach (var c in batch) Bring(c);
    }

    static void NumberDepthFirst(SceneObject o, Dictionary<Component, int> order, ref int n)
    {
        foreach (var c in o.components) order[c] = n++;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) NumberDepthFirst(t.GetChild(i).SceneObject, order, ref n);
    }

    /// <summary>Keeps a root object, and everything under it, across scene loads.</summary>
    public void Keep(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null);
        if (kept.Contains(obj)) return;
        roots.Remove(obj);
        kept.Add(obj);
    }

    internal void AddRoot(SceneObject obj)
    {
        if (!obj.IsTemplate) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (!roots.Remove(obj)) kept.Remove(obj);
    }

    internal int RootIndex(SceneObject obj)
    {
        int i = roots.IndexOf(obj);
        return i >= 0 ? i : kept.IndexOf(obj);
    }

    // ---- objects -------------------------------------------------------------------------------------------

    /// <summary>A copy of <paramref name="original"/> with its exact name and pose, at the root or under a parent.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original);
        CopiesMade++;
        if (parent != null) copy.Transform.AttachTo(parent);
        else roots.Add(copy);
        if (copy.ActiveInHierarchy) BringTree(copy);
        return copy;
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        MarkDestroyed(obj);
        Deactivate(obj);
        obj.Transform.Detach();
    }

    void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.components)
        {
            if (c.firstFrameState != FirstFrameState.Queued) continue;
            firstFrameQueue.Remove(c);  // not there when it is in the running batch, which then drops it
            c.firstFrameState = FirstFrameState.NotYet;
        }
        TimedCallsAndRoutinesEnd(o);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkDestroyed(t.GetChild(i).SceneObject);
    }

    void TimedCallsAndRoutinesEnd(SceneObject o)
    {
        Routines.StopAll(o);
        foreach (var c in o.components) TimedCalls.Cancel(c);
    }

    /// <summary>First active component of a type in the scene and the kept objects, depth first.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var r in roots)
        {
            var f = r.GetComponentInChildren<T>();
            if (f != null) return f;
        }
        foreach (var r in kept)
        {
            var f = r.GetComponentInChildren<T>();
            if (f != null) return f;
        }
        return null;
    }

    // ---- activation ----------------------------------------------------------------------------------------

    internal void ComponentAdded(Component c)
    {
        var obj = c.SceneObject;
        if (obj.IsTemplate) return;
        if (building > 0) pendingCreate.Add(c);
        else if (obj.ActiveInHierarchy) Bring(c);
    }

    internal void HierarchyActiveChanged(SceneObject obj)
    {
        if (obj.ActiveInHierarchy) BringTree(obj);
        else Deactivate(obj);
    }

    /// <summary>
    /// An object taken out of a tree while that tree is being brought in (say, by a creation hook above it) would be
    /// missed by the walk; it is brought in where it now stands.
    /// </summary>
    internal void ActiveObjectMoved(SceneObject obj)
    {
        if (building == 0) BringTree(obj);
    }

    /// <summary>Creates (once) and activates the components of an object that is now active, and of its active children.</summary>
    void BringTree(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        for (int i = 0; i < o.components.Count; i++) Bring(o.components[i]);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf) BringTree(child);
        }
    }

    void Bring(Component c)
    {
        if (building > 0)
        {
            if (!pendingCreate.Contains(c)) pendingCreate.Add(c);
            return;
        }
        if (!c.SceneObject.ActiveInHierarchy) return;
        if (!c.created)
        {
            c.created = true;
            ComponentsCreated++;
            c.OnCreated();
        }
        RefreshLive(c);
    }

    void Deactivate(SceneObject o)
    {
        Routines.StopAll(o);
        for (int i = 0; i < o.components.Count; i++) RefreshLive(o.components[i]);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf) Deactivate(child);
        }
    }

    /// <summary>Brings the component's hooks in line with whether it is enabled on an active object.</summary>
    internal void RefreshLive(Component c)
    {
        bool should = c.created && c.Enabled && !c.SceneObject.IsDestroyed && c.SceneObject.ActiveInHierarchy && building == 0;
        if (should == c.live) return;
        c.live = should;
        if (should)
        {
            c.OnActivated();
            if (!c.live) return;
            if (c.firstFrameState == FirstFrameState.Done) JoinLoops(c);
            else if (c.firstFrameState == FirstFrameState.NotYet)
            {
                c.firstFrameState = FirstFrameState.Queued;
                firstFrameQueue.Add(c);
            }
        }
        else
        {
            frameHooks.Remove(c);
            stepHooks.Remove(c);
            c.OnDeactivated();
        }
    }

    void JoinLoops(Component c)
    {
        if (c.Info.HasFrame) frameHooks.Add(c);
        if (c.Info.HasPhysicsStep) stepHooks.Add(c);
    }

    /// <summary>
    /// First-frame hooks of every live component that has not had one, also those brought in meanwhile, batch by
    /// batch in execution order. Throughout, a component is Queued exactly while it waits in the queue or in the
    /// batch being run; only <see cref="RefreshLive"/> queues one, and it joins the frame and step loops only once
    /// its hook has run, so no frame or step hook comes before it.
    /// </summary>
    void RunFirstFrames()
    {
        while (TakeLiveFromQueue())
        {
            StableSortByOrder(firstFrameBatch);
            foreach (var c in firstFrameBatch)
            {
                if (c.firstFrameState != FirstFrameState.Queued) continue;  // destroyed by an earlier hook
                if (!c.live)
                {
                    firstFrameQueue.Add(c);  // hidden by an earlier hook: it waits until it is live again
                    continue;
                }
                c.firstFrameState = FirstFrameState.Done;
                c.OnFirstFrame();
                if (c.live) JoinLoops(c);
            }
        }
    }

    /// <summary>Moves the queue's live components into the batch, the others waiting on in order; false if none is.</summary>
    bool TakeLiveFromQueue()
    {
        firstFrameBatch.Clear();
        int waiting = 0;
        for (int i = 0; i < firstFrameQueue.Count; i++)
        {
            var c = firstFrameQueue[i];
            if (c.live) firstFrameBatch.Add(c);
            else firstFrameQueue[waiting++] = c;
        }
        firstFrameQueue.RemoveRange(waiting, firstFrameQueue.Count - waiting);
        return firstFrameBatch.Count > 0;
    }

    static void StableSortByOrder(List<Component> list) => StableSort.By(list, static c => c.Info.Order);

    // ---- the frame -----------------------------------------------------------------------------------------

    /// <summary>One frame of <paramref name="delta"/> real seconds; see <see cref="Clock"/> for what becomes of them.</summary>
    public void Step(float delta)
    {
        stepping++;
        try
        {
            var clock = Clock;
            clock.Advance(delta);
            foreach (var s in systemOrder) s.BeginFrame();
            RunFirstFrames();
            while (clock.BeginPhysicsStep())
            {
                try
                {
                    stepHooks.Run();
                    foreach (var s in systemOrder) s.PhysicsStep();
                }
                finally
                {
                    clock.EndPhysicsStep();
                }
                RunFirstFrames();
            }
            RunFirstFrames();
            frameHooks.Run();
            Routines.Run();
            TimedCalls.Run();
            foreach (var s in systemOrder) s.LateFrame();
            foreach (var s in systemOrder) s.EndFrame();
        }
        finally
        {
            stepping--;
        }
        if (stepping == 0 && pendingScene is int index)
        {
            pendingScene = null;
            LoadNow(index);
        }
    }
}
