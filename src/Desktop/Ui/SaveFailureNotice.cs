using System.Numerics;
using Raylib_cs;

namespace Longshot.Desktop.Ui;

/// <summary>
/// A short banner at the top of the window telling the player that progress could not be saved. It shows once for
/// each cause the store reports, over whatever screen is up, for six seconds and at least 240 frames, so that a
/// machine drawing slowly still shows it for as many frames as a fast one.
/// </summary>
public sealed class SaveFailureNotice(FontCache fonts)
{
    private const double ShowSeconds = 6;
    private const int ShowFrames = 240;
    private const string Title = "Progress could not be saved";

    private string? detail;
    private double hideAt;
    private int framesLeft;

    /// <summary>Shows the banner with <paramref name="cause"/> in words ("the disk is full").</summary>
    public void Show(string cause)
    {
        detail = $"The settings store {cause}. Your last changes are kept until the game closes.";
        hideAt = Raylib.GetTime() + ShowSeconds;
        framesLeft = ShowFrames;
    }

    public void Draw()
    {
        if (detail == null || (Raylib.GetTime() > hideAt && framesLeft <= 0)) return;
        framesLeft--;
        int width = Raylib.GetRenderWidth();
        float scale = Math.Clamp(Raylib.GetRenderHeight() / 720f, 0.5f, 3f);
        var titleFont = fonts.Get(24 * scale, bold: true);
        var bodyFont = fonts.Get(17 * scale, bold: false);
        var titleSize = Raylib.MeasureTextEx(titleFont, Title, 24 * scale, 0);
        var bodySize = Raylib.MeasureTextEx(bodyFont, detail, 17 * scale, 0);
        float padding = 14 * scale;
        float boxWidth = Math.Min(width - 2 * padding, Math.Max(titleSize.X, bodySize.X) + 2 * padding);
        float boxHeight = titleSize.Y + bodySize.Y + 2.5f * padding;
        var box = new Rectangle((width - boxWidth) / 2, padding, boxWidth, boxHeight);
        Raylib.DrawRectangleRounded(box, 0.2f, 8, new Color(120, 20, 20, 230));
        Raylib.DrawRectangleRoundedLinesEx(box, 0.2f, 8, 2 * scale, new Color(255, 200, 190, 255));
        Raylib.DrawTextEx(titleFont, Title, new Vector2(box.X + padding, box.Y + padding), 24 * scale, 0, Color.White);
        Raylib.DrawTextEx(bodyFont, detail, new Vector2(box.X + padding, box.Y + 1.5f * padding + titleSize.Y), 17 * scale, 0, new Color(255, 235, 230, 255));
    }
}
