using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace EyeClinic.Desktop.Rendering;

/// <summary>
/// Start-up figures for scripts/startup-bench.sh. Only when EYECLINIC_STARTUP_PROBE holds the launch time
/// (nanoseconds since the Unix epoch, taken just before the program was started) does it write, to standard
/// error: the milliseconds to the first buffer swap, the swap at which the first whole frame (every picture
/// painted) was shown and its time, and at the end the peak resident memory; and, held until the first frame is
/// shown, when each step of the start was reached.
/// </summary>
internal sealed class StartupProbe
{
    private static readonly long LaunchedNs =
        long.TryParse(Environment.GetEnvironmentVariable("EYECLINIC_STARTUP_PROBE"), NumberStyles.None, CultureInfo.InvariantCulture, out long ns) ? ns : 0;

    /// <summary>
    /// With the probe asked for, writes how long after the launch a step of the start was reached, and how many
    /// methods the calling thread has compiled so far (and in how long): the code that is not precompiled.
    /// </summary>
    public static void Mark(string step)
    {
        if (LaunchedNs == 0) return;
        var line = FormattableString.Invariant(
            $"startup at {step} ms={SinceLaunchMs(LaunchedNs):0.0} thread={Environment.CurrentManagedThreadId} jit={System.Runtime.JitInfo.GetCompiledMethodCount(true)}/{System.Runtime.JitInfo.GetCompilationTime(true).TotalMilliseconds:0.0}ms");
        // written once the first frame is shown, so that opening standard error does not count in the start
        if (Volatile.Read(ref _shown)) Console.Error.WriteLine(line);
        else Held.Enqueue(line);
    }

    private static readonly ConcurrentQueue<string> Held = new();
    private static bool _shown;

    private static void WriteHeld()
    {
        Volatile.Write(ref _shown, true);
        while (Held.TryDequeue(out var line)) Console.Error.WriteLine(line);
    }

    private readonly long _launchedNs;
    private int _swaps;
    private bool _wholeSeen;

    private StartupProbe(long launchedNs) { _launchedNs = launchedNs; }

    /// <summary>The probe when the environment asks for one, else null.</summary>
    public static StartupProbe? FromEnvironment() => LaunchedNs > 0 ? new StartupProbe(LaunchedNs) : null;

    private static double SinceLaunchMs(long launchedNs) => (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10_000.0 - launchedNs / 1e6;

    /// <summary>Called right after each buffer swap; whole tells whether every picture of the frame was drawn.</summary>
    public void Swapped(bool whole)
    {
        _swaps++;
        if (_swaps == 1)
        {
            Write($"startup first-swap-ms={SinceLaunchMs(_launchedNs):0.0}");
            WriteHeld();
        }
        if (whole && !_wholeSeen)
        {
            _wholeSeen = true;
            Write($"startup whole-frame={_swaps} ms={SinceLaunchMs(_launchedNs):0.0}");
        }
    }

    /// <summary>Called once before the window closes.</summary>
    public void Finish()
    {
        WriteHeld();
        using var self = Process.GetCurrentProcess();
        Write($"startup peak-rss-mib={self.PeakWorkingSet64 / 1048576.0:0.0}");
        var gc = GC.GetGCMemoryInfo();
        Write($"startup managed-heap-mib={gc.HeapSizeBytes / 1048576.0:0.0} committed-mib={gc.TotalCommittedBytes / 1048576.0:0.0} gcs={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
    }

    private static void Write(FormattableString line) => Console.Error.WriteLine(FormattableString.Invariant(line));
}
