namespace EyeClinic.Art.Sound;

/// <summary>
/// A small formant voice for the game's few words ("ouch", "nuh-uh", "well done", "good job", a giggle). A glottal pulse (the
/// vocal folds' puff of air, its flow rising and snapping shut each period) with a little breath, jitter and vibrato
/// drives a chain of resonances, the formants, that glide from phone to phone; a nasal pole and zero colour the n,
/// and a band of noise makes h, ch and the burst of d. The pitch follows the key points of the line.
/// </summary>
public static class Voice
{
    /// <summary>One point of a voice line: at time T (s) the pitch F0 (Hz), the phone being reached and the loudness (0..1).</summary>
    public readonly record struct Key(double T, double F0, string Phone, double Amp);

    /// <summary>
    /// Who speaks: the vocal tract's size (formants are multiplied by FormantScale: about 1 for a man, 1.2–1.3 for a
    /// child), how breathy the voice is, how long the folds stay open in each period (longer is softer), and the vibrato depth.
    /// </summary>
    public sealed record Speaker(double FormantScale, double Breathiness, double OpenQuotient, double Vibrato, double Tilt, int Seed);

    /// <summary>A girl: small tract, open, slightly breathy.</summary>
    public static readonly Speaker Girl = new(1.24, 0.10, 0.68, 0.012, 0.45, 11);

    /// <summary>A grown man: a large tract, firmer folds, less breath.</summary>
    public static readonly Speaker Man = new(0.98, 0.05, 0.5, 0.008, 0.3, 12);

    /// <summary>A warm, cheerful grown-up: the game's own voice.</summary>
    public static readonly Speaker Cheerful = new(1.12, 0.07, 0.6, 0.014, 0.4, 13);

    /// <summary>A boy: a tract a little larger than the girl's, a firmer voice.</summary>
    public static readonly Speaker Boy = new(1.16, 0.07, 0.6, 0.01, 0.38, 15);

    /// <summary>A small child, for giggles.</summary>
    public static readonly Speaker Child = new(1.3, 0.12, 0.7, 0.01, 0.45, 14);

    /// <summary>Renders a voice line at the given rate; the result lasts until the last key.</summary>
    public static float[] Say(IReadOnlyList<Key> keys, Speaker who, int rate = Synth.Rate)
    {
        var s = new float[Math.Max(1, (int)(keys[^1].T * rate))];
        var phones = keys.Select(k => Phone.Of(k.Phone)).ToArray();
        var noise = new NoiseSource(who.Seed);
        var formants = Enumerable.Range(0, 5).Select(_ => new Resonator(rate)).ToArray();
        var nasalPole = new Resonator(rate);
        var nasalZero = new Resonator(rate, anti: true);
        var hiss = new Biquad(rate);
        var breathBand = Biquad.HighPass(rate, 500);
        var output = Biquad.LowPass(rate, 5500);
        var dcCut = Biquad.HighPass(rate, 70);
        double phase = 0, jitter = 0, tilt = 0, dt = 1.0 / rate;
        int seg = 1;
        Phone p = phones[0];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i * dt;
            while (seg < keys.Count - 1 && t > keys[seg].T) seg++;
            var a = keys[seg - 1];
            var b = keys[seg];
            double u = Synth.Smooth((t - a.T) / Math.Max(1e-6, b.T - a.T));
            double amp = a.Amp + (b.Amp - a.Amp) * u;
            if (i % 8 == 0)
            {
                p = Phone.Between(phones[seg - 1], phones[seg], u);
                double k = who.FormantScale;
                formants[0].Tune(p.F1 * k, 80 + 40 * p.Nasal);
                formants[1].Tune(p.F2 * k, 100 + 250 * p.Nasal);
                formants[2].Tune(p.F3 * k, 150 + 250 * p.Nasal);
                formants[3].Tune(3300 * k, 250);
                formants[4].Tune(3750 * k, 300);
                nasalPole.Tune(270, 100);
                nasalZero.Tune(270 + 200 * p.Nasal, 100);
                if (p.Frication > 0) hiss.SetBandPass(p.FricationHz, 1.6);
            }
            double f0 = (a.F0 + (b.F0 - a.F0) * u) * (1 + who.Vibrato * Math.Sin(2 * Math.PI * 5.3 * t) + jitter);
            phase += f0 * dt;
            if (phase >= 1)
            {
                phase -= 1;
                jitter = 0.6 * jitter + 0.004 * noise.Next();
            }
            // the flow's slope over the open part of the period: it rises, then falls fastest just before the folds close
            double x = phase / who.OpenQuotient, pulse = phase < who.OpenQuotient ? 2 * x - 3 * x * x : 0;
            tilt = (1 - who.Tilt) * pulse + who.Tilt * tilt;
            double breath = breathBand.Run(noise.Next()) * (phase < who.OpenQuotient ? 1 : 0.4);
            double source = p.Voicing * tilt + (who.Breathiness * p.Voicing + p.Aspiration) * breath * 0.5;
            double v = nasalZero.Run(nasalPole.Run(source));
            foreach (var f in formants) v = f.Run(v);
            if (p.Frication > 0.001) v += p.Frication * hiss.Run(noise.Next()) * 0.6;
            else hiss.Run(0);
            s[i] = (float)(dcCut.Run(output.Run(v)) * amp);
        }
        return s;
    }
}
