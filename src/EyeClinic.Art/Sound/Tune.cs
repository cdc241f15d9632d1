using System.Globalization;

namespace EyeClinic.Art.Sound;

/// <summary>
/// A looping tune written in sections of note lines ("E5/1 G5/0.5 -/1": note and beats, '-' a rest, '|' a bar line
/// for the eye, "D4+F#4+A4/1" a chord strummed low to high), each line played by one instrument. Sections follow
/// each other; a note that rings past the tune's end carries on at its start, so the loop turns without a gap or a
/// click. With swing, notes on the second eighth of a beat come late, for a lilting shuffle. Rendered at its own
/// sample rate.
/// </summary>
public sealed class Tune
{
    private readonly double _bpm;
    private readonly int _rate;
    private double _sectionStart, _beats;
    private readonly List<(double Beat, double Length, int Midi, Instrument Voice, double Gain, double Strum)> _notes = new();

    /// <summary>How late, in beats, a note on the second eighth of a beat comes (0 straight; 1/6 a triplet shuffle).</summary>
    public double Swing { get; init; }

    /// <summary>A tune of the given tempo, rendered at the given sample rate.</summary>
    public Tune(double bpm, int rate) { _bpm = bpm; _rate = rate; }

    /// <summary>
    /// The instruments: a bell and a celesta for tunes, a soft marimba, a round flute, a slow string pad, a round
    /// bass and a plucked bass; a bright kalimba, a little ukulele for strummed chords, a whistle, and two soft
    /// drums, a shaker and a wood block.
    /// </summary>
    public enum Instrument { Bell, Celesta, Marimba, Flute, Pad, Bass, PluckBass, Kalimba, Ukulele, Whistle, Shaker, Block }

    // a strummed chord's strings follow each other this far apart
    private const double StrumSeconds = 0.018;

    /// <summary>Length of the loop in seconds.</summary>
    public double Seconds => _beats * 60 / _bpm;

    /// <summary>Starts a new section of the given length in beats after the ones before; the lines that follow belong to it.</summary>
    public Tune Section(double beats)
    {
        _sectionStart = _beats;
        _beats += beats;
        return this;
    }

