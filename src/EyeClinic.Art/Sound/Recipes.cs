using static EyeClinic.Art.Sound.Synth;
using K = EyeClinic.Art.Sound.Voice.Key;

namespace EyeClinic.Art.Sound;

/// <summary>How each sound of the game is made. Each recipe returns raw samples; the bank levels and fades them.</summary>
public static class Recipes
{
    /// <summary>The calm menu tune, C major, about 20 s, loops.</summary>
    public static float[] MenuMusic()
    {
        var tune = new Tune(96, 32)
            .Line("E5/1 G5/1 C6/1 G5/1 | A5/1.5 G5/0.5 E5/2 | F5/1 A5/1 C6/1 A5/1 | G5/2 D5/1 -/1 | " +
                  "E5/1 G5/1 C6/1 E6/1 | D6/1.5 C6/0.5 A5/2 | A5/1 G5/1 F5/1 D5/1 | C5/3 -/1", Tune.Instrument.Bell, 0.5)
            .Line(Arpeggio(["C4 E4 G4 E4", "A3 C4 E4 C4", "F3 A3 C4 A3", "G3 B3 D4 B3", "C4 E4 G4 E4", "A3 C4 E4 C4", "F3 A3 G3 B3"], last: "C4 E4 G4 -"),
                  Tune.Instrument.Marimba, 0.22)
            .Line("C3/2 G2/2 | A2/2 E2/2 | F2/2 C3/2 | G2/2 D3/2 | C3/2 G2/2 | A2/2 E2/2 | F2/2 G2/2 | C3/4", Tune.Instrument.Bass, 0.42);
        return tune.Render();
    }

    /// <summary>The lighter stage tune, F major, about 22 s, loops.</summary>
    public static float[] StageMusic()
    {
        var tune = new Tune(88, 32)
            .Line("C5/0.5 D5/0.5 F5/1 A5/1 F5/1 | D5/1 F5/1 A5/2 | Bb4/1 D5/1 F5/1 D5/1 | C5/1 E5/1 G5/2 | " +
                  "A5/1 G5/0.5 F5/0.5 C5/1 F5/1 | D5/1 E5/1 F5/1 A5/1 | G5/1 F5/1 E5/1 G5/1 | F5/3 -/1", Tune.Instrument.Marimba, 0.6)
            .Line(Arpeggio(["F3 A3 C4 A3", "D3 F3 A3 F3", "Bb2 D3 F3 D3", "C3 E3 G3 E3", "F3 A3 C4 A3", "D3 F3 A3 F3", "G3 Bb3 C4 E4"], last: "F3 A3 C4 -"),
                  Tune.Instrument.Bell, 0.14)
            .Line("F2/2 C3/2 | D2/2 A2/2 | Bb2/2 F2/2 | C3/2 G2/2 | F2/2 C3/2 | D2/2 A2/2 | G2/2 C3/2 | F2/4", Tune.Instrument.Bass, 0.45);
        return tune.Render();
    }

    private static string Arpeggio(string[] bars, string last)
    {
        var parts = bars.Select(b => string.Join(' ', b.Split(' ').Concat(b.Split(' ')).Select(n => n + "/0.5")));
        return string.Join(" | ", parts) + " | " + string.Join(' ', last.Split(' ').Concat(last.Split(' ')).Select(n => n + "/0.5"));
    }

    /// <summary>A bubbly pop that rises (something appears).</summary>
    public static float[] PopUp() => Tone(0.22, t => 300 + 700 * Smooth(t / 0.14), Pluck(0.006, 0.06), 1, 0.2);

    /// <summary>A pop that falls (something goes away).</summary>
    public static float[] PopOut() => Tone(0.2, t => 760 - 420 * Smooth(t / 0.12), Pluck(0.005, 0.05), 1, 0.2);

    /// <summary>A short soft tap for buttons.</summary>
    public static float[] ButtonTap()
    {
        var s = Tone(0.09, _ => 1050, Pluck(0.002, 0.018), 1, 0.3);
        Mix(s, LowPass(Noise(0.012, 5, Pluck(0.0005, 0.003)), _ => 4000), 0, 0.4f);
        return s;
    }

    /// <summary>Two bright bell notes going up, for the big play button.</summary>
    public static float[] PlayButton() => Bells(0.6, (0, 79, 1.0), (0.12, 84, 1.0));

