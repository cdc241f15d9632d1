using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Sends Raylib's own log lines to standard error, warnings and worse only. Raylib writes them to standard
/// output by default, where they would mix with a trace written there.
/// </summary>
internal static unsafe class RaylibLog
{
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _format;
    private static bool _installed;

    /// <summary>Set while the window opens: called with a line in which the windowing library says it failed.</summary>
    public static Action<string>? WindowFailure;

    // what the windowing library says before it goes on without a display or a GL context, and crashes
    private static readonly string[] FailureLines =
    {
        "Failed to initialize GLFW", "Failed to open display", "GLX extension not found", "Failed to initialize Window",
        "Failed to create GLFW window", "Failed to initialize Platform",
    };

    /// <summary>Installs the redirection once per process (before the window or audio device opens).</summary>
    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        string libc = OperatingSystem.IsWindows() ? "msvcrt.dll" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        if (NativeLibrary.TryLoad(libc, out var lib) && NativeLibrary.TryGetExport(lib, "vsnprintf", out var fn))
            _format = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)fn;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>
    /// Runs quiet while a call whose failure we report ourselves (opening the audio device). On Linux the
    /// sound library's own complaints about missing sound cards are silenced for good as well.
    /// </summary>
    public static T Quietly<T>(Func<T> call)
    {
        SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try { return call(); }
        finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
    }

    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        // the audio device opens this same library; its error handler is process-wide
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var fn)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)fn)(&IgnoreAlsa);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string line;
            if (_format != null)
            {
                const int size = 1024;
                byte* buffer = stackalloc byte[size];
                int n = _format(buffer, size, text, args);
                line = n < 0 ? new string(text) : Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1));
            }
            else line = new string(text);
            Console.Error.WriteLine($"raylib {(TraceLogLevel)level}: {line}");
            if (WindowFailure is { } fail && FailureLines.Any(f => line.Contains(f, StringComparison.Ordinal))) fail(line);
        }
        catch
        {
            // a log line must never take the program down from inside native code
        }
    }
}