    /// <summary>Adds a line of notes from the start of the current section.</summary>
    public Tune Line(string notes, Instrument voice, double gain)
    {
        double beat = _sectionStart;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split('/');
            double length = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "-")
            {
                var pitches = parts[0].Split('+');
                for (int k = 0; k < pitches.Length; k++) _notes.Add((beat, length, Midi(pitches[k]), voice, gain, k * StrumSeconds));
            }
            beat += length;
        }
        return this;
    }

    /// <summary>Renders the whole loop.</summary>
    public float[] Render()
    {
        double beatSeconds = 60.0 / _bpm;
        var mix = new float[(int)Math.Round(_beats * beatSeconds * _rate)];
        int n = 0;
        foreach (var (beat, length, midi, voice, gain, strum) in _notes)
        {
            double at = beat, frac = beat - Math.Floor(beat);
            if (Math.Abs(frac - 0.5) < 1e-6) at += Swing;
            Play(mix, (int)Math.Round((at * beatSeconds + strum) * _rate), Synth.Hz(midi), length * beatSeconds, voice, gain, n++);
        }
        return mix;
    }

    private void Play(float[] mix, int start, double f, double held, Instrument voice, double gain, int seed)
    {
        switch (voice)
        {
            case Instrument.Kalimba: Note(mix, start, f, held + 0.8, [1, 0.04, 0.22, 0, 0.07], Ring(0.002, 0.4, held + 0.8), gain, 0); break;
            case Instrument.Ukulele: Note(mix, start, f, held + 0.4, [1, 0.55, 0.35, 0.2, 0.12, 0.06], Ring(0.002, 0.2, held + 0.4), gain, 0); break;
            case Instrument.Whistle: Note(mix, start, f, held + 0.12, [1, 0.06], Held(0.03, held, 0.12, 0.9), gain, 0.009); break;
            case Instrument.Shaker: Hiss(mix, start, 0.07, 0.012, 5000, gain, seed); break;
            case Instrument.Block: Note(mix, start, f, 0.09, [1, 0, 0.3], Ring(0.001, 0.025, 0.09), gain, 0); break;
            case Instrument.Bell: Note(mix, start, f, held + 1.2, [1, 0.28, 0.08, 0.03], Ring(0.004, 0.5, held + 1.2), gain, 0); break;
            case Instrument.Celesta: Note(mix, start, f, held + 0.9, [1, 0.1, 0, 0.2], Ring(0.003, 0.35, held + 0.9), gain, 0); break;
            case Instrument.Marimba: Note(mix, start, f, held + 0.5, [1, 0.1, 0, 0.06], Ring(0.003, 0.18, held + 0.5), gain, 0); break;
            case Instrument.Flute: Note(mix, start, f, held + 0.15, [1, 0.22, 0.06], Held(0.05, held, 0.15, 0.85), gain, 0.004); break;
            case Instrument.Pad:
                Note(mix, start, f * 0.998, held + 0.7, [1, 0.35, 0.15, 0.07, 0.03], Held(0.45, held, 0.7, 1), gain * 0.5, 0);
                Note(mix, start, f * 1.002, held + 0.7, [1, 0.35, 0.15, 0.07, 0.03], Held(0.45, held, 0.7, 1), gain * 0.5, 0);
                break;
            case Instrument.Bass: Note(mix, start, f, held + 0.12, [1, 0.3, 0.08], Held(0.012, held, 0.12, 0.6), gain, 0); break;
            default: Note(mix, start, f, held + 0.3, [1, 0.4, 0.2, 0.1], Ring(0.004, 0.22, held + 0.3), gain, 0); break;
        }
    }

    // a soft drum of noise: a quick burst, high-passed at cut Hz, decaying over decay s, wrapping past the end
    private void Hiss(float[] mix, int start, double seconds, double decay, double cut, double gain, int seed)
    {
        var noise = new NoiseSource(9000 + seed);
        var highPass = Biquad.HighPass(_rate, cut);
        int n = (int)(seconds * _rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)_rate, env = Synth.Smooth(t / 0.004) * Math.Exp(-t / decay) * Synth.Smooth((seconds - t) / 0.02);
            mix[(start + i) % mix.Length] += (float)(highPass.Run(noise.Next()) * env * gain);
        }
    }

    // a struck note: quick attack, exponential ring, a taper to silence at its end
    private static Func<double, double> Ring(double attack, double decay, double total) =>
        t => Synth.Smooth(t / attack) * Math.Exp(-t / decay) * Synth.Smooth((total - t) / Math.Min(0.15, total / 3));

    // a held note: rises over attack, eases to sustain while held, then releases
    private static Func<double, double> Held(double attack, double held, double release, double sustain) =>
        t => Synth.Smooth(t / attack) * (sustain + (1 - sustain) * Math.Exp(-t / 0.3)) * (t <= held ? 1 : Synth.Smooth(1 - (t - held) / release));

    // adds a note of a few harmonics into the mix from start, wrapping past the end; the envelope is read every 16 samples
    private void Note(float[] mix, int start, double f, double seconds, double[] harmonics, Func<double, double> env, double gain, double vibrato)
    {
        int n = (int)(seconds * _rate), h = harmonics.Length;
        var cos = new double[h];
        var sin = new double[h];
        var stepCos = new double[h];
        var stepSin = new double[h];
        for (int k = 0; k < h; k++)
        {
            double w = 2 * Math.PI * f * (k + 1) / _rate;
            if (f * (k + 1) > _rate * 0.45) harmonics[k] = 0;
            cos[k] = 1; stepCos[k] = Math.Cos(w); stepSin[k] = Math.Sin(w);
        }
        double envA = env(0) * gain, envB = env(16.0 / _rate) * gain, phase = 0;
        for (int i = 0; i < n; i++)
        {
            if (i % 16 == 0 && i > 0) { envA = envB; envB = env((i + 16) / (double)_rate) * gain; }
            double v = 0;
            if (vibrato > 0)
            {
                double t = i / (double)_rate;
                phase += 2 * Math.PI * f * (1 + vibrato * Math.Sin(2 * Math.PI * 5 * t) * Math.Min(1, t / 0.3)) / _rate;
                for (int k = 0; k < h; k++) v += harmonics[k] * Math.Sin(phase * (k + 1));
            }
            else
            {
                for (int k = 0; k < h; k++)
                {
                    double c = cos[k] * stepCos[k] - sin[k] * stepSin[k];
                    sin[k] = sin[k] * stepCos[k] + cos[k] * stepSin[k];
                    cos[k] = c;
                    v += harmonics[k] * sin[k];
                }
            }
            mix[(start + i) % mix.Length] += (float)(v * (envA + (envB - envA) * (i % 16) / 16.0));
        }
    }

    private static int Midi(string name)
    {
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        int note = steps[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        if (name[i] == '#') { note++; i++; }
        else if (name[i] == 'b') { note--; i++; }
        int octave = int.Parse(name[i..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + note;
    }
}
