using System.Diagnostics;
using Longshot.Bench.RenderBench;
using Longshot.Desktop;
using Longshot.Desktop.Cli;
using Longshot.Desktop.Platform;
using Longshot.Desktop.Rendering;
using Longshot.Game.Content.Scenes;
using Raylib_cs;

// Frame times of the window at 1280x720 (or --size), uncapped, opened exactly as the game opens it (multisampling as stored,
// the game's shaders and sky, the 3D world at the render scale). A frame is timed from the engine step to the end
// of presenting. Runs that are compared alternate in blocks, so all of them see the same machine load.
//   --msaa 0|1   multisampling (the game's default when left out); it is fixed when the window opens
//   --scale N    render scale in percent for the engine's scenes (the game's default when left out)
//   --level      only the level case
//   --scales     only the render-scale table: the busiest mission unscoped at 50, 75 and 100 % with each stretch
//   --round-trips N   only N mission round trips (menu, busiest mission, menu), with the resident memory
//   --size WxH   the window's size, such as 1920x1080 (the screen must be at least as large)
//   --store      only the weapon store case
//   --screenshot PATH   also save a picture of the level through the engine
//   --densest      only the densest shipped level (by triangles) and the level case
//   --gallery DIR  instead of timing, save the view from the nest of each mission group's first mission into DIR
//   --numbered     only the busiest numbered level
//   --mission      only the busiest mission at the game's render scale (unscoped, scoped, bullet camera)
//   --tour N       instead of timing, play N different missions in turn and print the memory held after each
const int Frames = 600;
const int Block = 50;
// Five seconds of play before timing: what is made lazily in the first seconds (meshes first seen, lists growing) is not steady play.
const int Warmup = 300;

bool msaa = DisplaySettings.DefaultMsaa, levelOnly = false, scalesOnly = false, densestOnly = false, storeOnly = false, numberedOnly = false, missionOnly = false;
int roundTrips = 0;
(int Width, int Height)? size = null;
string? screenshot = null, gallery = null;
int scale = DisplaySettings.DefaultRenderScale;
int? tour = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--msaa" when i + 1 < args.Length: msaa = args[++i] != "0"; break;
        case "--scale" when i + 1 < args.Length: scale = Math.Clamp(int.Parse(args[++i]), DisplaySettings.MinRenderScale, DisplaySettings.MaxRenderScale); break;
        case "--level": levelOnly = true; break;
        case "--scales": scalesOnly = true; break;
        case "--round-trips" when i + 1 < args.Length: roundTrips = int.Parse(args[++i]); break;
        case "--size" when i + 1 < args.Length && args[i + 1].Split('x') is [var w, var h]: size = (int.Parse(w), int.Parse(h)); i++; break;
        case "--densest": densestOnly = levelOnly = true; break;
        case "--store": storeOnly = true; break;
        case "--numbered": numberedOnly = true; break;
        case "--mission": missionOnly = true; break;
        case "--screenshot" when i + 1 < args.Length: screenshot = args[++i]; break;
        case "--gallery" when i + 1 < args.Length: gallery = args[++i]; break;
        case "--tour" when i + 1 < args.Length: tour = int.Parse(args[++i]); break;
        default:
            Console.Error.WriteLine($"RenderBench: unknown option '{args[i]}'; use --msaa 0|1, --scale 50-100, --level, --densest, --store, --numbered, --mission, --scales, --round-trips N, --size WxH, --screenshot PATH, --gallery DIR, --tour N");
            return 2;
    }
}

if (!WindowSetup.Open(new LaunchOptions { Fps = 0 }, msaa, "Longshot RenderBench"))
{
    Console.Error.WriteLine("RenderBench needs a display; run it under xvfb-run -a.");
    return 2;
}
if (size is var (sizeWidth, sizeHeight))
{
    Raylib.SetWindowSize(sizeWidth, sizeHeight);
    for (int i = 0; i < 10; i++)
    {
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }
}
Console.WriteLine($"RenderBench: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, multisampling {(msaa ? "4x" : "off")}, render scale {scale} %, {Frames} frames per run after {Warmup} warm-up frames, uncapped, load average {LoadAverage()}");

if (roundTrips > 0)
{
    RoundTrips.Run(roundTrips);
    Raylib.CloseWindow();
    return 0;
}

