using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Every mouse button press and release the X server sees, read on a thread of its own over a second connection (the
/// server's raw button events), so a click that begins and ends between two reads of the window's events is still
/// known. Raylib keeps only the level of each button, which loses such a click whole. Null where there is no X server
/// or no XInput 2.1 (a Wayland-only desktop): the window's own events are used then.
/// </summary>
internal sealed partial class X11ButtonEvents
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;

    private readonly ConcurrentQueue<(int Button, bool Down)> _events = new();
    private readonly IntPtr _display;
    private readonly int _opcode;

    private X11ButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The buttons' events from now on, or null when the server offers none.</summary>
    public static X11ButtonEvents? TryStart()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 21 || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                return null;
            }

            var events = new X11ButtonEvents(display, opcode);
            // The connection is this thread's alone; it ends with the process.
            new Thread(events.Read) { IsBackground = true, Name = "X11 button events" }.Start();
            return events;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The oldest event not yet taken: X's button number (1 left, 2 middle, 3 right) and whether it went down.</summary>
    public bool TryTake(out (int Button, bool Down) e) => _events.TryDequeue(out e);

    private static unsafe bool SelectRawButtons(IntPtr display)
    {
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        bool selected = XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1) == 0;
        XFlush(display);
        return selected;
    }

    private void Read()
    {
        var ev = Marshal.AllocHGlobal(EventSize);
        while (true)
        {
            XNextEvent(_display, ev);
            // The event is a cookie: type, serial, send_event, display, extension, evtype, cookie, data (64-bit layout).
            if (Marshal.ReadInt32(ev, 0) != GenericEvent || Marshal.ReadInt32(ev, 32) != _opcode || XGetEventData(_display, ev) == 0)
            {
                continue;
            }

            int type = Marshal.ReadInt32(ev, 36);
            var data = Marshal.ReadIntPtr(ev, 48);
            // A raw event: ... evtype, time, deviceid, sourceid, then detail, the button.
            int button = Marshal.ReadInt32(data, 56);
            XFreeEventData(_display, ev);
            if (type is RawButtonPress or RawButtonRelease && button is >= 1 and <= 3)
            {
                _events.Enqueue((button, type == RawButtonPress));
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref EventMask mask, int count);
}
