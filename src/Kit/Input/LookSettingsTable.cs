using Longshot.Engine.Settings;

namespace Longshot.Kit.Input;

/// <summary>
/// The kit's stored look and aim settings, each declared once with its key, its default and its bounds: mouse look
/// in degrees per pixel, stick look in degrees per second at full deflection (defaults that feel right at 60
/// frames per second; a stored speed outside what the settings window sets is held at its nearer end, zero or
/// below reads the default), inverted vertical look and easy aim.
/// </summary>
public static class LookSettingsTable
{
    public const string MouseSensitivityKey = "LookSensitivity";
    public const string StickSensitivityKey = "PadLookSensitivity";
    public const string InvertLookKey = "InvertLook";
    public const string EasyAimKey = "EasyAim";

    public const float DefaultMouseSensitivity = 0.12f, DefaultStickSensitivity = 140f;

    /// <summary>The range of a look speed, as a multiple of its default: what the settings window can set.</summary>
    public const float MinScale = 0.2f, MaxScale = 3f;

    public static readonly FloatSetting MouseSensitivity = Speed(MouseSensitivityKey, DefaultMouseSensitivity);
    public static readonly FloatSetting StickSensitivity = Speed(StickSensitivityKey, DefaultStickSensitivity);
    public static readonly FlagSetting InvertLook = new(InvertLookKey);
    public static readonly FlagSetting EasyAim = new(EasyAimKey);

    private static FloatSetting Speed(string key, float fallback) => new(key, fallback, fallback * MinScale, fallback * MaxScale, ClampStored: true);
}
