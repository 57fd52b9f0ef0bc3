using System.Diagnostics;
using System.Runtime.InteropServices;
using Xunit.Abstractions;

namespace Longshot.Desktop.Tests.Publish;

/// <summary>
/// The README's publish command makes a self-contained build that starts on a machine without .NET. The sources are
/// copied to a temporary folder first, so the publish cannot disturb the build outputs of the working tree.
/// </summary>
public sealed class PublishedBuildTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-publish-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SelfContainedLinuxBuildStartsHeadless()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            output.WriteLine("not run: the linux-x64 build is started only on linux-x64");
            return;
        }
        string sources = Path.Combine(folder, "repo"), published = Path.Combine(folder, "out");
        CopySources(RepositoryRoot(), sources);

        var publish = Run("dotnet", ["publish", Path.Combine(sources, "src", "Desktop", "Desktop.csproj"),
            "-c", "Release", "-r", "linux-x64", "--self-contained", "-o", published, "-nologo"], TimeSpan.FromMinutes(8));
        if (publish.ExitCode != 0 && IsOffline(publish.Output))
        {
            output.WriteLine("not run: the runtime pack could not be fetched from the package registry\n" + publish.Output);
            return;
        }
        Assert.True(publish.ExitCode == 0, publish.Output);
        Assert.True(File.Exists(Path.Combine(published, "libraylib.so")), "the window library is missing from the build");
        Assert.True(File.Exists(Path.Combine(published, "libcoreclr.so")), "the build does not carry its own runtime");

        var run = Run(Path.Combine(published, "Longshot"), ["--headless", "--frames", "30", "--data-dir", Path.Combine(folder, "data")],
            TimeSpan.FromMinutes(2), withoutDotnet: true);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("ran 30 frames of \"Boot\" headless", run.Output);
    }

    private static bool IsOffline(string text) =>
        text.Contains("NU1301", StringComparison.Ordinal) || text.Contains("NU1101", StringComparison.Ordinal) ||
        text.Contains("Unable to load the service index", StringComparison.Ordinal);

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Longshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Longshot.slnx) was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The build files and src/, without any bin/ or obj/ folders.</summary>
    private static void CopySources(string root, string into)
    {
        Directory.CreateDirectory(into);
        foreach (string file in Directory.GetFiles(root, "*.props")) File.Copy(file, Path.Combine(into, Path.GetFileName(file)));
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file);
            string[] parts = relative.Split(Path.DirectorySeparatorChar);
            if (parts.Contains("bin") || parts.Contains("obj")) continue;
            string target = Path.Combine(into, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static (int ExitCode, string Output) Run(string program, string[] args, TimeSpan limit, bool withoutDotnet = false)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        if (withoutDotnet)
        {
            // A self-contained build must not lean on an installed runtime.
            start.Environment.Remove("DOTNET_ROOT");
            start.Environment["PATH"] = "/usr/bin:/bin";
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {limit.TotalMinutes} minutes");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
