/*
 * Presses F3 in the game's real window and follows the effects from outside, through the stored
 * ShowFrameTimes value and the frame log. The log is polled while the game is still writing it,
 * then read once more after the using block has ended the game, and its lines are checked for form
 * and order.
 */
namespace Longshot.Desktop.Tests.Window;

/// <summary>F3 in the real window flips the stored frame-time readout, and --frame-log writes a line per frame.</summary>
public sealed class FrameTimeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-frametimes-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [XdotoolFact]
    public void F3FlipsTheReadoutAndTheFrameLogHasALinePerFrame()
    {
        string log = Path.Combine(folder, "frames.txt");
        using (var game = new WindowGame(folder, "--fps", "30", "--frames", "100000", "--scene", "Range", "--frame-log", log))
        {
            Assert.True(game.TapUntil("F3", () => game.Stored("ShowFrameTimes") == 1), "F3 did not turn the readout on");
            Assert.True(game.TapUntil("F3", () => game.Stored("ShowFrameTimes") == 0), "F3 did not turn the readout off");
            Assert.True(game.WaitFor(() => Lines(log).Length >= 60), "the frame log stayed short");
        }
        string[] lines = Lines(log);
        // Below zero, so that a first time of 0 passes.
        double previous = -1;
        foreach (string? line in lines.Take(lines.Length - 1)) // the last may be cut off by the kill
        {
            string[] parts = line.Split(' ');
            Assert.Equal(3, parts.Length);
            double time = double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(time >= previous, line);
            Assert.InRange(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 0, 60_000);
            Assert.Equal("Range", parts[2]);
            previous = time;
        }
    }

    private static string[] Lines(string path)
    {
        // The first polls may come before the game has made the log; an empty result lets the wait
        // go on.
        if (!File.Exists(path)) return [];
        // Sharing for writing lets the log be opened while the game still holds it open to write.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
