using System.Globalization;
using System.Numerics;
using System.Text;

namespace EyeClinic.Art.Sound;

/// <summary>
/// Measures clips the way a listener on a small speaker hears them: peak, DC offset, BS.1770 loudness,
/// where the energy lies, how the edges and loop seams join. The bank levels with it, the bank test holds
/// its limits, and the sound export writes its table, so all three agree.
/// </summary>
public static class ClipMeter
{
    /// <summary>Highest allowed sample peak, dBFS (a little headroom for the speaker's own filters).</summary>
    public const double MaxPeakDb = -0.5;

    /// <summary>Largest allowed mean sample value.</summary>
    public const double MaxDc = 0.002;

    /// <summary>Loudest allowed start or end of a one-shot, dBFS.</summary>
    public const double MaxEdgeDb = -30;

    /// <summary>Largest allowed seam step, in typical steps around the seam.</summary>
    public const double MaxSeamJump = 3;

    /// <summary>Deepest allowed level dip at a loop's seam, dB.</summary>
    public const double MaxSeamDipDb = -6;

    /// <summary>Widest allowed loudness spread between the effects, dB.</summary>
    public const double MaxEffectSpreadDb = 3;

    /// <summary>Measures one clip.</summary>
    public static ClipFigures Measure(float[] s, int rate, bool loops)
    {
        double peak = 0, sum = 0;
        int clipped = 0;
        foreach (var v in s)
        {
            double a = Math.Abs(v);
            if (a > peak) peak = a;
            if (a >= 0.9999) clipped++;
            sum += v;
        }
        var spectrum = Spectrum(s, rate);
        double Share(double lo, double hi) => spectrum.Share(lo, hi);
        int edge = Math.Max(1, rate / 2000);
        double edgeLevel = 0;
        for (int i = 0; i < Math.Min(edge, s.Length); i++)
            edgeLevel = Math.Max(edgeLevel, Math.Max(Math.Abs(s[i]), Math.Abs(s[s.Length - 1 - i])));
        return new ClipFigures
        {
            Seconds = s.Length / (double)rate,
            Loops = loops,
            PeakDb = Db(peak),
            Clipped = clipped,
            DcOffset = sum / Math.Max(1, s.Length),
            Lufs = Loudness(s, rate),
            Above8kPercent = Share(8000, double.MaxValue),
            Below150Percent = Share(0, 150),
            Band150To400Percent = Share(150, 400),
            Below200Percent = Share(0, 200),
            Band4To9kPercent = Share(4000, 9000),
            Band6To12kPercent = Share(6000, 12000),
            CentroidHz = spectrum.Centroid(),
            Kurtosis = Kurtosis(s),
            SwingDb = Swing(s, rate),
            AttackMs = Attack(s, rate),
            EdgeDb = Db(edgeLevel),
            SeamJump = SeamJump(s),
            SeamDipDb = SeamDip(s, rate),
            SteepestOnsetDb = SteepestOnset(s, rate, loops),
        };
    }

    /// <summary>
    /// Integrated loudness in LUFS: K-weighted (the ear's high-frequency lift and low-frequency roll-off), in 0.4 s
    /// blocks every 0.1 s, gated at −70 LUFS and 10 LU under the ungated mean. A clip shorter than a block is one block.
    /// Silence gives −70.
    /// </summary>
    public static double Loudness(float[] s, int rate)
    {
        var (shelf, lowCut) = Biquad.KWeighting(rate);
        int block = (int)(0.4 * rate), hop = (int)(0.1 * rate);
        var blocks = new List<double>(Math.Max(1, s.Length / Math.Max(1, hop) + 1));
        if (s.Length <= block)
        {
            double sum = 0;
            for (int i = 0; i < s.Length; i++)
            {
                double k = lowCut.Run(shelf.Run(s[i]));
                sum += k * k;
            }
            blocks.Add(s.Length == 0 ? double.NaN : sum / s.Length);
        }
        else
        {
            // One pass with a running sum: a block's mean is the difference of the sums at its two ends. The sums at
            // the starts of the blocks still open wait in a small ring, so no clip-long scratch array is made.
            var starts = new double[block / Math.Max(1, hop) + 2];
            int head = 0, count = 0, nextStart = 0, nextEnd = block;
            double running = 0;
            for (int i = 0; i <= s.Length; i++)
            {
                if (i == nextStart)
                {
                    starts[(head + count) % starts.Length] = running;
                    count++;
                    nextStart += hop;
                }
                if (i == nextEnd)
                {
                    blocks.Add((running - starts[head]) / block);
                    head = (head + 1) % starts.Length;
                    count--;
                    nextEnd += hop;
                }
                if (i == s.Length) break;
                double k = lowCut.Run(shelf.Run(s[i]));
                running += k * k;
            }
        }
        static double L(double ms) => -0.691 + 10 * Math.Log10(Math.Max(ms, 1e-12));
        var loud = blocks.Where(ms => L(ms) > -70).ToList();
        if (loud.Count == 0) return -70;
        double gate = L(loud.Average()) - 10;
        var kept = loud.Where(ms => L(ms) > gate).ToList();
        return L(kept.Average());
    }

