namespace Longshot.Engine.Ui;

/// <summary>One element to draw: its rectangle in canvas units and in window pixels, and the canvas scale (for font sizes).</summary>
public readonly record struct UiDrawItem(UiElement Element, Canvas Canvas, RectF CanvasRect, RectF ScreenRect, float Scale);
