using System.Runtime.InteropServices;

namespace Longshot.Desktop.Platform;

/// <summary>
/// Asks the X11 client library whether the display named by <c>DISPLAY</c> opens. The window library only warns
/// when it cannot connect and then crashes, so the game asks first.
/// </summary>
public static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when the display opens, false when no server answers, null when the X11 library is not installed.</summary>
    public static bool? CanOpen()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// True when the display offers OpenGL through GLX. An X server without it (Xvfb's default 8-bit screen, for one)
    /// makes the window library fail and crash, so the game asks first. Null when the X11 library is not installed.
    /// </summary>
    public static bool? HasGlx()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            try
            {
                return XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
