using System.Diagnostics;

namespace EyeClinic.Bench;

/// <summary>Small timing helpers: run something often enough to be timed, and print microseconds.</summary>
public static class Measure
{
    /// <summary>Mean seconds per call of run, repeated until about minSeconds have passed (at least once).</summary>
    public static double SecondsPerCall(Action run, double minSeconds = 0.2, int maxCalls = 10_000)
    {
        run(); // warm: JIT and first-use work
        int calls = 0;
        var sw = Stopwatch.StartNew();
        do { run(); calls++; } while (sw.Elapsed.TotalSeconds < minSeconds && calls < maxCalls);
        return sw.Elapsed.TotalSeconds / calls;
    }

    /// <summary>Seconds as a short text in the unit that reads best (µs, ms or s).</summary>
    public static string Time(double seconds) => seconds switch
    {
        < 1e-3 => $"{seconds * 1e6,8:0.0} µs",
        < 1 => $"{seconds * 1e3,8:0.00} ms",
        _ => $"{seconds,8:0.00} s ",
    };
}
