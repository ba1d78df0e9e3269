using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Where a character's picture lies in which texture, and how far it moves the pen.</summary>
readonly record struct Glyph(Texture2D Texture, Rectangle Rec, GlyphInfo Info, int Padding)
{
    /// <summary>A space: it moves the pen and draws nothing.</summary>
    public bool Blank => Info.Value == ' ';

    public float Advance(float scale) => (Info.AdvanceX == 0 ? Rec.Width : Info.AdvanceX) * scale;
}
