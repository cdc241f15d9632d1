using System.Diagnostics;

namespace EyeClinic.Bench;

/// <summary>Small timing helpers: run something often enough to be timed, and print microseconds.</summary>
public static class Measure
{
    /// <summary>Mean seconds per call of run, repeated until about minSeconds have passed (at least once).</summary>
    public static double SecondsPerCall(Action run, double minSeconds = 0.2, int maxCalls = 10_000) =>
        Timed(run, minSeconds, maxCalls).Seconds;

    /// <summary>
    /// Mean seconds per call of run, and of those the seconds the collector held the program still (its pauses
    /// for the objects the calls made), repeated until about minSeconds have passed (at least once).
    /// </summary>
    public static (double Seconds, double CollectorSeconds) Timed(Action run, double minSeconds = 0.2, int maxCalls = 10_000)
    {
        var (seconds, collector, _) = TimedWithBytes(run, minSeconds, maxCalls);
        return (seconds, collector);
    }

    /// <summary>As <see cref="Timed"/>, and the bytes each call allocated on this thread.</summary>
    public static (double Seconds, double CollectorSeconds, double Bytes) TimedWithBytes(Action run, double minSeconds = 0.2, int maxCalls = 10_000)
    {
        run(); // warm: JIT and first-use work
        // what earlier cases left behind is collected now, not in this one's time
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int calls = 0;
        var paused = GC.GetTotalPauseDuration();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        do { run(); calls++; } while (sw.Elapsed.TotalSeconds < minSeconds && calls < maxCalls);
        double seconds = sw.Elapsed.TotalSeconds;
        return (seconds / calls, (GC.GetTotalPauseDuration() - paused).TotalSeconds / calls,
                (double)(GC.GetAllocatedBytesForCurrentThread() - bytes) / calls);
    }

    /// <summary>Seconds as a short text in the unit that reads best (µs, ms or s).</summary>
    public static string Time(double seconds) => seconds switch
    {
        < 1e-3 => $"{seconds * 1e6,8:0.0} µs",
        < 1 => $"{seconds * 1e3,8:0.00} ms",
        _ => $"{seconds,8:0.00} s ",
    };
}
