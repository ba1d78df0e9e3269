namespace Engine;

/// <summary>How a renderer's surface looks. Shared between renderers unless one takes its own copy.</summary>
public sealed class Material : ISharedAsset
{
    public string Name { get; set; } = "Material";

    public Color BaseColor { get; set; } = Color.White;

    public Material Copy() => (Material)MemberwiseClone();
}
