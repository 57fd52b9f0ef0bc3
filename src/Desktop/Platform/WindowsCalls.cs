using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Longshot.Desktop.Platform;

/// <summary>The two Windows calls <see cref="PlayerMessages"/> needs: whether a standard stream goes anywhere, and a message box.</summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsCalls
{
    public const int StandardOutput = -11;
    public const int StandardError = -12;
    public const uint IconError = 0x10;
    public const uint IconInformation = 0x40;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    public static partial int MessageBox(nint owner, string text, string caption, uint type);

    /// <summary>
    /// True when the stream leads somewhere: a console, a pipe or a file. A window program started from Explorer or
    /// a shortcut gets none, and what it writes there is lost.
    /// </summary>
    public static bool HasStream(int which)
    {
        nint handle = GetStdHandle(which);
        return handle != 0 && handle != -1;
    }
}
