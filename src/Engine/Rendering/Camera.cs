namespace Engine;

/// <summary>A perspective view from its object's transform, looking along its forward.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public Color Background { get; set; } = new(0.55f, 0.78f, 0.95f);
    public int Depth { get; set; }

    protected internal override void OnActivated() => RenderRegistry.Current.Cameras.Add(this);

    protected internal override void OnDeactivated() => RenderRegistry.Current.Cameras.Remove(this);
}
