using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>Colours and sort orders shared by the mission scene's screens.</summary>
public static class MissionUi
{
    public static readonly Color Accent = new(0.95f, 0.65f, 0.15f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Good = new(0.35f, 0.8f, 0.35f);
    public static readonly Color Bad = new(0.9f, 0.3f, 0.25f);
    public static readonly Color Muted = new(0.75f, 0.78f, 0.82f);

    /// <summary>The dark edge round a text laid straight over the world (the HUD's hints), so it reads on snow, sand and night.</summary>
    public static readonly Color TextOutline = Kit.Visual.KitUi.TextOutline;

    public const int ScopeOrder = 5;
    public const int HudOrder = 10;
    public const int FadeOrder = 30;
    public const int BriefingOrder = 40;
    public const int PopupOrder = 60;

    /// <summary>The rating question comes over the success popup, after the result.</summary>
    public const int RateOrder = 70;
}
