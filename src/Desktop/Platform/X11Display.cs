using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Platform;

/// <summary>
/// One connection to the X server named by <c>DISPLAY</c>, through the X11 client library. The window library only
/// warns when it cannot connect and then crashes, so the game connects first, asks for GLX on that same connection
/// and keeps it open until the window library holds its own: an X server whose last client leaves resets itself
/// and refuses connections for a moment, so a check that closed its connection could make the next one fail.
/// </summary>
public sealed partial class X11Display : IDisposable
{
    private const string Library = "libX11.so.6";

    /// <summary>How long a refused connection is tried again while the server's socket is there (it may be resetting).</summary>
    public static readonly TimeSpan ResetPatience = TimeSpan.FromSeconds(3);

    private IntPtr handle;

    private X11Display(IntPtr handle) => this.handle = handle;

    /// <summary>Why <see cref="Connect"/> found no connection.</summary>
    public enum Failure { None, NoLibrary, NoServer, Refused }

    /// <summary>
    /// Connects to the display named by <paramref name="display"/>. A refused connection to a local display whose
    /// socket is there is tried again for <see cref="ResetPatience"/>: that is a server resetting after its last
    /// client left. Null, with the reason, when no connection could be made.
    /// </summary>
    public static X11Display? Connect(string display, out Failure failure)
    {
        failure = Failure.None;
        try
        {
            var clock = Stopwatch.StartNew();
            while (true)
            {
                IntPtr opened = XOpenDisplay(IntPtr.Zero);
                if (opened != IntPtr.Zero) return new X11Display(opened);
                bool listening = LocalSocket(display) is { } socket && File.Exists(socket);
                if (!listening || clock.Elapsed >= ResetPatience)
                {
                    failure = listening ? Failure.Refused : Failure.NoServer;
                    return null;
                }
                Thread.Sleep(20);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            failure = Failure.NoLibrary;
            return null;
        }
    }

    /// <summary>
    /// True when the display offers OpenGL through GLX. An X server without it (Xvfb's default 8-bit screen, for one)
    /// makes the window library fail and crash, so the game asks first.
    /// </summary>
    public bool HasGlx()
    {
        ObjectDisposedException.ThrowIf(handle == IntPtr.Zero, this);
        return XQueryExtension(handle, "GLX", out _, out _, out _) != 0;
    }

    public void Dispose()
    {
        if (handle == IntPtr.Zero) return;
        XCloseDisplay(handle);
        handle = IntPtr.Zero;
    }

    /// <summary>
    /// The socket file of a display on this machine (":1", ":1.0", "unix:1"), or null for one reached over the
    /// network or named in another form.
    /// </summary>
    public static string? LocalSocket(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        string number = dot < 0 ? rest : rest[..dot];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? $"/tmp/.X11-unix/X{number}" : null;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
