using System.Globalization;
using System.Numerics;
using System.Text;
using Longshot.Engine.Ui;
using Raylib_cs;

namespace Longshot.Desktop.Ui;

/// <summary>
/// The frame-time readout: frames per second and the last frame's time over the last second's average, and a graph of the last <see cref="History"/> frame times with lines at 60 fps (16.7 ms)
/// and 120 fps (8.3 ms). Bars over 16.7 ms turn red. It sits at the window's left edge above the HUD's bottom row
/// when that is clear, else wherever along the edges it covers no control, text or small picture of the UI
/// (<see cref="OverlaySpot"/>). Text goes through reused buffers: showing it allocates nothing.
/// </summary>
public sealed unsafe class FrameTimeReadout(FontCache fonts)
{
    public const int History = 120;
    private const float GraphCeilingMs = 33.4f;

    private readonly float[] times = new float[History];
    private readonly char[] chars = new char[48];
    private readonly byte[] text = new byte[96];
    private int next, filled;
    private readonly OverlaySpot spot = new();

    public void Add(double frameMs)
    {
        times[next] = (float)frameMs;
        next = (next + 1) % History;
        filled = Math.Min(filled + 1, History);
    }

    /// <summary>Mean frame time of the most recent frames, up to one second's worth.</summary>
    public float AverageMs()
    {
        float sum = 0;
        int count = 0;
        for (int i = 1; i <= filled && sum < 1000f; i++, count++) sum += times[(next - i + History) % History];
        return count == 0 ? 0 : sum / count;
    }

    /// <param name="ui">The UI drawn this frame, which the readout keeps clear of.</param>
    public void Draw(IReadOnlyList<UiDrawItem> ui)
    {
        float screenHeight = Raylib.GetRenderHeight();
        float scale = Math.Clamp(screenHeight / 720f, 0.75f, 3f);
        float width = 240 * scale, height = 86 * scale, pad = 8 * scale;
        var place = spot.Place(ui, new Vector2(Raylib.GetRenderWidth(), screenHeight), new Vector2(width, height), pad,
            new Vector2(pad, screenHeight - height - 96 * scale));
        var box = new Rectangle(place.X, place.Y, width, height);
        Raylib.DrawRectangleRec(box, new Color(10, 14, 18, 200));

        float average = AverageMs();
        float last = filled == 0 ? 0 : times[(next - 1 + History) % History];
        var line = new Span<char>(chars);
        int n = 0;
        (average > 0 ? 1000f / average : 0f).TryFormat(line, out int w, "0", CultureInfo.InvariantCulture);
        n += w;
        " fps   ".AsSpan().CopyTo(line[n..]);
        n += 7;
        average.TryFormat(line[n..], out w, "0.0", CultureInfo.InvariantCulture);
        n += w;
        " ms avg   ".AsSpan().CopyTo(line[n..]);
        n += 10;
        last.TryFormat(line[n..], out w, "0.0", CultureInfo.InvariantCulture);
        n += w;
        " last".AsSpan().CopyTo(line[n..]);
        n += 5;
        int bytes = Encoding.UTF8.GetBytes(line[..n], text);
        text[bytes] = 0;
        float size = 16 * scale;
        var font = fonts.Get(size, bold: true);
        fixed (byte* p = text)
            Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(box.X + pad, box.Y + pad * 0.6f), size, 0, Color.White);

        float graphTop = box.Y + size + pad * 1.2f, graphBottom = box.Y + height - pad * 0.6f;
        float graphHeight = graphBottom - graphTop, barWidth = (width - 2 * pad) / History;
        for (int i = 0; i < filled; i++)
        {
            // Oldest on the left, newest on the right.
            float ms = times[(next - filled + i + History) % History];
            float h = Math.Min(ms / GraphCeilingMs, 1f) * graphHeight;
            var color = ms > 16.7f ? new Color(230, 80, 60, 255) : new Color(120, 210, 130, 255);
            Raylib.DrawRectangleRec(new Rectangle(box.X + pad + (History - filled + i) * barWidth, graphBottom - h, MathF.Max(1, barWidth - 0.5f), h), color);
        }
        foreach (float mark in (ReadOnlySpan<float>)[16.7f, 8.33f])
        {
            float y = graphBottom - mark / GraphCeilingMs * graphHeight;
            Raylib.DrawLineEx(new Vector2(box.X + pad, y), new Vector2(box.X + width - pad, y), MathF.Max(1, scale), new Color(255, 255, 255, 90));
        }
    }
}