    /// <summary>The faults of one clip against the limits above, as plain phrases (empty: none).</summary>
    public static IReadOnlyList<string> Faults(ClipFigures f)
    {
        var faults = new List<string>();
        if (f.Clipped > 0) faults.Add($"{f.Clipped} clipped samples");
        if (f.PeakDb > MaxPeakDb) faults.Add($"peak {f.PeakDb:0.0} dBFS");
        if (Math.Abs(f.DcOffset) > MaxDc) faults.Add($"DC offset {f.DcOffset:0.0000}");
        if (f.Loops)
        {
            if (f.SeamJump > MaxSeamJump) faults.Add($"seam jump {f.SeamJump:0.0}x");
            if (f.SeamDipDb < MaxSeamDipDb) faults.Add($"seam dip {f.SeamDipDb:0.0} dB");
        }
        else if (f.EdgeDb > MaxEdgeDb) faults.Add($"hard edge {f.EdgeDb:0.0} dBFS");
        return faults;
    }

    /// <summary>
    /// A plain-text table of the figures, one clip a line, with each clip's faults; ends with the effects' loudness
    /// spread. Under marks the clips levelled apart, under the effects (the tunes and the soft tick).
    /// </summary>
    public static string Table(IEnumerable<(string Name, ClipFigures Figures, bool Under)> clips)
    {
        var rows = clips.ToList();
        var sb = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        sb.AppendLine(c, $"{"clip",-34} {"sec",6} {"peak",6} {"LUFS",6} {">8k%",5} {"<150%",5} {"150-400%",8} {"edge",6} {"seam",5} {"dip",6} {"onset",5} {"<200%",5} {"4-9k%",5} {"6-12k%",6} {"centre",6} {"kurt",5} {"swing",5} {"atk",4}  faults");
        foreach (var (name, f, _) in rows)
        {
            string seam = f.Loops ? f.SeamJump.ToString("0.0", c) : "-";
            string dip = f.Loops ? f.SeamDipDb.ToString("0.0", c) : "-";
            string edge = f.Loops ? "-" : f.EdgeDb.ToString("0", c);
            var faults = Faults(f);
            sb.AppendLine(c, $"{name,-34} {f.Seconds,6:0.00} {f.PeakDb,6:0.0} {f.Lufs,6:0.0} {f.Above8kPercent,5:0.0} {f.Below150Percent,5:0.0} {f.Band150To400Percent,8:0.0} {edge,6} {seam,5} {dip,6} {f.SteepestOnsetDb,5:0} {f.Below200Percent,5:0.0} {f.Band4To9kPercent,5:0.0} {f.Band6To12kPercent,6:0.0} {f.CentroidHz,6:0} {f.Kurtosis,5:0.0} {f.SwingDb,5:0} {f.AttackMs,4:0}  {(faults.Count == 0 ? "ok" : string.Join("; ", faults))}");
        }
        var effects = rows.Where(r => !r.Under).Select(r => r.Figures.Lufs).ToList();
        var music = rows.Where(r => r.Under).Select(r => r.Figures.Lufs).ToList();
        if (effects.Count > 0)
        {
            double spread = effects.Max() - effects.Min();
            sb.AppendLine(c, $"effects loudness {effects.Min():0.0} to {effects.Max():0.0} LUFS, spread {spread:0.0} dB (limit {MaxEffectSpreadDb:0.0}){(spread > MaxEffectSpreadDb ? "  FAULT" : "")}");
        }
        if (music.Count > 0) sb.AppendLine(c, $"under the effects (tunes, soft tick) {music.Min():0.0} to {music.Max():0.0} LUFS");
        return sb.ToString();
    }

