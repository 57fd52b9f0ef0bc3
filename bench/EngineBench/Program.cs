using System.Diagnostics;
using Longshot.Bench;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

// Per-frame cost of the engine for a scene of 1,000 objects, each with one per-frame component:
// once with a component that only counts frames (the engine's own cost), once with one that turns its object.
const int objectCount = 1000;
const int warmupFrames = 2000;
const int measuredFrames = 10000;

Measure("counting component", i => new SceneObject($"counter {i}").AddComponent<Counter>());
Measure("turning component", i => new SceneObject($"spinner {i}").AddComponent<Spinner>(s => s.Speed = 0.5f + i % 7));

static void Measure(string label, Action<int> create)
{
    using var host = new EngineHost();
    host.World.Scenes.Register("Bench", () =>
    {
        for (int i = 0; i < objectCount; i++) create(i);
    });
    host.Boot("Bench");
    host.Step(warmupFrames);

    var ticks = new long[measuredFrames];
    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < measuredFrames; i++)
    {
        long start = Stopwatch.GetTimestamp();
        host.World.Step(1f / 60f);
        ticks[i] = Stopwatch.GetTimestamp() - start;
    }
    long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

    Array.Sort(ticks);
    double Micro(long t) => t * 1e6 / Stopwatch.Frequency;
    Console.WriteLine($"{objectCount} objects, {label}, {measuredFrames} frames after {warmupFrames} warm-up frames");
    Console.WriteLine($"  per frame: median {Micro(ticks[measuredFrames / 2]):F2} us, p99 {Micro(ticks[(int)(measuredFrames * 0.99)]):F2} us, max {Micro(ticks[^1]):F2} us");
    Console.WriteLine($"  allocated: {allocated / (double)measuredFrames:F2} bytes per frame ({allocated} bytes in all)");
}
