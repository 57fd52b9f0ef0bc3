using System.Text;

namespace Longshot.Game.Custom;

/// <summary>
/// Reads the "missions" folder inside the data folder: the ".txt" files directly in it, in name order, each at most
/// <see cref="MaxBytes"/> long and strict UTF-8. Nothing outside the folder is read (links and subfolders are
/// left alone) and nothing is written; a file that cannot be read is listed with its fault like any other.
/// </summary>
public static class PlayerMissionFolder
{
    public const string Name = "missions";
    public const int MaxBytes = 16 * 1024;
    public const int MaxFiles = 40;

    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static List<PlayerMissionEntry> Read(string folder)
    {
        var entries = new List<PlayerMissionEntry>();
        string[] files;
        try
        {
            if (!Directory.Exists(folder) || new DirectoryInfo(folder).Attributes.HasFlag(FileAttributes.ReparsePoint)) return entries;
            files = Directory.GetFiles(folder, "*.txt", SearchOption.TopDirectoryOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return entries;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string path in files.Take(MaxFiles)) entries.Add(ReadOne(path));
        if (files.Length > MaxFiles)
            entries.Add(new PlayerMissionEntry(Path.GetFileName(files[MaxFiles]), null,
                new PlayerMissionFault(Path.GetFileName(files[MaxFiles]), 1, $"only the first {MaxFiles} mission files are read")));
        return entries;
    }

    public static PlayerMissionEntry ReadOne(string path)
    {
        string file = Path.GetFileName(path);
        PlayerMissionEntry Broken(int line, string what) => new(file, null, new PlayerMissionFault(file, line, what));
        try
        {
            var info = new FileInfo(path);
            if (info.Attributes.HasFlag(FileAttributes.ReparsePoint)) return Broken(1, "the file is a link; only plain files are read");
            if (info.Length > MaxBytes) return Broken(1, $"the file is larger than {MaxBytes / 1024} KB");
            byte[] bytes;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                // Read no more than the limit, whatever the size said a moment ago.
                bytes = new byte[MaxBytes + 1];
                int read = 0, got;
                while (read < bytes.Length && (got = stream.Read(bytes, read, bytes.Length - read)) > 0) read += got;
                if (read > MaxBytes) return Broken(1, $"the file is larger than {MaxBytes / 1024} KB");
                Array.Resize(ref bytes, read);
            }
            return FromBytes(file, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Broken(1, "the file cannot be read");
        }
    }

    /// <summary>The entry for a file's bytes: strict UTF-8 (a byte-order mark allowed), then parsed.</summary>
    public static PlayerMissionEntry FromBytes(string file, byte[] bytes)
    {
        string text;
        try
        {
            int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            text = Strict.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (DecoderFallbackException)
        {
            int line = 1;
            for (int i = 0; i < bytes.Length && bytes[i] < 0x80; i++) if (bytes[i] == '\n') line++;
            return new PlayerMissionEntry(file, null, new PlayerMissionFault(file, line, "the line is not readable text (UTF-8)"));
        }
        var (mission, fault) = PlayerMissionParser.Parse(file, text);
        return new PlayerMissionEntry(file, mission, fault);
    }
}
