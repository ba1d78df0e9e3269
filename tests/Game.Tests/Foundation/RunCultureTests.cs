using System.Globalization;

namespace Korvel.Tests.Foundation;

/// <summary>A run that asks for a culture through KORVEL_TEST_CULTURE (CI's second run) really has it, so it tests what it means to.</summary>
public class RunCultureTests
{
    [Fact]
    public void The_culture_a_run_asks_for_is_the_current_one()
    {
        string? wanted = Environment.GetEnvironmentVariable("KORVEL_TEST_CULTURE");
        if (string.IsNullOrEmpty(wanted)) return;
        Assert.Equal(wanted, CultureInfo.CurrentCulture.Name);
    }
}
