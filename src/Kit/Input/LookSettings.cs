using Longshot.Engine.Settings;

namespace Longshot.Kit.Input;

/// <summary>
/// The player's look and aim preferences, from stored settings under the kit's own keys (the settings window writes
/// them). Absent or unusable values read as the defaults, which feel right at 60 frames per second.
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

    public static readonly LookSettings Default = new(DefaultMouseSensitivity, DefaultStickSensitivity, false, false);

    /// <summary>Reads the stored values (a few store reads: call it when play starts or resumes, not every frame).</summary>
    public static LookSettings Load(ISettingsStore store) => new(
        Positive(store, MouseSensitivityKey, DefaultMouseSensitivity, max: 5f),
        Positive(store, StickSensitivityKey, DefaultStickSensitivity, max: 1000f),
        store.HasKey(InvertLookKey) && store.GetInt(InvertLookKey) == 1,
        store.HasKey(EasyAimKey) && store.GetInt(EasyAimKey) == 1);

    private static float Positive(ISettingsStore store, string key, float fallback, float max)
    {
        if (!store.HasKey(key)) return fallback;
        float v = store.GetFloat(key);
        return v > 0f && v <= max ? v : fallback;
    }
}
