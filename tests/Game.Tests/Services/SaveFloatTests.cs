/*
 * Checks how floats are written in save files: SaveFloat.Format rounds to seven significant digits
 * and uses a point whatever the current culture, and SaveJson reads such text back.
 */
using System.Globalization;
using Korvel.Tests.Foundation;

namespace Korvel.Tests.Services;

public class SaveFloatTests
{
    /// <summary>
    /// From 1E+15 up and below 0.0001 the exponent form is used; in between come plain digits with
    /// at least one decimal. Rounding comes first, so 1.9999999 gives 2.0.
    /// </summary>
    [Theory]
    [InlineData(0f, "0.0")]
    [InlineData(250f, "250.0")]
    [InlineData(12.5f, "12.5")]
    [InlineData(1234567.8f, "1234568.0")]
    [InlineData(0.00005f, "5E-05")]
    [InlineData(0.0000152587890625f, "1.525879E-05")]
    [InlineData(2e15f, "2E+15")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00009999f, "9.999E-05")]
    [InlineData(1e15f, "1E+15")]
    [InlineData(999999900000000f, "999999900000000.0")]
    [InlineData(10000000f, "10000000.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-35.5f, "-35.5")]
    [InlineData(-0.00005f, "-5E-05")]
    [InlineData(1.9999999f, "2.0")]
    [InlineData(float.MaxValue, "3.402823E+38")]
    [InlineData(1e-40f, "9.999946E-41")]
    public void Writes_seven_significant_digits_with_a_point_in_every_culture(float value, string expected)
    {
        // The empty name is the invariant culture; German and French write a decimal comma, which
        // would break the JSON.
        foreach (var culture in new[] { "", "de-DE", "fr-FR" })
        {
            using var _ = new CultureScope(culture);
            Assert.Equal(expected, SaveFloat.Format(value));
        }
    }

    /// <summary>
    /// These values fit in seven digits. One such as 1234567.8 is saved as 1234568.0 and would not
    /// come back the same.
    /// </summary>
    [Theory]
    [InlineData(250f)]
    [InlineData(0.00005f)]
    [InlineData(12.5f)]
    [InlineData(2e15f)]
    public void Reads_back_to_the_same_value(float value)
    {
        using var culture = new CultureScope("de-DE");
        var read = SaveJson.Read<UIManagerSaveData>(SaveJson.Write(new UIManagerSaveData { money = value }), out _);
        Assert.Equal(value, read!.money);
    }
}
