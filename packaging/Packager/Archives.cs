/*
 * Writes one folder tree as a gzipped tar or as a zip, storing Unix modes in both. The two writers
 * walk the same sorted list of entries, name each one relative to the folder's parent and share
 * one rule for its mode. The folder path must carry no trailing separator, or its parent would
 * resolve to the folder itself and the top folder would drop out of the names.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Longshot.Packaging;

/// <summary>
/// Packs a folder, itself included as the archive's top folder, keeping the executable bits so the unpacked game
/// starts without a chmod.
/// </summary>
public static class Archives
{
    public static void TarGz(string folder, string archive)
    {
        File.Delete(archive);
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        string parent = Path.GetDirectoryName(folder)!;
        foreach (string path in Entries(folder))
        {
            string name = Path.GetRelativePath(parent, path).Replace('\\', '/');
            bool isFolder = Directory.Exists(path);
            var entry = new PaxTarEntry(isFolder ? TarEntryType.Directory : TarEntryType.RegularFile, isFolder ? name + "/" : name)
            {
                Mode = ModeOf(path, isFolder),
                ModificationTime = File.GetLastWriteTimeUtc(path),
            };
            // The writer reads the stream during WriteEntry, so it can be closed right after it.
            if (!isFolder) entry.DataStream = File.OpenRead(path);
            tar.WriteEntry(entry);
            entry.DataStream?.Dispose();
        }
    }

    public static void Zip(string folder, string archive)
    {
        // Create mode refuses an existing file, so an archive left from an earlier run has to go
        // first.
        File.Delete(archive);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        string parent = Path.GetDirectoryName(folder)!;
        foreach (string path in Entries(folder))
        {
            string name = Path.GetRelativePath(parent, path).Replace('\\', '/');
            if (Directory.Exists(path))
            {
                // 0x4000 marks a directory: with mode 755 (0x1ED) the upper half becomes 0x41ED.
                zip.CreateEntry(name + "/").ExternalAttributes = (int)(0x4000 | (uint)ModeOf(path, true)) << 16;
                continue;
            }
            var entry = zip.CreateEntryFromFile(path, name, CompressionLevel.Optimal);
            // Unix tools read the upper half of the attributes as the file's mode (0x8000: a regular file).
            entry.ExternalAttributes = (int)(0x8000 | (uint)ModeOf(path, false)) << 16;
        }
    }

    /// <summary>
    /// Ordinal order makes the entry order repeatable and puts a folder ahead of its contents,
    /// since its path is a prefix of theirs.
    /// </summary>
    private static IEnumerable<string> Entries(string folder) =>
        new[] { folder }.Concat(Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));

    private static UnixFileMode ModeOf(string path, bool isFolder)
    {
        const UnixFileMode readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode runnable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        if (isFolder) return readable | runnable;
        // GetUnixFileMode throws on Windows, so there the name check alone decides.
        bool executable = !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0
            || Path.GetFileName(path) == "Longshot"; // the apphost of a cross-built bundle
        return executable ? readable | runnable : readable;
    }
}
