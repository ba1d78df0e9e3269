using System.Globalization;

namespace Korvel;

/// <summary>
/// Short money texts: whole numbers below a thousand, then one decimal and a suffix. Also a call by names and the
/// source folders, for tools that generate code; the game itself uses neither.
/// </summary>
public static class Helper
{
    const string RootPath = "src/Game";
    const string TemplatesFolder = RootPath + "/Templates";

    /// <summary>Where generated scripts go.</summary>
    public const string GeneratedFolder = RootPath + "/Generated";

    /// <summary>
    /// Room that holds any short text in the usual cultures: the integer digits of double.MaxValue, a sign, a
    /// separator, a decimal and a suffix. A culture with longer symbols needs more; the span form then says so.
    /// </summary>
    public const int TextRoom = 320;

    static readonly string[] ShortNames = ["k", "M", "B", "T"];

    /// <summary>The short text of <paramref name="value"/> in the current culture.</summary>
    public static string Abbreviate(double value)
    {
        Span<char> text = stackalloc char[TextRoom];
        int length;
        while (!TryAbbreviate(value, text, out length)) text = new char[2 * text.Length];
        return new string(text[..length]);
    }

    /// <summary>
    /// Writes the text <see cref="Abbreviate"/> returns into <paramref name="destination"/>, making no string;
    /// false, with nothing to be read, when it does not fit (<see cref="TextRoom"/> always does in the usual cultures).
    /// </summary>
    public static bool TryAbbreviate(double value, Span<char> destination, out int written)
    {
        var culture = CultureInfo.CurrentCulture;
        int group = Group(value);
        if (group == 0) return TryWhole(value, destination, culture, out written);

        double quotient = value / Math.Pow(1000, group);
        string suffix = ShortNames[group - 1];
        if (quotient.TryFormat(destination, out int length, "0.#", culture) && suffix.AsSpan().TryCopyTo(destination[length..]))
        {
            written = length + suffix.Length;
            return true;
        }
        written = 0;
        return false;
    }

    /// <summary>
    /// Calls the public, parameterless static method <paramref name="methodName"/> of the type named by the other
    /// three; a name that names no type raises the type-lookup error, and a type without that method is left alone.
    /// </summary>
    public static void InvokeFromAssembly(string nameSpace, string className, string methodName, string assembly)
    {
        var type = Type.GetType($"{nameSpace}.{className}, {assembly}", throwOnError: true)!;
        type.GetMethod(methodName)?.Invoke(null, null);
    }

    /// <summary>
    /// The power of a thousand to divide by, 0 for amounts written whole. Compared against the bounds
    /// rather than taken from a logarithm, so 1000, 10^6, 10^9 and 10^12 land exactly in their group.
    /// </summary>
    static int Group(double value)
    {
        if (!double.IsFinite(value)) return 0;
        if (value >= 1e12) return 4;
        if (value >= 1e9) return 3;
        if (value >= 1e6) return 2;
        if (value >= 1e3) return 1;
        return 0;
    }

    /// <summary>Rounded to a whole number; an amount that rounds to zero reads "0", never "-0".</summary>
    static bool TryWhole(double value, Span<char> destination, CultureInfo culture, out int written)
    {
        if (!double.IsFinite(value)) return value.TryFormat(destination, out written, "0", culture);
        // The magnitude's digits go after room for the sign, then move to the front if it takes none.
        string sign = NumberFormatInfo.GetInstance(culture).NegativeSign;
        written = 0;
        if (destination.Length < sign.Length || !Math.Abs(value).TryFormat(destination[sign.Length..], out int digits, "0", culture))
            return false;
        var number = destination.Slice(sign.Length, digits);
        if (value < 0 && !number.SequenceEqual("0"))
        {
            sign.CopyTo(destination);
            written = sign.Length + digits;
        }
        else
        {
            number.CopyTo(destination);
            written = digits;
        }
        return true;
    }
}
