/*
 * Measures each pixel centre's distance to a shape's centre line, turns it into a coverage of 0 to
 * 1, and has Blend mix the colour into the texture's bytes at once, so call order decides what
 * lies on top. Dot and Arc draw through Capsule; Ring measures its own distance. The loops clip to
 * the texture, so shapes may overhang its edges, but Blend checks no bounds itself.
 */
namespace Engine;

/// <summary>Paints soft-edged shapes into a texture (coordinates in pixels, y down), blending over what is there.</summary>
public readonly struct PixelPainter(Texture texture)
{
    /// <summary>A rounded stroke from <paramref name="a"/> to <paramref name="b"/>; a dot when they coincide.</summary>
    public void Capsule(Vector2 a, Vector2 b, float radius, Color color)
    {
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X) - radius - 1), x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X) + radius + 1);
        int y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y) - radius - 1), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + radius + 1);
        var ab = b - a;
        // The floor keeps a dot, where a equals b, from dividing zero by zero; t is then 0.
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        for (int y = Math.Max(0, y0); y <= Math.Min(texture.Height - 1, y1); y++)
            for (int x = Math.Max(0, x0); x <= Math.Min(texture.Width - 1, x1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                float d = Vector2.Distance(p, a + ab * t);
                // The edge fades over one pixel: with radius 3, coverage is 1 at distance 2.5, 0.5
                // at 3 and 0 at 3.5.
                Blend(x, y, color, Math.Clamp(radius - d + 0.5f, 0f, 1f));
            }
    }

    public void Dot(Vector2 centre, float radius, Color color) => Capsule(centre, centre, radius, color);

    /// <summary>A ring of <paramref name="width"/> around <paramref name="centre"/>.</summary>
    public void Ring(Vector2 centre, float radius, float width, Color color)
    {
        int r = (int)MathF.Ceiling(radius + width);
        for (int y = Math.Max(0, (int)centre.Y - r); y <= Math.Min(texture.Height - 1, (int)centre.Y + r); y++)
            for (int x = Math.Max(0, (int)centre.X - r); x <= Math.Min(texture.Width - 1, (int)centre.X + r); x++)
            {
                // The band is centred on the radius, half the width to each side.
                float d = MathF.Abs(Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre) - radius);
                Blend(x, y, color, Math.Clamp(width * 0.5f - d + 0.5f, 0f, 1f));
            }
    }

    /// <summary>An arc of dots from angle <paramref name="from"/> to <paramref name="to"/> (radians, 0 = right, clockwise on screen).</summary>
    public void Arc(Vector2 centre, float radius, float from, float to, float thickness, Color color)
    {
        // One stroke per two pixels of arc length, at least two: radius 20 over half a turn gives
        // 31.
        int steps = Math.Max(2, (int)(MathF.Abs(to - from) * radius / 2f));
        var last = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        for (int i = 1; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            var p = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
            Capsule(last, p, thickness * 0.5f, color);
            last = p;
        }
    }

    void Blend(int x, int y, Color c, float coverage)
    {
        float a = c.A * coverage;
        if (a <= 0f) return;
        var px = texture.Pixels;
        int i = (y * texture.Width + x) * 4;
        float da = px[i + 3] / 255f;
        float oa = a + da * (1f - a);
        for (int k = 0; k < 3; k++)
        {
            float src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            float dst = px[i + k] / 255f;
            // Colour is stored unmultiplied, hence the division by oa: opaque white at half
            // coverage over a clear pixel stays 255 with alpha 128.
            float o = oa > 0f ? (src * a + dst * da * (1f - a)) / oa : 0f;
            px[i + k] = (byte)(Math.Clamp(o, 0f, 1f) * 255f + 0.5f);
        }
        px[i + 3] = (byte)(Math.Clamp(oa, 0f, 1f) * 255f + 0.5f);
    }
}
