using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The glyphs texts are drawn with: the default font's, found by character without a search, and the few signs it
/// lacks painted in its style (<see cref="GlyphStandIns"/> says which glyph serves which character).
/// </summary>
sealed unsafe class FontGlyphs : IDisposable
{
    // Infinity in the font's 10-pixel cell, on the rows of its small letters.
    static readonly string[] InfinityRows = ["", "", "", ".##.##.", "#..#..#", "#..#..#", ".##.##."];

    readonly Font font = R.GetFontDefault();
    readonly int[] index = new int[256];
    readonly Texture2D infinityTexture;
    readonly Glyph infinity;

    public FontGlyphs()
    {
        Array.Fill(index, R.GetGlyphIndex(font, '?'));
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value is >= 0 and < 256 and var c) index[c] = i;
        infinityTexture = Paint(InfinityRows, font.BaseSize);
        infinity = new Glyph(infinityTexture, new Rectangle(0, 0, infinityTexture.Width, infinityTexture.Height),
            new GlyphInfo { Value = GlyphStandIns.Infinity }, 0);
    }

    public int BaseSize => font.BaseSize;

    /// <summary>The glyph that draws <paramref name="c"/>; false for a mark that takes no room.</summary>
    public bool TryGet(char c, out Glyph glyph)
    {
        char standIn = GlyphStandIns.For(c);
        if (standIn == GlyphStandIns.None)
        {
            glyph = default;
            return false;
        }
        if (standIn == GlyphStandIns.Infinity)
        {
            glyph = infinity;
            return true;
        }
        int i = index[standIn];
        glyph = new Glyph(font.Texture, font.Recs[i], font.Glyphs[i], font.GlyphPadding);
        return true;
    }

    static Texture2D Paint(string[] rows, int height)
    {
        int width = 0;
        foreach (var row in rows) width = Math.Max(width, row.Length);
        var image = R.GenImageColor(width, height, Raylib_cs.Color.Blank);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
                if (rows[y][x] == '#') R.ImageDrawPixel(ref image, x, y, Raylib_cs.Color.White);
        var texture = R.LoadTextureFromImage(image);
        R.UnloadImage(image);
        return texture;
    }

    public void Dispose() => R.UnloadTexture(infinityTexture);
}
