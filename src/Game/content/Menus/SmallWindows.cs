/*
 * Defines three modal windows that share one pattern: a shaded canvas, a manager component, then a
 * solid panel whose buttons call that manager. Each method returns a template whose lambda builds
 * the window when it runs. In each window one button disposes the manager and is marked as the
 * cancel button, and one button is marked to take the focus first. MenuRootTemplate hands the
 * templates to the top panel and the main menu.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>The small windows: "winMoreMenu" (rate, more games, privacy, and the game's version), "winExit" (quit or stay) and "winEvents" (a message).</summary>
public static class SmallWindows
{
    public const string EventsTitle = "EVENTS";
    public const string EventsMessage =
        "New regions and missions arrive with every update.\nWin every mission of a region to open the next one.";

    public static ObjectTemplate MoreMenu() => new("winMoreMenu", () =>
    {
        // The size given to GrowsTo repeats the panel's size below, so change the two together.
        var canvas = MenuBuild.Window("winMoreMenu", MenuStyle.WindowOrder, modal: true).GrowsTo(520, 460);
        var more = canvas.GameObject.AddComponent<MoreMenuManager>();
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 520, 460).Transform;
        // The default title width of 700 would be wider than this 520 panel; 360 leaves 80 on each
        // side, about what the close button takes.
        MenuBuild.Title(panel, "MORE", width: 360);
        var close = MenuBuild.IconButton("btnClose", panel, UiSprites.Cross(), more.Dispose, MenuStyle.Danger).At(1, 0, -22, 22, 60, 60);
        close.IsCancel = true;
        // The three buttons are 70 tall and start 90 apart, so the last ends at 370; the version
        // label, placed from the bottom edge, begins at 396.
        MenuBuild.Button("btnRateUs", panel, "RATE US", more.RateUs).At(0.5f, 0, 0, 120, 380, 70).FocusFirst = true;
        MenuBuild.Button("btnMoreGames", panel, "MORE GAMES", more.MoreGames, MenuStyle.Secondary).At(0.5f, 0, 0, 210, 380, 70);
        MenuBuild.Button("btnPrivacyPolicy", panel, "PRIVACY POLICY", more.PrivacyPolicy, MenuStyle.Quiet).At(0.5f, 0, 0, 300, 380, 70);
        UiBuild.Label("txtVersion", panel, GameIdentity.TitleWithVersion, 20f, MenuStyle.Muted).At(0.5f, 1, 0, -34, 380, 30);
        return canvas.GameObject;
    });

    public static ObjectTemplate Exit() => new("winExit", () =>
    {
        var canvas = MenuBuild.Window("winExit", MenuStyle.WindowOrder, modal: true).GrowsTo(600, 330);
        var exit = canvas.GameObject.AddComponent<ExitManager>();
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 600, 330).Transform;
        MenuBuild.Title(panel, "LEAVE THE GAME?", width: 540);
        UiBuild.Label("Message", panel, "Your progress is saved.", 24f, MenuStyle.Muted).At(0.5f, 0, 0, 110, 540, 60);
        MenuBuild.Button("btnYes", panel, "QUIT", exit.YesExit, MenuStyle.Danger).At(0.5f, 1, -140, -40, 240, 76);
        // STAY is both the cancel button and the first focus, so backing out and pressing the
        // focused button both keep the game running. The two buttons' centres are 280 apart, which
        // leaves 40 between them.
        var stay = MenuBuild.Button("btnNo", panel, "STAY", exit.Dispose).At(0.5f, 1, 140, -40, 240, 76);
        stay.IsCancel = true;
        stay.FocusFirst = true;
        return canvas.GameObject;
    });

    public static ObjectTemplate Events() => new("winEvents", () =>
    {
        var canvas = MenuBuild.Window("winEvents", MenuStyle.WindowOrder, modal: true).GrowsTo(680, 360);
        var events = canvas.GameObject.AddComponent<EventMsgManager>();
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 680, 360).Transform;
        MenuBuild.Title(panel, EventsTitle, width: 540);
        UiBuild.Label("Message", panel, EventsMessage, 23f, MenuStyle.Text).At(0.5f, 0, 0, 100, 600, 120);
        // The only button, so it has to carry both the cancel and the first-focus marks.
        var ok = MenuBuild.Button("btnOk", panel, "OK", events.Dispose).At(0.5f, 1, 0, -36, 240, 76);
        ok.IsCancel = true;
        ok.FocusFirst = true;
        return canvas.GameObject;
    });
}
