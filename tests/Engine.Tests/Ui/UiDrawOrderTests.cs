/*
 * Checks the flat list of UI elements that drawing walks from back to front. Collect orders
 * canvases by SortOrder, lists a parent before its children and siblings in order, and attaches
 * canvas and screen rects to each item. One scene mixes the cases that could disturb this order:
 * hidden elements, a hidden subtree and a canvas nested in a panel.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class UiDrawOrderTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ListsCanvasesBackToFrontAndEachTreeDepthFirst()
    {
        var top = UiScene.Canvas("top", sortOrder: 2);
        var bottom = UiScene.Canvas("bottom", sortOrder: 1);
        UiScene.Add<Label>(top, "top label", 0, 0, 10, 10);
        var panel = UiScene.Add<Image>(bottom, "panel", 100, 100, 400, 300);
        UiScene.Add<Label>(panel, "panel title", 10, 10, 100, 20);
        UiScene.Add<Image>(bottom, "hidden self", 0, 0, 10, 10).Enabled = false;
        var hiddenTree = UiScene.Add<Image>(bottom, "hidden tree", 0, 0, 10, 10);
        UiScene.Add<Label>(hiddenTree, "under hidden tree", 0, 0, 10, 10);
        // Deactivating the object removes its child label as well.
        hiddenTree.GameObject.SetActive(false);
        var nested = new SceneObject("nested canvas");
        nested.Transform.SetParent(panel.Transform, false);
        // With order 3 its label comes after the top canvas, although it sits inside the bottom
        // one's panel.
        nested.AddComponent<Canvas>(c => c.SortOrder = 3);
        UiScene.Add<Label>(nested.GetComponent<Canvas>()!, "nested label", 0, 0, 10, 10);
        UiScene.Add<Image>(panel, "panel icon", 20, 40, 30, 30);
        host.World.ScreenSize = new Vector2(1920, 1080);

        var items = new List<UiDrawItem>();
        UiDrawOrder.Collect(host.World, items);

        Assert.Equal(new[] { "panel", "panel title", "panel icon", "top label", "nested label" }, items.Select(i => i.Element.Name));
        var icon = items[2];
        // Offsets add up to 100 + 20 and 100 + 40; the window's scale of 1.5 then gives 180 and
        // 210.
        Assert.Equal(new RectF(120, 140, 30, 30), icon.CanvasRect);
        Assert.Equal(new RectF(180, 210, 45, 45), icon.ScreenRect);
        Assert.Equal(1.5f, icon.Scale);
    }
}
