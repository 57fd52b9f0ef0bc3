using System.Diagnostics;
using Longshot.Bench.MissionBench;
using Longshot.Engine.Input;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;

// The mission scene without a window: frames per second and bytes allocated per frame in steady play on the
// busiest mission (every enemy patrolling, the scope raised and lowered), the time to load a mission scene, and
// the managed heap over 50 loads.
const int Warmup = 600;
const double WarmupSeconds = 3;
const int Measured = 20000;
const int Loads = 50;

var (map, group, mission) = ShippedCampaign.Busiest();
// The first mission of a run, as a player reaches it: from the menu, with nothing of the mission generated yet.
double coldMs;
using (var fromMenu = new MissionRun(MenuScene.Name))
{
    fromMenu.Host.Step(30);
    long cold = Stopwatch.GetTimestamp();
    fromMenu.Load(0, 0, 0);
    coldMs = Stopwatch.GetElapsedTime(cold).TotalMilliseconds;
}
using var run = new MissionRun(GamePlayScene.Name);
run.Load(map, group, mission);
run.Start();
var plan = ShippedCampaign.Plan[map].Groups[group];
Console.WriteLine($"MissionBench: {ShippedCampaign.Plan[map].Name} / {plan.Name} / {plan.Missions[mission].Header}, {plan.Missions[mission].Kills} targets");

// Steady play: nobody fires, the time never runs out (untimed mission), the scope goes up and down every 2 s.
var input = run.Host.Input;
// The JIT recompiles hot code a while after start-up (tiered compilation): keep warming up for a few seconds, so the
// measured frames run that final code and not a mix that depends on how busy the machine is.
int warmed = 0;
for (var warm = Stopwatch.StartNew(); warmed < Warmup || warm.Elapsed.TotalSeconds < WarmupSeconds;) Frame(warmed++);
run.Check();
long[] ticks = new long[Measured];
int[] collectionsBefore = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < Measured; i++)
{
    long start = Stopwatch.GetTimestamp();
    Frame(warmed + i);
    ticks[i] = Stopwatch.GetTimestamp() - start;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
string collections = string.Join(", ", collectionsBefore.Select((n, g) => $"gen{g} {GC.CollectionCount(g) - n}"));
run.Check();
Array.Sort(ticks);
double Micro(long t) => t * 1e6 / Stopwatch.Frequency;
double median = Micro(ticks[Measured / 2]);
Console.WriteLine($"steady play, {Measured} frames ({Measured / 60.0:F0} s of play) after {Warmup} warm-up frames and {WarmupSeconds} s:");
Console.WriteLine($"  per frame: median {median:F1} us ({1e6 / median:F0} frames/s), p99 {Micro(ticks[(int)(Measured * 0.99)]):F1} us");
Console.WriteLine($"  allocated: {allocated / (double)Measured:F1} bytes per frame; collections during them: {collections}; still in play: yes (checked)");

// Loading: the frame that switches to the mission scene and the scene's first frame, for each group's first mission.
var loadTimes = new List<double>();
var heap = new List<long>();
for (int n = 0; n < Loads; n++)
{
    int i = n % ShippedCampaign.Plan.Length, j = n / ShippedCampaign.Plan.Length % 3;
    long start = Stopwatch.GetTimestamp();
    run.Load(i, j, n % 6);
    loadTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    run.Host.Step(2);
    if (n % 10 == 9 || n == 0) heap.Add(GC.GetTotalMemory(forceFullCollection: true));
}
var sorted = loadTimes.Skip(1).OrderBy(t => t).ToList();
Console.WriteLine($"first mission scene of the run, from the menu (its level content generated, its code compiled): {coldMs:F0} ms");
Console.WriteLine($"mission scene load, {Loads} loads: first {loadTimes[0]:F0} ms, then median {sorted[sorted.Count / 2]:F0} ms, max {sorted[^1]:F0} ms");
Console.WriteLine($"managed heap after load 1, 10, 20, ... 50: {string.Join(", ", heap.Select(b => $"{b / 1048576.0:F1}"))} MB");
return 0;

void Frame(int i)
{
    input.SetKey(Key.Z, i % 120 < 2);
    run.Host.Step();
}
