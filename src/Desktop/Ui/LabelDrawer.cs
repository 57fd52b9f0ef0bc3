using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Ui;
using Raylib_cs;

namespace Longshot.Desktop.Ui;

/// <summary>Draws a label's lines inside its window rectangle with its alignment, the font loaded at the scaled size.</summary>
public sealed unsafe class LabelDrawer(FontCache fonts, TextBuffers texts)
{
    private const float LineSpacing = 1.15f;
    private readonly byte[] line = new byte[4096];

    public void Draw(Label label, RectF rect, float scale, Engine.Rendering.Color tint)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f || scale <= 0f) return;
        float size = label.FontSize * scale;
        var font = fonts.Get(size, label.Bold);
        var color = ColorConvert.ToRaylib(new Engine.Rendering.Color(label.Color.R * tint.R, label.Color.G * tint.G, label.Color.B * tint.B, label.Color.A * tint.A));
        var bytes = texts.Get(label.Text);
        int lines = 1;
        for (int i = 0; i < bytes.Length - 1; i++) if (bytes[i] == (byte)'\n') lines++;
        float lineHeight = size * LineSpacing;
        float blockHeight = size + (lines - 1) * lineHeight;
        float y = label.VerticalAlignment switch
        {
            VerticalAlignment.Middle => rect.Y + (rect.Height - blockHeight) * 0.5f,
            VerticalAlignment.Bottom => rect.Bottom - blockHeight,
            _ => rect.Y,
        };
        int start = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            bool end = i == bytes.Length - 1;
            if (!end && bytes[i] != (byte)'\n') continue;
            int length = Math.Min(i - start, line.Length - 1);
            Array.Copy(bytes, start, line, 0, length);
            line[length] = 0;
            fixed (byte* p = line)
            {
                float width = Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f).X;
                float x = label.HorizontalAlignment switch
                {
                    HorizontalAlignment.Center => rect.X + (rect.Width - width) * 0.5f,
                    HorizontalAlignment.Right => rect.Right - width,
                    _ => rect.X,
                };
                Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(MathF.Round(x), MathF.Round(y)), size, 0f, color);
            }
            y += lineHeight;
            start = i + 1;
        }
    }
}
