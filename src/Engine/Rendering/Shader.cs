namespace Engine;

/// <summary>The surface the host draws materials with, and the ids of its properties.</summary>
public static class Shader
{
    static readonly Dictionary<int, string> names = new();

    internal static readonly int BaseColor = PropertyToID("_BaseColor");
    internal static readonly int BaseMap = PropertyToID("_BaseMap");
    internal static readonly int GrayscaleAmount = PropertyToID("_GrayscaleAmount");

    /// <summary>The stable id of a property's name, the same on every run.</summary>
    public static int PropertyToID(string name)
    {
        int id = NameHash.Of(name);
        names.TryAdd(id, name);
        return id;
    }

    internal static string NameOf(int id) => names.TryGetValue(id, out var name) ? name : id.ToString();
}
