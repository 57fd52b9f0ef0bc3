using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>
/// Where a UI object sits inside its parent's rectangle, in canvas reference units with the origin at the top left
/// and y growing downwards. All normalised values use the same orientation: (0, 0) is the parent's top-left corner
/// and (1, 1) its bottom-right corner.
/// <list type="bullet">
/// <item><see cref="AnchorMin"/> and <see cref="AnchorMax"/> mark two points of the parent rectangle (0..1). Equal
/// anchors pin the object to one point; different anchors make it stretch with the parent along that axis.</item>
/// <item><see cref="SizeDelta"/> is added to the distance between the anchors: with equal anchors it is the size, with
/// stretched anchors it is how much larger (positive) or smaller (negative) than the anchored span the object is.</item>
/// <item><see cref="Pivot"/> (0..1 of the object's own size) is the point that <see cref="AnchoredPosition"/> places,
/// measured from the anchors' reference point (the anchors interpolated by the pivot).</item>
/// </list>
/// The parent rectangle is that of the nearest ancestor carrying a <see cref="UiRect"/> or a <see cref="Canvas"/>;
/// a canvas's rectangle is its whole reference area. The transform's position and scale play no part in UI layout.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The canvas this object is laid out and drawn on: the nearest one on itself or an ancestor.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Lays this rectangle out inside <paramref name="parent"/>.</summary>
    public RectF Place(RectF parent)
    {
        var (x, width) = PlaceAxis(parent.X, parent.Width, AnchorMin.X, AnchorMax.X, Pivot.X, AnchoredPosition.X, SizeDelta.X);
        var (y, height) = PlaceAxis(parent.Y, parent.Height, AnchorMin.Y, AnchorMax.Y, Pivot.Y, AnchoredPosition.Y, SizeDelta.Y);
        return new RectF(x, y, width, height);
    }

    private static (float Start, float Size) PlaceAxis(float parentStart, float parentSize, float anchorMin, float anchorMax,
                                                       float pivot, float position, float sizeDelta)
    {
        float from = parentStart + anchorMin * parentSize;
        float to = parentStart + anchorMax * parentSize;
        float size = to - from + sizeDelta;
        float pivotAt = from + (to - from) * pivot + position;
        return (pivotAt - pivot * size, size);
    }

    /// <summary>The laid-out rectangle in canvas reference units. An object carrying a canvas is that canvas's whole area.</summary>
    public RectF ComputeRect()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null) return canvas.ReferenceRect;
        return Place(ParentRect());
    }

    private RectF ParentRect()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas != null) return canvas.ReferenceRect;
            var rect = t.GameObject.GetComponent<UiRect>();
            if (rect != null) return rect.ComputeRect();
        }
        return new RectF(0, 0, Canvas.DefaultReferenceResolution.X, Canvas.DefaultReferenceResolution.Y);
    }

    /// <summary>The laid-out rectangle in window pixels for the current window size.</summary>
    public RectF ComputeScreenRect() => CurrentFit().ToScreen(ComputeRect());

    /// <summary>A window point in this object's canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => CurrentFit().ToCanvas(screenPoint);

    private CanvasFit CurrentFit() =>
        Canvas is { } canvas ? canvas.Fit(World.Current.ScreenSize) : CanvasScaler.Fit(Canvas.DefaultReferenceResolution, World.Current.ScreenSize);

    /// <summary>Fills the parent rectangle, less <paramref name="inset"/> on every side.</summary>
    public UiRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset);
        return this;
    }

    /// <summary>Pins a fixed-size rectangle to one point of the parent; <paramref name="anchor"/> also serves as the pivot.</summary>
    public UiRect Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }
}
