/*
 * Describes the pause, success and failure popups as templates whose lambdas create the objects
 * when run. Each one starts from Frame, which supplies the dimmed canvas and titled panel, then
 * attaches the popup's behaviour component, creates the widgets and stores them in that
 * component's fields. The buttons are created with empty click actions, so what they do depends on
 * the component that holds them.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The three in-mission popups as object templates: pause, mission complete and mission failed. The two results open
/// where the player may still be clicking (skipping the bullet camera, say), so their buttons ignore presses for a
/// moment (<see cref="PressGuard"/>).
/// </summary>
public static class PopupTemplates
{
    /// <summary>
    /// PauseManager is attached before its widgets exist and gets them from Wire at the end, so
    /// code that runs as it is attached cannot rely on them. The difficulty is read inside the
    /// lambda, so the line shows the setting in force when the popup is built.
    /// </summary>
    public static ObjectTemplate Pause() => new("winPause", () =>
    {
        var (root, panel) = Frame("winPause", "PAUSED", UiBuild.TextColor, 420);
        Button? resume = null, restart = null, home = null, music = null, sound = null;
        Label? txtMusic = null, txtSound = null;
        var pause = root.AddComponent<PauseManager>();
        root.AddComponent<PanelManager>(p => p.panelType = WindowType.Pause);
        resume = UiBuild.Button("btnResume", panel, "RESUME", () => { }).At(0.5f, 0, 0, 120, 320, 58);
        restart = UiBuild.Button("btnRestart", panel, "RESTART", () => { }, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 0, -85, 196, 150, 54);
        home = UiBuild.Button("btnHome", panel, "HOME", () => { }, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 0, 85, 196, 150, 54);
        music = UiBuild.Button("btnMusic", panel, "MUSIC", () => { }, new Color(0.22f, 0.24f, 0.28f)).At(0.5f, 0, -85, 290, 150, 54);
        sound = UiBuild.Button("btnSound", panel, "SOUND", () => { }, new Color(0.22f, 0.24f, 0.28f)).At(0.5f, 0, 85, 290, 150, 54);
        txtMusic = UiBuild.Label("txtMusic", panel, "ON", 20f, MissionUi.Accent, bold: true).At(0.5f, 0, -85, 358, 150, 28);
        txtSound = UiBuild.Label("txtSound", panel, "ON", 20f, MissionUi.Accent, bold: true).At(0.5f, 0, 85, 358, 150, 28);
        UiBuild.Label("txtDifficulty", panel, DifficultyLine(), 18f, MissionUi.Muted).At(0.5f, 0, 0, 396, 440, 24);
        // Resume is both the default and the cancel button, so neither key can restart or leave
        // the mission by accident.
        resume.IsDefault = true;
        resume.IsCancel = true;
        Wire(pause, resume, restart, home, music, sound, txtMusic, txtSound);
        return root;
    });

    /// <summary>The difficulty the mission is played at, as the pause popup names it.</summary>
    public static string DifficultyLine() => "DIFFICULTY  " + Frontend.DifficultySetting.Caption(Frontend.DifficultySetting.Current);

    /// <summary>
    /// The call has to come after the last widget is created. Five arguments share the type Button
    /// and two share Label, so a swapped pair would still compile and land in the wrong field.
    /// </summary>
    private static void Wire(PauseManager pause, Button resume, Button restart, Button home, Button music, Button sound, Label txtMusic, Label txtSound)
    {
        pause.btnResume = resume;
        pause.btnRestart = restart;
        pause.btnHome = home;
        pause.btnMusic = music;
        pause.btnSound = sound;
        pause.txtMusic = txtMusic;
        pause.txtSound = txtSound;
    }

    /// <summary>
    /// The amounts start empty and are reached through MissionSuccess's fields. The reward, bonus
    /// and gold captions are stored as well, so they can be reworded after the build; the "Total
    /// cash" caption is not kept and stays as written.
    /// </summary>
    public static ObjectTemplate Success() => new("winLevelComplete", () =>
    {
        var (root, panel) = Frame("winLevelComplete", "MISSION COMPLETE", MissionUi.Good, 620);
        root.AddComponent<PressGuard>();
        var success = root.AddComponent<MissionSuccess>();
        success.stars = StarRowBuild.BuildCaptioned("stars", panel, 46f, 160f, 0.5f, 0, 0, 100);
        success.txtStarNote = UiBuild.Label("txtStarNote", panel, "", 17f, MissionUi.Muted).At(0.5f, 0, 0, 186, 500, 24);
        success.txtRewardCaption = Row(panel, MissionSuccess.RewardCaption, 212, out var mission);
        success.txtBonusCaption = Row(panel, MissionSuccess.BonusCaption, 248, out var bonus);
        // The rule at 287 falls between the bonus row at 248 and the total at 296, so moving
        // either row means moving it too.
        UiBuild.Image("Rule", panel, new Color(1, 1, 1, 0.25f)).At(0.5f, 0, 0, 287, 440, 2);
        Row(panel, "Total cash", 296, out var total);
        total.FontSize = 30f;
        success.txtGoldCaption = Row(panel, "First-win gold", 336, out var gold);
        gold.Color = MissionUi.Accent;
        success.txtGoldScore = gold;
        success.txtBests = UiBuild.Label("txtBests", panel, "", 20f, Color.White).At(0.5f, 0, 0, 384, 500, 56);
        success.txtMissionScore = mission;
        success.txtHeadshotScore = bonus;
        success.txtTotalScore = total;
        success.btnNext = UiBuild.Button("btnNext", panel, "NEXT", () => { }).At(0.5f, 1, 0, -110, 320, 58);
        success.btnNext.IsDefault = true;
        success.btnHome = UiBuild.Button("btnHome", panel, "HOME", () => { }, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, -85, -40, 150, 50);
        success.btnRate = UiBuild.Button("btnRate", panel, "RATE US", () => { }, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, 85, -40, 150, 50);
        return root;
    });

    /// <summary>
    /// The reason and advice start empty and are stored on MissionFail to be filled in. RESTART is
    /// the default button, so the confirm key retries the mission.
    /// </summary>
    public static ObjectTemplate Fail() => new("winLevelFail", () =>
    {
        var (root, panel) = Frame("winLevelFail", "MISSION FAILED", MissionUi.Bad, 460);
        root.AddComponent<PressGuard>();
        var fail = root.AddComponent<MissionFail>();
        fail.txtReason = UiBuild.Label("txtReason", panel, "", 30f, Color.White, bold: true).At(0.5f, 0, 0, 125, 460, 44);
        fail.txtAdvice = UiBuild.Label("txtAdvice", panel, "", 21f, MissionUi.Muted).At(0.5f, 0, 0, 200, 440, 70);
        fail.btnRestart = UiBuild.Button("btnRestart", panel, "RESTART", () => { }).At(0.5f, 1, 0, -110, 320, 58);
        fail.btnRestart.IsDefault = true;
        fail.btnHome = UiBuild.Button("btnHome", panel, "HOME", () => { }, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, 0, -40, 200, 50);
        return root;
    });

    /// <summary>
    /// Returns the root for components and the panel for widgets. Canvas and panel take the same
    /// 520 by height, so a caller sets the size in one place, and the full-screen shade catches
    /// pointer presses meant for what lies beneath.
    /// </summary>
    private static (SceneObject Root, Transform Panel) Frame(string name, string title, Color titleColor, float height)
    {
        var canvas = UiBuild.Canvas(name, MissionUi.PopupOrder).GrowsTo(520, height);
        UiBuild.Image("Shade", canvas.Transform, MissionUi.Shade, raycastTarget: true).Fill();
        // Solid, so neither the HUD's "YOU ARE DOWN" nor the scope's reticle reads through the popup's text.
        var panel = UiBuild.Image("Panel", canvas.Transform, Color.White, UiSprites.SolidPanel()).At(0.5f, 0.5f, 0, 0, 520, height);
        UiBuild.Label("Title", panel.Transform, title, 38f, titleColor, bold: true).At(0.5f, 0, 0, 56, 480, 56);
        return (canvas.GameObject, panel.Transform);
    }

    /// <summary>
    /// The caption is 260 wide around -90, spanning -220 to 40, and the value 160 wide around 130,
    /// spanning 50 to 210, which leaves a gap of 10. Value objects all share one name, so the out
    /// parameter is the way to tell them apart.
    /// </summary>
    private static Label Row(Transform panel, string caption, float y, out Label value)
    {
        var label = UiBuild.Label(caption, panel, caption, 24f, MissionUi.Muted, HorizontalAlignment.Left).At(0.5f, 0, -90, y, 260, 34);
        value = UiBuild.Label("Value", panel, "", 26f, Color.White, HorizontalAlignment.Right, bold: true).At(0.5f, 0, 130, y, 160, 34);
        return label;
    }
}
