/*
 * Sorts a copy of the sample and picks one of its members, never a value between two.
 */
namespace FrameBudget;

/// <summary>Order statistics of a sample, by nearest rank.</summary>
static class Stats
{
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        // With 25 values, p 25 gives 6.25, rounded up to 7, so index 6; p 0 gives -1, which the
        // clamp lifts to 0.
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 50);
}
