using System.Runtime;
using System.Runtime.InteropServices;

namespace EyeClinic.Desktop.Platform;

/// <summary>
/// Gives memory the program no longer uses back to the system at the moments big buffers have just been let go
/// (a scene's pictures uploaded, a sound made). The collector on its own keeps such memory for later, and large
/// freed buffers sit in the large-object heap until a compacting collection: scenes and sounds then add up.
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

    // glibc: returns the free memory of every arena to the system (painting threads each keep an arena)
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
