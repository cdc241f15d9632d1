/*
 * Feeds ClipMeter short synthetic clips whose level, frequency and faults are known from how they
 * are built, then checks the figures and fault lines it gives back. Sine makes the raw material,
 * with or without faded ends, and Faulty spoils it in one chosen way per case. Most checks go from
 * Measure to Faults or Table, while Loudness is also called directly.
 */
using EyeClinic.Art.Sound;

namespace EyeClinic.Art.Tests;

/// <summary>The clip meter finds each fault on a small clip made to have it, and reads loudness as BS.1770 does.</summary>
public sealed class ClipMeterTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Fades in and out linearly over fade seconds at each end. With fade 0 the division gives NaN
    /// or infinity, which does no harm because the last conditional then multiplies by 1 instead of
    /// edge.
    /// </summary>
    private static float[] Sine(double hz, double amplitude, double seconds, double fade = 0.01) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i =>
        {
            double t = i / (double)Rate, edge = Math.Min(1, Math.Min(t, seconds - t) / fade);
            return (float)(amplitude * Math.Sin(2 * Math.PI * hz * t) * (fade > 0 ? edge : 1));
        }).ToArray();

    [Fact]
    public void Loudness_OfAFullScaleSineAt1kHz_IsMinus3Lufs_AndFollowsTheLevel()
    {
        Assert.InRange(ClipMeter.Loudness(Sine(997, 1, 2, 0), Rate), -3.2, -2.8);
        // A tenth of the amplitude is 20 dB less, so the expected value moves from -3 to -23.
        Assert.InRange(ClipMeter.Loudness(Sine(997, 0.1, 2, 0), Rate), -23.2, -22.8);
        // K-weighting hears a 60 Hz hum as quieter than a 1 kHz tone of the same level, and 3 kHz as louder
        Assert.True(ClipMeter.Loudness(Sine(60, 0.5, 2, 0), Rate) < ClipMeter.Loudness(Sine(997, 0.5, 2, 0), Rate) - 0.5);
        Assert.True(ClipMeter.Loudness(Sine(3000, 0.5, 2, 0), Rate) > ClipMeter.Loudness(Sine(997, 0.5, 2, 0), Rate) + 1.5);
        // Silence has no finite level in decibels; the meter gives -70 for it.
        Assert.Equal(-70, ClipMeter.Loudness(new float[Rate], Rate));
    }

    [Fact]
    public void ACleanOneShot_HasNoFaults()
    {
        var f = ClipMeter.Measure(Sine(440, 0.5, 0.3), Rate, loops: false);
        Assert.Empty(ClipMeter.Faults(f));
        // Half of full scale is 20 * log10(0.5), about -6.02 dB.
        Assert.InRange(f.PeakDb, -6.1, -5.9);
    }

    public static TheoryData<string, float[], bool, string> Faulty()
    {
        // The amplitude passes full scale on purpose, so the clamp below leaves flat tops at 1 and
        // -1.
        var clipped = Sine(440, 1.3, 0.3);
        for (int i = 0; i < clipped.Length; i++) clipped[i] = Math.Clamp(clipped[i], -1f, 1f);
        var offset = Sine(440, 0.3, 0.3).Select(v => v + 0.05f).ToArray();
        // Without a fade the tone swings to its full 0.5 within a quarter cycle, about 25 samples.
        var hardStart = Sine(440, 0.5, 0.3, 0);
        var hardEnd = Sine(440, 0.5, 0.3);
        // Overwrites the faded tail, about 4.5 ms, with a constant 0.4, so the clip stops far from
        // zero.
        for (int i = hardEnd.Length - 200; i < hardEnd.Length; i++) hardEnd[i] = 0.4f;
        // At 441 Hz a cycle is exactly 100 samples, so the loop would join cleanly. Its last
        // sample, about -0.025 by itself, is then set to 0.4, making the seam the only fault put
        // in.
        var jumpyLoop = Sine(441, 0.4, 1.0, 0);
        jumpyLoop[^1] = 0.4f;
        var dippingLoop = Sine(440, 0.4, 4.0, 0);
        // Ramps the level over 0.3 s, 13230 samples, at both ends: there is no jump at the seam,
        // but a hole in the loudness.
        for (int i = 0; i < dippingLoop.Length; i++) dippingLoop[i] *= (float)Math.Min(1, Math.Min(i, dippingLoop.Length - i) / (0.3 * Rate));
        return new()
        {
            { "clipped samples", clipped, false, "clipped" },
            { "a DC offset", offset, false, "DC offset" },
            { "a hard start", hardStart, false, "hard edge" },
            { "a hard end", hardEnd, false, "hard edge" },
            { "a loop that jumps at its seam", jumpyLoop, true, "seam jump" },
            { "a loop that fades out and in at its seam", dippingLoop, true, "seam dip" },
        };
    }

    [Theory]
    [MemberData(nameof(Faulty))]
    public void AFaultyClip_IsReported(string what, float[] clip, bool loops, string fault)
    {
        var faults = ClipMeter.Faults(ClipMeter.Measure(clip, Rate, loops));
        Assert.True(faults.Any(f => f.Contains(fault, StringComparison.Ordinal)), $"{what}: got [{string.Join("; ", faults)}]");
    }

    [Fact]
    public void ASeamlessLoop_IsNotReported_ThoughItsEdgesAreLoud()
    {
        // The same whole-cycle tone as the jumpy loop, left unspoiled: loud edges alone must not
        // count as a fault when loops is true.
        var f = ClipMeter.Measure(Sine(441, 0.5, 1.0, 0), Rate, loops: true);
        Assert.Empty(ClipMeter.Faults(f));
        Assert.InRange(f.SeamJump, 0, 1.5);
    }

    [Theory]
    [InlineData(60, 0, 100, 0)]
    [InlineData(250, 0, 0, 100)]
    [InlineData(10000, 100, 0, 0)]
    public void EnergyShares_FallInTheirBands(double hz, double above8k, double below150, double band)
    {
        // Each tone lies well inside one band or outside it, so a share should be near 0 or 100;
        // the 2 points either way leave room for leakage.
        var f = ClipMeter.Measure(Sine(hz, 0.5, 1), Rate, loops: false);
        Assert.InRange(f.Above8kPercent, above8k - 2, above8k + 2);
        Assert.InRange(f.Below150Percent, below150 - 2, below150 + 2);
        Assert.InRange(f.Band150To400Percent, band - 2, band + 2);
    }

    [Fact]
    public void Table_ListsEveryClip_AndFlagsAWideLoudnessSpread()
    {
        var quiet = ClipMeter.Measure(Sine(440, 0.05, 0.5), Rate, false);
        var loud = ClipMeter.Measure(Sine(440, 0.5, 0.5), Rate, false);
        var table = ClipMeter.Table([("_a", quiet, false), ("_b", loud, false), ("_tune", quiet, true)]);
        Assert.Contains("_a ", table, StringComparison.Ordinal);
        Assert.Contains("_tune ", table, StringComparison.Ordinal);
        // The amplitudes 0.05 and 0.5 differ tenfold, which is the 20.0 dB in the expected line.
        Assert.Contains("spread 20.0 dB (limit 3.0)  FAULT", table, StringComparison.Ordinal);
    }
}
