using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The desktop player's own settings beside the music and sound switches, each stored under its key and read by
/// the first-person kit or the window: look speed for the mouse and for the gamepad, inverted vertical look, easy
/// aim, fullscreen (0 or 1), the 3D render resolution (percent), multisampling (0 or 1) and the frame-time readout (0 or 1). Auto fire is
/// <see cref="GlobalValue.AutoFire"/>.
/// <para>
/// The look speeds are stored in the kit's own units (degrees per pixel of mouse movement, degrees per second at
/// full stick); the window shows and steps them as a multiple of the kit's default, 1.0x when never set.
/// </para>
/// </summary>
public static class PlayerSettings
{
    public const string LookSensitivityKey = Kit.Input.LookSettingsTable.MouseSensitivityKey;
    public const string PadLookSensitivityKey = Kit.Input.LookSettingsTable.StickSensitivityKey;
    public const string InvertLookKey = Kit.Input.LookSettingsTable.InvertLookKey;
    public const string EasyAimKey = Kit.Input.LookSettingsTable.EasyAimKey;
    public const string FullscreenKey = SettingsKeys.Fullscreen;
    public const string RenderScaleKey = SettingsKeys.RenderScale;
    public const string MsaaKey = SettingsKeys.Msaa;
    public const string FrameTimesKey = SettingsKeys.ShowFrameTimes;

    /// <summary>The window's defaults and range (<see cref="SettingsTable"/>): the 3D world at the window's full resolution, no multisampling.</summary>
    public const int MinRenderScale = SettingsTable.RenderScaleMin, MaxRenderScale = SettingsTable.RenderScaleMax,
        DefaultRenderScale = SettingsTable.RenderScaleDefault, RenderScaleStep = SettingsTable.RenderScaleStep;

    public const float MinSensitivity = Kit.Input.LookSettings.MinScale;
    public const float MaxSensitivity = Kit.Input.LookSettings.MaxScale;
    public const float SensitivityStep = 0.1f;
    public const float DefaultSensitivity = 1f;

    /// <summary>Mouse look speed as a multiple of the kit's default.</summary>
    public static float LookSensitivity
    {
        get => Sensitivity(SettingsTable.LookSensitivity);
        set => SettingsTable.LookSensitivity.Current = ClampSensitivity(value) * SettingsTable.LookSensitivity.Default;
    }

    /// <summary>Gamepad look speed as a multiple of the kit's default.</summary>
    public static float PadLookSensitivity
    {
        get => Sensitivity(SettingsTable.PadLookSensitivity);
        set => SettingsTable.PadLookSensitivity.Current = ClampSensitivity(value) * SettingsTable.PadLookSensitivity.Default;
    }

    public static bool InvertLook
    {
        get => SettingsTable.InvertLook.Current;
        set => SettingsTable.InvertLook.Current = value;
    }

    public static bool EasyAim
    {
        get => SettingsTable.EasyAim.Current;
        set => SettingsTable.EasyAim.Current = value;
    }

    /// <summary>The window as it is; a change is stored and handed to the window at once (F11 does the same).</summary>
    public static bool Fullscreen
    {
        get => World.Current.App.Fullscreen;
        set => SetFullscreen(World.Current, value);
    }

    public static void SetFullscreen(World world, bool value)
    {
        SettingsTable.Fullscreen.Write(world.Settings, value);
        world.App.Fullscreen = value;
    }

    /// <summary>Percentage of the window's resolution the 3D world is drawn at; the window follows a change within a moment.</summary>
    public static int RenderScale
    {
        get => SettingsTable.RenderScale.Current;
        set => SettingsTable.RenderScale.Current = value;
    }

    /// <summary>The window's frame-time readout (frames per second and a graph in a corner); F3 flips it too.</summary>
    public static bool ShowFrameTimes
    {
        get => SettingsTable.ShowFrameTimes.Current;
        set => SettingsTable.ShowFrameTimes.Current = value;
    }

    /// <summary>4x multisampling; the window reads it when it opens, so a change shows from the next start.</summary>
    public static bool Msaa
    {
        get => SettingsTable.Msaa.Current;
        set => SettingsTable.Msaa.Current = value;
    }

    /// <summary>Hands the stored fullscreen choice to the window of <paramref name="world"/>; run once when the game is set up.</summary>
    public static void ApplyDisplay(World world) => world.App.Fullscreen = SettingsTable.Fullscreen.Read(world.Settings);

    /// <summary>One step up or down, kept inside the range and on the step grid.</summary>
    public static float Step(float value, int steps) =>
        ClampSensitivity(MathF.Round(value / SensitivityStep + steps) * SensitivityStep);

    /// <summary>The stored speed as a multiple of the kit's default; absent or outside what the kit accepts reads as 1.</summary>
    private static float Sensitivity(FloatSetting setting) => ClampSensitivity(setting.Current / setting.Default);

    private static float ClampSensitivity(float v) =>
        float.IsFinite(v) ? MathF.Round(Math.Clamp(v, MinSensitivity, MaxSensitivity), 2) : DefaultSensitivity;
}
