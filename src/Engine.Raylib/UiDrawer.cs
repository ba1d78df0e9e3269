using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the runtime's canvases: world-space ones inside the 3D pass, where they stand (seen through the
/// depth buffer but not writing it), screen-space ones over the picture. Every vertex goes through its
/// element's transform here, so a rotated or scaled element draws as it is placed.
/// </summary>
sealed unsafe class UiDrawer(TextureCache textures) : IDisposable
{
    const float LineSpacing = 1.2f;

    readonly List<Graphic> graphics = new();
    readonly Vector2[] fan = new Vector2[ImageFillShape.MaxPoints];
    readonly FontGlyphs glyphs = new();
    bool inWorld;
    Matrix4x4 toWorld;
    uint quadTexture;
    Raylib_cs.Color quadColour;

    /// <summary>Where the frame's canvas quads are written down as they are drawn, when a benchmark asks.</summary>
    public DrawLog? Log { get; set; }

    /// <summary>Inside BeginMode3D, after the scene.</summary>
    public void DrawWorldSpace() => Draw(CanvasRenderMode.WorldSpace);

    /// <summary>After EndMode3D, over everything.</summary>
    public void DrawScreenSpace() => Draw(CanvasRenderMode.ScreenSpace);

    void Draw(CanvasRenderMode mode)
    {
        if (!Runtime.Current.HasSystem<UiSystem>()) return;
        // The runtime has laid the canvases out at the end of the frame.
        var ui = UiSystem.Current;
        inWorld = mode == CanvasRenderMode.WorldSpace;
        // State changes apply to whatever is batched, so flush before and after.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (inWorld) Rlgl.DisableDepthMask();
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.RenderMode != mode) continue;
            ui.CollectGraphics(canvas, graphics);
            foreach (var g in graphics)
            {
                if (g is Image image) DrawImage(image);
                else if (g is TextLabel label) DrawLabel(label);
            }
        }
        graphics.Clear();
        Rlgl.DrawRenderBatchActive();
        if (inWorld) Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawImage(Image image)
    {
        var rt = image.RectTransform!;
        var rect = rt.Rect;
        int n = ImageFillShape.Build(image.Fill, image.FillAmount, rect.Size, fan);
        if (n < 3) return;
        toWorld = rt.Transform.LocalToWorld;
        var tint = image.Color;
        float grey = image.Material.GrayscaleAmount;
        if (image.Sprite is not Sprite sprite)
        {
            Fan(n, rect, null, default, Color.Lerp(tint, Grey(tint), grey));
            return;
        }
        Fan(n, rect, sprite, textures.Get(sprite.Texture), tint);
        // A grey copy laid over at the grey share stands in for a greying shader.
        if (grey > 0f) Fan(n, rect, sprite, textures.GetGrey(sprite.Texture), Grey(tint).WithAlpha(tint.A * grey));
    }

    static Color Grey(Color c)
    {
        float l = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(l, l, l, c.A);
    }

    void Fan(int n, Rect rect, Sprite? sprite, Texture2D texture, Color tint)
    {
        // Each triangle goes as a quad with its last corner twice: textured triangles in the batch lose their texture.
        Rlgl.CheckRenderBatchLimit(4 * (n - 2));
        Begin(sprite != null ? texture.Id : Rlgl.GetTextureIdDefault(), tint);
        for (int i = 1; i + 1 < n; i++)
        {
            FanVertex(fan[0], rect, sprite);
            FanVertex(fan[i], rect, sprite);
            FanVertex(fan[i + 1], rect, sprite);
            FanVertex(fan[i + 1], rect, sprite);
        }
        End();
    }

    /// <summary>Quads of one texture. The batch takes the texture only after the mode, so the order matters.</summary>
    void Begin(uint id, Color tint)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(id);
        var rc = RaylibConvert.Colour(tint);
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
        quadTexture = id;
        quadColour = rc;
    }

    static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void FanVertex(Vector2 p, Rect rect, Sprite? sprite)
    {
        var uv = sprite == null
            ? Vector2.Zero
            : new Vector2((sprite.X + p.X * sprite.Width) / sprite.Texture.Width,
                (sprite.Y + (1f - p.Y) * sprite.Height) / sprite.Texture.Height);
        Vertex(new Vector2(rect.X + p.X * rect.Width, rect.Y + p.Y * rect.Height), uv);
    }

    void DrawLabel(TextLabel label)
    {
        var text = label.Chars;
        if (text.IsEmpty || label.FontSize <= 0f) return;
        var rt = label.RectTransform!;
        var rect = rt.Rect;
        toWorld = rt.Transform.LocalToWorld;
        float size = label.FontSize;
        float scale = size / glyphs.BaseSize, spacing = size / 10f, line = size * LineSpacing;
        int lines = text.Count('\n') + 1;
        float height = (lines - 1) * line + size;
        var (h, v) = Split(label.Alignment);
        float top = v switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + height) * 0.5f,
            _ => rect.Y + height,
        };
        for (int start = 0; start <= text.Length;)
        {
            int end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            float width = LineWidth(text[start..end], scale, spacing);
            float x = h switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.X + rect.Width - width,
            };
            for (int i = start; i < end; i++)
            {
                if (!glyphs.TryGet(text[i], out var glyph)) continue;
                if (!glyph.Blank) DrawGlyph(glyph, x, top, scale, label.Color);
                x += glyph.Advance(scale) + spacing;
            }
            top -= line;
            start = end + 1;
        }
    }

    float LineWidth(ReadOnlySpan<char> line, float scale, float spacing)
    {
        float w = 0f;
        int drawn = 0;
        foreach (char c in line)
        {
            if (!glyphs.TryGet(c, out var glyph)) continue;
            w += glyph.Advance(scale);
            drawn++;
        }
        return drawn > 0 ? w + spacing * (drawn - 1) : 0f;
    }

    void DrawGlyph(Glyph glyph, float penX, float lineTop, float scale, Color tint)
    {
        var (texture, rec, info, pad) = glyph;
        float x0 = penX + (info.OffsetX - pad) * scale;
        float y0 = lineTop - (info.OffsetY - pad) * scale;
        float x1 = x0 + (rec.Width + 2 * pad) * scale;
        float y1 = y0 - (rec.Height + 2 * pad) * scale;
        float u0 = (rec.X - pad) / texture.Width, v0 = (rec.Y - pad) / texture.Height;
        float u1 = (rec.X + rec.Width + pad) / texture.Width, v1 = (rec.Y + rec.Height + pad) / texture.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Begin(texture.Id, tint);
        Vertex(new Vector2(x0, y0), new Vector2(u0, v0));
        Vertex(new Vector2(x0, y1), new Vector2(u0, v1));
        Vertex(new Vector2(x1, y1), new Vector2(u1, v1));
        Vertex(new Vector2(x1, y0), new Vector2(u1, v0));
        End();
    }

    /// <summary>Horizontal and vertical place: 0 start (left, top), 1 middle, 2 end.</summary>
    static (int H, int V) Split(TextAlignment a) => ((int)a % 3, (int)a / 3);

    void Vertex(Vector2 local, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var w = Vector3.Transform(new Vector3(local, 0f), toWorld);
        var p = inWorld ? RaylibConvert.Point(w) : new Vector3(w.X, Screen.Height - w.Y, 0f);
        if (inWorld) Rlgl.Vertex3f(p.X, p.Y, p.Z);
        else Rlgl.Vertex2f(p.X, p.Y);
        (inWorld ? Log?.WorldUiVertices : Log?.ScreenUiVertices)?.Add(new DrawLog.Vertex(p, uv, quadColour, quadTexture));
    }

    public void Dispose() => glyphs.Dispose();
}
