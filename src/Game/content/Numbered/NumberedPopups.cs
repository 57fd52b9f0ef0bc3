/*
 * Builds the templates for the pause, level complete and level failed popups. Each public method
 * wraps a build delegate that first calls Frame for the shared canvas, shade, titled panel and
 * behaviour components, then adds its own labels and buttons to the panel. Buttons are bound to
 * methods of the one PopupGameplay that Frame returns, so what a press does is decided there and
 * not here. Texts known only from the run are left empty and their labels handed to a component on
 * the popup's root.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The numbered levels' popups, each a kind-driven popup with a general panel: pause (resume, replay, menu),
/// level complete (the pay and the next level opened; next, replay, levels) and level failed (why; replay, levels).
/// Next plays the next level with the same mode and gun, levels goes back to the level panel, replay through
/// "Loading" into the level again.
/// </summary>
public static class NumberedPopups
{
    public static ObjectTemplate Pause() => new("winPause", () =>
    {
        // Resume is both the default and the cancel button, so confirming and backing out both
        // lead to the same handler. The two result popups mark a default only.
        var (root, panel, popup) = Frame("winPause", "PAUSED", UiBuild.TextColor, 400, Popup.Pause, WindowType.Pause);
        var resume = UiBuild.Button("btnResume", panel, "RESUME", popup.BtnResume).At(0.5f, 0, 0, 130, 320, 58);
        resume.IsDefault = true;
        resume.IsCancel = true;
        UiBuild.Button("btnReplay", panel, "REPLAY", popup.BtnReplay, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 0, -85, 210, 150, 54);
        UiBuild.Button("btnMainMenu", panel, "LEVELS", popup.BtnMainMenu, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 0, 85, 210, 150, 54);
        UiBuild.Label("txtDifficulty", panel, Scenes.Mission.PopupTemplates.DifficultyLine(), 18f, MissionUi.Muted).At(0.5f, 0, 0, 262, 440, 24);
        UiBuild.Label("Note", panel, "Replay starts the level again; Levels goes back to the level menu.", 17f, MissionUi.Muted).At(0.5f, 1, 0, -50, 460, 44);
        return root;
    });

    public static ObjectTemplate LevelUp(int lastLevel) => new("winLevelComplete", () =>
    {
        // The labels start empty and are handed to NumberedLevelReward. Its lastLevel is set in
        // the configure callback, but the label fields only after AddComponent has returned, so
        // nothing that runs inside that call can rely on them.
        var (root, panel, popup) = Frame("winLevelComplete", "LEVEL COMPLETE", MissionUi.Good, 480, Popup.LevelUp, WindowType.LevelUp);
        var reward = root.AddComponent<NumberedLevelReward>(r => r.lastLevel = lastLevel);
        reward.txtReward = Row(panel, "Level cash won", 120);
        reward.txtTotal = Row(panel, "Level cash now", 165);
        UiBuild.Label("CashNote", panel, "Level cash buys guns in the gun selection; the campaign keeps its own.", 16f, MissionUi.Muted).At(0.5f, 0, 0, 205, 470, 24);
        reward.txtNext = UiBuild.Label("txtNext", panel, "", 26f, MissionUi.Accent, bold: true).At(0.5f, 0, 0, 240, 470, 36);
        var next = UiBuild.Button("btnNext", panel, "NEXT", popup.BtnNext).At(0.5f, 1, 0, -110, 320, 58);
        next.IsDefault = true;
        // Three buttons 150 wide, centred at -165, 0 and 165, leave gaps of 15 and span -240 to
        // 240, inside the 520 wide panel; a wider button or a fourth needs new offsets.
        UiBuild.Button("btnReplay", panel, "REPLAY", popup.BtnReplay, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, -165, -40, 150, 50);
        UiBuild.Button("btnMainMenu", panel, "LEVELS", popup.BtnMainMenu, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, 0, -40, 150, 50);
        UiBuild.Button("btnRate", panel, "RATE US", popup.BtnRate, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, 165, -40, 150, 50);
        return root;
    });

    public static ObjectTemplate LevelFail() => new("winLevelFail", () =>
    {
        var (root, panel, popup) = Frame("winLevelFail", "LEVEL FAILED", MissionUi.Bad, 480, Popup.LevelFail, WindowType.LevelFail);
        // Both labels are created inside the configure callback, so FailReasonLabels holds them by
        // the time AddComponent returns.
        root.AddComponent<FailReasonLabels>(f =>
        {
            f.txtReason = UiBuild.Label("txtReason", panel, "", 30f, Color.White, bold: true).At(0.5f, 0, 0, 125, 460, 44);
            f.txtAdvice = UiBuild.Label("txtAdvice", panel, "", 21f, MissionUi.Muted).At(0.5f, 0, 0, 200, 440, 70);
        });
        var replay = UiBuild.Button("btnReplay", panel, "REPLAY", popup.BtnReplay).At(0.5f, 1, 0, -110, 320, 58);
        replay.IsDefault = true;
        UiBuild.Button("btnMainMenu", panel, "LEVELS", popup.BtnMainMenu, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, 0, -40, 200, 50);
        return root;
    });

    private static (SceneObject Root, Transform Panel, PopupGameplay Popup) Frame(string name, string title, Color titleColor, float height, Popup kind, WindowType type)
    {
        var canvas = UiBuild.Canvas(name, MissionUi.PopupOrder);
        // A result opens under the pointer that just fired: its first moment takes no press.
        if (kind != Popup.Pause) canvas.GameObject.AddComponent<PressGuard>();
        var popup = canvas.GameObject.AddComponent<PopupGameplay>(p => p.popup = kind);
        // One click template serves all four sound fields below; each copy made from it removes
        // itself after playing.
        var click = OneShotSounds.Of("Click", SoundEffects.Click());
        canvas.GameObject.AddComponent<PanelManager>(p =>
        {
            p.panelType = type;
            p.homeSceneName = Frontend.NumberedLevelFlow.SceneName;
            p.SoundClick = click;
            p.ButtonClick = click;
            p.SelectClick = click;
            p.swapClick = click;
        });
        // The shade fills the canvas and is a raycast target, so it takes pointer hits beside the
        // panel; it is added before the panel, which belongs on top of it.
        UiBuild.Image("Shade", canvas.Transform, MissionUi.Shade, raycastTarget: true).Fill();
        var panel = UiBuild.Image("Panel", canvas.Transform, Color.White, UiSprites.SolidPanel()).At(0.5f, 0.5f, 0, 0, 520, height);
        UiBuild.Label("Title", panel.Transform, title, 38f, titleColor, bold: true).At(0.5f, 0, 0, 56, 480, 56);
        return (canvas.GameObject, panel.Transform, popup);
    }

    private static Label Row(Transform panel, string caption, float y)
    {
        // The caption also names its label object. Centred at -90 and 260 wide it ends at 40, and
        // the value, centred at 130 and 160 wide, starts at 50, which leaves 10 between them. Only
        // the value label is returned, for the caller to fill.
        UiBuild.Label(caption, panel, caption, 24f, MissionUi.Muted, HorizontalAlignment.Left).At(0.5f, 0, -90, y, 260, 34);
        return UiBuild.Label("Value", panel, "", 26f, Color.White, HorizontalAlignment.Right, bold: true).At(0.5f, 0, 130, y, 160, 34);
    }
}
