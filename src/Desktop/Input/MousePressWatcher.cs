using System.Runtime.InteropServices;
using Longshot.Engine.Input;
using Raylib_cs;

namespace Longshot.Desktop.Input;

/// <summary>
/// Catches mouse clicks that are pressed and released between two frames. Raylib keeps a queue of key presses but
/// only the current state of each mouse button, so a click that starts and ends within one event poll (a touchpad
/// tap, a quick click at a low frame rate) leaves no trace there. On X11 this watcher opens a connection of its own
/// to the X server and listens for its raw button events, which report every press; each press of the left, middle
/// or right button while the pointer is over the window becomes a press in the engine's input model. Where there is
/// no X server (Windows, macOS, Wayland without XWayland) or no XInput 2.1, it does nothing and Raylib's held state
/// is all there is.
/// </summary>
public sealed unsafe class MousePressWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XEventSize = 192; // the XEvent union: 24 longs

    private readonly IntPtr display;
    private readonly int xiOpcode;
    private readonly XlibCalls x;
    private readonly byte[] eventBuffer = new byte[XEventSize];

    private MousePressWatcher(IntPtr display, int xiOpcode, XlibCalls x)
    {
        this.display = display;
        this.xiOpcode = xiOpcode;
        this.x = x;
    }

    /// <summary>True when raw button events are being received.</summary>
    public bool IsListening => display != IntPtr.Zero;

    /// <summary>A watcher on the display of $DISPLAY, or one that does nothing where that cannot be had.</summary>
    public static MousePressWatcher Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Inactive();
        if (!XlibCalls.TryLoad(out var x)) return Inactive();
        nint display = x.OpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return Inactive();
        if (!TrySelectRawPresses(x, display, out int opcode))
        {
            x.CloseDisplay(display);
            return Inactive();
        }
        return new MousePressWatcher(display, opcode, x);
    }

    private static MousePressWatcher Inactive() => new(IntPtr.Zero, 0, default);

    private static bool TrySelectRawPresses(XlibCalls x, IntPtr display, out int opcode)
    {
        opcode = 0;
        nint name = Marshal.StringToHGlobalAnsi("XInputExtension");
        try
        {
            if (x.QueryExtension(display, name, out opcode, out _, out _) == 0) return false;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
        // Raw events reach every client that asks for them from XInput 2.1 on.
        int major = 2, minor = 1;
        if (x.QueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1)) return false;

        byte* mask = stackalloc byte[3];
        mask[0] = mask[1] = mask[2] = 0;
        mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        var eventMask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = mask };
        x.SelectEvents(display, x.DefaultRootWindow(display), &eventMask, 1);
        x.Flush(display);
        return true;
    }

    /// <summary>Reports every press since the last call; presses while the pointer is elsewhere are dropped.</summary>
    public void Drain(InputState input)
    {
        if (display == IntPtr.Zero) return;
        bool overWindow = Raylib.IsCursorOnScreen();
        fixed (byte* ev = eventBuffer)
        {
            while (x.Pending(display) > 0)
            {
                x.NextEvent(display, ev);
                var cookie = (XGenericEventCookie*)ev;
                if (cookie->Type != GenericEvent || cookie->Extension != xiOpcode) continue;
                if (x.GetEventData(display, cookie) == 0) continue;
                try
                {
                    if (cookie->EvType == XIRawButtonPress && overWindow && ButtonOf(((XIRawEvent*)cookie->Data)->Detail) is { } button)
                        input.PressPointer(button);
                }
                finally
                {
                    x.FreeEventData(display, cookie);
                }
            }
        }
    }

    /// <summary>X button numbers: 1 left, 2 middle, 3 right; 4 to 7 are wheel steps.</summary>
    private static PointerButton? ButtonOf(int detail) => detail switch
    {
        1 => PointerButton.Left,
        2 => PointerButton.Middle,
        3 => PointerButton.Right,
        _ => null,
    };

    public void Dispose()
    {
        if (display != IntPtr.Zero) x.CloseDisplay(display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }
}
