/*
 * Checks the short texts Helper makes for numbers, and its call of a static method by names. A
 * table fixes rounding and suffixes, other tests vary the culture, and the span form and the label
 * are held to the string form. The text depends on the current culture, so each formatting test
 * sets one through CultureScope, whose using restores the old one even when an assertion fails.
 */
using System.Globalization;

namespace Korvel.Tests.Foundation;

public class HelperTests
{
    /// <summary>
    /// Halves round away from zero: 2.5 gives 3 and -0.5 gives -1. The suffix is chosen before
    /// rounding, so 999950 reads 1000k and not 1M. One decimal is kept and dropped when zero, as in
    /// 1040 to 1k. T is the last suffix, so larger values just grow more digits. Negative numbers
    /// get no suffix, and -0.4 loses its sign once it rounds to 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.4, "0")]
    [InlineData(0.5, "1")]
    [InlineData(2.5, "3")]
    [InlineData(999, "999")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1000")]
    [InlineData(1000, "1k")]
    [InlineData(1040, "1k")]
    [InlineData(1050, "1.1k")]
    [InlineData(1250, "1.3k")]
    [InlineData(1450, "1.5k")]
    [InlineData(15320, "15.3k")]
    [InlineData(999949, "999.9k")]
    [InlineData(999950, "1000k")]
    [InlineData(999999, "1000k")]
    [InlineData(1000000, "1M")]
    [InlineData(2340000, "2.3M")]
    [InlineData(123456789, "123.5M")]
    [InlineData(999999999, "1000M")]
    [InlineData(1e9, "1B")]
    [InlineData(1500000000, "1.5B")]
    [InlineData(1e12, "1T")]
    [InlineData(5e15, "5000T")]
    [InlineData(1.234567e18, "1234567T")]
    [InlineData(-0.4, "0")]
    [InlineData(-0.0, "0")]
    [InlineData(-0.5, "-1")]
    [InlineData(-1500, "-1500")]
    [InlineData(-2000000, "-2000000")]
    public void Abbreviates_like_the_table(double value, string expected)
    {
        using var _ = new CultureScope(CultureInfo.InvariantCulture);
        Assert.Equal(expected, Helper.Abbreviate(value));
    }

    [Fact]
    public void Just_below_a_power_of_a_thousand_keeps_the_smaller_suffix()
    {
        using var _ = new CultureScope(CultureInfo.InvariantCulture);
        // BitDecrement gives the largest double below the limit, so a comparison that is off at
        // the boundary itself would show here.
        Assert.Equal("1000", Helper.Abbreviate(Math.BitDecrement(1000.0)));
        Assert.Equal("1000k", Helper.Abbreviate(Math.BitDecrement(1e6)));
        Assert.Equal("1000M", Helper.Abbreviate(Math.BitDecrement(1e9)));
        Assert.Equal("1000B", Helper.Abbreviate(Math.BitDecrement(1e12)));
    }

    [Fact]
    public void A_float_amount_is_abbreviated_from_its_exact_value()
    {
        using var _ = new CultureScope(CultureInfo.InvariantCulture);
        // The float nearest to 1e12 is 999999995904, just under a trillion, so it keeps the B
        // suffix.
        Assert.Equal("1000B", 1e12f.SetAbbreviate());
        Assert.Equal("1.5k", 1500f.SetAbbreviate());
        Assert.Equal("2.3M", 2340000.SetAbbreviate());
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("sv-SE")]
    public void Special_values_take_the_cultures_symbols_without_a_suffix(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        using var _ = new CultureScope(culture);
        var symbols = culture.NumberFormat;
        Assert.Equal(symbols.NaNSymbol, Helper.Abbreviate(double.NaN));
        Assert.Equal(symbols.PositiveInfinitySymbol, Helper.Abbreviate(double.PositiveInfinity));
        Assert.Equal(symbols.NegativeInfinitySymbol, Helper.Abbreviate(double.NegativeInfinity));
        // The expected minus comes from the culture because some cultures do not use the plain
        // ASCII hyphen.
        Assert.Equal(symbols.NegativeSign + "1500", Helper.Abbreviate(-1500));
        Assert.Equal("0", Helper.Abbreviate(-0.4));
    }

    [Fact]
    public void A_decimal_comma_culture_writes_a_comma()
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal("1,5k", Helper.Abbreviate(1500));
        Assert.Equal("1,5M", Helper.Abbreviate(1500000));
        // No group separator appears: four digits stay 1000 and 5000T, not 1.000 or 5.000T.
        Assert.Equal("1000", Helper.Abbreviate(999.5));
        Assert.Equal("5000T", Helper.Abbreviate(5e15));
    }

