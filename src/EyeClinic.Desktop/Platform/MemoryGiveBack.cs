using System.Runtime;
using System.Runtime.InteropServices;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Gives memory the program no longer uses back to the system once the sounds are made (their making leaves
/// large scratch buffers behind; the collector on its own keeps such memory for later, and large freed buffers
/// sit in the large-object heap until a compacting collection), and keeps the C heap from holding on to big
/// freed blocks (pictures on their way to the graphics card).
/// </summary>
internal static partial class MemoryGiveBack
{
    private static bool s_noTrim = !OperatingSystem.IsLinux();

    /// <summary>A full, compacting collection (the large-object heap too), then the C heap trimmed where it can be.</summary>
    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        if (s_noTrim) return;
        try { _ = malloc_trim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { s_noTrim = true; }
    }

    /// <summary>
    /// Asks the C heap to hand big blocks (pictures on their way to the graphics card) straight back to the system
    /// when they are freed, instead of keeping the size of the largest freed one in its arenas for later (glibc
    /// raises its threshold to it). Once, before the painting threads start.
    /// </summary>
    public static void TuneNativeHeap()
    {
        if (s_noTrim || s_tuned) return;
        s_tuned = true;
        try { _ = mallopt(MmapThreshold, BigBlock); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { s_noTrim = true; }
    }

    private static bool s_tuned;
    private const int MmapThreshold = -3;
    private const int BigBlock = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    // glibc: returns the free memory of every arena to the system (painting threads each keep an arena)
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
