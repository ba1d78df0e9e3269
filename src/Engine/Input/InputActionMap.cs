namespace Engine;

/// <summary>A named set of actions, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    readonly List<InputAction> actions = new();
    readonly List<InputBinding> bindings = new();

    internal InputActionMap(InputActionAsset asset, string name, string id, bool standIn = false)
    {
        Asset = asset;
        Name = name;
        Id = id;
        IsStandIn = standIn;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public bool Enabled { get; private set; }

    public IReadOnlyList<InputAction> Actions => actions;

    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>Made in place of a map the asset lacks, so the game goes on with actions that read zero.</summary>
    public bool IsStandIn { get; }

    internal void AddAction(InputAction action) => actions.Add(action);

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        foreach (var a in actions) a.OnEnabled();
        InputSystem.Current.MapEnabled(this);
    }

    /// <summary>Stops the actions; one that was away from zero is cancelled.</summary>
    public void Disable() => Stop(tellListeners: true);

    /// <summary>Its scene has gone: the actions stop without a word to listeners that went with it.</summary>
    internal void StopWithScene() => Stop(tellListeners: false);

    void Stop(bool tellListeners)
    {
        if (!Enabled) return;
        Enabled = false;
        InputSystem.Current.MapDisabled(this);
        for (int i = 0; i < actions.Count; i++) actions[i].Cancel(tellListeners);
    }

    internal void UpdatePhases()
    {
        for (int i = 0; i < actions.Count && Enabled; i++) actions[i].UpdatePhase();
    }

    public InputAction? FindAction(string name)
    {
        foreach (var a in actions)
            if (string.Equals(a.Name, name, StringComparison.OrdinalIgnoreCase)) return a;
        return null;
    }

    /// <summary>The action of that name; when there is none, an error line and an action without bindings.</summary>
    public InputAction GetAction(string name)
    {
        var found = FindAction(name);
        if (found != null) return found;
        if (!IsStandIn) Log.Error($"Input map '{Name}' has no action '{name}'");
        var standIn = new InputAction(this, name, "", "Value", "Vector2", true, Array.Empty<InputProcessor>());
        actions.Add(standIn);
        return standIn;
    }

    public override string ToString() => Name;
}
