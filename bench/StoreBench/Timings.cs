/*
 * Collects the elapsed time of each measured call in a list and sorts a copy of it whenever a
 * percentile is asked for.
 */
using System.Diagnostics;

namespace Longshot.Bench.StoreBench;

/// <summary>Times one call at a time and reports percentiles in microseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> microseconds = [];

    public void Measure(Action call)
    {
        long start = Stopwatch.GetTimestamp();
        call();
        microseconds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
    }

    public double Percentile(double fraction)
    {
        double[] sorted = microseconds.Order().ToArray();
        // Nearest rank: for 5000 samples and 0.5 the index is 2500 - 1 = 2499, a measured value
        // rather than an interpolated one.
        int index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public string Summary(string name) =>
        $"{name,-10} n={microseconds.Count,5}  median {Percentile(0.5),9:F1} us  p99 {Percentile(0.99),9:F1} us  max {Percentile(1),9:F1} us";
}
