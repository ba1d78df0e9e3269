namespace Engine;

/// <summary>
/// A 2D value read from its bindings while its map is enabled. When several bindings act at once, the one of
/// the greatest length wins; the asset's binding mask and device list leave out the bindings they do not name.
/// With the initial-state check on, enabling takes the controls' state at once; with it off, the action reads
/// zero until its controls change. Listeners hear its phases (<see cref="InputActionPhase"/>) at each frame's start.
/// </summary>
public sealed partial class InputAction
{
    readonly List<InputBinding> bindings = new();
    readonly List<BindingSource> sources = new();
    readonly InputProcessor[] processors;
    bool waitingForChange;
    Vector2 stateAtEnable;
    bool inProgress;
    Vector2 lastValue;

    internal InputAction(InputActionMap map, string name, string id, string type, string expectedControlType,
        bool initialStateCheck, InputProcessor[] processors)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
        this.processors = processors;
    }

    public InputActionMap Map { get; }

    public string Name { get; }

    public string Id { get; }

    public string Type { get; }

    public string ExpectedControlType { get; }

    public bool InitialStateCheck { get; }

    public IReadOnlyList<InputBinding> Bindings => bindings;

    public bool Enabled => Map.Enabled;

    /// <summary>The kind of control the last read took its value from; none when that value was zero.</summary>
    public InputControlKind? ActiveControl { get; private set; }

    /// <summary>The value left zero: first of the two calls of a start.</summary>
    public event Action<CallbackContext>? Started;

    /// <summary>The value left zero or changed while away from it.</summary>
    public event Action<CallbackContext>? Performed;

    /// <summary>The value came back to zero, or the map was disabled while it was away from it.</summary>
    public event Action<CallbackContext>? Cancelled;

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    internal void AddSource(InputBinding binding, BindingSource source)
    {
        source.Binding = binding;
        sources.Add(source);
    }

    public Vector2 ReadVector2()
    {
        var v = Current(out var control);
        ActiveControl = v != Vector2.Zero ? control : null;
        return v;
    }

    Vector2 Current(out InputControlKind? control)
    {
        control = null;
        if (!Map.Enabled) return Vector2.Zero;
        var v = Evaluate(InputSystem.Current, out control);
        if (waitingForChange)
        {
            if (v == stateAtEnable) return Vector2.Zero;
            waitingForChange = false;
        }
        return v;
    }

    /// <summary>Tells the listeners what this frame's value changed.</summary>
    internal void UpdatePhase()
    {
        var v = Current(out _);
        if (v == Vector2.Zero)
        {
            Cancel(tellListeners: true);
            return;
        }
        if (inProgress && v == lastValue) return;
        lastValue = v;
        if (!inProgress)
        {
            inProgress = true;
            Started?.Invoke(new CallbackContext(this, InputActionPhase.Started, v));
        }
        Performed?.Invoke(new CallbackContext(this, InputActionPhase.Performed, v));
    }

    internal void Cancel(bool tellListeners)
    {
        if (!inProgress) return;
        inProgress = false;
        lastValue = Vector2.Zero;
        if (tellListeners) Cancelled?.Invoke(new CallbackContext(this, InputActionPhase.Cancelled, Vector2.Zero));
    }

    internal void OnEnabled()
    {
        waitingForChange = !InitialStateCheck;
        if (waitingForChange) stateAtEnable = Evaluate(InputSystem.Current, out _);
    }

    Vector2 Evaluate(InputSystem input, out InputControlKind? control)
    {
        var best = Vector2.Zero;
        float bestLength = -1f;
        control = null;
        var asset = Map.Asset;
        for (int i = 0; i < sources.Count; i++)
        {
            if (!asset.Admits(sources[i], input)) continue;
            var v = sources[i].Read(input);
            float l = v.LengthSquared();
            if (l > bestLength)
            {
                best = v;
                bestLength = l;
                control = sources[i].Kind;
            }
        }
        foreach (var p in processors) best = p.Process(best);
        return best;
    }

    public override string ToString() => $"{Map.Name}/{Name}";
}
