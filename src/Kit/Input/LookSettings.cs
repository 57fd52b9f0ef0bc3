using Longshot.Engine.Settings;

namespace Longshot.Kit.Input;

/// <summary>
/// The player's look and aim preferences, from stored settings under the kit's own keys (the settings window writes
/// them). Absent or unusable values read as the defaults, which feel right at 60 frames per second; a speed
/// outside the window's range is held at its nearer end, as the window shows it.
/// </summary>
public readonly record struct LookSettings(float MouseSensitivity, float StickSensitivity, bool InvertLook, bool EasyAim)
{
    public const string MouseSensitivityKey = "LookSensitivity";
    public const string StickSensitivityKey = "PadLookSensitivity";
    public const string InvertLookKey = "InvertLook";
    public const string EasyAimKey = "EasyAim";

    /// <summary>Degrees of turn per pixel of mouse movement.</summary>
    public const float DefaultMouseSensitivity = 0.12f;

    /// <summary>Degrees per second at full stick deflection.</summary>
    public const float DefaultStickSensitivity = 140f;

    /// <summary>The range of a look speed, as a multiple of its default: what the settings window can set.</summary>
    public const float MinScale = 0.2f, MaxScale = 3f;

    public static readonly LookSettings Default = new(DefaultMouseSensitivity, DefaultStickSensitivity, false, false);

    /// <summary>Reads the stored values (a few store reads: call it when play starts or resumes, not every frame).</summary>
    public static LookSettings Load(ISettingsStore store) => new(
        Speed(store, MouseSensitivityKey, DefaultMouseSensitivity),
        Speed(store, StickSensitivityKey, DefaultStickSensitivity),
        store.HasKey(InvertLookKey) && store.GetInt(InvertLookKey) == 1,
        store.HasKey(EasyAimKey) && store.GetInt(EasyAimKey) == 1);

    /// <summary>A stored speed, held inside the range the settings window sets; absent, zero, negative or not a number reads as the default.</summary>
    private static float Speed(ISettingsStore store, string key, float fallback)
    {
        if (!store.HasKey(key)) return fallback;
        float v = store.GetFloat(key);
        return float.IsFinite(v) && v > 0f ? Math.Clamp(v, fallback * MinScale, fallback * MaxScale) : fallback;
    }
}
