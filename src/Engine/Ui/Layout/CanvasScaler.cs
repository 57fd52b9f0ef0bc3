using System.Numerics;

namespace Longshot.Engine.Ui;

/// <summary>
/// The scale rule of every canvas: the reference area is scaled uniformly, keeping its aspect, to the largest size
/// that fits the window, and centred; the rest of the window is empty bars (left and right on a wide window, top and
/// bottom on a tall one).
/// </summary>
public static class CanvasScaler
{
    public static CanvasFit Fit(Vector2 referenceResolution, Vector2 screenSize)
    {
        if (!(referenceResolution.X > 0f) || !(referenceResolution.Y > 0f))
            throw new ArgumentOutOfRangeException(nameof(referenceResolution), "reference resolution must be positive");
        float width = Math.Max(screenSize.X, 0f), height = Math.Max(screenSize.Y, 0f);
        float scale = MathF.Min(width / referenceResolution.X, height / referenceResolution.Y);
        if (!float.IsFinite(scale)) scale = 0f;
        var offset = (new Vector2(width, height) - referenceResolution * scale) * 0.5f;
        return new CanvasFit(scale, offset);
    }

    public static Vector2 ScreenToCanvas(Vector2 referenceResolution, Vector2 screenSize, Vector2 screenPoint) =>
        Fit(referenceResolution, screenSize).ToCanvas(screenPoint);

    public static Vector2 CanvasToScreen(Vector2 referenceResolution, Vector2 screenSize, Vector2 canvasPoint) =>
        Fit(referenceResolution, screenSize).ToScreen(canvasPoint);
}
