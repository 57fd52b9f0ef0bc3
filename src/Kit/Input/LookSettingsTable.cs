using Longshot.Engine.Settings;

namespace Longshot.Kit.Input;

/// <summary>
/// The kit's stored look and aim settings, each declared once with its key, its default and its bounds: mouse look
/// in degrees per pixel, stick look in degrees per second at full deflection (defaults that feel right at 60
/// frames per second; any positive value up to the limit is taken), inverted vertical look and easy aim.
/// </summary>
public static class LookSettingsTable
{
    public const string MouseSensitivityKey = "LookSensitivity";
    public const string StickSensitivityKey = "PadLookSensitivity";
    public const string InvertLookKey = "InvertLook";
    public const string EasyAimKey = "EasyAim";

    public const float DefaultMouseSensitivity = 0.12f, MaxMouseSensitivity = 5f;
    public const float DefaultStickSensitivity = 140f, MaxStickSensitivity = 1000f;

    public static readonly FloatSetting MouseSensitivity = new(MouseSensitivityKey, DefaultMouseSensitivity, float.Epsilon, MaxMouseSensitivity);
    public static readonly FloatSetting StickSensitivity = new(StickSensitivityKey, DefaultStickSensitivity, float.Epsilon, MaxStickSensitivity);
    public static readonly FlagSetting InvertLook = new(InvertLookKey);
    public static readonly FlagSetting EasyAim = new(EasyAimKey);
}
