/*
 * Draws the title and subtitle as two labels each, a translucent black copy and the coloured
 * lettering, and returns the main title's label.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes;

/// <summary>The game's title lettering.</summary>
public static class Title
{
    public const string Text = "LONGSHOT";

    public static Label Build(Transform parent)
    {
        // Sits 4 right of and 4 below the lettering (y 84 against 80); move or resize both
        // together.
        UiBuild.Label("Title Shadow", parent, Text, 96f, new Color(0, 0, 0, 0.55f), bold: true).At(0.5f, 0, 4, 84, 900, 120);
        UiBuild.Label("Subtitle Shadow", parent, "SNIPER CAMPAIGN", 30f, new Color(0, 0, 0, 0.7f), bold: true).At(0.5f, 0, 2, 192, 900, 40);
        UiBuild.Label("Subtitle", parent, "SNIPER CAMPAIGN", 30f, new Color(1f, 0.8f, 0.35f), bold: true).At(0.5f, 0, 0, 190, 900, 40);
        return UiBuild.Label("Title", parent, Text, 96f, Color.White, bold: true).At(0.5f, 0, 0, 80, 900, 120);
    }
}
