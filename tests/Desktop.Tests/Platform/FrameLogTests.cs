/*
 * Checks the frame log through real files: the text of its lines, the error for a path that cannot
 * be opened, and a disk that fills. xUnit builds a new instance for each test, so each one has its
 * own temporary folder, removed by Dispose.
 */
using Longshot.Desktop.Platform;

namespace Longshot.Desktop.Tests.Platform;

public sealed class FrameLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-framelog-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachFrameIsOneLineOfSecondsMillisecondsAndScene()
    {
        // The logs folder does not exist yet, so Create has to make it.
        string path = Path.Combine(folder, "logs", "frames.txt");
        using (var log = FrameLog.Create(path))
        {
            log.Write(0.0166, 16.6666, "Boot");
            log.Write(12.3456, 6.9, "GamePlay");
            log.Write(3600.5, 1234.5, "Menu");
        }
        Assert.Equal(["0.017 16.67 Boot", "12.346 6.90 GamePlay", "3600.500 1234.50 Menu"], File.ReadAllLines(path));
    }

    [Fact]
    public void APathThatCannotBeWrittenIsAStartupErrorNamingIt()
    {
        // A folder stands where the file should be, so it cannot be opened for writing.
        var e = Assert.Throws<StartupError>(() => FrameLog.Create(folder));
        Assert.Equal(Program.ExitUsage, e.ExitCode);
        Assert.Contains(folder, e.Message);
    }

    [Fact]
    public void ADiskThatFillsDuringTheRunStopsTheFrameLogWithOneWarning()
    {
        // Writes to this device fail for lack of space; without it the test passes unchecked.
        if (!File.Exists("/dev/full")) return;
        var log = new Longshot.Engine.Services.LogBook();
        using (var frames = FrameLog.Create("/dev/full", log))
        {
            for (int i = 0; i < 5000; i++) frames.Write(i / 60.0, 16.6, "Menu");
        }
        var warning = Assert.Single(log.Entries);
        Assert.Contains("The frame log '/dev/full' stopped", warning.Text);
    }
}
