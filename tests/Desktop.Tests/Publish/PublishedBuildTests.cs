/*
 * Takes the release through its whole life: copy the sources, build the archive, unpack it, start
 * the game and inspect the files beside it. Each step uses the folder the previous one filled, all
 * below one temporary folder that Dispose deletes. Run starts the outside programs and returns
 * their exit code and text. The test ends early with a note on another platform or when the
 * packages cannot be fetched, and Validate skips a tool that is not installed; other failures fail
 * the test.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Longshot.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace Longshot.Desktop.Tests.Publish;

/// <summary>
/// The README's release command makes the Linux archive, which unpacks into an empty folder and starts there on a
/// machine without .NET, with its launcher entry, icons and metainfo inside and valid. The sources are copied to a
/// temporary folder first, so the publish cannot disturb the build outputs of the working tree.
/// </summary>
public sealed class PublishedBuildTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-publish-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void LinuxArchiveUnpacksAndStartsHeadlessWithValidLauncherIconsAndMetainfo()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            output.WriteLine("not run: the linux-x64 archive is made and started only on linux-x64");
            return;
        }
        string sources = Path.Combine(folder, "repo"), dist = Path.Combine(folder, "dist"), unpacked = Path.Combine(folder, "unpacked");
        // Copies into a folder that does not exist yet, which matters because the copying does not
        // overwrite.
        CopySources(RepositoryRoot(), sources);

        var make = Run(Path.Combine(sources, "packaging", "make-release"), ["--runtime", "linux-x64", "--out", dist], TimeSpan.FromMinutes(10));
        // Only a failure that looks like a missing network ends the test quietly; any other failed
        // build reaches the assertion below with its full output.
        if (make.ExitCode != 0 && IsOffline(make.Output))
        {
            output.WriteLine("not run: the runtime pack could not be fetched from the package registry\n" + make.Output);
            return;
        }
        Assert.True(make.ExitCode == 0, make.Output);
        // Exactly one file may be produced, and its name must carry a three-part version, as in
        // Longshot-1.2.3-linux-x64.tar.gz.
        string archive = Assert.Single(Directory.GetFiles(dist));
        Assert.Matches(@"/Longshot-\d+\.\d+\.\d+-linux-x64\.tar\.gz$", archive);

        Directory.CreateDirectory(unpacked);
        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
        // The archive must hold one top folder, which then serves as the installed game.
        string game = Assert.Single(Directory.GetDirectories(unpacked));
        Assert.True(File.Exists(Path.Combine(game, "libraylib.so")), "the window library is missing from the build");
        // Native code throughout, or the runtime alongside: either way nothing of an installed .NET is needed.
        Assert.True(!File.Exists(Path.Combine(game, "Longshot.dll")) || File.Exists(Path.Combine(game, "libcoreclr.so")),
            "the build does not carry its own runtime");

        // The data folder lies outside the unpacked game, and the frame count makes the run end by
        // itself.
        var run = Run(Path.Combine(game, "Longshot"), ["--headless", "--frames", "30", "--data-dir", Path.Combine(folder, "data")],
            TimeSpan.FromMinutes(2), withoutDotnet: true);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("ran 30 frames of \"Boot\" headless", run.Output);
        // Cuts "Longshot 1.2.3" down to "1.2.3". This version must match the archive's name here
        // and the metainfo's first release below, so the three cannot drift apart.
        string version = Run(Path.Combine(game, "Longshot"), ["--version"], TimeSpan.FromMinutes(1), withoutDotnet: true).Output.Trim()["Longshot ".Length..];
        Assert.EndsWith($"Longshot-{version}-linux-x64.tar.gz", archive);

        CheckLauncher(Path.Combine(game, "longshot.desktop"));
        foreach (int size in new[] { 64, 128, 256 })
        {
            var icon = PngImage.Read(Path.Combine(game, "icons", "hicolor", $"{size}x{size}", "apps", "longshot.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            Assert.Equal(0, icon.Rgba[3]); // the tile's rounded corner is transparent
            // The alpha of the middle pixel, at four bytes a pixel: for size 64 that is (32 * 64 +
            // 32) * 4 + 3 = 8323. Together with the transparent corner it shows that the icon is
            // neither blank nor a full square.
            Assert.Equal(255, icon.Rgba[(size / 2 * size + size / 2) * 4 + 3]);
        }
        var svg = XDocument.Load(Path.Combine(game, "icons", "hicolor", "scalable", "apps", "longshot.svg"));
        Assert.Equal("svg", svg.Root!.Name.LocalName);
        var metainfo = XDocument.Load(Path.Combine(game, "com.longshot.sniper.metainfo.xml")).Root!;
        Assert.Equal("com.longshot.sniper", metainfo.Element("id")!.Value);
        Assert.Equal(version, metainfo.Element("releases")!.Element("release")!.Attribute("version")!.Value);
        Assert.NotEmpty(metainfo.Element("screenshots")!.Elements("screenshot"));
        Assert.True(File.Exists(Path.Combine(game, "INSTALL.txt")));

        // The checks above look at chosen values; these tools judge the files as a whole.
        Validate("desktop-file-validate", Path.Combine(game, "longshot.desktop"));
        Validate("appstreamcli", "validate", "--no-net", Path.Combine(game, "com.longshot.sniper.metainfo.xml"));
    }

    /// <summary>
    /// Reads the entry as key=value lines after its header. Each line is cut at the first equals
    /// sign, so a value may contain more of them, and a repeated key makes ToDictionary throw.
    /// </summary>
    private static void CheckLauncher(string path)
    {
        string[] lines = File.ReadAllLines(path);
        Assert.Equal("[Desktop Entry]", lines[0]);
        var keys = lines.Skip(1).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal("Longshot", keys["Name"]);
        Assert.False(string.IsNullOrWhiteSpace(keys["Comment"]));
        Assert.Equal("Longshot", keys["Exec"]);
        Assert.Equal("longshot", keys["Icon"]);
        Assert.Equal("Game;ActionGame;", keys["Categories"]);
    }

    /// <summary>Runs a system validator when it is installed (CI installs both); its verdict must be a pass.</summary>
    private void Validate(string tool, params string[] args)
    {
        // Searches the PATH folders in order and takes the first that has the tool. Splitting at
        // colons suits Linux, the only system on which the test gets this far.
        string? path = Environment.GetEnvironmentVariable("PATH")?.Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
        if (path == null)
        {
            output.WriteLine($"{tool} is not installed: that check was not run");
            return;
        }
        var result = Run(path, args, TimeSpan.FromMinutes(1));
        Assert.True(result.ExitCode == 0, $"{tool}: {result.Output}");
    }

    /// <summary>
    /// NU1301 and NU1101 are NuGet's codes for a source that cannot be loaded and a package that is
    /// not found.
    /// </summary>
    private static bool IsOffline(string text) =>
        text.Contains("NU1301", StringComparison.Ordinal) || text.Contains("NU1101", StringComparison.Ordinal) ||
        text.Contains("Unable to load the service index", StringComparison.Ordinal);

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file, so the
        // depth of the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Longshot.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (Longshot.slnx) was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The build files, src/ and packaging/, without any bin/ or obj/ folders, keeping the scripts runnable.</summary>
    private static void CopySources(string root, string into)
    {
        Directory.CreateDirectory(into);
        foreach (string file in Directory.GetFiles(root, "*.props").Append(Path.Combine(root, "Longshot.slnx")))
            File.Copy(file, Path.Combine(into, Path.GetFileName(file)));
        foreach (string file in new[] { "src", "packaging" }.SelectMany(f => Directory.EnumerateFiles(Path.Combine(root, f), "*", SearchOption.AllDirectories)))
        {
            string relative = Path.GetRelativePath(root, file);
            string[] parts = relative.Split(Path.DirectorySeparatorChar);
            if (parts.Contains("bin") || parts.Contains("obj")) continue;
            string target = Path.Combine(into, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            // Sets the mode explicitly, because make-release is started directly and needs its
            // execute permission.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(target, File.GetUnixFileMode(file));
        }
    }

    /// <summary>
    /// Returns standard output followed by standard error, and throws when the program exceeds its
    /// limit. A failing exit code is left to the caller to judge.
    /// </summary>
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
        // Both reads start before the wait; otherwise a program that fills one pipe would block
        // and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            // The whole tree is killed, since a build script leaves its work to child processes.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {limit.TotalMinutes} minutes");
        }
        // Result waits until each stream has been read to its end.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
