namespace EyeClinic.Art.Sound;

/// <summary>
/// Small sound-making pieces: tones, noise, envelopes, filters and mixing on float buffers at 44.1 kHz.
/// Everything is deterministic: noise comes from a seeded generator, never from the clock.
/// </summary>
public static class Synth
{
    /// <summary>Samples per second of every clip.</summary>
    public const int Rate = 44100;

    /// <summary>A silent buffer of the given length.</summary>
    public static float[] Silence(double seconds) => new float[Math.Max(1, (int)Math.Round(seconds * Rate))];

    /// <summary>Sample index of a time in seconds.</summary>
    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds src into dst starting at offset (samples past the end are dropped).</summary>
    public static void Mix(float[] dst, float[] src, int offset, float gain = 1f)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int j = offset + i;
            if (j < 0) continue;
            if (j >= dst.Length) break;
            dst[j] += src[i] * gain;
        }
    }

    /// <summary>
    /// A tone whose frequency follows freq(t) and whose loudness follows amp(t), with a few harmonics; its ends are faded
    /// over a few milliseconds, so a part cut short by its length never clicks.
    /// </summary>
    public static float[] Tone(double seconds, Func<double, double> freq, Func<double, double> amp, params double[] harmonics)
    {
        var s = Silence(seconds);
        double phase = 0;
        var h = harmonics.Length == 0 ? [1.0] : harmonics;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate;
            phase += 2 * Math.PI * freq(t) / Rate;
            double v = 0;
            for (int k = 0; k < h.Length; k++) v += h[k] * Math.Sin(phase * (k + 1));
            s[i] = (float)(v * amp(t));
        }
        return FadeEdges(s, 0.002, 0.008);
    }

    /// <summary>
    /// A tone of fixed frequency: the same as <see cref="Tone"/> but quick (each harmonic turns by a fixed step and the
    /// envelope is read every 16 samples), for the many notes of the tunes.
    /// </summary>
    public static float[] SteadyTone(double seconds, double freq, Func<double, double> amp, params double[] harmonics)
    {
        var s = Silence(seconds);
        int n = harmonics.Length;
        var cos = new double[n];
        var sin = new double[n];
        var stepCos = new double[n];
        var stepSin = new double[n];
        for (int k = 0; k < n; k++)
        {
            double w = 2 * Math.PI * freq * (k + 1) / Rate;
            cos[k] = 1; sin[k] = 0;
            stepCos[k] = Math.Cos(w); stepSin[k] = Math.Sin(w);
        }
        double envA = amp(0), envB = amp(16.0 / Rate);
        for (int i = 0; i < s.Length; i++)
        {
            if (i % 16 == 0 && i > 0) { envA = envB; envB = amp((i + 16) / (double)Rate); }
            double v = 0;
            for (int k = 0; k < n; k++)
            {
                double c = cos[k] * stepCos[k] - sin[k] * stepSin[k];
                sin[k] = sin[k] * stepCos[k] + cos[k] * stepSin[k];
                cos[k] = c;
                v += harmonics[k] * sin[k];
            }
            double env = envA + (envB - envA) * (i % 16) / 16.0;
            s[i] = (float)(v * env);
        }
        return s;
    }

    /// <summary>White noise from a seed, shaped by amp(t), its ends faded over a few milliseconds.</summary>
    public static float[] Noise(double seconds, int seed, Func<double, double> amp)
    {
        var s = Silence(seconds);
        var rng = new NoiseSource(seed);
        for (int i = 0; i < s.Length; i++) s[i] = rng.Next() * (float)amp(i / (double)Rate);
        return FadeEdges(s, 0.002, 0.008);
    }

    /// <summary>A smooth attack, then exponential decay with the given time constant.</summary>
    public static Func<double, double> Pluck(double attack, double decay) =>
        t => t < attack ? Smooth(t / attack) : Math.Exp(-(t - attack) / decay);

    /// <summary>A smooth hump: rises over attack, holds, falls over release, ending at total.</summary>
    public static Func<double, double> Hump(double attack, double release, double total) =>
        t => t < 0 || t > total ? 0 : Math.Min(1, Math.Min(Smooth(t / attack), Smooth((total - t) / release)));

    /// <summary>Smoothstep clamped to 0..1.</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Equal-tempered frequency of a MIDI note number.</summary>
    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Runs a band-pass filter whose centre follows centre(t), in place.</summary>
    public static float[] BandPass(float[] s, Func<double, double> centre, double q)
    {
        var f = new Biquad();
        for (int i = 0; i < s.Length; i++)
        {
            if (i % 32 == 0) f.SetBandPass(centre(i / (double)Rate), q);
            s[i] = (float)f.Run(s[i]);
        }
        return s;
    }

    /// <summary>Runs a low-pass filter whose cut-off follows cutoff(t), in place.</summary>
    public static float[] LowPass(float[] s, Func<double, double> cutoff, double q = 0.707)
    {
        var f = new Biquad();
        for (int i = 0; i < s.Length; i++)
        {
            if (i % 32 == 0) f.SetLowPass(cutoff(i / (double)Rate), q);
            s[i] = (float)f.Run(s[i]);
        }
        return s;
    }

    /// <summary>Runs a high-pass filter at a fixed cut-off, in place.</summary>
    public static float[] HighPass(float[] s, double cutoff, double q = 0.707)
    {
        var f = new Biquad();
        f.SetHighPass(cutoff, q);
        for (int i = 0; i < s.Length; i++) s[i] = (float)f.Run(s[i]);
        return s;
    }

    /// <summary>Multiplies by amp(t), in place.</summary>
    public static float[] Shape(float[] s, Func<double, double> amp)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= (float)amp(i / (double)Rate);
        return s;
    }

    /// <summary>Short raised-cosine fades at both ends, so a one-shot starts and stops without a click.</summary>
    public static float[] FadeEdges(float[] s, double inSeconds = 0.004, double outSeconds = 0.02)
    {
        int a = Math.Min(s.Length / 2, At(inSeconds)), b = Math.Min(s.Length / 2, At(outSeconds));
        for (int i = 0; i < a; i++) s[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / a));
        for (int i = 0; i < b; i++) s[s.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / b));
        return s;
    }

    /// <summary>Makes a noisy buffer loop seamlessly: its last part is cross-faded into its start, and the buffer shortened by that much.</summary>
    public static float[] LoopCrossfade(float[] s, double seconds)
    {
        int n = Math.Min(s.Length / 3, At(seconds));
        var loop = new float[s.Length - n];
        Array.Copy(s, loop, loop.Length);
        for (int i = 0; i < n; i++)
        {
            double w = 0.5 - 0.5 * Math.Cos(Math.PI * i / n);
            // The head fades in while the tail that followed the loop's end fades out, so the join is continuous.
            loop[i] = (float)(s[i] * w + s[loop.Length + i] * (1 - w));
        }
        return loop;
    }

    /// <summary>Scales to the given loudness (LUFS, see <see cref="ClipMeter.Loudness"/>), but never to a peak above maxPeakDb.</summary>
    public static float[] LevelTo(float[] s, double lufs, double maxPeakDb, int rate = Rate)
    {
        double peak = 0;
        foreach (var v in s) peak = Math.Max(peak, Math.Abs(v));
        if (peak <= 0) return s;
        double gainDb = Math.Min(lufs - ClipMeter.Loudness(s, rate), maxPeakDb - ClipMeter.Db(peak));
        float gain = (float)Math.Pow(10, gainDb / 20);
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }
}
