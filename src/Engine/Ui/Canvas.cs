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

    /// <summary>
    /// The smallest area, in reference units, that this canvas's layout is made to fit: the player's UI scale
    /// (<see cref="UiSystem.ContentScale"/>) enlarges the canvas only as far as this area still fills the window.
    /// Empty (the default) means the whole reference area: such a canvas can shrink but never grow.
    /// </summary>
    public Vector2 DesignSize { get; set; }

    /// <summary>False for a canvas laid out in window pixels (an overlay that must match the window): the UI scale leaves it alone.</summary>
    public bool FollowsUiScale { get; set; } = true;

    /// <summary>The UI scale this canvas is drawn at: the player's, held down to what its <see cref="DesignSize"/> allows.</summary>
    public float ContentScale
    {
        get
        {
            float wanted = FollowsUiScale ? UiSystem.For(WorldOrCurrent).ContentScale : 1f;
            if (wanted <= 1f) return wanted;
            var design = DesignSize.X > 0f && DesignSize.Y > 0f ? DesignSize : referenceResolution;
            float room = MathF.Min(referenceResolution.X / design.X, referenceResolution.Y / design.Y);
            return Math.Clamp(room, 1f, wanted);
        }
    }

    /// <summary>The area the children are laid out on: the reference resolution divided by the content scale.</summary>
    public Vector2 LayoutSize => referenceResolution / ContentScale;

    /// <summary>The whole canvas area in layout units.</summary>
    public RectF ReferenceRect
    {
        get
        {
            var size = LayoutSize;
            return new(0f, 0f, size.X, size.Y);
        }
    }

    /// <summary>Scale and offset of this canvas in a window of <paramref name="screenSize"/> pixels.</summary>
    public CanvasFit Fit(Vector2 screenSize) => CanvasScaler.Fit(LayoutSize, screenSize);

    protected internal override void OnAttached() => UiSystem.For(World.Current).AddCanvas(this);
}
