using System.Runtime.InteropServices;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Keeps the X input method from reading its compose table while the window opens. Under a UTF-8 locale that
/// table (dead keys and compose sequences, for typing text) is several thousand lines, parsed at every start:
/// a fifth of the window's opening on the development machine. The game reads keys, never typed text, so the
/// window is opened with an empty table, unless the player named a table of their own (XCOMPOSEFILE).
/// </summary>
internal static class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Asks for an empty table, on Linux and only if none was named; true when it did (undo with <see cref="Restore"/>).</summary>
    public static bool SkipWhileOpening()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return GetEnv(Variable) == 0 && SetEnv(Variable, "/dev/null", 0) == 0; }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException) { return false; }
    }

    /// <summary>Takes the empty table away again, so that nothing the game starts later inherits it.</summary>
    public static void Restore()
    {
        try { UnsetEnv(Variable); }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