    /// <summary>A rising three-note sparkle when a patient is chosen.</summary>
    public static float[] CharacterSelection() => Bells(0.8, (0, 76, 0.8), (0.09, 79, 0.9), (0.18, 84, 1.0), (0.27, 88, 0.5));

    /// <summary>A quick twinkle of high bells when a job is done.</summary>
    public static float[] DoneSparkle() => Bells(0.8, (0, 84, 0.8), (0.06, 88, 0.8), (0.12, 91, 0.8), (0.18, 96, 0.7));

    /// <summary>A chime followed by gentle applause of soft filtered claps.</summary>
    public static float[] ChimeAndApplause()
    {
        var s = Bells(2.8, (0, 72, 1.0), (0.12, 76, 1.0), (0.24, 79, 1.0), (0.36, 84, 1.2));
        var rng = new NoiseSource(77);
        for (int i = 0; i < 90; i++)
        {
            double start = 0.35 + rng.NextUnit() * 1.9;
            double fade = 1 - Math.Max(0, start - 1.4) / 1.0;
            double centre = 1200 + rng.NextUnit() * 1400;
            var clap = BandPass(Noise(0.05, 100 + i, Pluck(0.001, 0.009)), _ => centre, 1.2);
            Mix(s, clap, At(start), (float)(0.9 * fade));
        }
        return s;
    }

    /// <summary>"Well done!" in a cheerful child's voice, with a little chime under it.</summary>
    public static float[] WellDone()
    {
        var s = Voice.Say([
            new K(0, 300, "u", 0), new K(0.05, 320, "u", 0.8), new K(0.17, 330, "e", 1), new K(0.3, 300, "e", 0.9), new K(0.34, 290, "e", 0),
            new K(0.4, 380, "uh", 0), new K(0.43, 390, "uh", 1), new K(0.62, 320, "uh", 0.9), new K(0.72, 280, "n", 0.5), new K(0.82, 260, "n", 0)]);
        Mix(s, LowPass(Noise(0.015, 9, Pluck(0.001, 0.004)), _ => 2500), At(0.395), 0.5f);
        var padded = Silence(1.1);
        Mix(padded, s, 0);
        Mix(padded, Bells(1.1, (0.45, 84, 0.25), (0.55, 88, 0.25)), 0);
        return padded;
    }

    /// <summary>A metallic little pinch of the tweezer.</summary>
    public static float[] Tweezer()
    {
        var s = Silence(0.3);
        foreach (double at in new[] { 0.0, 0.09 })
        {
            Mix(s, Tone(0.12, _ => 4200, Pluck(0.001, 0.025), 1, 0.3), At(at), 0.6f);
            Mix(s, HighPass(Noise(0.01, 3 + (int)(at * 100), Pluck(0.0005, 0.002)), 2500), At(at), 0.6f);
        }
        return s;
    }

    /// <summary>Four soft lub-dub heartbeats.</summary>
    public static float[] Heartbeat()
    {
        var s = Silence(3.4);
        for (int beat = 0; beat < 4; beat++)
        {
            double at = 0.05 + beat * 0.8;
            Mix(s, Thump(0.18, 70, 45), At(at), 1f);
            Mix(s, Thump(0.14, 80, 55), At(at + 0.2), 0.7f);
        }
        return s;
    }

    private static float[] Thump(double seconds, double from, double to) =>
        Tone(seconds, t => from + (to - from) * Math.Min(1, t / seconds), Pluck(0.008, seconds / 3.5), 1, 0.35, 0.1);

    /// <summary>A happy double bleep when a plus reaches its spot.</summary>
    public static float[] JoystickDetect()
    {
        var s = Silence(0.4);
        Mix(s, Tone(0.14, _ => 880, Pluck(0.004, 0.05), 1, 0, 0.25), 0);
        Mix(s, Tone(0.22, _ => 1320, Pluck(0.004, 0.07), 1, 0, 0.25), At(0.11));
        return s;
    }

    /// <summary>A gentle humming laser, exactly one second so every tone ends where it began (a seamless loop).</summary>
    public static float[] LaserHum() =>
        Tone(1.0, _ => 220, t => 0.75 + 0.25 * Math.Sin(2 * Math.PI * 4 * t), 1, 0.4, 0.25, 0.15, 0, 0, 0, 0.08);

