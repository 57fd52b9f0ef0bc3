using System.Diagnostics;

namespace Longshot.Desktop.Platform;

/// <summary>
/// Where a windowed start's time goes, from the process's start to the first frame on screen: the steps in order
/// (the first scene is built beside the window, so its own time is shown apart from the wait for it) and, inside
/// them, what the first frame pays for the first time (fonts, textures with their mipmaps, meshes). The game writes
/// it to its log once that frame is presented, so a start that has grown slower shows which part grew.
/// </summary>
public static class StartupTimes
{
    private static readonly Lock gate = new();
    private static readonly List<(string Step, double Ms)> steps = new();
    private static readonly Dictionary<string, long> costs = new();
    private static readonly List<(string Step, double Ms)> asides = new();
    private static long stepStarted = Stopwatch.GetTimestamp();
    private static bool done;

    /// <summary>Starts the count at the entry point; the time before it is the runtime's own start.</summary>
    public static void Begin()
    {
        lock (gate)
        {
            steps.Clear();
            costs.Clear();
            asides.Clear();
            done = false;
            double beforeMain = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            steps.Add(("runtime start", Math.Max(0, beforeMain)));
            stepStarted = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Ends the step that ran since the last one ended.</summary>
    public static void Step(string name)
    {
        lock (gate)
        {
            if (done) return;
            long now = Stopwatch.GetTimestamp();
            steps.Add((name, Stopwatch.GetElapsedTime(stepStarted, now).TotalMilliseconds));
            stepStarted = now;
        }
    }

    /// <summary>Adds time spent on one kind of first-time work (fonts, mipmaps) until the first frame is presented.</summary>
    public static void Add(string cost, long startedTimestamp)
    {
        if (done) return;
        long ticks = Stopwatch.GetTimestamp() - startedTimestamp;
        lock (gate) costs[cost] = costs.GetValueOrDefault(cost) + ticks;
    }

    /// <summary>Records a step run elsewhere (the first scene's build beside the window), not in the sequence.</summary>
    public static void Aside(string name, long startedTimestamp)
    {
        double ms = Stopwatch.GetElapsedTime(startedTimestamp).TotalMilliseconds;
        lock (gate) asides.Add((name, ms));
    }

    /// <summary>Ends the count with the first frame presented and returns the line for the log.</summary>
    public static string Finish()
    {
        lock (gate)
        {
            if (!done) Step("first frame");
            done = true;
            double total = steps.Sum(s => s.Ms);
            string Ms(double ms) => ms.ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
            string order = string.Join(", ", steps.Select(s => $"{s.Step} {Ms(s.Ms)}"));
            string inside = string.Join(", ", costs.OrderByDescending(c => c.Value)
                .Select(c => $"{c.Key} {Ms(c.Value * 1000.0 / Stopwatch.Frequency)}"));
            string beside = string.Join(", ", asides.Select(s => $"{s.Step} {Ms(s.Ms)}"));
            return $"Start-up to the first frame on screen: {Ms(total)} ms (in order: {order}; beside them: {beside}; first-time work inside them: {inside}; all in ms)";
        }
    }
}
