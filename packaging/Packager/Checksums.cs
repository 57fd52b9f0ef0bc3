using System.Security.Cryptography;

namespace Longshot.Packaging;

/// <summary>
/// The SHA256SUMS file beside the release files, in the format `sha256sum -c SHA256SUMS` checks (and
/// PowerShell's Get-FileHash prints the same digests): one "digest  name" line per file.
/// </summary>
public static class Checksums
{
    public const string FileName = "SHA256SUMS";

    public static string Write(string folder, IEnumerable<string> files)
    {
        var lines = files.Select(Path.GetFileName).Order(StringComparer.Ordinal)
            .Select(name => $"{Digest(Path.Combine(folder, name!))}  {name}\n");
        string path = Path.Combine(folder, FileName);
        File.WriteAllText(path, string.Concat(lines));
        return path;
    }

    public static string Digest(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }
}
