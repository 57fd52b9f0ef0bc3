using System.Diagnostics;
using Longshot.Bench.RenderBench;
using Longshot.Desktop;
using Longshot.Game.Content.Scenes;
using Raylib_cs;

// Frame times of the window at 1280x720, uncapped: the backdrop scene and 300 lit meshes through the engine,
// and the same 300 meshes through a bare Raylib loop. A frame is timed from the engine step to the end of
// presenting. The engine and bare runs alternate in blocks so both see the same machine load.
const int Frames = 600;
const int Block = 50;
const int Warmup = 60;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(WindowRun.DefaultWidth, WindowRun.DefaultHeight, "Longshot RenderBench");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("RenderBench needs a display; run it under xvfb-run -a.");
    return 2;
}
Raylib.SetTargetFPS(0);
Console.WriteLine($"RenderBench: {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {Frames} frames per run after {Warmup} warm-up frames, uncapped");

RunScene(new EngineFrames(BackdropScene.Name, BackdropScene.Build), "backdrop scene, engine");
RunScene(new EngineFrames(GameScenes.BootScene, r => GameScenes.RegisterAll(r)), "boot scene (backdrop and UI), engine");

using var engine = new EngineFrames(LitMeshScene.Name, LitMeshScene.Build);
using var bare = new BareLoop();
Warm(engine);
Warm(bare);
var engineTimes = new List<double>(Frames);
var bareTimes = new List<double>(Frames);
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
for (int done = 0; done < Frames; done += Block)
{
    Measure(engine, Block, engineTimes);
    Measure(bare, Block, bareTimes);
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
var engineResult = new FrameTimes("300 lit meshes, engine", engineTimes.ToArray());
var bareResult = new FrameTimes("300 lit meshes, bare Raylib loop", bareTimes.ToArray());
Console.WriteLine(engineResult);
Console.WriteLine(bareResult);
Console.WriteLine($"  {allocated / (2 * Frames)} bytes allocated per frame");
Console.WriteLine($"engine / bare (300 lit meshes): median {engineResult.Median / bareResult.Median:F3}, p99 {engineResult.P99 / bareResult.P99:F3}");
RangeCase.Run(Frames, Block, Warmup);
Raylib.CloseWindow();
return 0;

static void RunScene(IFrameSource source, string label)
{
    using (source)
    {
        Warm(source);
        var times = new List<double>(Frames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Measure(source, Frames, times);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(new FrameTimes(label, times.ToArray()));
        Console.WriteLine($"  {allocated / Frames} bytes allocated per frame");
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
