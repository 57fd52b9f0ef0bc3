using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Ui;
using Raylib_cs;

namespace Longshot.Desktop.Ui;

/// <summary>
/// Draws a label inside its window rectangle with its alignment, the font loaded at the scaled size, with its
/// outline under the letters where it has one (as see-through as the letters). Lines break at
/// newlines and, where a line is wider than the rectangle, at the last space that fits. Line layouts are kept by
/// text, font and width (<see cref="LabelLayoutCache{TLayout}"/>) and dropped with the scene that showed them.
/// </summary>
public sealed unsafe class LabelDrawer(FontCache fonts, TextBuffers texts)
{
    private const float LineSpacing = 1.15f;
    private readonly byte[] line = new byte[4096];
    private readonly LabelLayoutCache<LineLayout> layouts = new();

    public int CachedLayouts => layouts.Count;

    /// <summary>Call once a frame before drawing: the layouts of an earlier scene are let go.</summary>
    public void BeginFrame(object activeScene) => layouts.Showing(activeScene);

    public void Draw(Label label, RectF rect, float scale, Engine.Rendering.Color tint)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f || scale <= 0f) return;
        float size = label.FontSize * scale;
        var font = fonts.Get(size, label.Bold);
        var c = label.Color;
        var color = ColorConvert.ToRaylib(new Engine.Rendering.Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
        byte[] bytes = texts.Get(label.Text);
        var layout = Layout(label, bytes, font, size, rect.Width);

        float lineHeight = size * LineSpacing;
        float blockHeight = size + (layout.Count - 1) * lineHeight;
        float y = label.VerticalAlignment switch
        {
            VerticalAlignment.Middle => rect.Y + (rect.Height - blockHeight) * 0.5f,
            VerticalAlignment.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y,
        };
        for (int i = 0; i < layout.Count; i++)
        {
            var (start, length) = layout.Lines[i];
            Copy(bytes, start, length);
            fixed (byte* p = line)
            {
                float width = Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f).X;
                float x = label.HorizontalAlignment switch
                {
                    HorizontalAlignment.Center => rect.X + (rect.Width - width) * 0.5f,
                    HorizontalAlignment.Right => rect.Right - width,
                    _ => rect.X,
                };
                var at = new Vector2(MathF.Round(x), MathF.Round(y));
                if (label.Outline is { } edge && c.A > 0f) DrawOutline(font, p, at, size, edge with { A = edge.A * c.A }, tint, MathF.Max(1f, MathF.Round(size / 14f)));
                Raylib.DrawTextEx(font, (sbyte*)p, at, size, 0f, color);
            }
            y += lineHeight;
        }
    }

    /// <summary>The text in the edge colour at eight offsets round its place, under the letters themselves.</summary>
    private static void DrawOutline(Font font, byte* text, Vector2 at, float size, Engine.Rendering.Color edge, Engine.Rendering.Color tint, float width)
    {
        var color = ColorConvert.ToRaylib(new Engine.Rendering.Color(edge.R * tint.R, edge.G * tint.G, edge.B * tint.B, edge.A * tint.A));
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, (sbyte*)text, at + new Vector2(dx * width, dy * width), size, 0f, color);
    }

    private LineLayout Layout(Label label, byte[] bytes, Font font, float size, float maxWidth)
    {
        if (layouts.TryGet(label.Text, label.Bold, size, maxWidth, out var cached) && ReferenceEquals(cached.Text, bytes)) return cached;
        var layout = new LineLayout(bytes);
        int textLength = bytes.Length - 1;
        int lineStart = 0;
        while (lineStart <= textLength)
        {
            int newline = Array.IndexOf(bytes, (byte)'\n', lineStart, textLength - lineStart);
            int paragraphEnd = newline < 0 ? textLength : newline;
            // Greedy wrap inside the paragraph: take words while they fit; a single long word stays whole.
            int start = lineStart;
            while (true)
            {
                int end = paragraphEnd, lastFit = -1;
                for (int i = start; i <= paragraphEnd; i++)
                {
                    if (i != paragraphEnd && bytes[i] != (byte)' ') continue;
                    if (Width(font, bytes, start, i - start, size) <= maxWidth || lastFit < 0) lastFit = i;
                    else break;
                    if (i == paragraphEnd) break;
                }
                end = lastFit;
                layout.Add(start, end - start);
                if (end >= paragraphEnd) break;
                start = end + 1;
            }
            lineStart = paragraphEnd + 1;
        }
        layouts.Add(label.Text, label.Bold, size, maxWidth, layout);
        return layout;
    }

    private float Width(Font font, byte[] bytes, int start, int length, float size)
    {
        Copy(bytes, start, length);
        fixed (byte* p = line) return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f).X;
    }

    private void Copy(byte[] bytes, int start, int length)
    {
        length = Math.Min(length, line.Length - 1);
        Array.Copy(bytes, start, line, 0, length);
        line[length] = 0;
    }

    /// <summary>Where each drawn line of one text starts and how long it is, for one font and width.</summary>
    private sealed class LineLayout(byte[] text)
    {
        /// <summary>The text's buffer the offsets point into (a new buffer, after the text cache let the old go, means a new layout).</summary>
        public byte[] Text { get; } = text;
        public List<(int Start, int Length)> Lines { get; } = new();
        public int Count => Lines.Count;

        public void Add(int start, int length) => Lines.Add((start, length));
    }
}
