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
    public const string LookSensitivityKey = "LookSensitivity";
    public const string PadLookSensitivityKey = "PadLookSensitivity";
    public const string InvertLookKey = "InvertLook";
    public const string EasyAimKey = "EasyAim";
    public const string FullscreenKey = "Fullscreen";
    public const string RenderScaleKey = "RenderScale";
    public const string MsaaKey = "Msaa";
    public const string FrameTimesKey = "ShowFrameTimes";

    /// <summary>The window's defaults and range: the 3D world at the window's full resolution, no multisampling.</summary>
    public const int MinRenderScale = 50, MaxRenderScale = 100, DefaultRenderScale = 100, RenderScaleStep = 5;

    public const float MinSensitivity = Kit.Input.LookSettings.MinScale;
    public const float MaxSensitivity = Kit.Input.LookSettings.MaxScale;
    public const float SensitivityStep = 0.1f;
    public const float DefaultSensitivity = 1f;

    /// <summary>The kit's defaults: degrees per pixel for the mouse, degrees per second for the stick.</summary>
    public const float KitMouseDegreesPerPixel = Kit.Input.LookSettings.DefaultMouseSensitivity;
    public const float KitStickDegreesPerSecond = Kit.Input.LookSettings.DefaultStickSensitivity;

    /// <summary>Mouse look speed as a multiple of the kit's default.</summary>
    public static float LookSensitivity
    {
        get => Sensitivity(LookSensitivityKey, KitMouseDegreesPerPixel);
        set => StoredSettings.SetFloat(LookSensitivityKey, ClampSensitivity(value) * KitMouseDegreesPerPixel);
    }

    /// <summary>Gamepad look speed as a multiple of the kit's default.</summary>
    public static float PadLookSensitivity
    {
        get => Sensitivity(PadLookSensitivityKey, KitStickDegreesPerSecond);
        set => StoredSettings.SetFloat(PadLookSensitivityKey, ClampSensitivity(value) * KitStickDegreesPerSecond);
    }

    public static bool InvertLook
    {
        get => StoredSettings.GetInt(InvertLookKey) == 1;
        set => StoredSettings.SetInt(InvertLookKey, value ? 1 : 0);
    }

    public static bool EasyAim
    {
        get => StoredSettings.GetInt(EasyAimKey) == 1;
        set => StoredSettings.SetInt(EasyAimKey, value ? 1 : 0);
    }

    /// <summary>The window as it is; a change is stored and handed to the window at once (F11 does the same).</summary>
    public static bool Fullscreen
    {
        get => World.Current.App.Fullscreen;
        set => SetFullscreen(World.Current, value);
    }

    public static void SetFullscreen(World world, bool value)
    {
        world.Settings.SetInt(FullscreenKey, value ? 1 : 0);
        world.App.Fullscreen = value;
    }

    /// <summary>Percentage of the window's resolution the 3D world is drawn at; the window follows a change within a moment.</summary>
    public static int RenderScale
    {
        get => StoredSettings.HasKey(RenderScaleKey) ? Math.Clamp(StoredSettings.GetInt(RenderScaleKey), MinRenderScale, MaxRenderScale) : DefaultRenderScale;
        set => StoredSettings.SetInt(RenderScaleKey, Math.Clamp(value, MinRenderScale, MaxRenderScale));
    }

    /// <summary>4x multisampling; the window reads it when it opens, so a change shows from the next start.</summary>
    /// <summary>The window's frame-time readout (frames per second and a graph in a corner); F3 flips it too.</summary>
    public static bool ShowFrameTimes
    {
        get => StoredSettings.GetInt(FrameTimesKey) != 0;
        set => StoredSettings.SetInt(FrameTimesKey, value ? 1 : 0);
    }

    public static bool Msaa
    {
        get => StoredSettings.GetInt(MsaaKey) != 0;
        set => StoredSettings.SetInt(MsaaKey, value ? 1 : 0);
    }

    /// <summary>Hands the stored fullscreen choice to the window of <paramref name="world"/>; run once when the game is set up.</summary>
    public static void ApplyDisplay(World world) => world.App.Fullscreen = world.Settings.GetInt(FullscreenKey) == 1;

    /// <summary>One step up or down, kept inside the range and on the step grid.</summary>
    public static float Step(float value, int steps) =>
        ClampSensitivity(MathF.Round(value / SensitivityStep + steps) * SensitivityStep);

    /// <summary>
    /// The stored speed as a multiple of <paramref name="unit"/>, held in the window's range as the kit holds it;
    /// absent, zero, negative or not a number reads as 1.
    /// </summary>
    private static float Sensitivity(string key, float unit)
    {
        if (!StoredSettings.HasKey(key)) return DefaultSensitivity;
        float v = StoredSettings.GetFloat(key);
        return float.IsFinite(v) && v > 0f ? ClampSensitivity(v / unit) : DefaultSensitivity;
    }

    private static float ClampSensitivity(float v) =>
        float.IsFinite(v) ? MathF.Round(Math.Clamp(v, MinSensitivity, MaxSensitivity), 2) : DefaultSensitivity;
}
