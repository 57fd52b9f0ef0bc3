/*
 * Draws a focus frame around a control's rectangle as two rounded outlines, both sized from its
 * height.
 */
using Longshot.Engine.Ui;
using Raylib_cs;

namespace Longshot.Desktop.Ui;

/// <summary>The visible keyboard and gamepad focus: a bright rounded frame just outside the focused control.</summary>
public static class FocusRing
{
    private static readonly Color Glow = new(255, 236, 160, 90);
    private static readonly Color Edge = new(255, 244, 200, 255);

    public static void Draw(RectF rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        // A height of 50 gives thickness 3, pad 4, an outer height of 58 and roundness 24 / 58,
        // about 0.41.
        float thickness = Math.Clamp(rect.Height * 0.06f, 2f, 6f);
        float pad = thickness + 1f;
        var outer = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
        float roundness = Math.Min(0.5f, 24f / Math.Max(outer.Height, 1f));
        // The wide translucent glow goes first so the edge stays crisp on top.
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, thickness * 2.2f, Glow);
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, thickness, Edge);
    }
}
