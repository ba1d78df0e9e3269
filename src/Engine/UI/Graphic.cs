namespace Engine;

/// <summary>Something a canvas draws in its element's rectangle: an image or a text label.</summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    /// <summary>Tint, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press over it reaches it (and so stops at it, even when it is fully transparent).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => rect ??= GetComponent<RectTransform>();
}