    /// <summary>A culture whose symbols run longer than the usual room: a two-character minus and a very long not-a-number.</summary>
    static CultureInfo LongSymbols()
    {
        // The invariant culture is read-only; its clone can be changed without touching the shared
        // instance.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "\u200F-";
        culture.NumberFormat.NumberDecimalSeparator = "<>";
        culture.NumberFormat.NaNSymbol = new string('?', 2 * Helper.TextRoom);
        return culture;
    }

    /// <summary>
    /// The entry long is a marker that selects LongSymbols, not the name of a culture.
    /// </summary>
    public static TheoryData<string> SpanCultures => ["", "sv-SE", "de-DE", "ar-SA", "long"];

    [Theory]
    [MemberData(nameof(SpanCultures))]
    public void The_span_form_writes_the_same_text_as_the_string_form(string name)
    {
        using var culture = new CultureScope(name == "long" ? LongSymbols() : CultureInfo.GetCultureInfo(name));
        double[] values = [0, -0.0, 0.4, 0.5, -0.4, -0.5, 999.5, 1450, 999950, 2340000, 1e12, 1.234567e18, -1500,
            -double.MaxValue, double.MaxValue, double.NaN, double.PositiveInfinity, double.NegativeInfinity];
        Span<char> room = stackalloc char[Helper.TextRoom];
        foreach (double value in values)
        {
            string expected = Helper.Abbreviate(value);
            bool fits = Helper.TryAbbreviate(value, room, out int written);
            // A refusal is right only when the text is longer than the room, as not-a-number is
            // under the long symbols, at twice TextRoom.
            Assert.Equal(expected.Length <= Helper.TextRoom, fits);
            if (fits) Assert.Equal(expected, room[..written].ToString());
            // One character short of the text never passes for a whole text.
            Assert.False(Helper.TryAbbreviate(value, new char[expected.Length - 1], out _));
        }
    }

    [Fact]
    public void A_label_shows_the_short_text_and_a_symbol_too_long_for_the_room_still_comes_whole()
    {
        var label = new Engine.TextLabel();
        using (new CultureScope("sv-SE"))
        {
            label.ShowAbbreviated(-1500f);
            Assert.Equal(CultureInfo.CurrentCulture.NumberFormat.NegativeSign + "1500", label.Text);
            label.ShowAbbreviated(1500f);
            Assert.Equal("1,5k", label.Chars.ToString());
        }
        using (new CultureScope(LongSymbols()))
        {
            // A buffer of TextRoom characters cannot hold this text, so the label has to get it
            // another way and must not cut it short.
            label.ShowAbbreviated(float.NaN);
            Assert.Equal(2 * Helper.TextRoom, label.Text.Length);
            Assert.Equal(label.Text, Helper.Abbreviate(double.NaN));
        }
    }

    /// <summary>What <see cref="Helper.InvokeFromAssembly"/> calls in the test below.</summary>
    public static class Invoked
    {
        /// <summary>
        /// Static, since the call by names leaves no instance or result to inspect; the test sets
        /// it to 0 before counting.
        /// </summary>
        public static int Calls;

        public static void Count() => Calls++;
    }

    [Fact]
    public void A_call_by_names_runs_the_static_method_ignores_a_missing_one_and_fails_on_a_type_that_is_not_there()
    {
        Invoked.Calls = 0;
        string assembly = typeof(HelperTests).Assembly.GetName().Name!;
        // Reflection writes a nested type with a plus sign after the type around it. The missing
        // method in the next call is passed over, so the count stays at 1, while a missing type
        // throws.
        Helper.InvokeFromAssembly("Korvel.Tests.Foundation", "HelperTests+Invoked", "Count", assembly);
        Helper.InvokeFromAssembly("Korvel.Tests.Foundation", "HelperTests+Invoked", "Missing", assembly);
        Assert.Equal(1, Invoked.Calls);
        Assert.Throws<TypeLoadException>(() => Helper.InvokeFromAssembly("Korvel.Tests.Foundation", "Nowhere", "Count", assembly));
    }
}
