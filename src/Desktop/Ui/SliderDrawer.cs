/*
 * Draws a slider from its direction and normalized value, keeping nothing between calls. The fill
 * and the handle's centre are derived from the track's rectangle, so the three stay aligned. Each
 * shape paints over the one before, so the handle must come last.
 */
using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Ui;
using Raylib_cs;
using EngineColor = Longshot.Engine.Rendering.Color;

namespace Longshot.Desktop.Ui;

/// <summary>The slider's own look: a track, the filled part up to the value, and a round handle, tinted by its state.</summary>
public static class SliderDrawer
{
    private static readonly EngineColor Track = new(0.15f, 0.16f, 0.18f, 0.9f);
    private static readonly EngineColor Fill = new(0.85f, 0.55f, 0.12f);
    private static readonly EngineColor Handle = new(0.95f, 0.95f, 0.95f);

    public static void Draw(Slider slider, RectF rect, EngineColor tint)
    {
        bool horizontal = slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // Sized from the side across the slide: a horizontal rect 20 high gives a track 7 thick
        // and a handle of radius 9.
        float thickness = (horizontal ? rect.Height : rect.Width) * 0.35f;
        float t = slider.NormalizedValue;
        var track = horizontal
            ? new Rectangle(rect.X, rect.Center.Y - thickness / 2, rect.Width, thickness)
            : new Rectangle(rect.Center.X - thickness / 2, rect.Y, thickness, rect.Height);
        Raylib.DrawRectangleRounded(track, 1f, 8, Tinted(Track, tint));
        // Screen y grows downwards, so the last arm fills from the bottom up. RightToLeft with X
        // 100, width 200 and t 0.25 fills 250 to 300, handle at 250.
        var (fill, handleAt) = slider.Direction switch
        {
            SliderDirection.LeftToRight => (track with { Width = track.Width * t }, new Vector2(track.X + track.Width * t, track.Y + thickness / 2)),
            SliderDirection.RightToLeft => (track with { X = track.X + track.Width * (1 - t), Width = track.Width * t }, new Vector2(track.X + track.Width * (1 - t), track.Y + thickness / 2)),
            SliderDirection.TopToBottom => (track with { Height = track.Height * t }, new Vector2(track.X + thickness / 2, track.Y + track.Height * t)),
            _ => (track with { Y = track.Y + track.Height * (1 - t), Height = track.Height * t }, new Vector2(track.X + thickness / 2, track.Y + track.Height * (1 - t))),
        };
        if (t > 0) Raylib.DrawRectangleRounded(fill, 1f, 8, Tinted(Fill, tint));
        float radius = (horizontal ? rect.Height : rect.Width) * 0.45f;
        Raylib.DrawCircleV(handleAt, radius, Tinted(Handle, tint));
    }

    /// <summary>
    /// Multiplies each channel, alpha included: white changes nothing, and a tint alpha of 0.5
    /// takes the track's 0.9 to 0.45.
    /// </summary>
    private static Raylib_cs.Color Tinted(EngineColor c, EngineColor tint) =>
        ColorConvert.ToRaylib(new EngineColor(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
}
