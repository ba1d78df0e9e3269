namespace Korvel.Tests.Player;

/// <summary>Vectors compared component by component, as the character and input tests read them.</summary>
static class Approx
{
    public static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.001f)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
    }
}
