namespace Engine;

/// <summary>Action maps built from an input asset's JSON text.</summary>
public sealed class InputActionAsset
{
    readonly List<InputActionMap> maps = new();

    internal InputActionAsset(string name, bool failed = false)
    {
        Name = name;
        Failed = failed;
    }

    public string Name { get; }

    /// <summary>The text could not be read at all (already logged); every look-up gives a map that reads zero.</summary>
    public bool Failed { get; }

    public IReadOnlyList<InputActionMap> Maps => maps;

    /// <summary>Reads an asset; a fault is logged as one line naming it, and the rest of the asset still builds.</summary>
    public static InputActionAsset FromJson(string json) => InputActionAssetReader.Read(json);

    internal void AddMap(InputActionMap map) => maps.Add(map);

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

    public override string ToString() => Name;
}
