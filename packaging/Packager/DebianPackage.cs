using System.Diagnostics;
using System.IO.Compression;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Longshot.Packaging;

/// <summary>
/// Makes the Debian package from the published Linux build: the game in /usr/lib/longshot, a longshot command in
/// /usr/games, the launcher entry, the icons in the hicolor theme, the metainfo and the manual page in their system
/// folders, built with dpkg-deb. Nothing is written outside those at install time: the player's data folder is
/// made by the game.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DebianPackage(string packaging, string version, string maintainer)
{
    public const string Name = "longshot";
    public const string GameFolder = "usr/lib/longshot";
    public const string Command = "/usr/games/longshot";

    public static string FileName(string version) => $"{Name}_{version}_amd64.deb";

    /// <summary>True when dpkg-deb can be run here; elsewhere the package is left out with a message.</summary>
    public static bool CanBuild() => Tool("dpkg-deb") != null;

    /// <param name="game">The published build (the executable, its libraries and Assets/).</param>
    /// <param name="linuxFiles">The Linux archive's folder: the launcher entry, the icons and the metainfo.</param>
    /// <param name="root">An empty staging folder for the package's tree.</param>
    /// <param name="output">The folder the package is written to.</param>
    public string Build(string game, string linuxFiles, string root, string output)
    {
        string lib = Path.Combine(root, GameFolder);
        FolderCopy.Tree(game, lib);
        // The fonts are Debian's own DejaVu files, byte for byte: the package uses the system's copy.
        foreach (string font in Directory.GetFiles(Path.Combine(lib, "Assets", "Fonts"), "DejaVuSans*.ttf"))
        {
            File.Delete(font);
            File.CreateSymbolicLink(font, "../../../../share/fonts/truetype/dejavu/" + Path.GetFileName(font));
        }
        File.Delete(Path.Combine(lib, "Assets", "Fonts", "LICENSE-DejaVu.txt"));
        StripLibraries(lib);

        // Debian keeps games' commands in /usr/games, which its players' PATH holds (root's does not).
        string games = Path.Combine(root, "usr", "games");
        Directory.CreateDirectory(games);
        File.CreateSymbolicLink(Path.Combine(games, Name), "../lib/longshot/Longshot");

        string share = Path.Combine(root, "usr", "share");
        string launcher = File.ReadAllText(Path.Combine(linuxFiles, "longshot.desktop")).Replace("\nExec=Longshot\n", $"\nExec={Command}\n", StringComparison.Ordinal);
        Write(Path.Combine(share, "applications", "longshot.desktop"), launcher);
        FolderCopy.Tree(Path.Combine(linuxFiles, "icons", "hicolor"), Path.Combine(share, "icons", "hicolor"));
        FolderCopy.File(Path.Combine(linuxFiles, "com.longshot.sniper.metainfo.xml"), Path.Combine(share, "metainfo", "com.longshot.sniper.metainfo.xml"));
        string doc = Path.Combine(share, "doc", Name);
        Write(Path.Combine(doc, "copyright"), Template("copyright"));
        WriteGzip(Path.Combine(doc, "changelog.gz"), Template("changelog"));
        WriteGzip(Path.Combine(share, "man", "man6", "longshot.6.gz"), Template("longshot.6"));

        long bytes = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => new FileInfo(f).LinkTarget == null).Sum(f => new FileInfo(f).Length);
        Write(Path.Combine(root, "DEBIAN", "control"), Template("control").Replace("@SIZE@", ((bytes + 1023) / 1024).ToString(), StringComparison.Ordinal));
        Write(Path.Combine(root, "DEBIAN", "md5sums"), Md5Sums(root));
        SetModes(root);

        string package = Path.Combine(output, FileName(version));
        File.Delete(package);
        Run(Tool("dpkg-deb")!, "--root-owner-group", "-Zxz", "--build", root, package);
        return package;
    }

    /// <summary>The digest of every installed file, which debsums and dpkg --verify check an installation against.</summary>
    private static string Md5Sums(string root) => string.Concat(Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
        .Where(f => !f.StartsWith("DEBIAN/", StringComparison.Ordinal) && new FileInfo(Path.Combine(root, f)).LinkTarget == null)
        .Order(StringComparer.Ordinal)
        .Select(f => $"{Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(Path.Combine(root, f))))}  {f}\n"));

    private string Template(string name) => File.ReadAllText(Path.Combine(packaging, "debian", name))
        .Replace("@VERSION@", version, StringComparison.Ordinal)
        .Replace("@MAINTAINER@", maintainer, StringComparison.Ordinal)
        .Replace("@DATE@", DateTime.UtcNow.ToString("yyyy-MM-dd"), StringComparison.Ordinal)
        .Replace("@CHANGEDATE@", DateTime.UtcNow.ToString("ddd, dd MMM yyyy HH:mm:ss '+0000'", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Debug symbols in the bundled libraries are of no use to a player (dpkg's own packages strip theirs).</summary>
    private static void StripLibraries(string lib)
    {
        if (Tool("strip") is not { } strip) return;
        foreach (string library in Directory.GetFiles(lib, "*.so")) Run(strip, "--strip-unneeded", "--remove-section=.comment", library);
    }

    /// <summary>What Debian expects: folders and programs 0755, everything else 0644, whatever the build left.</summary>
    private static void SetModes(string root)
    {
        const UnixFileMode file = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode program = file | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        foreach (string folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Append(root))
            File.SetUnixFileMode(folder, program);
        foreach (string path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (new FileInfo(path).LinkTarget != null) continue;
            bool isProgram = Path.GetRelativePath(root, path).Replace('\\', '/') == GameFolder + "/Longshot";
            File.SetUnixFileMode(path, isProgram ? program : file);
        }
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(false));
    }

    private static void WriteGzip(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        gzip.Write(Encoding.UTF8.GetBytes(text));
    }

    private static string? Tool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new PackagingError($"{program} could not be started");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new PackagingError($"{Path.GetFileName(program)} failed:\n{stdout.Result}{stderr.Result}");
    }
}
