namespace Korva.Tools.Bench;

/// <summary>Order statistics by nearest rank, so that each figure is one that was measured.</summary>
internal static class Statistics
{
    public static double Median<T>(this IEnumerable<T> samples, Func<T, double> value) =>
        samples.Percentile(50, value);

    public static double Percentile<T>(this IEnumerable<T> samples, int percent, Func<T, double> value)
    {
        var sorted = samples.Select(value).Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }
}
