using Xunit.Sdk;

namespace Korvel.Tests;

/// <summary>
/// Names the steps of a long scenario: an assertion that fails in one comes wrapped in the step's name, where a
/// bare "Expected: 4, Actual: 3" half-way down a test would leave the reader counting lines.
/// </summary>
static class Scenario
{
    public static void Step(string name, Action checks)
    {
        try
        {
            checks();
        }
        catch (XunitException e)
        {
            throw new XunitException($"Failed at the step \"{name}\"", e);
        }
    }
}
