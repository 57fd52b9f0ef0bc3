/*
 * Builds the numbered levels' menu in code: backdrop, shared objects, one canvas, and four panels
 * that switch places on it. The panel methods return their panel, and some pass out a control that
 * a later step needs, such as the play button and the mode caption. Build then joins them: play
 * leads to the mode panel, a mode button records the choice and closes its panel, and a level
 * button passes its number to LevelSelection. Texts such as cash and open levels are read once
 * during the build.
 */
using System.Globalization;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Menus;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// "MainMenu", the numbered levels' single-canvas menu over the menu backdrop: the main panel (play, the
/// campaign hub, rate, more games, exit), the mode panel, the level panel with one button per level under the
/// lock rule, and the exit confirmation.
/// </summary>
public static class MainMenuScene
{
    public const string Name = NumberedLevelFlow.SceneName;

    public static void Register(SceneRegistry scenes, GameContent content) => scenes.Register(Name, () => Build(content));

    /// <summary>
    /// The panels are built in order of need: the canvas menu first, since buttons call it, then
    /// the level panel before the mode panel, since the mode buttons write the caption that the
    /// level panel creates.
    /// </summary>
    public static void Build(GameContent content)
    {
        BackdropScene.Build();
        Objects.Build(() => AdManagerObject.Build());
        Objects.Build(() => HubBuilder.Build(content, GameSounds.AddTo));
        var canvas = MenuBuild.Window("CanvasMenu", MenuStyle.ScreenOrder, modal: false);
        canvas.GameObject.AddComponent<AudioSource>();
        canvas.GameObject.AddComponent<MenuMusic>();
        var menu = canvas.GameObject.AddComponent<CanvasMenu>(m => m.buttonSound = SoundEffects.Click());
        var t = canvas.Transform;
        var main = MainPanel(t, menu, out var play);
        var levels = LevelPanel(t, menu, out var modeCaption);
        var modes = ModePanel(t, menu, modeCaption);
        // Opened straight on the level panel (back from a level), it names the mode chosen before.
        if (Engine.Settings.StoredSettings.HasKey(State.SettingsKeys.ChNo))
            modeCaption.Text = "MODE  " + NumberedModes.All[Math.Clamp(Engine.Settings.StoredSettings.GetInt(State.SettingsKeys.ChNo), 0, NumberedModes.All.Length - 1)].Name;
        var exit = ExitPanel(t, menu);
        // The menu component gets three of the four panels. It is not given the mode panel, so the
        // play listener below opens that one.
        menu.dailMainMenu = main;
        menu.dailLevelSelection = levels;
        menu.dailExit = exit;
        // Play opens the mode panel first; a mode then opens the level panel.
        play.OnClick.AddListener(() => { levels.SetActive(false); modes.SetActive(true); });
        // Panels are hidden only after they are fully built and wired. Build itself shows none of
        // them.
        foreach (var panel in new[] { main, levels, modes, exit }) panel.SetActive(false);
    }

    /// <summary>
    /// Hands the play button out because its second click action needs the level and mode panels,
    /// which do not exist yet at this point.
    /// </summary>
    private static SceneObject MainPanel(Transform canvas, CanvasMenu menu, out Button play)
    {
        var panel = UiBuild.Group("dailMainMenu", canvas).Stretch().GameObject;
        var p = panel.Transform;
        // The same text in translucent black, four units right of and below the title. It is added
        // first so that the title is drawn over it.
        UiBuild.Label("Title Shadow", p, "LEVELS", 88f, new Color(0, 0, 0, 0.55f), bold: true).At(0.5f, 0, 4, 44, 900, 110);
        UiBuild.Label("Title", p, "LEVELS", 88f, Color.White, bold: true).At(0.5f, 0, 0, 40, 900, 110);
        UiBuild.Label("Subtitle", p, $"{NumberedLevels.Count} NUMBERED MISSIONS  ·  CITY, MOUNTAINS, FOREST", 24f, MenuStyle.Gold, bold: true)
            .At(0.5f, 0, 0, 160, 900, 34);

        var column = MenuBuild.Panel("Buttons", p, 460, 460).At(0, 1, 50, -40, 460, 460).Transform;
        play = MenuBuild.Button("btnPlay", column, "PLAY", menu.BtnPlay, fontSize: 34f).At(0.5f, 0, 0, 30, 400, 84);
        play.FocusFirst = true;
        play.IsDefault = true;
        // Leaves the numbered flow before loading the campaign's menu. As this panel's cancel
        // button, it also makes cancel lead to the hub and not out of the game.
        var hub = MenuBuild.Button("btnHub", column, "CAMPAIGN HUB", () => { menu.BtnSound(); NumberedLevelFlow.Leave(); SceneManager.LoadScene(MenuScene.Name); },
                                   MenuStyle.Secondary).At(0.5f, 0, 0, 132, 400, 62);
        hub.IsCancel = true;
        MenuBuild.Button("btnRateUs", column, "RATE US", menu.RateNow, MenuStyle.Quiet).At(0, 0, 30, 214, 190, 58);
        MenuBuild.Button("btnMoreGames", column, "MORE GAMES", menu.MoreGames, MenuStyle.Quiet).At(1, 0, -30, 214, 190, 58);
        MenuBuild.Button("btnExit", column, "EXIT GAME", () => menu.BtnExit(null), MenuStyle.Danger).At(0.5f, 0, 0, 292, 400, 58);
        // UnlockLevel counts the levels opened beyond the first: 0 shows 1 open and 3 shows 4. The
        // clamp keeps a stored value outside the range from showing less than one or more than
        // there are.
        int open = Math.Clamp(Preferences.Instance.UnlockLevel + 1, 1, NumberedLevels.Count);
        UiBuild.Label("txtProgress", column, $"LEVELS OPEN  {open} / {NumberedLevels.Count}", 21f, MenuStyle.Text, bold: true).At(0.5f, 1, 0, -70, 400, 30);
        CashLine(column, -36);
        return panel;
    }

