using System.Runtime.InteropServices;
using EyeClinic.Content.Words;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// What the window needs, looked at before the windowing library is asked for it: that library crashes instead
/// of failing when the display cannot be opened or has no OpenGL, so the game must find out first.
/// </summary>
public static unsafe class DisplayCheck
{
    private static readonly string[] GlLibraries = { "libGLX.so.0", "libGL.so.1", "libGL.so" };

    /// <summary>The size of the display's screen in pixels, once <see cref="Problem"/> has opened it (null before, or elsewhere).</summary>
    public static (int Width, int Height)? ScreenSize { get; private set; }

    /// <summary>
    /// Null when a window can be opened here; else what is missing, in words for the player. When a window can be
    /// opened, the X11 and OpenGL libraries stay loaded for it (the windowing library loads them next anyway).
    /// </summary>
    public static Notice? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0) return new Notice(Say.NoDisplaySet);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return new Notice(Say.NoX11);
        var problem = DisplayProblem(x11, display);
        if (problem != null)
        {
            NativeLibrary.Free(x11);
            return problem;
        }
        foreach (var lib in GlLibraries)
            if (NativeLibrary.TryLoad(lib, out _)) return null;
        return new Notice(Say.NoGlLibrary);
    }

    private static Notice? DisplayProblem(nint x11, string display)
    {
        // other connections are made from other threads beside the window's: the library must know before
        // anything else is asked of it (newer versions know by themselves)
        if (NativeLibrary.TryGetExport(x11, "XInitThreads", out var initThreads))
            ((delegate* unmanaged[Cdecl]<int>)initThreads)();
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close) ||
            !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
            return new Notice(Say.X11NotUsable);
        NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen);
        NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var displayWidth);
        NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var displayHeight);
        var dpy = ((delegate* unmanaged[Cdecl]<sbyte*, nint>)open)(null);
        if (dpy == 0) return new Notice(Say.DisplayNotOpened, display);
        try
        {
            int opcode, firstEvent, firstError;
            var name = "GLX\0"u8;
            int has;
            fixed (byte* n = name)
                has = ((delegate* unmanaged[Cdecl]<nint, sbyte*, int*, int*, int*, int>)query)(dpy, (sbyte*)n, &opcode, &firstEvent, &firstError);
            if (has == 0) return new Notice(Say.DisplayNoGl, display);
            // what a full-screen window will cover: the first scene's pictures are painted for it ahead
            if (defaultScreen != 0 && displayWidth != 0 && displayHeight != 0)
            {
                int screen = ((delegate* unmanaged[Cdecl]<nint, int>)defaultScreen)(dpy);
                int w = ((delegate* unmanaged[Cdecl]<nint, int, int>)displayWidth)(dpy, screen);
                int h = ((delegate* unmanaged[Cdecl]<nint, int, int>)displayHeight)(dpy, screen);
                if (w > 0 && h > 0) ScreenSize = (w, h);
            }
        }
        finally { ((delegate* unmanaged[Cdecl]<nint, int>)close)(dpy); }
        return null;
    }
}
