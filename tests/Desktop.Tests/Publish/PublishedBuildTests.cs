/*
 * Takes the Linux archive that the shared ReleaseBuild made, unpacks it and tries it as a user
 * would. One test carries the unpacked folder through a headless start, the version check, the
 * launcher, icons and metainfo, the system validators and last install.sh. The steps build on each
 * other: the version the program prints is what the archive name and the metainfo are compared
 * with. Outside linux-x64, or when the release could not be made, the test passes after writing
 * the reason to its output.
 */
using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Longshot.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace Longshot.Desktop.Tests.Publish;

/// <summary>
/// The Linux archive unpacks into an empty folder and starts there on a machine without .NET, with its launcher
/// entry, icons and metainfo inside and valid, and its install.sh puts them in the menu and takes them out again.
/// </summary>
[Collection(ReleaseBuildCollection.Name)]
public sealed class PublishedBuildTests(ReleaseBuild release, ITestOutputHelper output)
{
    [Fact]
    public void LinuxArchiveUnpacksAndStartsHeadlessWithValidLauncherIconsAndMetainfo()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != Architecture.X64)
        {
            output.WriteLine("not run: the linux-x64 archive is made and started only on linux-x64");
            return;
        }
        // ReleaseBuild sets NotMade only when the packages could not be fetched; any other failure
        // of the release command throws in its constructor, so it cannot pass here as a skip.
        if (release.NotMade is { } why)
        {
            output.WriteLine("not run: " + why);
            return;
        }
        string unpacked = release.Scratch("linux-unpacked");
        string archive = Assert.Single(Directory.GetFiles(release.Dist, "*-linux-x64.tar.gz"));
        Assert.Matches(@"/Longshot-\d+\.\d+\.\d+-linux-x64\.tar\.gz$", archive);

        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
        // The archive must hold exactly one top folder, so that unpacking does not scatter files;
        // Single fails on none or on two.
        string game = Assert.Single(Directory.GetDirectories(unpacked));
        Assert.True(File.Exists(Path.Combine(game, "libraylib.so")), "the window library is missing from the build");
        // Native code throughout, or the runtime alongside: either way nothing of an installed .NET is needed.
        Assert.True(!File.Exists(Path.Combine(game, "Longshot.dll")) || File.Exists(Path.Combine(game, "libcoreclr.so")),
            "the build does not carry its own runtime");

        // The scratch data folder keeps the run away from the user's own saves. withoutDotnet
        // removes DOTNET_ROOT and cuts PATH to the system folders, so a runtime found through
        // either cannot hide a missing one.
        var run = Run(Path.Combine(game, "Longshot"), ["--headless", "--frames", "30", "--data-dir", release.Scratch("linux-data")],
            TimeSpan.FromMinutes(2), withoutDotnet: true);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("ran 30 frames of \"Boot\" headless", run.Output);
        // The program prints its name, a space and the version; the slice drops the first two, and
        // throws if the output is shorter than that.
        string version = Run(Path.Combine(game, "Longshot"), ["--version"], TimeSpan.FromMinutes(1), withoutDotnet: true).Output.Trim()["Longshot ".Length..];
        Assert.EndsWith($"Longshot-{version}-linux-x64.tar.gz", archive);

        CheckLauncher(Path.Combine(game, "longshot.desktop"));
        foreach (int size in new[] { 64, 128, 256 })
        {
            var icon = PngImage.Read(Path.Combine(game, "icons", "hicolor", $"{size}x{size}", "apps", "longshot.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            Assert.Equal(0, icon.Rgba[3]); // the tile's rounded corner is transparent
            // Four bytes a pixel with alpha last: for size 64 the centre is row 32, column 32, so
            // byte (32 * 64 + 32) * 4 + 3 = 8323. It must be opaque, which a blank image would
            // fail.
            Assert.Equal(255, icon.Rgba[(size / 2 * size + size / 2) * 4 + 3]);
        }
        var svg = XDocument.Load(Path.Combine(game, "icons", "hicolor", "scalable", "apps", "longshot.svg"));
        Assert.Equal("svg", svg.Root!.Name.LocalName);
        var metainfo = XDocument.Load(Path.Combine(game, "com.longshot.sniper.metainfo.xml")).Root!;
        Assert.Equal("com.longshot.sniper", metainfo.Element("id")!.Value);
        // Element returns the first match, so the release listed first in the metainfo must be the
        // version just built.
        Assert.Equal(version, metainfo.Element("releases")!.Element("release")!.Attribute("version")!.Value);
        // A software centre follows every address the metainfo names; none may point at a place that does not exist.
        Assert.DoesNotContain(".example", File.ReadAllText(Path.Combine(game, "com.longshot.sniper.metainfo.xml")));
        Assert.True(File.Exists(Path.Combine(game, "INSTALL.txt")));

        Validate("desktop-file-validate", Path.Combine(game, "longshot.desktop"));
        Validate("appstreamcli", "validate", Path.Combine(game, "com.longshot.sniper.metainfo.xml"));
        CheckInstallScript(game);
    }

    /// <summary>install.sh names every file it copies into the XDG data folder, and --uninstall takes each one out.</summary>
    private void CheckInstallScript(string game)
    {
        // The space in the folder's name is deliberate: a script that leaves its paths unquoted
        // would split it and fail here.
        string data = release.Scratch("xdg data");
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = data };
        var install = ReleaseBuild.Run(Path.Combine(game, "install.sh"), [], TimeSpan.FromMinutes(1), environment: env);
        Assert.True(install.ExitCode == 0, install.Output);
        // Keeps the path from each "installed " line: the prefix is cut off, and so is a trailing
        // " (starts ..." note where there is one.
        string[] named = install.Output.Split('\n').Where(l => l.StartsWith("installed ", StringComparison.Ordinal))
            .Select(l => l["installed ".Length..].Split(" (starts ")[0]).ToArray();
        // Only file names containing "longshot" count, so other files that appear in the data
        // folder do not upset the comparison. Both lists are sorted because neither the script nor
        // the file system promises an order.
        string[] ours = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f).Contains("longshot")).Order().ToArray();
        Assert.Equal(ours, named.Order().ToArray());
        Assert.Equal(6, ours.Length); // the entry, four icons, the metainfo
        // The installed entry must hold the quoted full path of the unpacked game, since a menu
        // does not start it from that folder.
        Assert.Contains($"Exec=\"{game}/Longshot\"", File.ReadAllText(Path.Combine(data, "applications", "longshot.desktop")));
        Assert.Contains("install.sh --uninstall", install.Output);

        var uninstall = ReleaseBuild.Run(Path.Combine(game, "install.sh"), ["--uninstall"], TimeSpan.FromMinutes(1), environment: env);
        Assert.True(uninstall.ExitCode == 0, uninstall.Output);
        // Uses the list taken before the removal, so a file that install.sh added but --uninstall
        // does not report is caught.
        Assert.All(ours, f => Assert.Contains("removed " + f, uninstall.Output));
        Assert.Empty(Directory.GetFiles(data, "*longshot*", SearchOption.AllDirectories));
    }

    private static void CheckLauncher(string path)
    {
        string[] lines = File.ReadAllLines(path);
        Assert.Equal("[Desktop Entry]", lines[0]);
        // Cuts at the first '=' only, so a value may contain more of them. ToDictionary throws on
        // a repeated key, which makes a duplicate entry fail the test.
        var keys = lines.Skip(1).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal("Longshot", keys["Name"]);
        Assert.False(string.IsNullOrWhiteSpace(keys["Comment"]));
        // In the archive the command is the bare name; install.sh writes the full path into its
        // installed copy.
        Assert.Equal("Longshot", keys["Exec"]);
        Assert.Equal("longshot", keys["Icon"]);
        Assert.Equal("Game;ActionGame;", keys["Categories"]);
    }

    /// <summary>Runs a system validator when it is installed (CI installs both); its verdict must be a pass.</summary>
    private void Validate(string tool, params string[] args)
    {
        // A missing validator is reported and passed over, so these checks depend on the machine.
        string? path = ReleaseBuild.Tool(tool);
        if (path == null)
        {
            output.WriteLine($"{tool} is not installed: that check was not run");
            return;
        }
        var result = Run(path, args, TimeSpan.FromMinutes(1));
        Assert.True(result.ExitCode == 0, $"{tool}: {result.Output}");
    }

    private static (int ExitCode, string Output) Run(string program, string[] args, TimeSpan limit, bool withoutDotnet = false) =>
        ReleaseBuild.Run(program, args, limit, withoutDotnet);
}
