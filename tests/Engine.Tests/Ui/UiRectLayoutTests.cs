/*
 * Checks how a UiRect's anchors, pivot, position and size become a rectangle. The anchors pick a
 * span of the parent's rect, SizeDelta is added to that span, and the pivot decides which point of
 * the result sits at the anchored position, with y growing downward. ComputeRect works up through
 * the parents to the canvas's reference area; ComputeScreenRect then applies the window's scale
 * and offset.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Ui;

namespace Longshot.Engine.Tests.Ui;

public class UiRectLayoutTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Attaches the object to its parent before running the layout action, and returns the rect so
    /// that it can serve as a parent in turn.
    /// </summary>
    private static UiRect Child(Component parent, Action<UiRect> layout)
    {
        var obj = new SceneObject("child");
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<UiRect>();
        layout(rect);
        return rect;
    }

    /// <summary>
    /// With the pivot at (1, 1) the far corner is placed: 1280 - 10 - 200 = 1070 and 720 - 20 - 50
    /// = 650. A negative SizeDelta shrinks a stretched side, 1280 - 100 = 1180. Rects may leave the
    /// canvas, as the top-right case at y -20 shows; nothing clamps them.
    /// </summary>
    public static TheoryData<string, Action<UiRect>, RectF> Layouts => new()
    {
        { "default: 100x100 centred", _ => { }, new RectF(590, 310, 100, 100) },
        { "centre anchor, moved right and down", r => r.AnchoredPosition = new Vector2(40, 20), new RectF(630, 330, 100, 100) },
        { "top-left anchor and pivot", r => r.Pin(Vector2.Zero, new Vector2(10, 20), new Vector2(200, 50)), new RectF(10, 20, 200, 50) },
        { "bottom-right anchor and pivot", r => r.Pin(Vector2.One, new Vector2(-10, -20), new Vector2(200, 50)), new RectF(1070, 650, 200, 50) },
        {
            "top-right anchor, centre pivot", r => { r.AnchorMin = r.AnchorMax = new Vector2(1, 0); r.SizeDelta = new Vector2(80, 40); },
            new RectF(1240, -20, 80, 40)
        },
        { "full stretch", r => r.Stretch(), new RectF(0, 0, 1280, 720) },
        { "stretch with inset", r => r.Stretch(16), new RectF(16, 16, 1248, 688) },
        {
            "stretch across, fixed height at the bottom",
            r => { r.AnchorMin = new Vector2(0, 1); r.AnchorMax = new Vector2(1, 1); r.Pivot = new Vector2(0.5f, 1); r.SizeDelta = new Vector2(-100, 60); },
            new RectF(50, 660, 1180, 60)
        },
        {
            "stretch between anchors at a quarter and three quarters",
            r => { r.AnchorMin = new Vector2(0.25f, 0.25f); r.AnchorMax = new Vector2(0.75f, 0.75f); r.SizeDelta = Vector2.Zero; },
            new RectF(320, 180, 640, 360)
        },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LaysOutInsideTheCanvasReferenceArea(string name, Action<UiRect> layout, RectF expected)
    {
        var canvas = UiScene.Canvas();
        var rect = Child(canvas, layout);

        // Puts the case name and the actual rect into the failure message, as the layout delegate
        // says nothing readable.
        Assert.True(expected == rect.ComputeRect(), $"{name}: {rect.ComputeRect()}");
    }

    [Fact]
    public void NestedRectsUseTheParentRectAndSkipPlainObjectsBetween()
    {
        var canvas = UiScene.Canvas();
        canvas.ReferenceResolution = new Vector2(800, 600);
        var panel = Child(canvas, r => r.Pin(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200)));
        var group = new SceneObject("group without rect");
        group.Transform.SetParent(panel.Transform, false);
        // The group has no rect, so the stretch uses the panel's: 100 + 10 = 110 and 400 - 20 =
        // 380.
        var inner = Child(group.Transform, r => r.Stretch(10));
        // Pinned to inner's far corner: 110 + 380 - 20 = 470 and 110 + 180 - 20 = 270.
        var corner = Child(inner, r => r.Pin(Vector2.One, Vector2.Zero, new Vector2(20, 20)));

        Assert.Equal(new RectF(110, 110, 380, 180), inner.ComputeRect());
        Assert.Equal(new RectF(470, 270, 20, 20), corner.ComputeRect());
        // A UiRect on the canvas object itself takes the whole reference area, not the default 100
        // by 100.
        Assert.Equal(new RectF(0, 0, 800, 600), canvas.GameObject.AddComponent<UiRect>().ComputeRect());
    }

    [Fact]
    public void ScreenRectFollowsTheWindowSizeWithLetterbox()
    {
        var canvas = UiScene.Canvas();
        var rect = Child(canvas, r => r.Pin(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100)));
        host.World.ScreenSize = new Vector2(1024, 768);

        // Scale 0.8 with bars of 96 above and below: x is 100 * 0.8 = 80, y is 96 + 80 = 176.
        Assert.Equal(new RectF(80, 176, 160, 80), rect.ComputeScreenRect());
    }
}
