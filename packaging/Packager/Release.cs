/*
 * Turns one runtime identifier at a time into finished files in the output folder. Make publishes
 * the game into a private staging folder, adds what that system expects around it, and packs the
 * result. Publish runs the dotnet command, and the icons come from IconFiles. All runtimes share
 * the staging folder, so each uses its own paths inside it. The owner must call Dispose after the
 * last Make to remove it.
 */
using System.Diagnostics;

namespace Longshot.Packaging;

/// <summary>
/// One version's release files: a staging folder per runtime, then the archive named after the version (and for
/// Linux the Debian package as well).
/// </summary>
public sealed class Release(string root, string output, string version, string maintainer) : IDisposable
{
    /// <summary>
    /// Created with the object, so every instance needs disposing, even one that never makes
    /// anything.
    /// </summary>
    private readonly string staging = Directory.CreateTempSubdirectory("longshot-release-").FullName;
    private string Packaging => Path.Combine(root, "packaging");

    /// <summary>
    /// The version 1.2.0 gives Longshot-1.2.0-linux-x64.tar.gz and Longshot-1.2.0-win-x64.zip. Make
    /// names its staging folder for Linux and Windows the same way, without the extension.
    /// </summary>
    public string ArchiveName(string rid) => $"Longshot-{version}-{rid}{(rid.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip")}";

    /// <returns>The files made: the archive, and for linux-x64 the Debian package where dpkg-deb is installed.</returns>
    public IReadOnlyList<string> Make(string rid)
    {
        string archive = Path.Combine(output, ArchiveName(rid));
        if (rid.StartsWith("linux", StringComparison.Ordinal))
        {
            // The bare build stays apart from the archive's folder: the Debian package installs
            // everything in it under usr/lib/longshot, where install.sh, INSTALL.txt and the loose
            // icons do not belong.
            string game = Path.Combine(staging, rid + "-build");
            Publish(rid, game);
            string folder = Path.Combine(staging, $"Longshot-{version}-{rid}");
            FolderCopy.Tree(game, folder);
            AddLinuxFiles(folder);
            Archives.TarGz(folder, archive);
            // The package's file name is fixed to amd64, so other Linux runtimes get the archive
            // alone.
            if (rid != "linux-x64") return [archive];
            if (OperatingSystem.IsWindows() || !DebianPackage.CanBuild())
            {
                Console.WriteLine("Packager: the Debian package is not made: dpkg-deb is not installed");
                return [archive];
            }
            var deb = new DebianPackage(Packaging, version, maintainer);
            // The package takes its launcher entry, icons and metainfo from the archive's folder,
            // so AddLinuxFiles must have run before this.
            return [archive, deb.Build(game, folder, Path.Combine(staging, "deb"), output)];
        }
        else if (rid.StartsWith("win", StringComparison.Ordinal))
        {
            string icon = Path.Combine(staging, "Longshot.ico");
            // The icon has to exist before publishing, because the build is handed its path and
            // puts it into the executable.
            File.WriteAllBytes(icon, IconFiles.Ico(16, 24, 32, 48, 64, 128, 256));
            string folder = Path.Combine(staging, $"Longshot-{version}-{rid}");
            Publish(rid, folder, $"-p:ApplicationIcon={icon}");
            Archives.Zip(folder, archive);
        }
        else
        {
            // Both macOS runtimes use the same bundle name, so the folder named after the runtime
            // keeps their builds apart. Any runtime that starts with neither "linux" nor "win"
            // ends up in this branch.
            string bundle = Path.Combine(staging, rid, "Longshot.app");
            Publish(rid, Path.Combine(bundle, "Contents", "MacOS"));
            Directory.CreateDirectory(Path.Combine(bundle, "Contents", "Resources"));
            File.WriteAllBytes(Path.Combine(bundle, "Contents", "Resources", "Longshot.icns"), IconFiles.Icns());
            File.WriteAllText(Path.Combine(bundle, "Contents", "Info.plist"), Filled(Path.Combine(Packaging, "macos", "Info.plist")));
            File.WriteAllText(Path.Combine(bundle, "Contents", "PkgInfo"), "APPL????");
            Archives.Zip(bundle, archive);
        }
        return [archive];
    }

    /// <summary>
    /// Adds the files that go beside the game in the Linux archive. DebianPackage.Build reads
    /// longshot.desktop, the metainfo and icons/hicolor from here by these same names, so renaming
    /// one means changing both. The copies do not overwrite, so a published file with one of these
    /// names would stop the run.
    /// </summary>
    private void AddLinuxFiles(string folder)
    {
        string linux = Path.Combine(Packaging, "linux");
        File.Copy(Path.Combine(linux, "longshot.desktop"), Path.Combine(folder, "longshot.desktop"));
        File.WriteAllText(Path.Combine(folder, "com.longshot.sniper.metainfo.xml"), Filled(Path.Combine(linux, "com.longshot.sniper.metainfo.xml")));
        File.WriteAllText(Path.Combine(folder, "INSTALL.txt"), Filled(Path.Combine(linux, "INSTALL.txt")));
        File.Copy(Path.Combine(linux, "install.sh"), Path.Combine(folder, "install.sh"));
        // Adds the execute bits to whatever mode the copy has, since the checkout may not have
        // kept them. Windows has no Unix modes and the call would throw there.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(folder, "install.sh"), File.GetUnixFileMode(Path.Combine(folder, "install.sh")) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        string icons = Path.Combine(folder, "icons", "hicolor");
        foreach (int size in new[] { 64, 128, 256 })
        {
            string apps = Path.Combine(icons, $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, "longshot.png"), IconFiles.Png(size));
        }
        string scalable = Path.Combine(icons, "scalable", "apps");
        Directory.CreateDirectory(scalable);
        File.Copy(Path.Combine(Packaging, "icon", "longshot.svg"), Path.Combine(scalable, "longshot.svg"));
    }

    /// <summary>A template with its version and release date filled in.</summary>
    private string Filled(string template) => File.ReadAllText(template)
        .Replace("@VERSION@", version, StringComparison.Ordinal)
        .Replace("@DATE@", DateTime.UtcNow.ToString("yyyy-MM-dd"), StringComparison.Ordinal);

    /// <summary>
    /// Publishes the desktop project into a folder and throws a PackagingError with the tool's
    /// whole output when it fails. The extra arguments go to dotnet unchanged, such as the Windows
    /// icon property.
    /// </summary>
    private void Publish(string rid, string into, params string[] extra)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string? a in new[] { "publish", Path.Combine(root, "src", "Desktop", "Desktop.csproj"), "-c", "Release", "-r", rid, "--self-contained", "-o", into, "-nologo" }.Concat(extra))
            start.ArgumentList.Add(a);
        Console.WriteLine($"Packager: publishing {rid}");
        using var process = Process.Start(start) ?? throw new PackagingError("dotnet could not be started");
        // Both streams are read while the process runs. Waiting first could hang, because dotnet
        // would block once a pipe it writes to is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new PackagingError($"dotnet publish for {rid} failed:\n{stdout.Result}{stderr.Result}");
        // Debug symbols are of no use to a player and double the download.
        foreach (string? symbols in Directory.GetFiles(into, "*.pdb").Concat(Directory.GetFiles(into, "*.dbg"))) File.Delete(symbols);
    }

    public void Dispose() => Directory.Delete(staging, recursive: true);
}
