using Longshot.Engine.Settings;
using Longshot.Game.State;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The stored display settings the window honours, as the game's settings table declares them: "RenderScale", the
/// percentage of the window's resolution the 3D world is drawn at (the UI is always drawn at full resolution),
/// "Msaa", 1 for 4x multisampling (read when the window opens, so a change takes effect at the next launch), and
/// "ShowFrameTimes", 1 to show the frame-time readout (F3 flips it). Absent keys give the defaults, chosen so the
/// busiest scene holds 60 fps on a machine without a GPU; out-of-range scales are clamped.
/// </summary>
public static class DisplaySettings
{
    public const string RenderScaleKey = SettingsKeys.RenderScale;
    public const string MsaaKey = SettingsKeys.Msaa;
    public const string FrameTimesKey = SettingsKeys.ShowFrameTimes;
    public const int MinRenderScale = SettingsTable.RenderScaleMin, MaxRenderScale = SettingsTable.RenderScaleMax;
    public const int DefaultRenderScale = SettingsTable.RenderScaleDefault;
    public const bool DefaultMsaa = false;

    public static int RenderScale(ISettingsStore store) => SettingsTable.RenderScale.Read(store);

    public static bool ShowFrameTimes(ISettingsStore store) => SettingsTable.ShowFrameTimes.Read(store);

    public static void SetShowFrameTimes(ISettingsStore store, bool show) => SettingsTable.ShowFrameTimes.Write(store, show);

    public static bool Msaa(ISettingsStore store) => SettingsTable.Msaa.Read(store);
}
