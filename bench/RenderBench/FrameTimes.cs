/*
 * Sorts one run's frame durations on demand and reads median, p99 and frame rate from them.
 */
namespace Longshot.Bench.RenderBench;

/// <summary>Per-frame durations of one run, with the summary figures the benchmark prints.</summary>
public sealed class FrameTimes(string name, double[] milliseconds)
{
    public string Name { get; } = name;
    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double Fps => 1000.0 / Median;

    public double Percentile(double p)
    {
        double[] sorted = milliseconds.OrderBy(x => x).ToArray();
        // Nearest rank, no interpolation: with 600 samples, 0.99 gives rank 594, index 593. At
        // least one sample is needed.
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() => $"{Name,-34} median {Median,7:F3} ms   p99 {P99,7:F3} ms   ({Fps,6:F1} fps at the median)";
}
