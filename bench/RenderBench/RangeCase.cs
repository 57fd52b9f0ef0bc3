using System.Diagnostics;
using Longshot.Game.Content.Range;

namespace Longshot.Bench.RenderBench;

/// <summary>
/// The shooting range through the engine (terrain, props, targets, soldiers, the player's two cameras, HUD, minimap
/// and on-screen controls), in blocks alternating with the bare Raylib loop so both see the same machine load.
/// </summary>
public static class RangeCase
{
    public static void Run(int frames, int block, int warmup)
    {
        using var range = new EngineFrames(RangeScene.Name, RangeScene.Build);
        using var bare = new BareLoop();
        for (int i = 0; i < warmup; i++)
        {
            range.Frame();
            bare.Frame();
        }
        var rangeTimes = new List<double>(frames);
        var bareTimes = new List<double>(frames);
        for (int done = 0; done < frames; done += block)
        {
            Measure(range, block, rangeTimes);
            Measure(bare, block, bareTimes);
        }
        Console.WriteLine(new FrameTimes("shooting range, engine", rangeTimes.ToArray()));
        Console.WriteLine(new FrameTimes("beside it: 300 meshes, bare loop", bareTimes.ToArray()));
    }

    private static void Measure(IFrameSource source, int frames, List<double> into)
    {
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            source.Frame();
            into.Add(clock.Elapsed.TotalMilliseconds);
        }
    }
}
