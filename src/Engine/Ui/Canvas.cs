using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>
/// The root of a piece of UI. Its children are laid out in reference units on <see cref="ReferenceResolution"/>,
/// and the whole area is scaled to the window by <see cref="CanvasScaler"/>. Canvases are drawn from the lowest
/// <see cref="SortOrder"/> to the highest (equal orders in creation order), so higher ones are on top; inside a
/// canvas, objects are drawn depth-first in hierarchy order, so later siblings and children cover earlier ones.
/// A canvas below another canvas in the hierarchy is a canvas of its own, sorted by its own order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280f, 720f);

    private Vector2 referenceResolution = DefaultReferenceResolution;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), "reference resolution must be positive");
            referenceResolution = value;
        }
    }

    /// <summary>The whole canvas area in reference units.</summary>
    public RectF ReferenceRect => new(0f, 0f, referenceResolution.X, referenceResolution.Y);

    /// <summary>Scale and offset of this canvas in a window of <paramref name="screenSize"/> pixels.</summary>
    public CanvasFit Fit(Vector2 screenSize) => CanvasScaler.Fit(referenceResolution, screenSize);

    protected internal override void OnAttached() => UiSystem.For(World.Current).AddCanvas(this);
}
