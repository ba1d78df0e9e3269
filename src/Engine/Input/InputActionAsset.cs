using System.Collections;

namespace Engine;

/// <summary>Action maps built from an input asset's JSON text.</summary>
public sealed class InputActionAsset : IInputActionCollection, IDisposable
{
    readonly List<InputActionMap> maps = new();
    readonly List<InputControlScheme> controlSchemes = new();

    internal InputActionAsset(string name, bool failed = false)
    {
        Name = name;
        Failed = failed;
    }

    public string Name { get; }

    /// <summary>The text could not be read at all (already logged); every look-up gives a map that reads zero.</summary>
    public bool Failed { get; }

    public IReadOnlyList<InputActionMap> Maps => maps;

    public InputBinding? BindingMask { get; set; }

    public IReadOnlyList<InputDevice>? Devices { get; set; }

    public IReadOnlyList<InputControlScheme> ControlSchemes => controlSchemes;

    public IEnumerable<InputBinding> Bindings
    {
        get
        {
            foreach (var m in maps)
                foreach (var b in m.Bindings) yield return b;
        }
    }

    /// <summary>Reads an asset; a fault is logged as one line naming it, and the rest of the asset still builds.</summary>
    public static InputActionAsset FromJson(string json) => InputActionAssetReader.Read(json);

    internal void AddMap(InputActionMap map) => maps.Add(map);

    internal void AddControlScheme(InputControlScheme scheme) => controlSchemes.Add(scheme);

    /// <summary>Whether a binding takes part: named by the mask and on one of the devices, where those are set.</summary>
    internal bool Admits(BindingSource source, InputSystem input)
    {
        if (BindingMask is { } mask && !source.Binding.Matches(mask)) return false;
        if (Devices is not { } devices) return true;
        var device = input.DeviceOf(source.Kind);
        for (int i = 0; i < devices.Count; i++)
            if (devices[i] == device) return true;
        return false;
    }

    public InputActionMap? FindActionMap(string name)
    {
        foreach (var m in maps)
            if (string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)) return m;
        return null;
    }

    /// <summary>The map of that name; when there is none, an error line and an empty map.</summary>
    public InputActionMap GetActionMap(string name)
    {
        var found = FindActionMap(name);
        if (found != null) return found;
        if (!Failed) Log.Error($"Input asset '{Name}' has no map '{name}'");
        var standIn = new InputActionMap(this, name, "", standIn: true);
        maps.Add(standIn);
        return standIn;
    }

    public void Enable()
    {
        foreach (var m in maps) m.Enable();
    }

    public void Disable()
    {
        foreach (var m in maps) m.Disable();
    }

    public bool Contains(InputAction action) => action.Map.Asset == this;

    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        int slash = nameOrId.IndexOf('/');
        var found = slash >= 0
            ? FindActionMap(nameOrId[..slash])?.FindAction(nameOrId[(slash + 1)..])
            : FindByNameOrId(nameOrId);
        if (found == null && throwIfNotFound) throw new ArgumentException($"Input asset '{Name}' has no action '{nameOrId}'", nameof(nameOrId));
        return found;
    }

    InputAction? FindByNameOrId(string nameOrId)
    {
        foreach (var m in maps)
            if (m.FindAction(nameOrId) is { } named) return named;
        var id = nameOrId.AsSpan().Trim("{}");
        foreach (var m in maps)
            foreach (var a in m.Actions)
                if (a.Id.Length > 0 && id.Equals(a.Id, StringComparison.OrdinalIgnoreCase)) return a;
        return null;
    }

    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        foreach (var m in maps)
            foreach (var b in m.Bindings)
            {
                if (!b.Matches(mask) || m.FindAction(b.Action) is not { } owner) continue;
                action = owner;
                return IndexOf(owner.Bindings, b);
            }
        action = null;
        return -1;
    }

    static int IndexOf(IReadOnlyList<InputBinding> bindings, InputBinding binding)
    {
        for (int i = 0; i < bindings.Count; i++)
            if (ReferenceEquals(bindings[i], binding)) return i;
        return -1;
    }

    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var m in maps)
            foreach (var a in m.Actions) yield return a;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Releases the asset: its maps stop.</summary>
    public void Dispose() => Disable();

    public override string ToString() => Name;
}
