using Longshot.Engine.Settings;
using Longshot.Kit.Input;

namespace Longshot.Game.State;

/// <summary>
/// The player's settings, each declared once with its key, its default and its bounds; the settings window, the
/// facades and the desktop window read and write them here. The look settings are the kit's own (it reads them when
/// play starts or resumes) and are named here from <see cref="LookSettingsTable"/>.
/// </summary>
public static class SettingsTable
{
    public const int DifficultyDefault = 1, DifficultyMin = 0, DifficultyMax = 2;
    public const int FieldOfViewDefault = 65, FieldOfViewMin = 55, FieldOfViewMax = 90, FieldOfViewStep = 5;

    /// <summary>
    /// The 3D world at the window's full resolution: on a software renderer under load, drawing at 75 % and
    /// stretching costs as much as it saves; 50 % pays, at a blurrier picture.
    /// </summary>
    public const int RenderScaleDefault = 100, RenderScaleMin = 50, RenderScaleMax = 100, RenderScaleStep = 5;

    public static readonly FlagSetting AutoFire = new(SettingsKeys.AutoFire);

    /// <summary>0 easy, 1 normal, 2 hard; an absent or unknown value reads normal.</summary>
    public static readonly IntSetting Difficulty = new(SettingsKeys.Difficulty, DifficultyDefault, DifficultyMin, DifficultyMax);

    /// <summary>The unscoped view in degrees; a stored value outside the range reads the default.</summary>
    public static readonly IntSetting FieldOfView = new(SettingsKeys.FieldOfView, FieldOfViewDefault, FieldOfViewMin, FieldOfViewMax);

    public static readonly FlagSetting Fullscreen = new(SettingsKeys.Fullscreen);

    /// <summary>Percent of the window's resolution the 3D world is drawn at; a stored value outside the range is clamped.</summary>
    public static readonly IntSetting RenderScale = new(SettingsKeys.RenderScale, RenderScaleDefault, RenderScaleMin, RenderScaleMax, ClampStored: true);

    /// <summary>4x multisampling, read when the window opens.</summary>
    public static readonly FlagSetting Msaa = new(SettingsKeys.Msaa, Default: false, AnyNonZeroIsOn: true);

    /// <summary>The frame-time readout in a corner of the window (F3 flips it).</summary>
    public static readonly FlagSetting ShowFrameTimes = new(SettingsKeys.ShowFrameTimes, AnyNonZeroIsOn: true);

    public static readonly FloatSetting LookSensitivity = LookSettingsTable.MouseSensitivity;
    public static readonly FloatSetting PadLookSensitivity = LookSettingsTable.StickSensitivity;
    public static readonly FlagSetting InvertLook = LookSettingsTable.InvertLook;
    public static readonly FlagSetting EasyAim = LookSettingsTable.EasyAim;
}
