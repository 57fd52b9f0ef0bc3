/*
 * Builds two modal windows over one page class, AccessibilityManager: the full settings page and a
 * short first-time offer. Each builder creates the canvas, adds the page component, then makes
 * rows whose buttons call the page's On...Click handlers. The label that shows each option's value
 * is stored back in a field of the page, which is how the page reaches the text it has to update.
 * The builders hold no option values themselves, so a new option needs a row here as well as a
 * label field and a handler on AccessibilityManager.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "winAccessibility", the comfort and accessibility page opened from the settings: size, colour, captions and
/// holding on the left, motion and the four volumes on the right; and "winComfortOffer", the small panel that offers
/// a new player the size, the colour vision and the captions once.
/// </summary>
public static class AccessibilityTemplate
{
    public static ObjectTemplate Create() => new("winAccessibility", Build);

    public static ObjectTemplate Offer() => new("winComfortOffer", BuildOffer);

    /// <summary>
    /// Lays out two groups of 450 by 470 inside the 1040 wide panel, 40 in from either side, which
    /// leaves 60 between them. Rows start at 44, under the heading, and step by 60; the seventh on
    /// the left stands at 404, so another at 464 would run out of the 470 high group.
    /// </summary>
    private static SceneObject Build()
    {
        var canvas = MenuBuild.Window("winAccessibility", MenuStyle.InnerWindowOrder, modal: true);
        var page = canvas.GameObject.AddComponent<AccessibilityManager>();
        // The panel comes after the page component because the buttons placed on it bind to the
        // page's methods as they are created.
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 1040, 680).Transform;
        MenuBuild.Title(panel, "COMFORT AND ACCESSIBILITY", width: 800);
        var close = MenuBuild.IconButton("btnClose", panel, UiSprites.Cross(), page.Dispose, MenuStyle.Danger).At(1, 0, -22, 22, 60, 60);
        close.IsCancel = true;

        var l = UiBuild.Group("See And Hold", panel).Pin(new(0, 0), new(40, 90), new(450, 470)).Transform;
        Heading(l, "SIZE, COLOUR AND HOLDING");
        page.uiScaleText = MenuBuild.Stepper(MenuBuild.Row("Ui Scale", l, "Interface size", 44, 450), "btnUiScale", page.OnUiScaleClick);
        page.colourVisionText = Cycle(l, "Colour Vision", "Colour vision", 104, "btnColourVision", page.OnColourVisionClick);
        page.reticleText = Cycle(l, "Reticle", "Reticle colour", 164, "btnReticle", page.OnReticleClick);
        page.captionsText = MenuBuild.Switch(MenuBuild.Row("Captions", l, "Captions", 224, 450), "btnCaptions", page.OnCaptionsClick);
        page.scopeText = Cycle(l, "Scope Mode", "Scope", 284, "btnScopeMode", page.OnScopeClick);
        page.breathText = Cycle(l, "Breath Mode", "Hold breath", 344, "btnBreathMode", page.OnBreathClick);
        page.bulletCameraText = Cycle(l, "Bullet Camera", "Bullet camera", 404, "btnBulletCamera", page.OnBulletCameraClick);
        // Gives the first keyboard focus to the down button of the size stepper, found by name
        // beside the value label. This relies on MenuBuild.Stepper naming that button from the
        // given name plus "Down" and on uiScaleText being assigned already; if either changes, the
        // lookup yields null and building the window throws.
        page.uiScaleText.Transform.Parent!.Find("btnUiScaleDown")!.GameObject.GetComponent<Button>()!.FocusFirst = true;

        var r = UiBuild.Group("Motion And Sound", panel).Pin(new(1, 0), new(-40, 90), new(450, 470)).Transform;
        Heading(r, "MOTION AND SOUND");
        // The right column breaks the 60 step twice: a note sits at 98 under this row, so the
        // volumes start at 134 and run to 314, with their own note at 368.
        page.calmText = MenuBuild.Switch(MenuBuild.Row("Calm Effects", r, "Calm effects", 44, 450), "btnCalm", page.OnCalmClick);
        UiBuild.Label("Calm Note", r, "No slow motion, no red flash, no muzzle flash.", 16f, MenuStyle.Muted, HorizontalAlignment.Left)
            .At(0, 0, 0, 98, 450, 24);
        page.musicVolumeText = MenuBuild.Stepper(MenuBuild.Row("Music Volume", r, "Music", 134, 450), "btnMusicVolume", page.OnMusicVolumeClick);
        page.effectsVolumeText = MenuBuild.Stepper(MenuBuild.Row("Effects Volume", r, "Effects", 194, 450), "btnEffectsVolume", page.OnEffectsVolumeClick);
        page.interfaceVolumeText = MenuBuild.Stepper(MenuBuild.Row("Interface Volume", r, "Interface", 254, 450), "btnInterfaceVolume", page.OnInterfaceVolumeClick);
        page.cuesVolumeText = MenuBuild.Stepper(MenuBuild.Row("Cues Volume", r, "Cues", 314, 450), "btnCuesVolume", page.OnCuesVolumeClick);
        UiBuild.Label("Volume Note", r, "The music and sound switches still silence their kind.", 16f, MenuStyle.Muted, HorizontalAlignment.Left)
            .At(0, 0, 0, 368, 450, 24);
        UiBuild.Label("Note", panel, "Every change is saved and shows at once.", 17f, MenuStyle.Muted).At(0.5f, 1, 0, -40, 700, 28);
        return canvas.GameObject;
    }

    /// <summary>
    /// Reuses AccessibilityManager with just three of its value labels assigned, so the page has to
    /// work while the labels that the full window also fills are unset. The object and button names
    /// match those of the full window.
    /// </summary>
    private static SceneObject BuildOffer()
    {
        var canvas = MenuBuild.Window("winComfortOffer", MenuStyle.InnerWindowOrder, modal: true).GrowsTo(620, 440);
        var page = canvas.GameObject.AddComponent<AccessibilityManager>();
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 620, 440).Transform;
        MenuBuild.Title(panel, "BEFORE YOU PLAY", width: 560);
        UiBuild.Label("Ask", panel, "Make the game easier to see and hear. All of it is in the settings later.", 18f, MenuStyle.Muted)
            .At(0.5f, 0, 0, 84, 560, 50);
        var rows = UiBuild.Group("Options", panel).Pin(new(0.5f, 0), new(0, 140), new(540, 180)).Transform;
        page.uiScaleText = MenuBuild.Stepper(MenuBuild.Row("Ui Scale", rows, "Interface size", 0, 540), "btnUiScale", page.OnUiScaleClick);
        page.colourVisionText = Cycle(rows, "Colour Vision", "Colour vision", 60, "btnColourVision", page.OnColourVisionClick, 540);
        page.captionsText = MenuBuild.Switch(MenuBuild.Row("Captions", rows, "Captions", 120, 540), "btnCaptions", page.OnCaptionsClick);
        // CONTINUE and SKIP both run page.Dispose and differ in their key roles: CONTINUE is the
        // default button with first focus, SKIP the cancel button. Neither passes a choice on,
        // since the rows above call their handlers at the click.
        var done = MenuBuild.Button("btnContinue", panel, "CONTINUE", page.Dispose, null, 24f).At(0.5f, 1, 100, -30, 220, 56);
        done.IsDefault = true;
        done.FocusFirst = true;
        var skip = MenuBuild.Button("btnSkip", panel, "SKIP", page.Dispose, MenuStyle.Quiet, 22f).At(0.5f, 1, -140, -30, 160, 56);
        skip.IsCancel = true;
        return canvas.GameObject;
    }

    /// <summary>A row whose button steps through the option's values; its caption is the value.</summary>
    private static Label Cycle(Transform parent, string name, string text, float y, string button, Action onClick, float width = 450)
    {
        // The button starts with an empty caption, and its caption label is returned for the page
        // to write the current value into. It hangs on the row's right edge, so it follows the
        // width: 450 in the full window, 540 in the offer.
        var b = MenuBuild.Button(button, MenuBuild.Row(name, parent, text, y, width).Transform, "", onClick, MenuStyle.Secondary, 20f).At(1, 0.5f, 0, 0, 200, 46);
        return MenuBuild.Caption(b);
    }

    private static void Heading(Transform parent, string text) =>
        UiBuild.Label("Heading", parent, text, 19f, MenuStyle.Gold, HorizontalAlignment.Left, bold: true).At(0, 0, 0, 0, 450, 30);
}
