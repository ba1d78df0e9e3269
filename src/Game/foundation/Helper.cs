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

    // Longest text: the integer digits of double.MaxValue / 10^12, a sign, a separator, a decimal and a suffix.
    const int MaxTextLength = 320;

    static readonly string[] ShortNames = ["k", "M", "B", "T"];

    /// <summary>The short text of <paramref name="value"/> in the current culture.</summary>
    public static string Abbreviate(double value)
    {
        int group = Group(value);
        if (group == 0) return Whole(value);

        double quotient = value / Math.Pow(1000, group);
        Span<char> text = stackalloc char[MaxTextLength];
        quotient.TryFormat(text, out int length, "0.#", CultureInfo.CurrentCulture);
        string suffix = ShortNames[group - 1];
        suffix.AsSpan().CopyTo(text[length..]);
        return new string(text[..(length + suffix.Length)]);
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
    static string Whole(double value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (!double.IsFinite(value)) return value.ToString("0", culture);
        string digits = Math.Abs(value).ToString("0", culture);
        return value < 0 && digits != "0" ? NumberFormatInfo.GetInstance(culture).NegativeSign + digits : digits;
    }
}
