using System.Runtime.InteropServices;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Every press and release of the left button and of a first finger, as the X server sees them, through a
/// connection of the game's own (XInput 2 raw events, which any client may listen to beside the windowing
/// library). The windowing library reports only the button's state once a frame; these say what happened in
/// between. Raw events are not tied to a window, so the caller takes presses only while its window has the focus
/// and the pointer. Null where there is no X server or no XInput 2; the game then reads the button state alone.
/// </summary>
public sealed unsafe class RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15, RawButtonRelease = 16, RawTouchBegin = 22, RawTouchEnd = 24;
    private const int AllMasterDevices = 1;

    private readonly nint _x11, _xi, _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _pending;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int> _next;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, int> _getData;
    private readonly delegate* unmanaged[Cdecl]<nint, byte*, void> _freeData;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _close;
    private bool _disposed;
    private int _finger = -1;

    private RawButtons(nint x11, nint xi, nint display, int opcode)
    {
        _x11 = x11; _xi = xi; _display = display; _opcode = opcode;
        _pending = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        _next = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        _getData = (delegate* unmanaged[Cdecl]<nint, byte*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        _freeData = (delegate* unmanaged[Cdecl]<nint, byte*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        _close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A listener on the display of DISPLAY, or null when it cannot listen there.</summary>
    public static RawButtons? Open()
    {
        // the event layouts read below are those of 64-bit Linux
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi)) { NativeLibrary.Free(x11); return null; }
        nint display = 0;
        try
        {
            var open = (delegate* unmanaged[Cdecl]<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var query = (delegate* unmanaged[Cdecl]<nint, sbyte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            var root = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
            var flush = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
            var version = (delegate* unmanaged[Cdecl]<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
            var select = (delegate* unmanaged[Cdecl]<nint, nint, byte*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
            display = open(null);
            if (display == 0) throw new InvalidOperationException();
            int opcode, ev, err;
            fixed (byte* name = "XInputExtension\0"u8)
                if (query(display, (sbyte*)name, &opcode, &ev, &err) == 0) throw new InvalidOperationException();
            // touches need XInput 2.2; asking for more than the server has would be an error that ends the program
            int major = 2, minor = 2;
            if (version(display, &major, &minor) != 0 || major < 2) throw new InvalidOperationException();
            bool touch = major > 2 || minor >= 2;
            // XIEventMask { int deviceid; int mask_len; unsigned char *mask; }
            byte* bits = stackalloc byte[4];
            for (int i = 0; i < 4; i++) bits[i] = 0;
            foreach (int e in touch ? new[] { RawButtonPress, RawButtonRelease, RawTouchBegin, RawTouchEnd } : new[] { RawButtonPress, RawButtonRelease })
                bits[e >> 3] |= (byte)(1 << (e & 7));
            byte* mask = stackalloc byte[16];
            *(int*)mask = AllMasterDevices;
            *(int*)(mask + 4) = 4;
            *(byte**)(mask + 8) = bits;
            if (select(display, root(display), mask, 1) != 0) throw new InvalidOperationException();
            flush(display);
            return new RawButtons(x11, xi, display, opcode);
        }
        catch (Exception ex) when (ex is InvalidOperationException or EntryPointNotFoundException)
        {
            if (display != 0) ((delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(display);
            NativeLibrary.Free(xi);
            NativeLibrary.Free(x11);
            return null;
        }
    }

    /// <summary>Hands every press (true) and release (false) since the last call to add, oldest first.</summary>
    public void Drain(Action<bool> add)
    {
        if (_disposed) return;
        byte* ev = stackalloc byte[192]; // sizeof(XEvent)
        int guard = 0;
        while (_pending(_display) > 0 && guard++ < 1024)
        {
            _next(_display, ev);
            // XGenericEventCookie: type @0, extension @32, evtype @36, data @48
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode) continue;
            if (_getData(_display, ev) == 0) continue;
            try
            {
                int type = *(int*)(ev + 36);
                byte* raw = *(byte**)(ev + 48);
                // XIRawEvent: detail (the button) @56
                int detail = raw != null ? *(int*)(raw + 56) : 0;
                switch (type)
                {
                    case RawButtonPress when detail == 1: add(true); break;
                    case RawButtonRelease when detail == 1: add(false); break;
                    // the first finger is the pointer; the others are not followed
                    case RawTouchBegin when _finger < 0: _finger = detail; add(true); break;
                    case RawTouchEnd when detail == _finger: _finger = -1; add(false); break;
                }
            }
            finally { _freeData(_display, ev); }
        }
    }

    /// <summary>Closes the game's own connection.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _close(_display);
        NativeLibrary.Free(_xi);
        NativeLibrary.Free(_x11);
    }
}
