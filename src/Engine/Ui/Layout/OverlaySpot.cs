using System.Numerics;

namespace Longshot.Engine.Ui;

/// <summary>
/// Finds where a small overlay drawn over the UI (the desktop's frame-time readout) can sit without covering what
/// the player reads or uses: a control, a text, or a small picture (a bar, an icon, the minimap). Large pictures,
/// such as window backgrounds and the scope's mask, may be covered, and what such a window hides behind it does
/// not count. It takes its preferred spot when that is free,
/// else keeps the spot it last had while that stays free (so it does not wander with every change of the UI), else
/// tries the left, right, bottom and top edges in steps; when nothing is free it takes the spot that covers the least.
/// </summary>
public sealed class OverlaySpot
{
    /// <summary>A picture larger than this share of the window is a background the overlay may cover.</summary>
    public const float BackgroundShare = 1f / 8f;

    private readonly List<RectF> content = new();
    private RectF? last;

    /// <summary>The spot for an overlay of <paramref name="size"/> over the UI drawn this frame (window pixels).</summary>
    public RectF Place(IReadOnlyList<UiDrawItem> items, Vector2 screen, Vector2 size, float margin, Vector2 preferred)
    {
        content.Clear();
        float backgroundArea = screen.X * screen.Y * BackgroundShare;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (IsContent(item, backgroundArea)) content.Add(item.Element is Label label ? TextArea(label, item) : item.ScreenRect);
            else if (item.Element is Image { Color.A: >= 0.5f } && item.ScreenRect.Width * item.ScreenRect.Height > backgroundArea)
            {
                // A window drawn over them: what lies wholly under it can be neither seen nor reached.
                for (int c = content.Count - 1; c >= 0; c--)
                    if (Within(content[c], item.ScreenRect)) content.RemoveAt(c);
            }
        }
        return PlaceAmong(content, screen, size, margin, preferred);
    }

    /// <summary>The spot among the given rectangles of content (window pixels).</summary>
    public RectF PlaceAmong(List<RectF> covered, Vector2 screen, Vector2 size, float margin, Vector2 preferred)
    {
        var best = new RectF(preferred.X, preferred.Y, size.X, size.Y);
        float bestOverlap = Overlap(best, covered);
        if (bestOverlap > 0 && last is { } kept && kept.Size == size && Inside(kept, screen) && Overlap(kept, covered) == 0) return kept;
        float step = MathF.Max(1, margin);
        float left = margin, right = screen.X - size.X - margin, top = margin, bottom = screen.Y - size.Y - margin;
        // Indexed candidates (no iterator): 0 is the preferred spot, then each edge in steps.
        int down = Math.Max(0, (int)((bottom - top) / step)), across = Math.Max(0, (int)((right - left) / step));
        int count = 1 + 2 * (down + 1) + 2 * (across + 1);
        for (int i = 1; i < count && bestOverlap > 0; i++)
        {
            int k = i - 1;
            Vector2 at;
            if (k <= down) at = new(left, bottom - k * step);
            else if ((k -= down + 1) <= down) at = new(right, bottom - k * step);
            else if ((k -= down + 1) <= across) at = new(left + k * step, bottom);
            else at = new(left + (k - across - 1) * step, top);
            var candidate = new RectF(at.X, at.Y, size.X, size.Y);
            float overlap = Overlap(candidate, covered);
            if (overlap < bestOverlap)
            {
                best = candidate;
                bestOverlap = overlap;
            }
        }
        last = best;
        return best;
    }

    /// <summary>What the overlay must not cover: controls, texts and pictures smaller than a background.</summary>
    public static bool IsContent(UiDrawItem item, float backgroundArea)
    {
        var r = item.ScreenRect;
        if (r.Width <= 0 || r.Height <= 0) return false;
        return item.Element switch
        {
            Selectable => true,
            Label label => !string.IsNullOrWhiteSpace(label.Text),
            Image image => image.GetComponent<Selectable>() != null || r.Width * r.Height <= backgroundArea,
            _ => false,
        };
    }

    /// <summary>Average advance of a character in the game's sans-serif fonts, in ems (bold runs wider), rounded up.</summary>
    private const float CharacterWidth = 0.57f, BoldCharacterWidth = 0.66f;

    /// <summary>
    /// Where a label's text is, rather than its whole rectangle (a title's rectangle spans its window): the text's
    /// estimated width and lines, wrapped at the rectangle's width and placed by the label's alignment.
    /// </summary>
    public static RectF TextArea(Label label, UiDrawItem item)
    {
        var r = item.ScreenRect;
        float size = label.FontSize * item.Scale, longest = 0;
        int lines = 0;
        foreach (var paragraph in label.Text.AsSpan().EnumerateLines())
        {
            float width = paragraph.Length * size * (label.Bold ? BoldCharacterWidth : CharacterWidth);
            int wrapped = Math.Max(1, (int)MathF.Ceiling(width / MathF.Max(1, r.Width)));
            lines += wrapped;
            longest = MathF.Max(longest, wrapped > 1 ? r.Width : width);
        }
        float w = MathF.Min(r.Width, longest), h = MathF.Min(r.Height, lines * size * 1.25f);
        float x = label.HorizontalAlignment switch
        {
            HorizontalAlignment.Center => r.X + (r.Width - w) / 2,
            HorizontalAlignment.Right => r.Right - w,
            _ => r.X,
        };
        float y = label.VerticalAlignment switch
        {
            VerticalAlignment.Middle => r.Y + (r.Height - h) / 2,
            VerticalAlignment.Bottom => r.Bottom - h,
            _ => r.Y,
        };
        return new RectF(x, y, w, h);
    }

    private static bool Within(RectF inner, RectF outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    private static bool Inside(RectF r, Vector2 screen) => r.X >= 0 && r.Y >= 0 && r.Right <= screen.X && r.Bottom <= screen.Y;

    /// <summary>How much of the content the box covers, with a gap of a few pixels kept around the box.</summary>
    private static float Overlap(RectF box, List<RectF> covered)
    {
        const float gap = 4f;
        box = new RectF(box.X - gap, box.Y - gap, box.Width + 2 * gap, box.Height + 2 * gap);
        float total = 0;
        for (int i = 0; i < covered.Count; i++)
        {
            var c = covered[i];
            float w = MathF.Min(box.Right, c.Right) - MathF.Max(box.X, c.X);
            float h = MathF.Min(box.Bottom, c.Bottom) - MathF.Max(box.Y, c.Y);
            if (w > 0 && h > 0) total += w * h;
        }
        return total;
    }
}
