using Engine;

namespace Korvel;

/// <summary>Shader properties the game sets on materials.</summary>
public static class MaterialIndex
{
    public static readonly int BaseMap = Shader.PropertyToID("_BaseMap");
    public static readonly int BaseColor = Shader.PropertyToID("_BaseColor");
    /// <summary>The property's name itself, not an id.</summary>
    public const string _GrayscaleAmount = "_GrayscaleAmount";
}
