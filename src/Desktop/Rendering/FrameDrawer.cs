using Longshot.Desktop.Ui;
using Longshot.Engine.Hosting;
using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// Draws one whole frame of the world: the 3D cameras, then the UI canvases over them. Below a render scale of
/// 100 % the 3D world goes into a smaller off-screen picture that is stretched over the window (<see cref="Stretch"/>),
/// since on a machine without a GPU the frame's cost is its shaded pixels; the UI stays sharp. The stretched picture
/// covers the whole window, so nothing is cleared behind it. A multisampled window cannot take the copy, so there
/// the picture is drawn as a quad (nearest pixel for the copy, unblended), which covers the window as well.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    // The stored scale is read again every so often, so a settings screen's change shows without a query a frame.
    private const int SettingsPollFrames = 30;

    private readonly EngineHost host;
    private readonly GpuTextureCache textures = new();
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui = new();

    /// <summary>The UI drawn in the last frame (what an overlay drawn over it must keep clear of).</summary>
    public IReadOnlyList<Longshot.Engine.Ui.UiDrawItem> UiItems => ui.Items;
    private RenderTexture2D target;
    private TextureFilter targetFilter;
    private bool? windowMultisampled;
    private int framesToPoll;

    public FrameDrawer(EngineHost host)
    {
        this.host = host;
        scene = new SceneRenderer(textures);
    }

    public SceneRenderer Scene => scene;

    /// <summary>Percentage of the window's resolution the 3D world is drawn at.</summary>
    public int RenderScale { get; private set; } = DisplaySettings.DefaultRenderScale;

    /// <summary>How the smaller picture is stretched over the window; the benchmarks compare the two.</summary>
    public StretchMode Stretch { get; set; } = StretchMode.Blit;

    /// <summary>Whether the frame-time readout is on (the stored switch, read with the render scale).</summary>
    public bool ShowFrameTimes { get; private set; }

    /// <summary>Reads the stored display settings again at the next frame.</summary>
    public void ReadSettingsNow() => framesToPoll = 0;

    public void Draw()
    {
        if (--framesToPoll <= 0)
        {
            framesToPoll = SettingsPollFrames;
            RenderScale = DisplaySettings.RenderScale(host.Settings);
            ShowFrameTimes = DisplaySettings.ShowFrameTimes(host.Settings);
        }
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (RenderScale >= DisplaySettings.MaxRenderScale)
        {
            Raylib.ClearBackground(Color.Black);
            scene.Draw(host.World, width, height);
        }
        else DrawScaled(width, height);
        ui.Draw(host.World);
    }

    private void DrawScaled(int width, int height)
    {
        int w = Math.Max(1, width * RenderScale / 100), h = Math.Max(1, height * RenderScale / 100);
        var filter = Stretch == StretchMode.Blit ? TextureFilter.Point : TextureFilter.Bilinear;
        if (target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            targetFilter = (TextureFilter)(-1);
        }
        if (targetFilter != filter) Raylib.SetTextureFilter(target.Texture, targetFilter = filter);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        scene.Draw(host.World, w, h);
        Raylib.EndTextureMode();
        windowMultisampled ??= GlNative.WindowIsMultisampled();
        if (Stretch == StretchMode.Blit && windowMultisampled == false)
        {
            GlNative.BlitToWindow(target.Id, w, h, width, height);
            return;
        }
        // Drawn without blending, so the picture's own alpha never lets an earlier frame show through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up: a negative source height flips the picture upright.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        ui.Dispose();
        scene.Dispose();
        textures.Dispose();
    }
}