    /// <summary>A soft click and a small ding when a lens clicks into its frame.</summary>
    public static float[] LensAttach()
    {
        var s = Silence(0.4);
        Mix(s, BandPass(Noise(0.02, 21, Pluck(0.0005, 0.004)), _ => 2000, 2), 0, 1.2f);
        Mix(s, Tone(0.35, _ => 1568, Pluck(0.003, 0.09), 1, 0.2), At(0.03), 0.5f);
        return s;
    }

    /// <summary>A giggle, "hee-hee-hee", for tickles.</summary>
    public static float[] Giggle()
    {
        var keys = new List<K> { new(0, 520, "i", 0) };
        for (int i = 0; i < 5; i++)
        {
            double t = 0.03 + i * 0.19, f = 560 - i * 25;
            keys.Add(new K(t, f, "i", 0.05));
            keys.Add(new K(t + 0.03, f + 30, "i", 1));
            keys.Add(new K(t + 0.12, f - 20, "e", 0.7));
            keys.Add(new K(t + 0.16, f - 30, "e", 0));
        }
        keys.Add(new K(1.05, 420, "e", 0));
        var s = Voice.Say(keys, 1.25);
        Mix(s, Noise(1.05, 31, t => 0.05 * Math.Max(0, Math.Sin(2 * Math.PI * t / 0.19))), 0);
        return s;
    }

    /// <summary>"Nuh-uh", a playful no.</summary>
    public static float[] NuhUh() => Voice.Say([
        new K(0, 250, "n", 0), new K(0.05, 250, "n", 0.6), new K(0.1, 260, "uh", 1), new K(0.24, 240, "uh", 0.8), new K(0.28, 230, "uh", 0),
        new K(0.34, 320, "uh", 0), new K(0.37, 330, "uh", 1), new K(0.55, 230, "uh", 0.8), new K(0.66, 210, "uh", 0)]);

    /// <summary>"Ouch!" from a girl (higher) or a boy (lower).</summary>
    public static float[] Ouch(bool female)
    {
        double p = female ? 1.0 : 0.55;
        var s = Voice.Say([
            new K(0, 420 * p, "a", 0), new K(0.03, 450 * p, "a", 1), new K(0.22, 370 * p, "o", 0.9), new K(0.33, 320 * p, "u", 0.6), new K(0.38, 300 * p, "u", 0)],
            female ? 1.2 : 0.95);
        var padded = Silence(0.52);
        Mix(padded, s, 0);
        Mix(padded, HighPass(Noise(0.1, 41, Hump(0.01, 0.05, 0.1)), 2800), At(0.38), 0.18f);
        return padded;
    }

    /// <summary>Running water, two seconds, looping.</summary>
    public static float[] Shower()
    {
        var hiss = BandPass(Noise(2.3, 51, _ => 1), _ => 3200, 0.6);
        var body = LowPass(Noise(2.3, 52, _ => 1), _ => 700);
        var s = Silence(2.3);
        Mix(s, hiss, 0, 0.8f);
        Mix(s, body, 0, 0.6f);
        var rng = new NoiseSource(53);
        for (int i = 0; i < 40; i++)
        {
            double at = rng.NextUnit() * 2.2, pitch = 1800 + 1400 * rng.NextUnit();
            Mix(s, Tone(0.04, t => pitch + 4000 * t, Pluck(0.001, 0.01)), At(at), 0.12f);
        }
        return LoopCrossfade(s, 0.3);
    }

    /// <summary>Two soft swishes of the tissue.</summary>
    public static float[] TissueWipe()
    {
        var s = Silence(0.75);
        foreach (var (at, up) in new[] { (0.0, true), (0.33, false) })
        {
            var swish = BandPass(Noise(0.3, up ? 61 : 62, Hump(0.08, 0.12, 0.3)), t => up ? 1500 + 3000 * t : 2400 - 2500 * t, 1.2);
            Mix(s, swish, At(at));
        }
        return s;
    }

    /// <summary>A springy snap when two wire ends join.</summary>
    public static float[] WireSnap()
    {
        var s = Silence(0.3);
        Mix(s, BandPass(Noise(0.015, 71, Pluck(0.0003, 0.003)), _ => 3000, 1), 0, 1.4f);
        Mix(s, Tone(0.25, t => 1300 - 700 * Smooth(t / 0.12), Pluck(0.002, 0.05), 1, 0.3), At(0.005), 0.6f);
        return s;
    }

    /// <summary>Gentle breathing through the mask, one breath in three seconds, looping.</summary>
    public static float[] OxygenHiss()
    {
        var s = LowPass(Noise(3.3, 81, t => 0.25 + 0.75 * Math.Pow(Math.Sin(Math.PI * t / 3.0), 2)), _ => 1800);
        return LoopCrossfade(s, 0.3);
    }

