using Raylib_cs;

namespace Longshot.Desktop.Ui;

/// <summary>
/// DejaVu Sans (regular and bold) rasterised at each pixel size the UI asks for, so text is drawn 1:1 and stays
/// crisp at any window size. Each size is loaded once; Latin-1 and common punctuation are included.
/// </summary>
public sealed class FontCache : IDisposable
{
    private const string Regular = "DejaVuSans.ttf";
    private const string Bold = "DejaVuSans-Bold.ttf";
    private const int MaxSize = 400;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(bool Bold, int Size), Font> fonts = new();
    private readonly string folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public Font Get(float pixelSize, bool bold)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), 4, MaxSize);
        if (fonts.TryGetValue((bold, size), out var font)) return font;
        string path = Path.Combine(folder, bold ? Bold : Regular);
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        font = File.Exists(path) ? Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[(bold, size)] = font;
        Platform.StartupTimes.Add("fonts", started);
        return font;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2713, 0x2717]);
        return list.ToArray();
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault();
        foreach (var f in fonts.Values)
            if (f.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
