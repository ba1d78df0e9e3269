namespace Engine.Raylib;

/// <summary>
/// Which glyph draws a character of a text. The window's font holds printable ASCII and Latin-1 only, while number
/// formats of many cultures write typographic signs: U+2212 for minus (Swedish, Finnish, Norwegian), narrow and
/// no-break spaces, a typographic apostrophe (Swiss), the Arabic decimal and group separators, and direction marks
/// around the signs of right-to-left cultures. Those take their plain look-alikes, the marks take no room, and
/// infinity has a glyph of its own; anything else the font lacks shows as '?'.
/// </summary>
static class GlyphStandIns
{
    /// <summary>What a mark that takes no room stands in as.</summary>
    public const char None = '\0';

    public const char Infinity = '\u221E';

    public static char For(char c) => c switch
    {
        >= ' ' and <= '~' or >= '\u00A1' and <= '\u00FF' or Infinity => c,
        '\t' or '\u00A0' or >= '\u2000' and <= '\u200A' or '\u202F' or '\u205F' or '\u3000' => ' ',
        >= '\u2010' and <= '\u2015' or '\u2212' or '\uFE63' or '\uFF0D' => '-',
        '\u2018' or '\u2019' or '\u201A' or '\u02BC' or '\u066C' => '\'',
        '\u201C' or '\u201D' or '\u201E' => '"',
        '\u060C' or '\u066B' or '\u2E41' => ',',
        '\u066A' => '%',
        >= '\u200B' and <= '\u200F' or >= '\u202A' and <= '\u202E' or >= '\u2060' and <= '\u2064' or '\u061C' or '\uFEFF' => None,
        _ => '?',
    };
}
