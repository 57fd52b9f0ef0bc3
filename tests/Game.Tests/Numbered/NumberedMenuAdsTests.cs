/*
 * Compares the screen rectangles of the visible ad banners with those of the menu's usable buttons
 * and written labels, panel by panel. The test moves through the panels by clicks and calls
 * AssertUncovered on each, which gathers both sets anew because banners and controls change with
 * the panel. Ink narrows a label to its drawn text, and IsUnder keeps the ads' own controls out of
 * the comparison.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Ads.Display;
using Longshot.Game.Frontend;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The numbered levels' menu with its ads up: no banner ever covers a control or a line of the menu.</summary>
public class NumberedMenuAdsTests
{
    [Fact]
    public void NoAdCoversAControlOrALineOnTheMainPanelTheModePanelAndTheLevelPanel()
    {
        var store = new KeptStore();
        using var flow = new NumberedFlow(store, NumberedLevelFlow.SceneName);
        flow.Host.Step(5);
        AssertUncovered(flow, "the main panel");
        flow.Click("btnPlay");
        AssertUncovered(flow, "the mode panel");
        flow.Click("btnModeBack");
        AssertUncovered(flow, "the main panel after backing out of the mode panel");
        flow.Click("btnPlay");
        flow.Click("btnMode1");
        AssertUncovered(flow, "the level panel");
    }

    private static void AssertUncovered(NumberedFlow flow, string where)
    {
        // An interstitial covers the whole screen, so it is closed first and only the banners are
        // measured, after two frames to settle.
        flow.CloseAd();
        flow.Host.Step(2);
        var banners = AdScreen.Current.VisibleBanners.Select(b => b.Rect).ToList();
        var overlay = AdOverlay.Find()!.GameObject;
        // Hidden objects, empty labels and the overlay's own parts are left out; the latter would
        // lie under the banners by nature.
        var shown = Objects.FindAll<UiRect>()
            .Where(r => r.GameObject.ActiveInHierarchy && !IsUnder(r.GameObject, overlay) &&
                        (r.GameObject.GetComponent<Button>() is { Interactable: true } || r.GameObject.GetComponent<Label>() is { Text.Length: > 0 }))
            .ToList();
        foreach (var rect in shown)
        {
            // A button counts with its whole box, even if it carries a label itself, since the box
            // is what takes the press.
            var r = rect.GameObject.GetComponent<Label>() is { } label && rect.GameObject.GetComponent<Button>() == null ? Ink(rect, label) : rect.ComputeScreenRect();
            // The comparisons are strict, so a banner that only touches an edge passes.
            foreach (var b in banners)
                Assert.False(r.X < b.X + b.Width && b.X < r.Right && r.Y < b.Y + b.Height && b.Y < r.Bottom,
                    $"on {where}, the ad at {b} covers {rect.GameObject.Name} at {r}");
        }
    }

    /// <summary>Where a label's text is drawn, not its whole box: a wide title box may pass under a corner its letters never reach.</summary>
    private static RectF Ink(UiRect rect, Label label)
    {
        var box = rect.ComputeScreenRect();
        // Screen units per layout unit, used to bring the font size to the screen. The floor of 1
        // avoids a division by zero for a box without width.
        float scale = box.Width / Math.Max(1f, rect.ComputeRect().Width);
        float size = label.FontSize * scale;
        // Text wider than its box counts only as far as the box goes. A centred text 100 wide in a
        // box 400 wide at x 100 starts at 250.
        float width = Math.Min(box.Width, (label.Bold ? FontMetrics.Bold : FontMetrics.Regular).Width(label.Text, size));
        float x = label.HorizontalAlignment switch
        {
            HorizontalAlignment.Left => box.X,
            HorizontalAlignment.Right => box.Right - width,
            _ => box.X + (box.Width - width) / 2f,
        };
        // The height is taken as one line of the font size, placed by the label's alignment.
        float y = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => box.Bottom - size,
            _ => box.Y + (box.Height - size) / 2f,
        };
        return new RectF(x, y, width, size);
    }

    /// <summary>
    /// The climb starts at the object itself, so the root counts as being under itself.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }
}
