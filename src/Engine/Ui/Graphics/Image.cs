using Longshot.Engine.Rendering;

namespace Longshot.Engine.Ui;

/// <summary>
/// A picture (or a plain colour when <see cref="Sprite"/> is null) stretched over its rectangle and tinted by
/// <see cref="Color"/>, optionally only partly drawn by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : UiElement
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>0..1; values outside are clamped and NaN reads as 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial fill on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Whether the image takes pointer input: a raycast target on top catches a press, so whatever lies beneath it is not clicked.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// The part of <paramref name="rect"/> a horizontal or vertical fill covers; the whole rectangle for the other
    /// methods. The picture is cut the same way (the covered fraction of the sprite region), not squeezed.
    /// </summary>
    public RectF FilledRect(RectF rect)
    {
        float f = fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal when FillOrigin == FillOrigin.Right => rect with { X = rect.X + rect.Width * (1f - f), Width = rect.Width * f },
            FillMethod.Horizontal => rect with { Width = rect.Width * f },
            FillMethod.Vertical when FillOrigin == FillOrigin.Top => rect with { Height = rect.Height * f },
            FillMethod.Vertical => rect with { Y = rect.Y + rect.Height * (1f - f), Height = rect.Height * f },
            _ => rect,
        };
    }

    /// <summary>Start angle of a radial fill in degrees on screen, 0 pointing right and growing clockwise (y is down).</summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>Signed sweep of a radial fill in degrees: positive clockwise.</summary>
    public float RadialSweepDegrees => 360f * fillAmount * (FillClockwise ? 1f : -1f);
}
