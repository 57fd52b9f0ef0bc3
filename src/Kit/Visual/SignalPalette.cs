using Longshot.Engine.Rendering;

namespace Longshot.Kit.Visual;

/// <summary>
/// The colours of the play's signals: the alert signs over enemies' heads, the minimap's dots, the health bar's
/// three states and the hit markers. Each colour-vision setting has its own set, chosen so that every pair a
/// player must tell apart stays far apart under that kind of colour blindness; every signal is also told by its
/// shape or a label, so colour is never the only clue.
/// </summary>
public sealed record SignalPalette
{
    public required Color Suspicious { get; init; }
    public required Color Alerted { get; init; }
    public required Color Enemy { get; init; }
    public required Color Civilian { get; init; }
    public required Color Objective { get; init; }
    public required Color HealthGood { get; init; }
    public required Color HealthLow { get; init; }
    public required Color HealthCritical { get; init; }

    /// <summary>The alert sign's material for a suspicious and for an aware enemy (made once per palette).</summary>
    public Material SuspiciousMarker => suspiciousMarker ??= new Material("Suspicious Marker", Suspicious) { Unlit = true };
    public Material AlertedMarker => alertedMarker ??= new Material("Alert Marker", Alerted) { Unlit = true };

    private Material? suspiciousMarker, alertedMarker;

    private static readonly Color Yellow = new(0.95f, 0.9f, 0.25f), Orange = new(0.9f, 0.6f, 0f), Sky = new(0.35f, 0.7f, 0.9f);
    private static readonly Color Magenta = new(0.9f, 0.2f, 0.7f), White = new(0.95f, 0.95f, 0.95f), Cyan = new(0.2f, 0.9f, 0.95f);
    private static readonly Color Red = new(1f, 0.15f, 0.1f), Pink = new(1f, 0.55f, 0.75f), Teal = new(0.1f, 0.75f, 0.7f), DeepBlue = new(0.2f, 0.35f, 1f);

    public static readonly SignalPalette Standard = new()
    {
        Suspicious = new(1f, 0.8f, 0.15f),
        Alerted = new(1f, 0.15f, 0.1f),
        Enemy = new(0.85f, 0.3f, 0.25f),
        Civilian = new(0.35f, 0.65f, 1f),
        Objective = KitUi.Accent,
        HealthGood = new(0.35f, 0.85f, 0.4f),
        HealthLow = KitUi.Accent,
        HealthCritical = KitUi.Danger,
    };

    /// <summary>Red-weak: the yellow-blue axis and lightness carry the differences; danger is magenta.</summary>
    public static readonly SignalPalette RedWeak = new()
    {
        Suspicious = Yellow, Alerted = Magenta, Enemy = Orange, Civilian = Sky, Objective = White,
        HealthGood = Sky, HealthLow = Yellow, HealthCritical = Magenta,
    };

    /// <summary>Green-weak: danger is a strong blue, hostages white, objectives cyan.</summary>
    public static readonly SignalPalette GreenWeak = new()
    {
        Suspicious = Yellow, Alerted = DeepBlue, Enemy = Orange, Civilian = White, Objective = Cyan,
        HealthGood = Sky, HealthLow = Yellow, HealthCritical = DeepBlue,
    };

    /// <summary>Blue-weak: the red-cyan axis carries the differences.</summary>
    public static readonly SignalPalette BlueWeak = new()
    {
        Suspicious = Pink, Alerted = Red, Enemy = Red, Civilian = Cyan, Objective = White,
        HealthGood = Teal, HealthLow = Pink, HealthCritical = Red,
    };

    public static SignalPalette For(ColourVision vision) => vision switch
    {
        ColourVision.RedWeak => RedWeak,
        ColourVision.GreenWeak => GreenWeak,
        ColourVision.BlueWeak => BlueWeak,
        _ => Standard,
    };
}
