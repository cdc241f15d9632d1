namespace EyeClinic.Art.Sound;

/// <summary>
/// A friendly voice-like tone: a buzz at a gliding pitch shaped by vowel formants, for the "ouch", "nuh-uh",
/// "well done" and giggle sounds. Not speech, but it sounds like a child saying it.
/// </summary>
public static class Voice
{
    /// <summary>One point of a voice line: at time T the pitch, the vowel and the loudness.</summary>
    public readonly record struct Key(double T, double F0, string Vowel, double Amp);

    private static readonly Dictionary<string, (double F1, double F2, double F3)> Vowels = new()
    {
        ["a"] = (800, 1200, 2600), ["e"] = (550, 1850, 2500), ["i"] = (320, 2300, 3000),
        ["o"] = (500, 850, 2500), ["u"] = (350, 700, 2400), ["uh"] = (620, 1150, 2500), ["n"] = (280, 1400, 2500),
    };

    /// <summary>Renders a voice line; formantScale above 1 makes a smaller, younger voice.</summary>
    public static float[] Say(IReadOnlyList<Key> keys, double formantScale = 1.15)
    {
        double total = keys[^1].T;
        var source = Synth.Silence(total);
        double phase = 0;
        var breath = new NoiseSource(91);
        for (int i = 0; i < source.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            var (f0, _, amp) = Sample(keys, t);
            phase += 2 * Math.PI * f0 / Synth.Rate;
            // A soft buzz: harmonics falling off by 1/n, stopped below 4.5 kHz so nothing aliases.
            double v = 0;
            for (int k = 1; k * f0 < 4500 && k < 40; k++) v += Math.Sin(phase * k) / k;
            source[i] = (float)((v * 0.6 + breath.Next() * 0.04) * amp);
        }
        var output = new float[source.Length];
        double[] gains = [1.0, 0.55, 0.25];
        for (int band = 0; band < 3; band++)
        {
            int b = band;
            var copy = (float[])source.Clone();
            Synth.BandPass(copy, t => Formant(keys, t, b) * formantScale, b == 0 ? 5 : 8);
            for (int i = 0; i < output.Length; i++) output[i] += copy[i] * (float)gains[b];
        }
        return output;
    }

    private static (double F0, string Vowel, double Amp) Sample(IReadOnlyList<Key> keys, double t)
    {
        if (t <= keys[0].T) return (keys[0].F0, keys[0].Vowel, keys[0].Amp);
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].T) continue;
            var a = keys[i - 1];
            var b = keys[i];
            double u = (t - a.T) / Math.Max(1e-6, b.T - a.T);
            return (a.F0 + (b.F0 - a.F0) * u, u < 0.5 ? a.Vowel : b.Vowel, a.Amp + (b.Amp - a.Amp) * Synth.Smooth(u));
        }
        return (keys[^1].F0, keys[^1].Vowel, keys[^1].Amp);
    }

    private static double Formant(IReadOnlyList<Key> keys, double t, int band)
    {
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].T && i < keys.Count - 1) continue;
            var a = Vowels[keys[i - 1].Vowel];
            var b = Vowels[keys[i].Vowel];
            double u = Math.Clamp((t - keys[i - 1].T) / Math.Max(1e-6, keys[i].T - keys[i - 1].T), 0, 1);
            double fa = band == 0 ? a.F1 : band == 1 ? a.F2 : a.F3, fb = band == 0 ? b.F1 : band == 1 ? b.F2 : b.F3;
            return fa + (fb - fa) * Synth.Smooth(u);
        }
        return Vowels[keys[^1].Vowel].F1;
    }
}
