using Engine;

namespace Korvel;

/// <summary>How a gate on the track takes its colour: both kinds of gate paint their panels and labels alike.</summary>
internal static class GatePaint
{
    /// <summary>Sets the colour on each renderer's own material, then on each image.</summary>
    public static void Tint(MeshRenderer[] renderers, Image[] images, Color color)
    {
        foreach (var renderer in renderers) renderer.Material.SetColor(MaterialIndex.BaseColor, color);
        foreach (var image in images) image.Color = color;
    }
}