    /// <summary>This flow's cash, named as its own: the campaign's cash is kept apart.</summary>
    private static void CashLine(Transform parent, float y)
    {
        // The invariant culture fixes the comma as separator, so 12500 reads 12,500 on every
        // system. The text is not refreshed later; a new total shows when the scene is built
        // again.
        string cash = NumberedCash.Total.ToString("N0", CultureInfo.InvariantCulture);
        UiBuild.Label("txtLevelCash", parent, $"LEVEL CASH  {cash}   (not the campaign's cash)", 18f, MenuStyle.Gold).At(0.5f, 1, 0, y, 420, 26);
    }

    /// <summary>
    /// Puts ModeSelection and ModeHandler on the same panel object; each mode button tells both of
    /// them its number. The caption belongs to the level panel and is written from here.
    /// </summary>
    private static SceneObject ModePanel(Transform canvas, CanvasMenu menu, Label modeCaption)
    {
        var panel = MenuBuild.WindowPanel("ModePanel", canvas, 900, 470);
        var p = panel.Transform;
        var selection = panel.GameObject.AddComponent<ModeSelection>();
        var handler = panel.GameObject.AddComponent<ModeHandler>(h =>
        {
            var click = OneShotSounds.Of("Click", SoundEffects.Click());
            h.SoundClick = click;
            h.ButtonClick = click;
            h.SelectClick = OneShotSounds.Of("Select", SoundEffects.Click(2));
            h.swapClick = OneShotSounds.Of("Swap", SoundEffects.Click(3));
        });
        MenuBuild.Title(p, "CHOOSE A MODE", 40);
        UiBuild.Label("Hint", p, "The mode adds its items to every level you play.", 20f, MenuStyle.Muted).At(0.5f, 0, 0, 86, 800, 28);
        // Buttons are 260 wide and start 290 apart, at 30, 320 and 610. Three fill the 900-wide
        // panel; a fourth would start at its right edge, so adding a mode means changing the
        // layout.
        var modes = new Modes[NumberedModes.All.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            // The click handler needs its own copy: a for loop has one shared i, which would be
            // past the last mode by the time a button is pressed.
            int number = i;
            var (name, description) = NumberedModes.All[i];
            var button = MenuBuild.Button("btnMode" + (i + 1), p, name, () =>
            {
                handler.ButtonClickSound();
                handler.ModeButtonClick(number);
                selection.SelectMode(number);
                modeCaption.Text = "MODE  " + name;
                panel.GameObject.SetActive(false);
            }, MenuStyle.Secondary, 26f).At(0, 0, 30 + i * 290, 140, 260, 120);
            if (i == 0) button.FocusFirst = true;
            UiBuild.Label("Description", p, description, 17f, MenuStyle.Text).At(0, 0, 35 + i * 290, 270, 250, 70);
            modes[i] = new Modes { name = name, modeBtn = button };
        }
        // The handler was added before its buttons existed, so it gets the modes only now, in the
        // order of NumberedModes.All that its click numbers refer to.
        handler.modes = modes;
        var back = MenuBuild.Button("btnModeBack", p, "BACK", () =>
        {
            menu.BtnSound();
            selection.BackBtn();
            panel.GameObject.SetActive(false);
        }, MenuStyle.Quiet).At(0.5f, 1, 0, -44, 220, 54);
        back.IsCancel = true;
        return panel.GameObject;
    }

