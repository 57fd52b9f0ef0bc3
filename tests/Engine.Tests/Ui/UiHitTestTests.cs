/*
 * Checks which control lies under a window position. TopmostTargetAt returns the front element
 * that catches the pointer, while TopmostAt returns the usable control that element belongs to, or
 * null if there is none. The gap between the two is what lets a panel or a disabled button block
 * what is behind it. Queries read the scene as it stands, so no host step is needed after a
 * change.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class UiHitTestTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    private Selectable? At(float x, float y) => UiHitTest.TopmostAt(host.World, new Vector2(x, y));

    [Fact]
    public void HigherSortOrderWinsWhateverTheCreationOrder()
    {
        var front = UiScene.Button(UiScene.Canvas("front", sortOrder: 5), "front", 100, 100);
        var back = UiScene.Button(UiScene.Canvas("back", sortOrder: 1), "back", 100, 100);

        Assert.Same(front, At(150, 120));
        front.Canvas!.SortOrder = 0;
        // The new sort order counts at the very next query.
        Assert.Same(back, At(150, 120));
        Assert.Null(At(50, 50));
    }

    [Fact]
    public void WithinACanvasLaterSiblingsAndChildrenAreOnTop()
    {
        var canvas = UiScene.Canvas();
        var first = UiScene.Button(canvas, "first", 100, 100);
        var second = UiScene.Button(canvas, "second", 150, 100);
        var child = UiScene.Button(first, "child of first", 0, 0, 20, 20);

        // Buttons are 100 by 50 here, so first spans x 100..200 and second 150..250; x 120 meets
        // first alone.
        Assert.Same(first, At(120, 140));
        Assert.Same(second, At(160, 110));   // overlap of the siblings: the later one
        Assert.Same(child, At(105, 105));    // a child covers its parent
        Assert.Same(second, At(249, 149));   // right and bottom edges are outside
        Assert.Null(At(250, 150));
    }

    [Fact]
    public void InactiveObjectsDisabledControlsAndDisabledCanvasesAreSkipped()
    {
        var canvas = UiScene.Canvas();
        var below = UiScene.Button(canvas, "below", 100, 100);
        var above = UiScene.Button(canvas, "above", 100, 100);

        // Both buttons share one rect, so a skipped front button must reveal the one below instead
        // of blocking it.
        above.GameObject.SetActive(false);
        Assert.Same(below, At(120, 120));
        above.GameObject.SetActive(true);
        above.Enabled = false;
        Assert.Same(below, At(120, 120));
        canvas.Enabled = false;
        Assert.Null(At(120, 120));
    }

    [Fact]
    public void NonInteractableButtonOrPanelOnTopShieldsWhatLiesBeneath()
    {
        var canvas = UiScene.Canvas();
        var below = UiScene.Button(canvas, "below", 100, 100);
        var disabled = UiScene.Button(canvas, "disabled", 100, 100);
        disabled.Interactable = false;

        // The disabled button still catches the pointer but is not usable, hence null here and the
        // button itself from TopmostTargetAt.
        Assert.Null(At(120, 120));
        Assert.Same(disabled, UiHitTest.TopmostTargetAt(host.World, new Vector2(120, 120)));

        // Only giving up RaycastTarget opens the way to the button below.
        disabled.RaycastTarget = false;
        Assert.Same(below, At(120, 120));

        // An Image is a raycast target from the start, so a plain panel shields until that is
        // turned off.
        var panel = UiScene.Add<Image>(canvas, "panel", 0, 0, 1280, 720);
        Assert.Null(At(120, 120));
        panel.RaycastTarget = false;
        Assert.Same(below, At(120, 120));
    }

    [Fact]
    public void ImagesInsideAButtonReachTheButtonAndLabelsAreNotTargets()
    {
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, "button", 100, 100);
        // Leaves the icon as the button's only sensitive area, which shows that a hit on a child
        // image resolves to the control above it in the tree.
        button.RaycastTarget = false;
        var icon = UiScene.Add<Image>(button, "icon", 0, 0, 10, 10);
        var plain = UiScene.Add<Image>(canvas, "plain", 400, 400, 50, 50);
        // Added last and covering everything, so any hit below proves that labels let the pointer
        // through.
        UiScene.Add<Label>(canvas, "caption over everything", 0, 0, 1280, 720);

        Assert.Same(button, At(105, 105));     // through the icon
        Assert.Null(At(150, 130));             // the button's own rect is not a target now
        Assert.Same(plain, UiHitTest.TopmostTargetAt(host.World, new Vector2(410, 410)));
        Assert.Null(At(410, 410));             // a plain image belongs to no control
        Assert.Same(icon, UiHitTest.TopmostTargetAt(host.World, new Vector2(105, 105)));
    }

    [Fact]
    public void HitTestingUsesWindowPixelsThroughTheCanvasScale()
    {
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas, "button", 0, 0, 100, 100);
        host.World.ScreenSize = new Vector2(2560, 1080); // scale 1.5, bars of 320 pixels left and right

        // x 300 lies in the left bar, outside the canvas.
        Assert.Null(At(300, 10));
        Assert.Same(button, At(330, 10));
        // The button ends at 320 + 100 * 1.5 = 470, so 469 is inside and 471 outside.
        Assert.Same(button, At(320 + 149, 149));
        Assert.Null(At(320 + 151, 10));
    }
}
