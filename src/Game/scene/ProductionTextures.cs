/*
 * Paints two small textures in code, once, when the class is initialised, by asking a colour
 * function for each pixel.
 */
using Engine;

namespace Korvel.Scenes;

/// <summary>The tiling textures the production line scrolls: belt slats and ruled paper.</summary>
public static class ProductionTextures
{
    const int Size = 32;

    /// <summary>
    /// The y test comes first, so the dark groove of rows 0 to 3 also crosses the edge columns.
    /// </summary>
    public static readonly Texture BeltSlats = Paint("belt slats", static (x, y) =>
        y < 4 ? new Color32(40, 42, 48) : x < 2 || x >= Size - 2 ? new Color32(60, 62, 70) : new Color32(104, 108, 118));

    public static readonly Texture RuledPaper = Paint("ruled paper", static (x, _) =>
        x % 16 < 2 ? new Color32(196, 210, 235) : new Color32(250, 250, 246));

    static Texture Paint(string name, Func<int, int, Color32> colour)
    {
        var texture = new Texture(name, Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var c = colour(x, y);
                // Four bytes per pixel, row by row: x 5, y 2 starts at (2 * 32 + 5) * 4 = 276.
                int i = (y * Size + x) * 4;
                texture.Pixels[i] = c.R;
                texture.Pixels[i + 1] = c.G;
                texture.Pixels[i + 2] = c.B;
                texture.Pixels[i + 3] = c.A;
            }
        return texture;
    }
}
