namespace Engine;

/// <summary>Draws a primitive mesh at its object's transform.</summary>
public class MeshRenderer : Component
{
    Material? own;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Box;

    /// <summary>The box of the unit mesh in the object's own space.</summary>
    public Bounds LocalBounds => new(Vector3.Zero, Shape switch
    {
        PrimitiveShape.Cylinder or PrimitiveShape.Capsule => new Vector3(1f, 2f, 1f),
        PrimitiveShape.Plane => new Vector3(1f, 0f, 1f),
        PrimitiveShape.Quad => new Vector3(1f, 1f, 0f),
        _ => Vector3.One,
    });

    /// <summary>The shared material; setting it drops any copy taken before.</summary>
    public Material SharedMaterial
    {
        get;
        set
        {
            field = value;
            own = null;
        }
    } = new();

    /// <summary>This renderer's own copy of its material, made on first use so the shared one stays untouched.</summary>
    public Material Material => own ??= SharedMaterial.Copy();

    /// <summary>What is drawn: the own copy when one was taken, else the shared material.</summary>
    public Material DrawnMaterial => own ?? SharedMaterial;

    /// <summary>Shorthand for scene data: a new shared material of this colour.</summary>
    public Color Color
    {
        get => DrawnMaterial.BaseColor;
        init => SharedMaterial = new Material { BaseColor = value };
    }

    protected internal override void OnActivated() => RenderRegistry.Current.Renderers.Add(this);

    protected internal override void OnDeactivated() => RenderRegistry.Current.Renderers.Remove(this);
}
