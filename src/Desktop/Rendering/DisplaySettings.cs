using Longshot.Engine.Settings;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The stored display settings the window honours: "RenderScale", the percentage of the window's resolution the
/// 3D world is drawn at (50-100; the UI is always drawn at full resolution), and "Msaa", 1 for 4x multisampling
/// (read when the window opens, so a change takes effect at the next launch). Absent keys give the defaults,
/// chosen so the busiest scene holds 60 fps on a machine without a GPU; out-of-range values are clamped.
/// "ShowFrameTimes", 1 to show the frame-time readout (F3 flips it).
/// </summary>
public static class DisplaySettings
{
    public const string RenderScaleKey = "RenderScale";
    public const string MsaaKey = "Msaa";
    public const string FrameTimesKey = "ShowFrameTimes";
    public const int MinRenderScale = 50, MaxRenderScale = 100;
    // Full resolution: on a software renderer under load, drawing at 75 % and stretching costs as much as or more
    // than it saves (the README's settings section has the figures); 50 % pays, at a blurrier picture.
    public const int DefaultRenderScale = 100;
    public const bool DefaultMsaa = false;

    public static int RenderScale(ISettingsStore store) =>
        store.HasKey(RenderScaleKey) ? Math.Clamp(store.GetInt(RenderScaleKey), MinRenderScale, MaxRenderScale) : DefaultRenderScale;

    public static bool ShowFrameTimes(ISettingsStore store) => store.GetInt(FrameTimesKey) != 0;

    public static void SetShowFrameTimes(ISettingsStore store, bool show) => store.SetInt(FrameTimesKey, show ? 1 : 0);

    public static bool Msaa(ISettingsStore store) => store.HasKey(MsaaKey) ? store.GetInt(MsaaKey) != 0 : DefaultMsaa;
}
