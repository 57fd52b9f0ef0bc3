namespace Longshot.Desktop.Tests.Window;

/// <summary>
/// Anti-aliasing and the 3D resolution together: every combination draws the picture that full resolution without
/// anti-aliasing draws (apart from resolution and edges), the world included, with nothing of an earlier frame left.
/// </summary>
public sealed class RenderScaleAntiAliasTests : IDisposable
{
    private const int Block = 80;

    private readonly string folder = Directory.CreateTempSubdirectory("longshot-aa-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void EveryCombinationOfAntiAliasingAndRenderScaleDrawsTheMenusWorld()
    {
        var reference = BlockColours(Shot(msaa: 0, scale: 100));
        var failures = new List<string>();
        foreach (var (msaa, scale) in new[] { (1, 100), (1, 75), (1, 50), (0, 75), (0, 50) })
        {
            var blocks = BlockColours(Shot(msaa, scale));
            int alike = blocks.Zip(reference).Count(pair => Distance(pair.First, pair.Second) < 24);
            // The turning rifle and the edges differ; a world left black (or an earlier frame) differs almost everywhere.
            if (alike < blocks.Length * 85 / 100) failures.Add($"anti-aliasing {msaa}, {scale} %: {alike} of {blocks.Length} parts of the picture as at 100 %");
        }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    private PngImage Shot(int msaa, int scale)
    {
        string data = Path.Combine(folder, $"data-{msaa}-{scale}"), png = Path.Combine(folder, $"shot-{msaa}-{scale}.png");
        Directory.CreateDirectory(data);
        StoreFile.Execute(Path.Combine(data, "settings.db"), StoreFile.AgreedStore +
            $"; INSERT INTO settings VALUES ('Msaa', 0, {msaa}, NULL, NULL); INSERT INTO settings VALUES ('RenderScale', 0, {scale}, NULL, NULL)");
        var run = GameProcess.Run(["--data-dir", data, "--frames", "150", "--screenshot", png], underVirtualScreen: true);
        Assert.True(run.ExitCode == 0, $"anti-aliasing {msaa}, {scale} %: exit {run.ExitCode}: {run.Errors}");
        return PngImage.Read(png);
    }

    // The mean colour of each 80 x 80 part of the picture.
    private static (int R, int G, int B)[] BlockColours(PngImage image)
    {
        int across = image.Width / Block, down = image.Height / Block;
        var blocks = new (int, int, int)[across * down];
        for (int by = 0; by < down; by++)
            for (int bx = 0; bx < across; bx++)
            {
                long r = 0, g = 0, b = 0;
                for (int y = by * Block; y < (by + 1) * Block; y++)
                    for (int x = bx * Block; x < (bx + 1) * Block; x++)
                    {
                        int i = (y * image.Width + x) * 4;
                        r += image.Rgba[i];
                        g += image.Rgba[i + 1];
                        b += image.Rgba[i + 2];
                    }
                const int n = Block * Block;
                blocks[by * across + bx] = ((int)(r / n), (int)(g / n), (int)(b / n));
            }
        return blocks;
    }

    private static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
