using System.Collections;

namespace Engine;

/// <summary>Base of every behaviour on a scene object. Hooks are called by the runtime.</summary>
public abstract class Component
{
    static int nextId;

    bool enabled = true;
    internal bool created;
    internal bool live;          // OnActivated ran and OnDeactivated has not yet
    internal bool firstFrameDone;
    internal bool firstFrameQueued;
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
        c.created = c.live = c.firstFrameDone = c.firstFrameQueued = false;
        c.frameSlot = c.stepSlot = -1;
        c.framePass = c.stepPass = 0;
        return c;
    }

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnActivated() { }
    protected internal virtual void OnDeactivated() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnContactBegin(Collider other) { }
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
