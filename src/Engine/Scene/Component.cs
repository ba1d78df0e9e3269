using System.Collections;

namespace Engine;

/// <summary>
/// Base of every behaviour on a scene object. The runtime calls its hooks in this order: created once, then
/// activated whenever it becomes live (enabled on an object active in the hierarchy); first frame once, before its
/// first frame or step hook; then frame once a frame and physics step once a step, with contact begin and end
/// inside a step; deactivated whenever it stops being live. A hook that is not overridden costs nothing per frame.
/// <c>LifecycleTests</c> pins this order down and is the word to trust where this summary and the runtime differ.
/// </summary>
public abstract class Component
{
    static int nextId;

    bool enabled = true;
    internal bool created;
    internal bool live;          // OnActivated ran and OnDeactivated has not yet
    internal FirstFrameState firstFrameState;
    internal int frameSlot = -1;
    internal int stepSlot = -1;
    internal int framePass;      // the last pass of the frame hooks that ran this component's, and likewise for steps
    internal int stepPass;
    internal ComponentTypeInfo? info;

    protected Component() => Id = NextId();

    /// <summary>One counter for components and transforms, so their ids never collide as tween ids.</summary>
    internal static int NextId() => Interlocked.Increment(ref nextId);

    /// <summary>Stable identity for the component's lifetime; usable as a tween id.</summary>
    public int Id { get; private set; }

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    internal ComponentTypeInfo Info => info ??= ComponentTypeInfo.Of(GetType());

    /// <summary>A disabled component gets no hooks but keeps its state.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.Current.RefreshLive(this);
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => live;

    public override int GetHashCode() => Id;

    /// <summary>A field-for-field copy with none of the runtime's bookkeeping: a fresh component.</summary>
    internal Component CopyForClone()
    {
        var c = (Component)MemberwiseClone();
        c.Id = NextId();
        c.created = c.live = false;
        c.firstFrameState = FirstFrameState.NotYet;
        c.frameSlot = c.stepSlot = -1;
        c.framePass = c.stepPass = 0;
        return c;
    }

    /// <summary>
    /// Once, the first time the object is active in the hierarchy: at scene load in execution order, in a copy of an
    /// active template, or inside the call that first shows the object, so its caller can use it at once.
    /// </summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Each time it becomes enabled on an object active in the hierarchy, after it is created.</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>Each time it stops being so: disabled, hidden, destroyed, or torn down with its scene.</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>
    /// Once, before its first frame or step hook: at the first of a frame's first-frame passes (at its start, after
    /// each physics step, before the frame hooks) that finds it live; also for one shown during another's.
    /// </summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Once a frame, after the frame's physics steps and before routines, timed calls and tweens.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Once a physics step, zero or more times a frame, before bodies move and contacts are found.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>In a physics step, when this object's collider starts to overlap <paramref name="other"/>.</summary>
    protected internal virtual void OnContactBegin(Collider other) { }

    /// <summary>In a physics step, when that overlap ends; a side that goes away ends its contacts without it.</summary>
    protected internal virtual void OnContactEnd(Collider other) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>() where T : class => SceneObject.GetComponentInChildren<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs the routine now, up to its first wait; it stops when this object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/>.</summary>
    public void InvokeRepeating(Action call, float delay, float period) =>
        Runtime.Current.TimedCalls.Add(this, call, delay, period);
}
