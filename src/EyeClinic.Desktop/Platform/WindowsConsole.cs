using System.Runtime.InteropServices;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// The Windows build is a windowed program, so Windows gives it no console. Started from a terminal, it joins
/// that terminal's console, so its messages (the version, the help, what went wrong) still show there; started
/// from the desktop there is no console to join and none is opened.
/// </summary>
internal static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11, StdError = -12;

    /// <summary>Joins the parent's console where the output has nowhere else to go; does nothing off Windows.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // output sent into a pipe or a file has its handles already
        bool outMissing = GetStdHandle(StdOutput) == 0, errMissing = GetStdHandle(StdError) == 0;
        if (!outMissing && !errMissing) return;
        if (!AttachConsole(AttachParentProcess)) return;
        if (outMissing) Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        if (errMissing) Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