    /// <summary>Decibels of an amplitude, floored at −120.</summary>
    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-6));

    /// <summary>The clip's power spectrum, averaged over its length: what share of its energy lies in a band, and its centre.</summary>
    public sealed class PowerSpectrum
    {
        private readonly double[] _power;
        private readonly double _binHz, _total;

        internal PowerSpectrum(double[] power, double binHz)
        {
            _power = power; _binHz = binHz;
            for (int k = 1; k < power.Length; k++) _total += power[k];
        }

        /// <summary>Percent of the energy from lo up to (not including) hi Hz.</summary>
        public double Share(double lo, double hi)
        {
            if (_total <= 0) return 0;
            double sum = 0;
            for (int k = 1; k < _power.Length; k++)
            {
                double f = k * _binHz;
                if (f >= lo && f < hi) sum += _power[k];
            }
            return 100 * sum / _total;
        }

        /// <summary>The spectral centroid, Hz: where the energy's weight lies (a bright sound high, a hum low).</summary>
        public double Centroid()
        {
            if (_total <= 0) return 0;
            double sum = 0;
            for (int k = 1; k < _power.Length; k++) sum += k * _binHz * _power[k];
            return sum / _total;
        }
    }

    /// <summary>The power spectrum of a clip, from Hann-windowed blocks of 4096 samples half overlapping.</summary>
    public static PowerSpectrum Spectrum(float[] s, int rate)
    {
        const int n = 4096;
        var window = new double[n];
        for (int i = 0; i < n; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n);
        var buf = new Complex[n];
        var power = new double[n / 2];
        for (int start = 0; start < Math.Max(1, s.Length - n / 2); start += n / 2)
        {
            for (int i = 0; i < n; i++) buf[i] = start + i < s.Length ? s[start + i] * window[i] : 0;
            Fft(buf);
            for (int k = 1; k < n / 2; k++) power[k] += buf[k].Real * buf[k].Real + buf[k].Imaginary * buf[k].Imaginary;
        }
        return new PowerSpectrum(power, rate / (double)n);
    }

    /// <summary>The samples' kurtosis: about 3 for steady noise, well over 3 for drops, clicks and splashes standing out of it.</summary>
    public static double Kurtosis(float[] s)
    {
        double mean = 0;
        foreach (var v in s) mean += v;
        mean /= Math.Max(1, s.Length);
        double m2 = 0, m4 = 0;
        foreach (var v in s)
        {
            double d = v - mean, d2 = d * d;
            m2 += d2; m4 += d2 * d2;
        }
        m2 /= Math.Max(1, s.Length);
        m4 /= Math.Max(1, s.Length);
        return m2 > 0 ? m4 / (m2 * m2) : 0;
    }

    /// <summary>
    /// How far the 50 ms level swings over the clip, dB: the loud end (95th percentile) against the quiet end (5th), each
    /// floored at −60 dBFS. A breath in and out with a pause between swings far; a steady hiss hardly at all.
    /// </summary>
    public static double Swing(float[] s, int rate)
    {
        int w = Math.Max(1, rate / 20);
        var levels = new List<double>();
        for (int start = 0; start + w <= s.Length; start += w) levels.Add(Math.Max(-60, Db(Rms(s, start, w))));
        if (levels.Count < 4) return 0;
        levels.Sort();
        return levels[(int)(levels.Count * 0.95)] - levels[(int)(levels.Count * 0.05)];
    }

    /// <summary>Milliseconds from the clip's first sound (40 dB under its loudest millisecond) to within 3 dB of that loudest millisecond.</summary>
    public static double Attack(float[] s, int rate)
    {
        int w = Math.Max(1, rate / 1000);
        var levels = new List<double>();
        for (int start = 0; start + w <= s.Length; start += w) levels.Add(Db(Rms(s, start, w)));
        if (levels.Count == 0) return 0;
        double top = levels.Max();
        int first = levels.FindIndex(l => l > top - 40), peak = levels.FindIndex(l => l > top - 3);
        return Math.Max(0, peak - first);
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var u = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var x = a[i + k];
                    var y = a[i + k + len / 2] * u;
                    a[i + k] = x + y;
                    a[i + k + len / 2] = x - y;
                    u *= w;
                }
            }
        }
    }

    // How far the samples at the seam leave the straight line through their neighbours (the second difference), against the
    // root-mean-square second difference of the 32 samples on each side: a click is a kink, a smooth join scores about 1.
    // Quiet seams count against a floor, so the faint end of a tune is not a fault.
    private static double SeamJump(float[] s)
    {
        int m = Math.Min(32, s.Length / 4);
        if (m < 4) return 0;
        double At(int i) => s[((i % s.Length) + s.Length) % s.Length];
        double D2(int i) => At(i + 1) - 2 * At(i) + At(i - 1);
        double sum = 0;
        int count = 0;
        for (int i = 2; i < m; i++)
        {
            sum += D2(i) * D2(i) + D2(-i - 1) * D2(-i - 1);
            count += 2;
        }
        double typical = Math.Max(Math.Sqrt(sum / count), 1e-4);
        return Math.Max(Math.Abs(D2(0)), Math.Abs(D2(-1))) / typical;
    }

    // The quieter of the last and the first 0.1 s against the median 0.1 s: a tail that dies away before the loop
    // turns is heard as a gap every time round.
    private static double SeamDip(float[] s, int rate)
    {
        int w = (int)(0.1 * rate);
        if (s.Length < 8 * w) return 0;
        var levels = new List<double>();
        for (int start = 0; start + w <= s.Length; start += w / 2) levels.Add(Rms(s, start, w));
        levels.Sort();
        double median = levels[levels.Count / 2];
        return Db(Math.Min(Rms(s, 0, w), Rms(s, s.Length - w, w))) - Db(median);
    }

    private static double SteepestOnset(float[] s, int rate, bool loops)
    {
        int w = Math.Max(1, rate / 1000);
        // a loop's first millisecond follows its last
        double previous = loops && s.Length >= w ? Math.Max(-60, Db(Rms(s, s.Length - w, w))) : -60, steepest = 0;
        for (int start = 0; start + w <= s.Length; start += w)
        {
            double level = Math.Max(-60, Db(Rms(s, start, w)));
            if (level > -40) steepest = Math.Max(steepest, level - previous);
            previous = level;
        }
        return steepest;
    }

    private static double Rms(float[] s, int start, int length)
    {
        double sum = 0;
        for (int i = start; i < start + length; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / length);
    }
}
