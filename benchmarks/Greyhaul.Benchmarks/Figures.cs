namespace Greyhaul.Benchmarks;

/// <summary>How every benchmark sums up and prints what it measured.</summary>
internal static class Figures
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine($"{name} {value.ToString(value >= 100 ? "0" : "0.###")} {unit}");

    /// <summary>The smallest sample that at least <paramref name="percent"/> in a hundred don't exceed.</summary>
    public static double Percentile(IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Max((int)Math.Ceiling(sorted.Length * percent / 100) - 1, 0)];
    }
}