    /// <summary>
    /// Lays out one tile per level and gives the tiles to LevelSelection, which lives on the panel
    /// and receives each press. The caption goes out empty, to be filled by Build or by a mode
    /// button.
    /// </summary>
    private static SceneObject LevelPanel(Transform canvas, CanvasMenu menu, out Label modeCaption)
    {
        var panel = MenuBuild.WindowPanel("dailLevelSelection", canvas, 1120, 580);
        var p = panel.Transform;
        var selection = panel.GameObject.AddComponent<LevelSelection>(s => s.dailLevelSelection = panel.GameObject);
        MenuBuild.Title(p, "CHOOSE A LEVEL", 40);
        modeCaption = UiBuild.Label("txtMode", p, "", 20f, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 82, 600, 28);
        var buttons = new Button[NumberedLevels.Count];
        const int columns = 6;
        for (int i = 0; i < buttons.Length; i++)
        {
            var plan = NumberedLevels.All[i];
            int number = plan.Number;
            // Integer division gives the row and the remainder the column: i = 7 is row 1, column
            // 1, so x = 206 and y = 326. Tiles are 162 by 146 with gaps of 20. Six columns fill
            // the 1120 width, and two rows fit the 580 height; a third would run out of the panel.
            float x = 24 + i % columns * 182, y = 160 + i / columns * 166;
            var button = MenuBuild.Button("btnLevel" + number, p, "", () => selection.PressLevel(number), EnvironmentColour(plan.Environment)).At(0, 0, x, y, 162, 146);
            var b = button.Transform;
            UiBuild.Label("Number", b, number.ToString(CultureInfo.InvariantCulture), 46f, Color.White, bold: true).At(0.5f, 0, 0, 12, 150, 60);
            UiBuild.Label("Name", b, plan.Name.ToUpperInvariant(), 15f, Color.White, bold: true).At(0.5f, 1, 0, -36, 154, 22);
            UiBuild.Label("Place", b, plan.Environment.ToString().ToUpperInvariant(), 13f, new Color(1, 1, 1, 0.75f)).At(0.5f, 1, 0, -14, 154, 20);
            // A locked tile is dimmed, not hidden: its number and name stay readable, the padlock sits in its corner.
            var lockCover = UiBuild.Image(LevelSelection.LockName, b, new Color(0.05f, 0.06f, 0.08f, 0.45f)).Fill(4f);
            // The padlock is a child of the cover, so switching the cover on or off takes both
            // along. The cover carries LevelSelection's lock name and must keep it for lookups by
            // that name.
            UiBuild.Image("Padlock", lockCover.Transform, Color.White, UiSprites.Lock()).At(1, 0, -6, 6, 34, 34);
            lockCover.GameObject.SetActive(false);
            if (i == 0) button.FocusFirst = true;
            buttons[i] = button;
        }
        // Handed over after the loop, when every tile has its cover; the order is that of
        // NumberedLevels.All.
        selection.Levels = buttons;
        UiBuild.Label("Rule", p, "Win a level to open the next one.", 18f, MenuStyle.Muted).At(0.5f, 0, 0, 112, 600, 26);
        CashLine(p, -44);
        var back = MenuBuild.Button("btnLevelBack", p, "BACK", menu.LevelBack, MenuStyle.Quiet).At(1, 1, -30, -30, 200, 54);
        back.IsCancel = true;
        return panel.GameObject;
    }

    /// <summary>
    /// City and mountain have their own tints; any other environment gets the green.
    /// </summary>
    private static Color EnvironmentColour(NumberedEnvironment environment) => environment switch
    {
        NumberedEnvironment.City => new Color(0.55f, 0.42f, 0.3f),
        NumberedEnvironment.Mountain => new Color(0.33f, 0.42f, 0.55f),
        _ => new Color(0.3f, 0.48f, 0.3f),
    };

    /// <summary>
    /// STAY takes the cancel, default and first-focus roles together, so a hasty confirm or cancel
    /// keeps the player in the game; quitting takes a deliberate choice.
    /// </summary>
    private static SceneObject ExitPanel(Transform canvas, CanvasMenu menu)
    {
        var panel = MenuBuild.WindowPanel("dailExit", canvas, 560, 280);
        var p = panel.Transform;
        MenuBuild.Title(p, "LEAVE LONGSHOT?", 40, 500);
        UiBuild.Label("Saved", p, "Everything you have won is already saved.", 20f, MenuStyle.Muted).At(0.5f, 0, 0, 100, 500, 30);
        MenuBuild.Button("btnExitYes", p, "QUIT", menu.BtnExitYes, MenuStyle.Danger).At(0.5f, 1, -120, -60, 200, 62);
        var no = MenuBuild.Button("btnExitNo", p, "STAY", menu.BtnExitNo).At(0.5f, 1, 120, -60, 200, 62);
        no.IsCancel = true;
        no.IsDefault = true;
        no.FocusFirst = true;
        return panel.GameObject;
    }
}
