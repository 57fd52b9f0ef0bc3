namespace Longshot.Engine.Ui;

/// <summary>How an image shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole picture is drawn whatever the fill amount.</summary>
    None,
    /// <summary>A strip from the left or right edge, as wide as the fill amount.</summary>
    Horizontal,
    /// <summary>A strip from the bottom or top edge, as tall as the fill amount.</summary>
    Vertical,
    /// <summary>A pie slice around the centre, starting at the fill origin's edge.</summary>
    Radial360,
}
