using System.Diagnostics;
using Longshot.Bench;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

// Per-frame cost of the engine: a scene of 1,000 objects, each with one per-frame component, once with a
// component that only counts frames (the engine's own cost), once with one that turns its object; then a level's
// physics: 1,000 static colliders, 30 moving bodies with triggers and 100 ray casts a frame.
const int objectCount = 1000;
const int warmupFrames = 2000;
const double warmupSeconds = 3;
const int measuredFrames = 10000;

if (args.Length == 0 || args[0] != "physics")
{
    Measure($"{objectCount} objects, counting component", () => Many(i => new SceneObject($"counter {i}").AddComponent<Counter>()));
    Measure($"{objectCount} objects, turning component", () => Many(i => new SceneObject($"spinner {i}").AddComponent<Spinner>(s => s.Speed = 0.5f + i % 7)));
}
Measure($"physics: {PhysicsLevel.StaticCount} static colliders, {PhysicsLevel.MovingCount} moving bodies with triggers, {PhysicsLevel.RaysPerFrame} rays a frame", PhysicsLevel.Build);

static void Many(Action<int> create)
{
    for (int i = 0; i < objectCount; i++) create(i);
}

static void Measure(string label, Action build)
{
    using var host = new EngineHost();
    host.World.Scenes.Register("Bench", build);
    host.Boot("Bench");
    host.Step(warmupFrames);
    // The JIT recompiles hot code a while after start-up (tiered compilation): keep warming up for a few seconds, so
    // the measured frames run that final code and not a mix that depends on how busy the machine is.
    for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < warmupSeconds;) host.World.Step(1f / 60f);

    long[] ticks = new long[measuredFrames];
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
    Console.WriteLine($"{label}, {measuredFrames} frames after {warmupFrames} warm-up frames and {warmupSeconds} s");
    Console.WriteLine($"  per frame: median {Micro(ticks[measuredFrames / 2]):F2} us, p99 {Micro(ticks[(int)(measuredFrames * 0.99)]):F2} us, max {Micro(ticks[^1]):F2} us");
    Console.WriteLine($"  allocated: {allocated / (double)measuredFrames:F2} bytes per frame ({allocated} bytes in all)");
}
