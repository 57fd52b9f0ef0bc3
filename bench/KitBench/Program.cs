using System.Diagnostics;
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Content.Range;
using Longshot.Kit.Ai;

// The shooting range headless with 50 patrolling enemies: frame cost and bytes allocated per frame in steady play
// (the player stands still at the firing point; nobody shoots). KIT_BENCH_TRACE=1 lists the frames that allocate. Run: dotnet run -c Release --project bench/KitBench
const int Enemies = 50, Warmup = 600, Frames = 3000;
const double WarmupSeconds = 3;

using var host = new EngineHost();
host.World.Scenes.Register("Bench Range", () =>
{
    RangeScene.Build();
    var model = CharacterMeshes.Enemy(3);
    var look = new CharacterLook(model.Body, new Material("Soldier", Color.White), model.Head, new Material("Head", Color.White), model.HeadPosition, model.HeadRadius);
    for (int i = 2; i < Enemies; i++)
    {
        // Beats in the hills behind the lane, walking away from the firing point, out of sight of it.
        float x = -120f + (i % 10) * 26f, z = -230f - (i / 10) * 15f;
        var ai = EnemyRig.Build($"Soldier {i + 1}", new Vector3(x, 0, z), 0f, look, hitPoints: 150f);
        ai.PatrolPoints.Add(new Vector3(x, 0, z));
        ai.PatrolPoints.Add(new Vector3(x + 12f, 0, z - 10f));
        ai.ViewDistance = 60f;
    }
});
host.Boot("Bench Range");
// Steady play means nobody has seen the player yet: keep the range's own two soldiers short-sighted too.
foreach (var enemy in Longshot.Kit.FirstPersonKit.Of(host.World).Enemies) enemy.ViewDistance = 50f;
host.Step(Warmup);
// The JIT recompiles hot code a while after start-up (tiered compilation): keep warming up for a few seconds, so the
// measured frames run that final code and not a mix that depends on how busy the machine is.
for (var warm = Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < WarmupSeconds;) host.Step();

double[] times = new double[Frames];
long before = GC.GetAllocatedBytesForCurrentThread();
var watch = new Stopwatch();
for (int i = 0; i < Frames; i++)
{
    long a0 = GC.GetAllocatedBytesForCurrentThread();
    watch.Restart();
    host.Step();
    times[i] = watch.Elapsed.TotalMilliseconds;
    long a1 = GC.GetAllocatedBytesForCurrentThread() - a0;
    if (a1 > 0 && Environment.GetEnvironmentVariable("KIT_BENCH_TRACE") == "1") Console.WriteLine($"frame {i}: {a1} bytes, aware {Longshot.Kit.FirstPersonKit.Of(host.World).Enemies.Count(e => e.IsAware)}");
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
Array.Sort(times);
int live = Longshot.Kit.FirstPersonKit.Of(host.World).Enemies.Count;
Console.WriteLine($"range, {live} live enemies, {Frames} frames after {Warmup} warm-up frames and {WarmupSeconds} s");
Console.WriteLine($"frame: median {times[Frames / 2]:0.000} ms, p99 {times[Frames * 99 / 100]:0.000} ms, max {times[^1]:0.000} ms");
Console.WriteLine($"allocated: {allocated / (double)Frames:0.0} bytes per frame ({allocated} in total)");
