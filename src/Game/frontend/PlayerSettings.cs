using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The desktop player's own settings beside the music and sound switches, each stored under its key and read by
/// the first-person kit or the window: look sensitivity for the mouse and for the gamepad (a multiplier, 1 when
/// never set), inverted vertical look, easy aim and fullscreen (0 or 1). Auto fire is <see cref="GlobalValue.AutoFire"/>.
/// </summary>
public static class PlayerSettings
{
    public const string LookSensitivityKey = "LookSensitivity";
    public const string PadLookSensitivityKey = "PadLookSensitivity";
    public const string InvertLookKey = "InvertLook";
    public const string EasyAimKey = "EasyAim";
    public const string FullscreenKey = "Fullscreen";

    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;
    public const float SensitivityStep = 0.1f;
    public const float DefaultSensitivity = 1f;

    public static float LookSensitivity
    {
        get => Sensitivity(LookSensitivityKey);
        set => StoredSettings.SetFloat(LookSensitivityKey, ClampSensitivity(value));
    }

    public static float PadLookSensitivity
    {
        get => Sensitivity(PadLookSensitivityKey);
        set => StoredSettings.SetFloat(PadLookSensitivityKey, ClampSensitivity(value));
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

    /// <summary>Stored, and handed to the window at once.</summary>
    public static bool Fullscreen
    {
        get => StoredSettings.GetInt(FullscreenKey) == 1;
        set
        {
            StoredSettings.SetInt(FullscreenKey, value ? 1 : 0);
            World.Current.App.Fullscreen = value;
        }
    }

    /// <summary>Hands the stored display choice to the window; run once when the game starts.</summary>
    public static void ApplyDisplay() => World.Current.App.Fullscreen = Fullscreen;

    /// <summary>One step up or down, kept inside the range and on the step grid.</summary>
    public static float Step(float value, int steps) =>
        ClampSensitivity(MathF.Round(value / SensitivityStep + steps) * SensitivityStep);

    private static float Sensitivity(string key)
    {
        if (!StoredSettings.HasKey(key)) return DefaultSensitivity;
        float v = StoredSettings.GetFloat(key);
        return float.IsFinite(v) && v > 0f ? ClampSensitivity(v) : DefaultSensitivity;
    }

    private static float ClampSensitivity(float v) =>
        float.IsFinite(v) ? MathF.Round(Math.Clamp(v, MinSensitivity, MaxSensitivity), 2) : DefaultSensitivity;
}
