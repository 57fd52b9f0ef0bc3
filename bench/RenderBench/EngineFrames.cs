using Longshot.Desktop.Rendering;
using Longshot.Engine.Hosting;
using Raylib_cs;

namespace Longshot.Bench.RenderBench;

/// <summary>A scene run the way the window runs it: step the engine, draw the frame, present.</summary>
public sealed class EngineFrames : IFrameSource
{
    private readonly EngineHost host = new();
    private readonly FrameDrawer drawer;

    public EngineFrames(string scene, Action build) : this(scene, registry => registry.Register(scene, build)) { }

    public EngineFrames(string scene, Action<Longshot.Engine.Scenes.SceneRegistry> register)
    {
        register(host.World.Scenes);
        host.World.ScreenSize = new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        host.Boot(scene);
        drawer = new FrameDrawer(host);
    }

    public void Frame()
    {
        host.MakeCurrent();
        host.StepOnce(1f / 60f);
        Raylib.BeginDrawing();
        drawer.Draw();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        drawer.Dispose();
        host.Dispose();
    }
}
