/*
 * Walks one running game through its menu windows and measures what is drawn at each stop. Both
 * theories call WalkEveryWindow, which opens a window, passes its state name to Check and closes
 * the window before going on, because MenuFixture.Click only accepts a button the player can
 * reach. Problems does the measuring from the world's draw items alone, with Outside, Overlap and
 * Fit as its rules. Faults are gathered in one list and asserted at the end, so a single run
 * reports every bad window.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Menus;
using Longshot.Game.Frontend;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Frontend;

/// <summary>
/// Every menu window laid out at a 16:9, a 4:3 and an ultra-wide window size: no two buttons that can be seen
/// together overlap, every button is inside the window, and every label's text fits its rectangle in the
/// game's own font (wrapped where it wraps; button captions keep a margin).
/// </summary>
public class LayoutTests
{
    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 1024, 768 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryWindowFitsItsButtonsAndLabels(int width, int height) => WalkEveryWindow(width, height, AccessibilitySettings.DefaultUiScale);

    /// <summary>
    /// Both sizes are 16:9; the 4:3 and ultra-wide shapes are walked at the default scale only.
    /// </summary>
    public static readonly TheoryData<int, int> UiScaleSizes = new() { { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(UiScaleSizes))]
    public void EveryWindowFitsAtTheLargestUiScale(int width, int height) => WalkEveryWindow(width, height, AccessibilitySettings.MaxUiScale);

    private static void WalkEveryWindow(int width, int height, int uiScale)
    {
        var store = new KeptStore();
        // Stored before the fixture launches the game, so every window is built at this scale from
        // the start.
        store.SetInt(AccessibilitySettings.UiScaleKey, uiScale);
        using var game = new MenuFixture(store, screen: new Vector2(width, height));
        var problems = new List<string>();
        // AddRange runs the lazy Problems query at once, so the faults belong to the state on
        // screen at the time of the call.
        void Check(string state) => problems.AddRange(Problems(game.Host.World).Select(p => $"{state}: {p}"));

        Check("hub");
        Open(game, "btnSettings", "settings", Check);
        game.Click("btnControls");
        Check("controls");
        // The controls view lies over the settings, so both are closed, and two frames run before
        // the hub's next button is pressed.
        game.Window<ControlsManager>()!.Dispose();
        game.Window<SettingsManager>()!.Dispose();
        game.Host.Step(2);
        Open(game, "btnMore", "more games", Check);
        game.Window<MoreMenuManager>()!.Dispose();
        game.Host.Step(2);
        Open(game, "btnBack", "exit", Check);
        game.Window<ExitManager>()!.Dispose();
        game.Host.Step(2);

        game.Click("btnCampaign");
        var maps = game.Maps;
        // Shows every mission of every map, since headings and descriptions differ in length.
        // Missions are set directly, without regard to whether the player has unlocked them.
        foreach (var map in game.Content.Campaign.maps)
        {
            foreach (var group in map.missionGroups)
            {
                maps.ChangeMissionGroup(group.Id);
                foreach (var mission in group.missions)
                {
                    maps.ActiveMission = mission;
                    game.Host.Step();
                    Check($"map selection {map.Id}.{group.Id}.{mission.Id}");
                }
            }
            game.Window<MapManager>()!.OnNextMapClick();
            game.Host.Step(2);
        }
        game.Click("btnBack");
        // The last mission of the loop is still chosen here. The assertion makes sure the hub
        // really shows its locked state, or the check below would measure something else.
        Assert.Contains("LOCKED", game.Label("txtMissionHeading").Text);
        Check("hub with a locked mission chosen");
        game.Click("btnCampaign");
        var screen = game.Window<MapManager>()!;
        // One press fewer than there are maps leads from the last map back to the first, whose
        // first mission can be started.
        for (int i = 1; i < game.Content.Campaign.maps.Count; i++) screen.OnPreviousMapClick();
        maps.ActiveMission = maps.ActiveMissionGroup!.missions[0];
        screen.PlayButtonHandler();
        game.Host.Step(2);
        game.Click("btnStart");
        // Checked with no further steps, because the loading window goes on to the mission scene.
        Check("loading");

        game.Home();
        game.CloseAds();
        // The adventure window is removed and the menu set up again to bring up the main menu,
        // which the launch does not stop at.
        game.Window<Longshot.Game.Arsenal.AdventureManager>()!.Dispose();
        UIManager.Instance.InitMenu();
        game.Host.Step(2);
        Check("main menu");
        Open(game, "btnEvents", "events", Check);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Closes any full-window ad that came with the window, then gives the layout two frames before
    /// measuring.
    /// </summary>
    private static void Open(MenuFixture game, string button, string state, Action<string> check)
    {
        game.Click(button);
        game.CloseAds();
        game.Host.Step(2);
        check(state);
    }

    internal static IEnumerable<string> Problems(World world)
    {
        var items = new List<UiDrawItem>();
        UiDrawOrder.Collect(world, items);
        var screen = new RectF(0, 0, world.ScreenSize.X, world.ScreenSize.Y);
        var buttons = items.Where(i => i.Element is Button).ToList();
        foreach (var b in buttons)
            if (Outside(b.ScreenRect, screen))
                yield return $"{b.Element.Name} lies outside the window";
        // Canvases up to the top panel's order share the key -1, because their buttons are seen
        // together and must not overlap across canvases. A canvas above that is compared only with
        // itself, as it may cover what lies below.
        foreach (var layer in buttons.GroupBy(b => b.Canvas.SortOrder <= MenuStyle.TopPanelOrder ? -1 : b.Canvas.GetHashCode()))
        {
            var list = layer.ToList();
            for (int i = 0; i < list.Count; i++)
                for (int j = i + 1; j < list.Count; j++)
                    if (Overlap(list[i].ScreenRect, list[j].ScreenRect))
                        yield return $"{list[i].Element.Name} overlaps {list[j].Element.Name}";
        }
        foreach (var item in items)
        {
            if (item.Element is not Label label || label.Text.Length == 0) continue;
            if (Outside(item.ScreenRect, screen)) yield return $"\"{label.Text}\" ({label.Name}) lies outside the window";
            string? problem = Fit(label, item);
            if (problem != null) yield return problem;
        }
    }

    /// <summary>
    /// Half a pixel of rounding is allowed: in a 1280 px window a right edge at 1280.5 passes and
    /// one at 1281 is reported.
    /// </summary>
    private static bool Outside(RectF rect, RectF screen) =>
        rect.X < screen.X - 0.5f || rect.Y < screen.Y - 0.5f || rect.Right > screen.Right + 0.5f || rect.Bottom > screen.Bottom + 0.5f;

    /// <summary>
    /// Rectangles must cross by more than half a pixel on both axes, so buttons that merely touch
    /// do not count.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>Wraps as the desktop does and checks every line's width and the block's height.</summary>
    private static string? Fit(Label label, UiDrawItem item)
    {
        var font = label.Bold ? FontMetrics.Bold : FontMetrics.Regular;
        float size = label.FontSize * item.Scale;
        bool caption = label.GetComponentInParent<Button>() != null;
        // A caption may fill 88 % of its button: 176 px of a 200 px one.
        float room = caption ? item.ScreenRect.Width * 0.88f : item.ScreenRect.Width;
        var lines = new List<string>();
        foreach (string paragraph in label.Text.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                // Wraps at the full width, not at the caption's smaller room, so a caption between
                // the two stays on one line and fails the width check below. A single word wider
                // than the rectangle is never split and fails there too.
                if (line.Length > 0 && font.Width(longer, size) > item.ScreenRect.Width) { lines.Add(line); line = word; }
                else line = longer;
            }
            lines.Add(line);
        }
        float widest = lines.Max(l => font.Width(l, size));
        // The first line takes the font size and each further one 1.15 times it: three lines at 20
        // px need 20 + 2 × 23 = 66 px.
        float tall = size + (lines.Count - 1) * size * 1.15f;
        if (caption && lines.Count > 1) return $"caption of {label.GetComponentInParent<Button>()!.Name} \"{label.Text}\" wraps";
        if (widest > room + 0.5f) return $"\"{label.Text}\" ({label.Name}) is {widest:0} px wide in {room:0}";
        if (tall > item.ScreenRect.Height + 0.5f) return $"\"{label.Text}\" ({label.Name}) is {tall:0} px tall in {item.ScreenRect.Height:0}";
        return null;
    }
}
