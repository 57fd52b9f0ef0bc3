namespace Longshot.Packaging;

/// <summary>Copies a folder's files into another, keeping each file's mode (the executable bit above all).</summary>
public static class FolderCopy
{
    public static void Tree(string from, string to)
    {
        foreach (string path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File(path, Path.Combine(to, Path.GetRelativePath(from, path)));
    }

    public static void File(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        System.IO.File.Copy(from, to);
        if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(to, System.IO.File.GetUnixFileMode(from));
    }
}