if (scalesOnly)
{
    // The 3D world's share of the frame is what the render scale changes: the mission unscoped, each scale with
    // each way of stretching the smaller picture, against the bare loop of the same meshes at full size.
    var scaleRuns = new List<(string, IFrameSource)>();
    foreach (int percent in new[] { 100, 75, 50 })
        foreach (var stretch in percent == 100 ? [StretchMode.Blit] : new[] { StretchMode.Blit, StretchMode.Filtered })
        {
            var frames = new MissionFrames(true, percent, MissionView.Unscoped);
            frames.Drawer.Stretch = stretch;
            scaleRuns.Add(($"{percent} %{(percent == 100 ? "" : $", {stretch.ToString().ToLowerInvariant()}")}", frames));
        }
    var reference = (MissionFrames)scaleRuns[0].Item2;
    Compare($"mission unscoped at {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}", [scaleRuns[0], ("bare Raylib loop, the same meshes", new BareWorldLoop(reference.World)), .. scaleRuns.Skip(1)]);
    Raylib.CloseWindow();
    return 0;
}

if (tour is int visits)
{
    MissionTour.Run(scale, visits);
    Raylib.CloseWindow();
    return 0;
}

if (gallery != null)
{
    Gallery.Save(gallery, scale);
    Raylib.CloseWindow();
    return 0;
}

if (storeOnly)
{
    StoreCase.FirstFrames(scale);
    Compare("weapon store", StoreCase.Runs(scale));
    Raylib.CloseWindow();
    return 0;
}

if (missionOnly)
{
    BusiestMission(scale);
    Raylib.CloseWindow();
    return 0;
}

if (numberedOnly)
{
    NumberedLevel();
    Raylib.CloseWindow();
    return 0;
}

if (!levelOnly)
{
    RunScene(new EngineFrames(BackdropScene.Name, BackdropScene.Build, scale), "backdrop scene, engine");
    RunScene(new EngineFrames(GameScenes.BootScene, r => GameScenes.RegisterAll(r), scale), "boot scene (backdrop and UI), engine");
    // The bare loop draws straight into the window, so the engine does too here.
    Compare("300 lit meshes",
        ("engine at 100 %", new EngineFrames(LitMeshScene.Name, LitMeshScene.Build, 100)),
        ("bare Raylib loop", new BareLoop()));
    Compare("shooting range", RangeCase.Runs(scale));
    Compare("weapon store", StoreCase.Runs(scale));
}

var levelEngine = new EngineFrames(LevelScene.Name, LevelScene.Build, scale);
var levelFull = new EngineFrames(LevelScene.Name, LevelScene.Build, 100);
var levelUnculled = new EngineFrames(LevelScene.Name, LevelScene.Build, 100);
levelUnculled.Drawer.Scene.DrawList.CullAndSort = false;
levelEngine.Frame(screenshot);
var kinds = LevelScene.Statics();
Console.WriteLine($"level: {kinds.Count + LevelScene.FigureCount + 1} meshes, {kinds.Sum(k => k.Mesh.TriangleCount) + LevelScene.FigureCount * LevelScene.FigureMesh.TriangleCount} triangles in all");
Compare("level",
    ($"engine at {scale} %", levelEngine),
    ($"bare Raylib loop at {scale} %", new BareLevelLoop(scale)),
    ("engine at 100 %", levelFull),
    ("engine at 100 %, no culling or sorting", levelUnculled));

// The densest shipped level (the most triangles drawn), from its nest at the game's render scale and at 100 %,
// beside the bare loop drawing the same meshes.
var (densest, triangles, draws) = DensestLevel.Find();
var denseScaled = new MissionFrames(true, scale, MissionView.Unscoped, densest);
var denseFull = new MissionFrames(true, 100, MissionView.Unscoped, densest);
Console.WriteLine($"densest level: '{denseFull.Label}', {triangles} triangles in {draws} draws");
Compare("densest level",
    ($"engine at {scale} %", denseScaled),
    ("bare Raylib loop, the same meshes", new BareWorldLoop(denseFull.World)),
    ("engine at 100 %", denseFull));
if (densestOnly)
{
    Raylib.CloseWindow();
    return 0;
}

