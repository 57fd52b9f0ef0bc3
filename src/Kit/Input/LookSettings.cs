using Longshot.Engine.Settings;

namespace Longshot.Kit.Input;

/// <summary>
/// The player's look and aim preferences, from stored settings under the kit's own keys (<see cref="LookSettingsTable"/>;
/// the settings window writes them). Absent or unusable values read as the defaults; a speed outside the window's
/// range is held at its nearer end, as the window shows it.
/// </summary>
public readonly record struct LookSettings(float MouseSensitivity, float StickSensitivity, bool InvertLook, bool EasyAim)
{
    public const string MouseSensitivityKey = LookSettingsTable.MouseSensitivityKey;
    public const string StickSensitivityKey = LookSettingsTable.StickSensitivityKey;
    public const string InvertLookKey = LookSettingsTable.InvertLookKey;
    public const string EasyAimKey = LookSettingsTable.EasyAimKey;

    /// <summary>Degrees of turn per pixel of mouse movement.</summary>
    public const float DefaultMouseSensitivity = LookSettingsTable.DefaultMouseSensitivity;

    /// <summary>Degrees per second at full stick deflection.</summary>
    public const float DefaultStickSensitivity = LookSettingsTable.DefaultStickSensitivity;

    /// <summary>The range of a look speed, as a multiple of its default: what the settings window can set.</summary>
    public const float MinScale = LookSettingsTable.MinScale, MaxScale = LookSettingsTable.MaxScale;

    public static readonly LookSettings Default = new(DefaultMouseSensitivity, DefaultStickSensitivity, false, false);

    /// <summary>Reads the stored values (a few store reads: call it when play starts or resumes, not every frame).</summary>
    public static LookSettings Load(ISettingsStore store) => new(
        LookSettingsTable.MouseSensitivity.Read(store),
        LookSettingsTable.StickSensitivity.Read(store),
        LookSettingsTable.InvertLook.Read(store),
        LookSettingsTable.EasyAim.Read(store));
}
