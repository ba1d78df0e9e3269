using System.Globalization;
using Engine.Raylib;

namespace Engine.Tests.Host;

/// <summary>The window's font draws every character that the game's number texts hold in common cultures.</summary>
public class GlyphStandInTests
{
    // Money short forms ("0", "0.#"), gate labels ("0", "0.0" and the plain form) and pop-ups ("+" and "G7").
    static readonly string[] Formats = ["0", "0.#", "0.0", "G", "G7"];
    /// <summary>
    /// Chosen to bring out a culture's different signs: the minus, the decimal separator, the
    /// exponent (1e20 in "G" gives 1E+20 in en-US) and the infinities.
    /// </summary>
    static readonly double[] Values = [-1500.5, -0.04, 2.5, 12345678, 1e20, double.PositiveInfinity, double.NegativeInfinity];

    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")]
    [InlineData("fi-FI")]
    [InlineData("nb-NO")]
    [InlineData("de-DE")]
    [InlineData("de-CH")]
    [InlineData("fr-FR")]
    [InlineData("es-ES")]
    [InlineData("pt-BR")]
    [InlineData("ru-RU")]
    [InlineData("pl-PL")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("ar-EG")]
    [InlineData("fa-IR")]
    [InlineData("he-IL")]
    [InlineData("hi-IN")]
    [InlineData("ja-JP")]
    [InlineData("zh-CN")]
    [InlineData("ko-KR")]
    [InlineData("th-TH")]
    public void Every_character_of_a_number_text_has_a_glyph(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        foreach (string format in Formats)
            foreach (double value in Values)
            {
                string text = "+" + value.ToString(format, culture) + "k";
                // A '?' is the answer for a character that cannot be drawn. GlyphStandIns.None
                // passes, since such a mark needs no glyph.
                foreach (char c in text)
                    Assert.True(GlyphStandIns.For(c) != '?', $"{name}: U+{(int)c:X4} in \"{text}\" has no glyph");
            }
    }

    /// <summary>
    /// The rows cover four outcomes: replaced by a plain sign, dropped, kept as it is (infinity, 7,
    /// U+00E4) and unknown, which gives '?'.
    /// </summary>
    [Theory]
    [InlineData('\u2212', '-')]
    [InlineData('\u2013', '-')]
    [InlineData('\u202F', ' ')]
    [InlineData('\u00A0', ' ')]
    [InlineData('\u2019', '\'')]
    [InlineData('\u066B', ',')]
    [InlineData('\u200E', GlyphStandIns.None)]
    [InlineData('\u061C', GlyphStandIns.None)]
    [InlineData('\u221E', '\u221E')]
    [InlineData('7', '7')]
    [InlineData('\u00E4', '\u00E4')]
    [InlineData('\u0416', '?')]
    public void Typographic_signs_take_their_plain_look_alikes_and_direction_marks_take_no_room(char c, char standIn)
    {
        Assert.Equal(standIn, GlyphStandIns.For(c));
    }
}
