namespace Engine;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the picture, scaled from its reference resolution.</summary>
    ScreenSpace,

    /// <summary>Drawn in the world where its transform puts it; one canvas unit is one local unit.</summary>
    WorldSpace,
}
