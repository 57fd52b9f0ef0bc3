/*
 * Opens the Windows, macOS and Debian release files and checks their bytes and listings without
 * starting them. The tests share one ReleaseBuild through the collection and find each file by the
 * game's own version, so a wrongly named archive fails as well. Each test first asks Skipped,
 * which ends it as passed when the release could not be made. The Debian checks also need
 * dpkg-deb, and the glibc check objdump; where a tool is absent the output says so.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Longshot.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace Longshot.Desktop.Tests.Publish;

/// <summary>
/// The release files for the systems that cannot be started here, checked for what each system reads: the
/// Windows executable's subsystem, the macOS bundle's Info.plist, executable bit and icon, the Debian package's
/// control fields and layout, and the checksums beside them all.
/// </summary>
[Collection(ReleaseBuildCollection.Name)]
public sealed partial class ReleaseFilesTests(ReleaseBuild release, ITestOutputHelper output)
{
    private static string GameVersion => Game.Content.GameIdentity.Version;

    [Fact]
    public void WindowsExecutableIsAWindowProgram()
    {
        if (Skipped()) return;
        using var zip = ZipFile.OpenRead(Path.Combine(release.Dist, $"Longshot-{GameVersion}-win-x64.zip"));
        byte[] exe = ReadAll(zip.GetEntry($"Longshot-{GameVersion}-win-x64/Longshot.exe")!);
        // The four bytes at 0x3C of the DOS header give the offset of the PE signature, which
        // differs between executables.
        int pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), exe[pe..(pe + 4)]);
        // The optional header's subsystem: 2 is a window program (no console opens beside it), 3 a console one.
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 24 + 68)));
    }

    [Theory]
    [InlineData("osx-x64")]
    [InlineData("osx-arm64")]
    public void MacBundleNamesItsExecutableIconAndVersionAndKeepsTheExecutableBit(string rid)
    {
        if (Skipped()) return;
        using var zip = ZipFile.OpenRead(Path.Combine(release.Dist, $"Longshot-{GameVersion}-{rid}.zip"));
        var plist = XDocument.Parse(new StreamReader(zip.GetEntry("Longshot.app/Contents/Info.plist")!.Open()).ReadToEnd(),
            LoadOptions.None);
        var keys = PlistStrings(plist);
        Assert.Equal("com.longshot.sniper", keys["CFBundleIdentifier"]);
        Assert.Equal(GameVersion, keys["CFBundleShortVersionString"]);
        Assert.Equal(GameVersion, keys["CFBundleVersion"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);

        // The name comes from the plist, so the test follows the same link as macOS: a plist that
        // names a file missing from the bundle fails here.
        var executable = zip.GetEntry("Longshot.app/Contents/MacOS/" + keys["CFBundleExecutable"]);
        Assert.NotNull(executable);
        // Zip keeps the Unix mode in the upper 16 bits. The mask is needed because a regular
        // file's mode sets the top bit, and shifting the negative int right fills it with ones.
        int mode = (executable.ExternalAttributes >> 16) & 0xFFFF;
        // The first test wants a regular file (0x8000), the second the execute bit for owner,
        // group and others. Octal 100755 is 0x81ED and passes; 100644 is 0x81A4, has none of the
        // three bits and fails.
        Assert.True((mode & 0xF000) == 0x8000 && (mode & 0b001_001_001) == 0b001_001_001,
            $"the executable's mode in the zip is {Convert.ToString(mode, 8)}: unzipped, it would not start");

        string icon = keys["CFBundleIconFile"];
        // The plist may name the icon with or without its extension, so it is added only when
        // missing.
        var icns = zip.GetEntry($"Longshot.app/Contents/Resources/{(icon.EndsWith(".icns", StringComparison.Ordinal) ? icon : icon + ".icns")}");
        Assert.NotNull(icns);
        CheckIcns(ReadAll(icns));
    }

    /// <summary>Every size an iconset has (16 to 512 points at 1x and 2x), each as a PNG of exactly that size.</summary>
    private static void CheckIcns(byte[] icns)
    {
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The header is 8 bytes: the magic, then the length of the whole file, big-endian.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var found = new Dictionary<string, int>();
        // Walks the entries after the header. Each has a 4-byte type, a 4-byte length that counts
        // these 8 bytes too, then its data: an entry of length 1000 at 8 has data from 16 up to
        // 1008, where the next one starts.
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A length above 8 also guarantees that the walk moves forward; a zero would loop
            // forever.
            Assert.True(length > 8 && at + length <= icns.Length, $"the {type} entry runs past the file");
            byte[] png = icns[(at + 8)..(at + length)];
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
            // A PNG starts with an 8-byte signature, then the IHDR chunk's length and type, 4
            // bytes each, so the width is at 16 and the height at 20. The next assertion requires
            // them to be equal.
            found[type] = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)); // the IHDR width
            Assert.Equal(found[type], BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
            at += length;
        }
        var wanted = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["ic11"] = 32, ["icp5"] = 32, ["ic12"] = 64, ["ic07"] = 128, ["ic13"] = 256,
            ["ic08"] = 256, ["ic14"] = 512, ["ic09"] = 512, ["ic10"] = 1024,
        };
        // Some pixel sizes occur twice because a 2x icon has as many pixels as the next 1x one,
        // yet both types must be there. Types outside this table are accepted.
        foreach (var (type, size) in wanted)
        {
            Assert.True(found.TryGetValue(type, out int got), $"the icon has no {type} ({size} px)");
            Assert.Equal(size, got);
        }
    }

    [Fact]
    public void DebianPackageDeclaresItsLibrariesAndInstallsTheGameItsCommandAndDesktopFiles()
    {
        if (Skipped()) return;
        string deb = Path.Combine(release.Dist, $"longshot_{GameVersion}_amd64.deb");
        // The release is made without a package where this tool is missing, so the test then
        // asserts that none exists.
        if (ReleaseBuild.Tool("dpkg-deb") is not { } dpkgDeb)
        {
            output.WriteLine("not run: dpkg-deb is not installed, so no Debian package was made");
            Assert.False(File.Exists(deb));
            return;
        }
        string Field(string name) => ReleaseBuild.Run(dpkgDeb, ["--field", deb, name], TimeSpan.FromMinutes(1)).Output.Trim();
        Assert.Equal("longshot", Field("Package"));
        Assert.Equal(GameVersion, Field("Version"));
        Assert.Equal("amd64", Field("Architecture"));
        Assert.Equal("games", Field("Section"));
        string[] depends = Field("Depends").Split(", ");
        // What the window library loads at run time (it links none of it) and the fonts the package points at.
        foreach (string library in new[] { "libgl1", "libx11-6", "libxcursor1", "libxi6", "libxinerama1", "libxrandr2", "fonts-dejavu-core" })
            Assert.Contains(library, depends);
        // The trailing space keeps other packages whose names begin with libc6 from matching;
        // Single demands exactly one such dependency.
        CheckGlibc(depends.Single(d => d.StartsWith("libc6 ", StringComparison.Ordinal)));

        var listing = ReleaseBuild.Run(dpkgDeb, ["--contents", deb], TimeSpan.FromMinutes(1));
        Assert.True(listing.ExitCode == 0, listing.Output);
        // Turns the listing into a lookup by path. Lines the pattern does not match are dropped,
        // and Link is empty for whatever is not a symbolic link.
        var entries = listing.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => ListingLine().Match(l)).Where(m => m.Success)
            .ToDictionary(m => m.Groups["path"].Value, m => (Mode: m.Groups["mode"].Value, Owner: m.Groups["owner"].Value, Link: m.Groups["link"].Value));
        Assert.All(entries.Values, e => Assert.Equal("root/root", e.Owner));
        Assert.Equal("-rwxr-xr-x", entries["./usr/lib/longshot/Longshot"].Mode);
        // The link is relative to /usr/games, so it resolves to /usr/lib/longshot/Longshot.
        Assert.Equal("../lib/longshot/Longshot", entries["./usr/games/longshot"].Link);
        foreach (string file in new[]
        {
            "./usr/lib/longshot/libraylib.so", "./usr/share/applications/longshot.desktop",
            "./usr/share/metainfo/com.longshot.sniper.metainfo.xml", "./usr/share/icons/hicolor/scalable/apps/longshot.svg",
            "./usr/share/icons/hicolor/64x64/apps/longshot.png", "./usr/share/icons/hicolor/256x256/apps/longshot.png",
            "./usr/share/doc/longshot/copyright", "./usr/share/man/man6/longshot.6.gz",
        })
            Assert.True(entries.ContainsKey(file), $"the package does not install {file}");
        // Nothing outside the system folders a package owns: no /opt, /etc, /home or /usr/local.
        Assert.All(entries.Keys, path => Assert.Matches(@"^\./(usr/(lib|games|share)(/|$)|usr/?$|$)", path));

        string unpacked = release.Scratch("deb-unpacked");
        Assert.Equal(0, ReleaseBuild.Run(dpkgDeb, ["--extract", deb, unpacked], TimeSpan.FromMinutes(1)).ExitCode);
        string launcher = File.ReadAllText(Path.Combine(unpacked, "usr", "share", "applications", "longshot.desktop"));
        // The line breaks on both sides make this match a whole line, not the start of a longer
        // command.
        Assert.Contains("\nExec=/usr/games/longshot\n", launcher);
    }

    /// <summary>The declared glibc is at least the newest symbol version the executable and its libraries ask for.</summary>
    private void CheckGlibc(string declared)
    {
        // A dependency such as "libc6 (>= 2.34)" gives 2.34. Version compares number by number, so
        // 2.9 is older than 2.34, which a comparison of text would reverse.
        var wanted = Version.Parse(Regex.Match(declared, @">= ([0-9.]+)").Groups[1].Value);
        if (ReleaseBuild.Tool("objdump") is not { } objdump)
        {
            output.WriteLine("objdump is not installed: the glibc version the binaries need was not read");
            return;
        }
        string linux = release.Scratch("deb-glibc");
        using (var gzip = new GZipStream(File.OpenRead(Path.Combine(release.Dist, $"Longshot-{GameVersion}-linux-x64.tar.gz")), CompressionMode.Decompress))
            System.Formats.Tar.TarFile.ExtractToDirectory(gzip, linux, overwriteFiles: false);
        string game = Directory.GetDirectories(linux).Single();
        // The libraries count too, since one of them may need a newer glibc than the executable.
        // The binaries are read from the Linux archive, not from the package.
        foreach (string binary in Directory.GetFiles(game, "*.so").Append(Path.Combine(game, "Longshot")))
        {
            string symbols = ReleaseBuild.Run(objdump, ["-T", binary], TimeSpan.FromMinutes(1)).Output;
            // Takes the highest version among the imported symbols. A binary that names none would
            // leave Max without elements, so 2.0 stands in.
            var needed = Regex.Matches(symbols, @"GLIBC_([0-9.]+)").Select(m => Version.Parse(m.Groups[1].Value)).DefaultIfEmpty(new Version(2, 0)).Max()!;
            Assert.True(needed <= wanted, $"{Path.GetFileName(binary)} needs glibc {needed}, but the package declares {declared}");
        }
    }

    [Fact]
    public void ChecksumsListEveryReleaseFileWithItsDigest()
    {
        if (Skipped()) return;
        string[] lines = File.ReadAllLines(Path.Combine(release.Dist, "SHA256SUMS"));
        // Each line is a digest, two spaces and a file name; the limit of 2 keeps later double
        // spaces inside the name.
        var listed = lines.Select(l => l.Split("  ", 2)).ToDictionary(p => p[1], p => p[0]);
        // The list cannot hold its own digest, so it is left out.
        string?[] files = Directory.GetFiles(release.Dist).Select(Path.GetFileName).Where(n => n != "SHA256SUMS").ToArray();
        // Comparing whole sorted sets catches both a file without a digest and a digest without a
        // file.
        Assert.Equal(files.Order(), listed.Keys.Order());
        Assert.Contains($"Longshot-{GameVersion}-win-x64.zip", listed.Keys);
        foreach (string name in files!)
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(Path.Combine(release.Dist, name)))), listed[name]);
    }

    /// <summary>
    /// Callers return at once on true; the reason goes to the output because the test then counts
    /// as passed.
    /// </summary>
    private bool Skipped()
    {
        if (release.NotMade == null) return false;
        output.WriteLine("not run: " + release.NotMade);
        return true;
    }

    private static Dictionary<string, string> PlistStrings(XDocument plist)
    {
        var dict = plist.Root!.Element("dict")!.Elements().ToArray();
        var keys = new Dictionary<string, string>();
        // A plist dict alternates key and value elements, hence the step of 2. Pairs whose value
        // is not a string, such as a boolean, are skipped, and a caller asking for one gets a
        // KeyNotFoundException.
        for (int i = 0; i + 1 < dict.Length; i += 2)
            if (dict[i].Name == "key" && dict[i + 1].Name == "string") keys[dict[i].Value] = dict[i + 1].Value;
        return keys;
    }

    /// <summary>
    /// Unpacks the entry into memory because the checks jump to offsets, which a decompressing
    /// stream cannot do.
    /// </summary>
    private static byte[] ReadAll(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// Reads a line of dpkg-deb --contents: mode, owner/group, size, date, time, path and, for a
    /// symbolic link, " -&gt; " with its target. The size, date and time are matched but not
    /// captured.
    /// </summary>
    [GeneratedRegex(@"^(?<mode>[-dlrwx]{10}) (?<owner>\S+)\s+\d+ \S+ \S+ (?<path>\S+)(?: -> (?<link>\S+))?$")]
    private static partial Regex ListingLine();
}
