using System.Globalization;

namespace Korvel;

/// <summary>
/// Float texts of the save files: seven significant digits, '.' in every culture, plain between 0.0001 and 1e15,
/// exponent form outside, and ".0" on integral values so a reader can tell a float from an int.
/// </summary>
internal static class SaveFloat
{
    const double PlainFrom = 1e-4;
    const double PlainBelow = 1e15;

    public static string Format(float value)
    {
        if (!float.IsFinite(value)) return value.ToString(CultureInfo.InvariantCulture);
        if (value == 0) return "0.0";

        // "E6" gives the correctly rounded seven significant digits: d.ddddddE+xxx.
        string scientific = Math.Abs((double)value).ToString("E6", CultureInfo.InvariantCulture);
        string digits = (scientific[0] + scientific[2..8]).TrimEnd('0');
        int exponent = int.Parse(scientific.AsSpan(9), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        // Rounding may carry into the next power of ten (9999999.5 gives 1.000000E+007), so the form is chosen
        // on the rounded number.
        double rounded = double.Parse(scientific, CultureInfo.InvariantCulture);
        bool plain = rounded >= PlainFrom && rounded < PlainBelow;

        string text = plain ? Plain(digits, exponent) : Exponent(digits, exponent);
        if (value < 0) text = "-" + text;
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    static string Plain(string digits, int exponent)
    {
        if (exponent < 0) return "0." + new string('0', -exponent - 1) + digits;
        if (digits.Length <= exponent + 1) return digits + new string('0', exponent + 1 - digits.Length);
        return digits[..(exponent + 1)] + "." + digits[(exponent + 1)..];
    }

    static string Exponent(string digits, int exponent)
    {
        string mantissa = digits.Length > 1 ? digits[0] + "." + digits[1..] : digits;
        string sign = exponent < 0 ? "-" : "+";
        return mantissa + "E" + sign + Math.Abs(exponent).ToString("00", CultureInfo.InvariantCulture);
    }
}