// The busiest mission (scope up and down), drawn straight into the window like the bare loop that draws the same
// meshes from the same camera (culled and with the sky last, as the engine does); once more without the mission's
// screens, to show the 3D world alone; then at the game's default render scale, unscoped, scoped and riding the
// bullet camera. The bullet camera's frame is meant to cost about what the unscoped view costs.
foreach (bool screens in new[] { true, false })
{
    var mission = new MissionFrames(screens, 100);
    Compare(mission.Label, ("engine at 100 %", mission), ("bare Raylib loop, the same meshes", new BareWorldLoop(mission.World)));
}
BusiestMission(scale);
NumberedLevel();
Raylib.CloseWindow();
return 0;

static void BusiestMission(int scale)
{
    var unscoped = new MissionFrames(true, scale, MissionView.Unscoped);
    Compare($"mission at {scale} %",
        ("unscoped", unscoped),
        ("bare Raylib loop, the same meshes", new BareWorldLoop(unscoped.World)),
        ("scope up and down", new MissionFrames(true, scale)),
        ("scoped", new MissionFrames(true, scale, MissionView.Scoped)),
        ("scoped, the whole view shaded", new MissionFrames(true, scale, MissionView.Scoped).WithoutLensScissor()),
        ("bullet camera", new MissionFrames(true, scale, MissionView.BulletCamera)),
        ("bullet camera at 100 %", new MissionFrames(true, 100, MissionView.BulletCamera)),
        ("unscoped at 100 %", new MissionFrames(true, 100, MissionView.Unscoped)));
}

static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

// The busiest numbered level (scope up and down) at the game's default render scale and at 100 %, each beside the
// bare loop drawing the same meshes.
static void NumberedLevel()
{
    foreach (int levelScale in new[] { DisplaySettings.DefaultRenderScale, 100 }.Distinct())
    {
        var numbered = new NumberedLevelFrames(levelScale);
        Compare(numbered.Label, ("engine", numbered), ("bare Raylib loop, the same meshes", new BareWorldLoop(numbered.World)));
    }
}

static void Compare(string scene, params (string Label, IFrameSource Source)[] runs)
{
    foreach (var run in runs)
    {
        Warm(run.Source);
        run.Source.Check();
    }
    var times = runs.Select(_ => new List<double>(Frames)).ToArray();
    // Each run's own allocation and collections, so a bare loop's frames never hide the engine's.
    long[] allocated = new long[runs.Length];
    int[] collections = new int[runs.Length];
    for (int done = 0; done < Frames; done += Block)
        for (int r = 0; r < runs.Length; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            int collected = GC.CollectionCount(0);
            Measure(runs[r].Source, Block, times[r]);
            allocated[r] += GC.GetAllocatedBytesForCurrentThread() - before;
            collections[r] += GC.CollectionCount(0) - collected;
        }
    foreach (var run in runs) run.Source.Check();
    var results = runs.Select((run, r) => new FrameTimes($"{scene}, {run.Label}", times[r].ToArray())).ToArray();
    for (int r = 0; r < results.Length; r++)
        Console.WriteLine($"{results[r]}   {allocated[r] / Frames} B/frame, {collections[r]} collections");
    // Every run against the second, the reference (a bare loop where there is one).
    for (int r = 0; r < results.Length; r++)
        if (r != 1)
            Console.WriteLine($"{results[r].Name} / {results[1].Name}: median {results[r].Median / results[1].Median:F3}, p99 {results[r].P99 / results[1].P99:F3}");
    Console.WriteLine($"  load average after the runs: {LoadAverage()}");
    foreach (var run in runs)
        if (run.Source is EngineFrames engine) Console.WriteLine($"  {run.Label}: {engine.Split}");
    foreach (var run in runs) run.Source.Dispose();
}

static void RunScene(IFrameSource source, string label)
{
    using (source)
    {
        Warm(source);
        source.Check();
        var times = new List<double>(Frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int collected = GC.CollectionCount(0);
        Measure(source, Frames, times);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        source.Check();
        Console.WriteLine($"{new FrameTimes(label, times.ToArray())}   {allocated / Frames} B/frame, {GC.CollectionCount(0) - collected} collections");
    }
}

static void Warm(IFrameSource source)
{
    for (int i = 0; i < Warmup; i++) source.Frame();
}

static void Measure(IFrameSource source, int frames, List<double> into)
{
    var clock = new Stopwatch();
    for (int i = 0; i < frames; i++)
    {
        clock.Restart();
        source.Frame();
        into.Add(clock.Elapsed.TotalMilliseconds);
    }
}
