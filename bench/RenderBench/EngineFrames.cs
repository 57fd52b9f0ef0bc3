using System.Diagnostics;
using Longshot.Desktop.Platform;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Hosting;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>A scene run the way the window runs it: step the engine, draw the frame, present.</summary>
public sealed class EngineFrames : IFrameSource
{
    private readonly EngineHost host = new();
    private readonly FrameDrawer drawer;
    private long issuing, presenting, frames;

    public EngineFrames(string scene, Action build, int renderScale) : this(scene, registry => registry.Register(scene, build), renderScale) { }

    public EngineFrames(string scene, Action<Longshot.Engine.Scenes.SceneRegistry> register, int renderScale)
        : this(renderScale, h => register(h.World.Scenes), scene) { }

    /// <summary>Frames of a scene booted after <paramref name="prepare"/> has set the engine up (stored values, the game's scenes).</summary>
    public EngineFrames(int renderScale, Action<EngineHost> prepare, string scene)
    {
        host.Settings.SetInt(DisplaySettings.RenderScaleKey, renderScale);
        host.MakeCurrent();
        prepare(host);
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.Boot(scene);
        drawer = new FrameDrawer(host);
    }

    public FrameDrawer Drawer => drawer;

    /// <summary>The engine the frames come from, for a case that drives a scene to the state it measures.</summary>
    public EngineHost Host => host;
    /// <summary>
    /// Where the frames went on average: issuing the draws (the engine's work and, on a software rasteriser, the
    /// vertex work, done on this thread) and presenting (the pixels, done by the rasteriser's threads, and the swap).
    /// </summary>
    public string Split => frames == 0 ? "" :
        $"issuing draws {issuing * 1000.0 / Stopwatch.Frequency / frames:F2} ms, presenting {presenting * 1000.0 / Stopwatch.Frequency / frames:F2} ms a frame";

    public void Frame() => Frame(null);

    /// <summary>One frame; with a path, the picture is also saved there as a PNG.</summary>
    public void Frame(string? screenshotPath)
    {
        host.MakeCurrent();
        host.StepOnce(1f / 60f);
        Raylib.BeginDrawing();
        long start = Stopwatch.GetTimestamp();
        drawer.Draw();
        long drawn = Stopwatch.GetTimestamp();
        if (screenshotPath != null) ScreenshotWriter.SaveScreen(screenshotPath);
        Raylib.EndDrawing();
        issuing += drawn - start;
        presenting += Stopwatch.GetTimestamp() - drawn;
        frames++;
    }

    public void Dispose()
    {
        drawer.Dispose();
        host.Dispose();
    }
}
