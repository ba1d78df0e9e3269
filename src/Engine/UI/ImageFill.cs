namespace Engine;

public enum ImageFill
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,

    /// <summary>From the left edge, across a share of the width.</summary>
    Horizontal,

    /// <summary>A pie from twelve o'clock, clockwise.</summary>
    Radial,
}
