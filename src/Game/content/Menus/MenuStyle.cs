using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>The menus' colours and type sizes, in one place so every window looks like the same game.</summary>
public static class MenuStyle
{
    public static readonly Color Accent = new(0.92f, 0.6f, 0.14f);
    public static readonly Color Secondary = new(0.28f, 0.42f, 0.55f);
    public static readonly Color Danger = new(0.7f, 0.22f, 0.2f);
    public static readonly Color Quiet = new(0.3f, 0.33f, 0.36f);
    public static readonly Color Panel = new(0.07f, 0.09f, 0.11f, 0.9f);
    public static readonly Color Bar = new(0.04f, 0.05f, 0.07f, 0.82f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.62f);
    public static readonly Color Text = new(0.95f, 0.95f, 0.93f);
    public static readonly Color Muted = new(0.7f, 0.73f, 0.75f);
    public static readonly Color Gold = new(1f, 0.8f, 0.35f);

    public const float TitleSize = 40f;
    public const float HeadingSize = 28f;
    public const float BodySize = 21f;
    public const float CaptionSize = 24f;

    /// <summary>Sort orders: screens under the top panel, small windows over it, the loading window over all.</summary>
    public const int ScreenOrder = 10;
    public const int TopPanelOrder = 20;
    public const int WindowOrder = 40;
    public const int InnerWindowOrder = 45;
    public const int LoadingOrder = 60;

    /// <summary>Buttons dim a little at rest and light up under the pointer or the focus, so the one that will act stands out.</summary>
    public static readonly StateColors ButtonStates = new(
        new Color(0.86f, 0.86f, 0.86f),
        Color.White,
        new Color(0.62f, 0.62f, 0.62f),
        new Color(0.4f, 0.4f, 0.4f, 0.35f));
}
