using System.Text;

namespace Longshot.Desktop.Cli;

/// <summary>
/// Tells whether an option's value came from bytes that are not valid UTF-8. The runtime reads such bytes as
/// U+FFFD, so a folder named that way would silently become another folder; the system's own copy of the command
/// line (<c>/proc/self/cmdline</c>) tells such a value from a name that really holds U+FFFD.
/// </summary>
public static class ArgumentBytes
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static bool CameFromInvalidUtf8(string value)
    {
        if (!value.Contains('\uFFFD', StringComparison.Ordinal)) return false;
        var raw = RawArguments();
        // Without the system's copy, a replacement character is taken to stand for bytes that could not be read.
        if (raw == null) return true;
        return raw.Any(bytes => !IsValidUtf8(bytes) && Encoding.UTF8.GetString(bytes).Contains(value, StringComparison.Ordinal));
    }

    private static List<byte[]>? RawArguments()
    {
        try
        {
            byte[] all = File.ReadAllBytes("/proc/self/cmdline");
            var arguments = new List<byte[]>();
            int start = 0;
            for (int i = 0; i < all.Length; i++)
            {
                if (all[i] != 0) continue;
                arguments.Add(all[start..i]);
                start = i + 1;
            }
            if (start < all.Length) arguments.Add(all[start..]);
            return arguments;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    private static bool IsValidUtf8(byte[] bytes)
    {
        try
        {
            StrictUtf8.GetCharCount(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