    /// <summary>A squishy squeeze of gel with a couple of bubbles.</summary>
    public static float[] Gel()
    {
        var s = LowPass(Noise(0.6, 91, Hump(0.05, 0.2, 0.6)), t => 300 + 1200 * Smooth(t / 0.5), 6);
        Mix(s, Tone(0.12, t => 500 + 900 * t / 0.12, Pluck(0.003, 0.03)), At(0.25), 0.3f);
        Mix(s, Tone(0.12, t => 650 + 900 * t / 0.12, Pluck(0.003, 0.03)), At(0.42), 0.25f);
        return s;
    }

    /// <summary>Two snips of small scissors.</summary>
    public static float[] Scissor()
    {
        var s = Silence(0.7);
        foreach (double at in new[] { 0.05, 0.35 })
        {
            Mix(s, HighPass(Noise(0.05, 101 + (int)(at * 10), Pluck(0.001, 0.012)), 3000), At(at), 1f);
            Mix(s, Tone(0.15, _ => 2800, Pluck(0.001, 0.03), 1, 0.3), At(at + 0.01), 0.35f);
        }
        return s;
    }

    /// <summary>A soft puff of spray.</summary>
    public static float[] Spray() => HighPass(Noise(0.55, 111, Hump(0.02, 0.35, 0.55)), 2200);

    /// <summary>A quiet rub of cotton.</summary>
    public static float[] Cotton() => LowPass(Noise(0.8, 121, t => Hump(0.08, 0.2, 0.8)(t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 6 * t))), _ => 900);

    /// <summary>A gentle "pfft" and a little rising tone (friendly, not scary).</summary>
    public static float[] Injection()
    {
        var s = BandPass(Noise(0.5, 131, Hump(0.03, 0.25, 0.45)), _ => 2500, 0.8);
        Mix(s, Tone(0.3, t => 600 + 400 * t / 0.3, Hump(0.05, 0.1, 0.3), 1, 0.2), At(0.15), 0.35f);
        return s;
    }

    /// <summary>A soft gurgling suction, looping.</summary>
    public static float[] Suction()
    {
        var s = LowPass(Noise(2.3, 141, _ => 1), t => 500 + 200 * Math.Sin(2 * Math.PI * 3 * t), 3);
        Mix(s, Tone(2.3, _ => 90, _ => 0.25, 1, 0.3), 0);
        var rng = new NoiseSource(142);
        for (int i = 0; i < 14; i++)
            Mix(s, Tone(0.07, t => 300 + 600 * t / 0.07, Pluck(0.004, 0.02)), At(rng.NextUnit() * 2.2), 0.4f);
        return LoopCrossfade(s, 0.3);
    }

    /// <summary>A whoosh going by.</summary>
    public static float[] Whoosh() => BandPass(Noise(0.6, 151, Hump(0.2, 0.3, 0.6)), t => 400 + 2200 * Math.Sin(Math.PI * Math.Min(1, t / 0.6)), 1.5);

    /// <summary>A soft bump of two things meeting.</summary>
    public static float[] Collision()
    {
        var s = Thump(0.25, 140, 60);
        Mix(s, LowPass(Noise(0.03, 161, Pluck(0.0005, 0.006)), _ => 2500), 0, 0.5f);
        return s;
    }

    /// <summary>The squeeze of the pump bulb: a puff of air with a rubbery squeak.</summary>
    public static float[] PumpSqueeze()
    {
        var s = BandPass(Noise(0.35, 171, Hump(0.02, 0.2, 0.35)), _ => 1200, 1.5);
        Mix(s, Tone(0.12, t => 520 + 200 * t / 0.12, Hump(0.01, 0.06, 0.12), 1, 0.3), At(0.01), 0.25f);
        return s;
    }

    /// <summary>Bell notes (start, MIDI note, gain) in a buffer of the given length.</summary>
    private static float[] Bells(double seconds, params (double At, int Midi, double Gain)[] notes)
    {
        var s = Silence(seconds);
        foreach (var (at, midi, gain) in notes)
        {
            double room = seconds - at;
            Mix(s, SteadyTone(room, Hz(midi), Pluck(0.003, 0.22), 1, 0.3, 0.1, 0.04), At(at), (float)gain);
        }
        return s;
    }
}
