namespace Engine;

/// <summary>
/// The shown part of a filled image as a triangle fan (point 0 and each pair of neighbours), in fractions of the
/// rectangle with y up; the host maps it onto the rectangle and the sprite.
/// </summary>
public static class ImageFillShape
{
    /// <summary>Room a fan may need: the centre, the start, four corners and the end of a pie.</summary>
    public const int MaxPoints = 7;

    public static int Build(ImageFill fill, float amount, Vector2 size, Span<Vector2> fan)
    {
        if (fill == ImageFill.None || amount >= 1f && fill == ImageFill.Horizontal) return Quad(1f, fan);
        if (amount <= 0f) return 0;
        if (fill == ImageFill.Horizontal) return Quad(amount, fan);
        return Pie(amount, size, fan);
    }

    static int Quad(float width, Span<Vector2> fan)
    {
        fan[0] = new Vector2(0f, 0f);
        fan[1] = new Vector2(width, 0f);
        fan[2] = new Vector2(width, 1f);
        fan[3] = new Vector2(0f, 1f);
        return 4;
    }

    static int Pie(float amount, Vector2 size, Span<Vector2> fan)
    {
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        if (hw <= 0f || hh <= 0f) return 0;
        float sweep = amount * MathF.Tau;
        float corner = MathF.Atan2(hw, hh);
        int n = 0;
        fan[n++] = new Vector2(0.5f, 0.5f);
        fan[n++] = Edge(0f, hw, hh);
        Span<float> corners = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner };
        foreach (float c in corners)
            if (c < sweep) fan[n++] = Edge(c, hw, hh);
        fan[n++] = Edge(sweep, hw, hh);
        return n;
    }

    /// <summary>Where the ray from the centre at a clockwise angle from twelve o'clock meets the edge.</summary>
    static Vector2 Edge(float angle, float hw, float hh)
    {
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        float t = 1f / MathF.Max(MathF.Abs(dx) / hw, MathF.Abs(dy) / hh);
        return new Vector2(0.5f + dx * t / (2f * hw), 0.5f + dy * t / (2f * hh));
    }
}
