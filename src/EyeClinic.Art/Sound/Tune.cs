namespace EyeClinic.Art.Sound;

/// <summary>
/// A looping tune written as note lists ("E5/1 G5/0.5 -/1": note and beats, '-' a rest) for a melody, an
/// arpeggio and a bass. Notes stop before the loop's end, so the loop starts and ends in silence.
/// </summary>
public sealed class Tune
{
    private readonly double _bpm;
    private readonly int _beats;
    private readonly List<(double Beat, double Length, int Midi, Instrument Voice, double Gain)> _notes = new();

    /// <summary>A tune of the given tempo and length in beats.</summary>
    public Tune(double bpm, int beats) { _bpm = bpm; _beats = beats; }

    /// <summary>The instruments: a bell for tunes, a soft marimba for arpeggios, a round bass.</summary>
    public enum Instrument { Bell, Marimba, Bass }

    /// <summary>Adds a line of notes from beat 0.</summary>
    public Tune Line(string notes, Instrument voice, double gain)
    {
        double beat = 0;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var parts = token.Split('/');
            double length = double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "-") _notes.Add((beat, length, Midi(parts[0]), voice, gain));
            beat += length;
        }
        return this;
    }

    /// <summary>Renders the whole loop.</summary>
    public float[] Render()
    {
        double beatSeconds = 60.0 / _bpm;
        var mix = Synth.Silence(_beats * beatSeconds);
        foreach (var (beat, length, midi, voice, gain) in _notes)
        {
            double start = beat * beatSeconds;
            double room = mix.Length / (double)Synth.Rate - start;
            double duration = Math.Min(room, length * beatSeconds + (voice == Instrument.Bass ? 0.15 : 0.9));
            var note = Note(voice, Synth.Hz(midi), length * beatSeconds, duration);
            Synth.FadeEdges(note, 0.003, 0.03);
            Synth.Mix(mix, note, Synth.At(start), (float)gain);
        }
        return mix;
    }

    private static float[] Note(Instrument voice, double f, double held, double duration) => voice switch
    {
        Instrument.Bell => Synth.SteadyTone(duration, f, Synth.Pluck(0.004, 0.45), 1, 0.28, 0.08, 0.03),
        Instrument.Marimba => Synth.SteadyTone(duration, f, Synth.Pluck(0.003, 0.16), 1, 0.12, 0.0, 0.05),
        _ => Synth.SteadyTone(duration, f, Synth.Hump(0.03, 0.15, Math.Min(duration, held + 0.1)), 1, 0.25, 0.06),
    };

    private static int Midi(string name)
    {
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        int note = steps[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        if (name[i] == '#') { note++; i++; }
        else if (name[i] == 'b') { note--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + note;
    }
}
