/*
 * Holds function pointers into libX11 and libXi and wraps them in ordinary methods. TryLoad opens
 * both libraries and the private constructor looks up the exports, so a caller gets either a full
 * set or false. A default value holds null pointers that must not be called; an inactive
 * MousePressWatcher carries one, and its zero display makes it return before any call.
 */
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Input;

/// <summary>
/// The few Xlib and XInput 2 calls <see cref="MousePressWatcher"/> makes, looked up at run time so that a machine
/// without the X libraries (Windows, macOS) simply goes without.
/// </summary>
internal readonly unsafe struct XlibCalls
{
    /// <summary>
    /// Nothing checks these signatures against the C functions, so a wrong type would corrupt a
    /// call rather than fail to compile. Window and the event mask count follow C: an unsigned long
    /// is nuint here, and an int is int.
    /// </summary>
    private readonly delegate* unmanaged<IntPtr, IntPtr> openDisplay;
    private readonly delegate* unmanaged<IntPtr, int> closeDisplay;
    private readonly delegate* unmanaged<IntPtr, nuint> defaultRootWindow;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int*, int*, int*, int> queryExtension;
    private readonly delegate* unmanaged<IntPtr, int> pending;
    private readonly delegate* unmanaged<IntPtr, byte*, int> nextEvent;
    private readonly delegate* unmanaged<IntPtr, void*, int> getEventData;
    private readonly delegate* unmanaged<IntPtr, void*, void> freeEventData;
    private readonly delegate* unmanaged<IntPtr, int> flush;
    private readonly delegate* unmanaged<IntPtr, int*, int*, int> queryVersion;
    private readonly delegate* unmanaged<IntPtr, nuint, void*, int, int> selectEvents;

    /// <summary>
    /// GetExport throws EntryPointNotFoundException for a missing name, which TryLoad turns into
    /// false. The XI functions come from the second library.
    /// </summary>
    private XlibCalls(IntPtr x11, IntPtr xi)
    {
        openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        defaultRootWindow = (delegate* unmanaged<IntPtr, nuint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        queryExtension = (delegate* unmanaged<IntPtr, IntPtr, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        pending = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<IntPtr, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<IntPtr, void*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<IntPtr, void*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        flush = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFlush");
        queryVersion = (delegate* unmanaged<IntPtr, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        selectEvents = (delegate* unmanaged<IntPtr, nuint, void*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
    }

    public static bool TryLoad(out XlibCalls calls)
    {
        calls = default;
        // TryLoad reports a missing library as false instead of throwing. After success the
        // function pointers are valid only while both libraries stay loaded.
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11)) return false;
        if (!NativeLibrary.TryLoad("libXi.so.6", out nint xi)) return false;
        try
        {
            calls = new XlibCalls(x11, xi);
            return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    public IntPtr OpenDisplay(IntPtr name) => openDisplay(name);
    public int CloseDisplay(IntPtr display) => closeDisplay(display);
    public nuint DefaultRootWindow(IntPtr display) => defaultRootWindow(display);
    public int Pending(IntPtr display) => pending(display);
    /// <summary>
    /// Xlib writes a whole XEvent here, so the buffer must hold one. The call blocks on an empty
    /// queue, which is why Drain asks Pending first.
    /// </summary>
    public int NextEvent(IntPtr display, byte* xEvent) => nextEvent(display, xEvent);
    /// <summary>
    /// A nonzero result means the cookie's data was fetched and must be released with
    /// FreeEventData.
    /// </summary>
    public int GetEventData(IntPtr display, void* cookie) => getEventData(display, cookie);
    public void FreeEventData(IntPtr display, void* cookie) => freeEventData(display, cookie);
    public int Flush(IntPtr display) => flush(display);
    public int SelectEvents(IntPtr display, nuint window, void* masks, int count) => selectEvents(display, window, masks, count);

    public int QueryExtension(IntPtr display, IntPtr name, out int opcode, out int firstEvent, out int firstError)
    {
        // Locals on the stack have a fixed address, so they can be passed to native code without
        // pinning the out parameters.
        int o, e, r;
        int found = queryExtension(display, name, &o, &e, &r);
        (opcode, firstEvent, firstError) = (o, e, r);
        return found;
    }

    /// <summary>
    /// The caller passes the version it wants and gets back the one the server offers: asking for
    /// 2.1 may return 2.0, which MousePressWatcher declines. Zero means success here, whereas
    /// QueryExtension returns zero when the extension is absent.
    /// </summary>
    public int QueryVersion(IntPtr display, ref int major, ref int minor)
    {
        int ma = major, mi = minor;
        int status = queryVersion(display, &ma, &mi);
        (major, minor) = (ma, mi);
        return status;
    }
}
