/*
 * Builds the settings window as a modal canvas whose SettingsManager does the work. Build adds
 * that manager first, since the buttons' handlers are its methods, then lays out two columns of
 * rows and a strip of links on one panel. Each Switch or Stepper returns the label showing its
 * state, and that label is stored in a field of the manager. The labels start with fixed text, so
 * no setting is read or written here.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "winSettings": sound and game switches on the left, look settings, the accessibility page and the controls view on the right, the
/// maker's links along the bottom, and a close button.
/// </summary>
public static class SettingsTemplate
{
    /// <summary>
    /// Builds nothing itself: the lambda keeps both templates, and each run of it makes a new
    /// canvas.
    /// </summary>
    public static ObjectTemplate Create(ObjectTemplate controls, ObjectTemplate accessibility) => new("winSettings", () => Build(controls, accessibility));

    private static SceneObject Build(ObjectTemplate controls, ObjectTemplate accessibility)
    {
        var canvas = MenuBuild.Window("winSettings", MenuStyle.WindowOrder, modal: true);
        // The manager gets the two page templates in its configure callback, and must exist before
        // any button below can take one of its methods as a handler.
        var settings = canvas.GameObject.AddComponent<SettingsManager>(s => { s.winControls = controls; s.winAccessibility = accessibility; });
        // The 1040 units of width hold two 450-wide columns, each 40 from its edge, which leaves
        // 60 between them.
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 1040, 680).Transform;
        MenuBuild.Title(panel, "SETTINGS");
        var close = MenuBuild.IconButton("btnClose", panel, UiSprites.Cross(), settings.Dispose, MenuStyle.Danger).At(1, 0, -22, 22, 60, 60);
        close.IsCancel = true;

        var left = UiBuild.Group("Game", panel).Pin(new(0, 0), new(40, 90), new(450, 470));
        var l = left.Transform;
        Heading(l, "SOUND AND GAME");
        // Rows are 52 tall and start 60 apart, so 8 units separate them; the last one, at 404,
        // ends at 456 inside the 470-tall group.
        settings.musicText = MenuBuild.Switch(MenuBuild.Row("Music", l, "Music", 44, 450), "btnMusic", settings.MusicHandler);
        settings.soundText = MenuBuild.Switch(MenuBuild.Row("Sound", l, "Sound effects", 104, 450), "btnSound", settings.SoundHandler);
        settings.autoFireText = MenuBuild.Switch(MenuBuild.Row("Auto Fire", l, "Auto fire", 164, 450), "btnAutoFire", settings.OnAutoFireClick);
        settings.easyAimText = MenuBuild.Switch(MenuBuild.Row("Easy Aim", l, "Easy aim", 224, 450), "btnEasyAim", settings.OnEasyAimClick);
        settings.fullscreenText = MenuBuild.Switch(MenuBuild.Row("Fullscreen", l, "Fullscreen", 284, 450), "btnFullscreen", settings.OnFullscreenClick);
        settings.difficultyText = MenuBuild.Switch(MenuBuild.Row("Difficulty", l, "Difficulty", 344, 450), "btnDifficulty", settings.OnDifficultyClick);
        // A Stepper takes the right 226 units of its row (170 + 56), so a name here has 224 units
        // before it meets the minus button. Its handler receives -1 or 1, while a Switch handler
        // receives nothing.
        settings.fieldOfViewText = MenuBuild.Stepper(MenuBuild.Row("Field Of View", l, "Field of view", 404, 450), "btnFieldOfView", settings.OnFieldOfViewClick);
        // Switch returns only the caption label, so the button is found by going up from it. The
        // lookup cannot miss while Switch keeps its caption inside the button.
        settings.musicText.GetComponentInParent<Button>()!.FocusFirst = true;

        var right = UiBuild.Group("Look", panel).Pin(new(1, 0), new(-40, 90), new(450, 470));
        var r = right.Transform;
        Heading(r, "LOOK, AIM AND PICTURE");
        settings.lookSensitivityText = MenuBuild.Stepper(MenuBuild.Row("Mouse Look", r, "Mouse look speed", 44, 450), "btnLook", settings.OnLookSensitivityClick);
        settings.padLookSensitivityText = MenuBuild.Stepper(MenuBuild.Row("Pad Look", r, "Gamepad look speed", 104, 450), "btnPadLook", settings.OnPadLookSensitivityClick);
        settings.invertLookText = MenuBuild.Switch(MenuBuild.Row("Invert Look", r, "Invert vertical look", 164, 450), "btnInvertLook", settings.OnInvertLookClick);
        settings.renderScaleText = MenuBuild.Stepper(MenuBuild.Row("Render Scale", r, "3D resolution", 224, 450), "btnRenderScale", settings.OnRenderScaleClick);
        settings.msaaText = MenuBuild.Switch(MenuBuild.Row("Msaa", r, "Anti-aliasing", 284, 450), "btnMsaa", settings.OnMsaaClick);
        // The note sits between two rows: the row above ends at 336 and the note runs from 338 to
        // 364. That is why the next row starts at 370 and not at 344; moving either means moving
        // the other.
        UiBuild.Label("Msaa Note", r, "Anti-aliasing changes at the next start.", 17f, MenuStyle.Muted, HorizontalAlignment.Right)
            .At(1, 0, 0, 338, 450, 26);
        settings.frameTimesText = MenuBuild.Switch(MenuBuild.Row("Frame Times", r, "Frame times (F3)", 370, 450), "btnFrameTimes", settings.OnFrameTimesClick);
        // The two page buttons share one line: 230 from the left and 200 from the right leave 20
        // of the 450 units between them.
        MenuBuild.Button("btnAccessibility", r, "ACCESSIBILITY", settings.OnAccessibilityClick, MenuStyle.Secondary, 20f).At(0, 0, 0, 430, 230, 46);
        MenuBuild.Button("btnControls", r, "CONTROLS", settings.OnControlsClick, MenuStyle.Secondary, 20f).At(1, 0, 0, 430, 200, 46);

        // Four links of 225 with gaps of 20 fill the 960 units exactly, hence the step of 245; a
        // fifth link needs narrower buttons.
        var links = UiBuild.Group("Links", panel).Pin(new(0.5f, 1), new(0, -30), new(960, 56));
        var k = links.Transform;
        MenuBuild.Button("btnAboutUs", k, "ABOUT US", settings.AdoutUs, MenuStyle.Quiet, 18f).At(0, 0.5f, 0, 0, 225, 54);
        MenuBuild.Button("btnCommunity", k, "COMMUNITY", settings.Community, MenuStyle.Quiet, 18f).At(0, 0.5f, 245, 0, 225, 54);
        MenuBuild.Button("btnForum", k, "FORUM", settings.Forum, MenuStyle.Quiet, 18f).At(0, 0.5f, 490, 0, 225, 54);
        MenuBuild.Button("btnPrivacy", k, "PRIVACY & TERMS", settings.PrivacyAndTerms, MenuStyle.Quiet, 18f).At(0, 0.5f, 735, 0, 225, 54);
        return canvas.GameObject;
    }

    private static void Heading(Transform parent, string text) =>
        UiBuild.Label("Heading", parent, text, 19f, MenuStyle.Gold, HorizontalAlignment.Left, bold: true).At(0, 0, 0, 0, 450, 30);
}
