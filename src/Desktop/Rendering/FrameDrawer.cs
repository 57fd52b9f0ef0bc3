using Longshot.Engine.Hosting;
using Longshot.Desktop.Ui;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>Draws one whole frame of the world: the 3D cameras, then the UI canvases over them.</summary>
public sealed class FrameDrawer : IDisposable
{
    private readonly EngineHost host;
    private readonly GpuTextureCache textures = new();
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui = new();

    public FrameDrawer(EngineHost host)
    {
        this.host = host;
        scene = new SceneRenderer(textures);
    }

    public void Draw()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.ClearBackground(Color.Black);
        scene.Draw(host.World, width, height);
        ui.Draw(host.World);
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
