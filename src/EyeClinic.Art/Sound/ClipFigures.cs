namespace EyeClinic.Art.Sound;

/// <summary>
/// What <see cref="ClipMeter"/> measured on one clip. Levels are in dB relative to full scale; loudness is
/// BS.1770-style (K-weighted, gated) in LUFS; shares are percent of the clip's energy.
/// </summary>
public sealed record ClipFigures
{
    /// <summary>Length in seconds.</summary>
    public required double Seconds { get; init; }

    /// <summary>True for a clip meant to loop: its seam figures count, its edges do not.</summary>
    public required bool Loops { get; init; }

    /// <summary>Highest sample, dBFS.</summary>
    public required double PeakDb { get; init; }

    /// <summary>Samples at or beyond full scale.</summary>
    public required int Clipped { get; init; }

    /// <summary>Mean sample value (a DC offset pushes small speakers off centre and thumps at start and stop).</summary>
    public required double DcOffset { get; init; }

    /// <summary>Integrated loudness, LUFS.</summary>
    public required double Lufs { get; init; }

    /// <summary>Share of energy above 8 kHz (hiss that sounds harsh).</summary>
    public required double Above8kPercent { get; init; }

    /// <summary>Share of energy below 150 Hz (what tablet and laptop speakers barely play).</summary>
    public required double Below150Percent { get; init; }

    /// <summary>Share of energy between 150 and 400 Hz (where a heartbeat's thump is heard on small speakers).</summary>
    public required double Band150To400Percent { get; init; }

    /// <summary>Loudest of the first and last half millisecond, dBFS: a one-shot that starts or stops hard clicks.</summary>
    public required double EdgeDb { get; init; }

    /// <summary>How sharply the loop turns at its seam, in units of its usual turn nearby (about 1 is seamless; a click is many).</summary>
    public required double SeamJump { get; init; }

    /// <summary>The quieter of the loop's last and first 0.1 s against the clip's median 0.1 s level, dB (negative: a dip).</summary>
    public required double SeamDipDb { get; init; }

    /// <summary>The largest rise of the 1 ms level from one millisecond to the next, dB (a hard onset inside the clip).</summary>
    public required double SteepestOnsetDb { get; init; }

    /// <summary>Share of energy below 200 Hz (lost on laptop and tablet speakers).</summary>
    public required double Below200Percent { get; init; }

    /// <summary>Share of energy between 4 and 9 kHz (the crisp hiss of a spray).</summary>
    public required double Band4To9kPercent { get; init; }

    /// <summary>Share of energy between 6 and 12 kHz (the sparkle of droplets and splashes).</summary>
    public required double Band6To12kPercent { get; init; }

    /// <summary>The spectral centroid, Hz.</summary>
    public required double CentroidHz { get; init; }

    /// <summary>The samples' kurtosis (3 for steady noise; more for drops and splashes that stand out).</summary>
    public required double Kurtosis { get; init; }

    /// <summary>How far the 50 ms level swings, dB (a breath in and out, against a steady hiss).</summary>
    public required double SwingDb { get; init; }

    /// <summary>Milliseconds from the first sound to the loudest moment (a burst is quick).</summary>
    public required double AttackMs { get; init; }
}
