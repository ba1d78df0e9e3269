namespace Engine;

/// <summary>
/// A 2D value read from its bindings while its map is enabled. When several bindings act at once, the one of
/// the greatest length wins. With the initial-state check on, enabling takes the controls' state at once;
/// with it off, the action reads zero until its controls change.
/// </summary>
public sealed class InputAction
{
    readonly List<InputBinding> bindings = new();
    readonly List<BindingSource> sources = new();
    readonly InputProcessor[] processors;
    bool waitingForChange;
    Vector2 stateAtEnable;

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

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    internal void AddSource(BindingSource source) => sources.Add(source);

    public Vector2 ReadVector2()
    {
        ActiveControl = null;
        if (!Map.Enabled) return Vector2.Zero;
        var v = Evaluate(InputSystem.Current, out var control);
        if (waitingForChange)
        {
            if (v == stateAtEnable) return Vector2.Zero;
            waitingForChange = false;
        }
        if (v != Vector2.Zero) ActiveControl = control;
        return v;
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
        for (int i = 0; i < sources.Count; i++)
        {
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
