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

    public EngineFrames(string scene, Action build, int renderScale) : this(scene, registry => registry.Register(scene, build), renderScale) { }

    public EngineFrames(string scene, Action<Longshot.Engine.Scenes.SceneRegistry> register, int renderScale)
    {
        host.Settings.SetInt(DisplaySettings.RenderScaleKey, renderScale);
        register(host.World.Scenes);
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.Boot(scene);
        drawer = new FrameDrawer(host);
    }

    public FrameDrawer Drawer => drawer;

    public void Frame() => Frame(null);

    /// <summary>One frame; with a path, the picture is also saved there as a PNG.</summary>
    public void Frame(string? screenshotPath)
    {
        host.MakeCurrent();
        host.StepOnce(1f / 60f);
        Raylib.BeginDrawing();
        drawer.Draw();
        if (screenshotPath != null) ScreenshotWriter.SaveScreen(screenshotPath);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        drawer.Dispose();
        host.Dispose();
    }
}
