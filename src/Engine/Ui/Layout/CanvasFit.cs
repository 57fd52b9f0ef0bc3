using System.Numerics;

namespace Longshot.Engine.Ui;

/// <summary>
/// How a canvas sits in the window: canvas point × <see cref="Scale"/> + <see cref="Offset"/> = window pixel.
/// A scale of 0 (a window of no size) maps every window point to NaN, which no rectangle contains.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset)
{
    public Vector2 ToScreen(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    public RectF ToScreen(RectF canvasRect) =>
        new(Offset.X + canvasRect.X * Scale, Offset.Y + canvasRect.Y * Scale, canvasRect.Width * Scale, canvasRect.Height * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => Scale > 0f ? (screenPoint - Offset) / Scale : new Vector2(float.NaN);
}
