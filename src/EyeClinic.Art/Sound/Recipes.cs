using static EyeClinic.Art.Sound.Synth;

namespace EyeClinic.Art.Sound;

/// <summary>How each sound of the game is made. Each recipe returns raw samples; the bank levels and fades them.</summary>
public static class Recipes
{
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

    /// <summary>A soft wooden tick for a direction button held on: low, short and round, so a run of them is a gentle clock.</summary>
    public static float[] PadTick()
    {
        var s = Tone(0.06, t => 620 - 80 * Smooth(t / 0.03), Pluck(0.003, 0.012), 1, 0.2);
        Mix(s, LowPass(Noise(0.01, 6, Pluck(0.001, 0.002)), _ => 2500), 0, 0.2f);
        return s;
    }

    /// <summary>Two bright bell notes going up, for the big play button.</summary>
    public static float[] PlayButton() => Bells(0.6, (0, 79, 1.0), (0.12, 84, 1.0));

    /// <summary>A rising three-note sparkle when a patient is chosen.</summary>
    public static float[] CharacterSelection() => Bells(0.8, (0, 76, 0.8), (0.09, 79, 0.9), (0.18, 84, 1.0), (0.27, 88, 0.5));

    /// <summary>A quick twinkle of high bells when a job is done.</summary>
    public static float[] DoneSparkle() => Bells(0.8, (0, 84, 0.8), (0.06, 88, 0.8), (0.12, 91, 0.8), (0.18, 96, 0.7));

    /// <summary>"Good job!", then a chime and gentle applause of soft claps.</summary>
    public static float[] ChimeAndApplause()
    {
        const double chime = 0.75;
        var s = Silence(chime + 2.8);
        Mix(s, VoiceLines.GoodJob(), 0, 0.8f);
        Mix(s, Bells(2.8, (0, 72, 1.0), (0.12, 76, 1.0), (0.24, 79, 1.0), (0.36, 84, 1.2)), At(chime), 0.6f);
        var rng = new NoiseSource(77);
        for (int i = 0; i < 90; i++)
        {
            double start = chime + 0.35 + rng.NextUnit() * 1.9;
            double fade = 1 - Math.Max(0, start - chime - 1.4) / 1.0;
            double centre = 1200 + rng.NextUnit() * 1400;
            // a clap is broadband: a short crack of noise, not a narrow band
            var clap = LowPass(BandPass(Noise(0.05, 100 + i, Pluck(0.001, 0.008)), _ => centre, 0.6), _ => 7500);
            Mix(s, clap, At(start), (float)(0.6 * fade));
        }
        return s;
    }

    /// <summary>Two little "tinks" of the tweezer's tips: bright but band-limited, with no hiss.</summary>
    public static float[] Tweezer()
    {
        var s = Silence(0.3);
        foreach (var (at, f) in new[] { (0.0, 2600.0), (0.1, 3000.0) })
        {
            Mix(s, Tone(0.16, _ => f, Pluck(0.002, 0.03), 1, 0.25), At(at), 0.5f);
            Mix(s, LowPass(BandPass(Noise(0.012, 3 + (int)(at * 100), Hump(0.002, 0.008, 0.012)), _ => 1800, 1.5), _ => 4500), At(at), 0.5f);
        }
        return LowPass(s, _ => 6000);
    }

    /// <summary>
    /// Four heartbeats at 75 a minute, each a "lub" and a shorter, higher "dub". Their pitch sits at 150–300 Hz so
    /// tablet and laptop speakers play them; every beat swells in and dies away, so none clicks.
    /// </summary>
    public static float[] Heartbeat()
    {
        var s = Silence(3.4);
        for (int beat = 0; beat < 4; beat++)
        {
            double at = 0.06 + beat * 0.8;
            Mix(s, Beat(0.16, 190, 135, 0.045, 61 + beat), At(at), 1f);
            Mix(s, Beat(0.12, 260, 190, 0.032, 71 + beat), At(at + 0.3), 0.7f);
        }
        return LowPass(s, _ => 1200);
    }

    // one heart sound: a falling tone with a few harmonics and a breath of band-passed noise, faded in over 6 ms
    private static float[] Beat(double seconds, double from, double to, double decay, int seed)
    {
        var env = (Func<double, double>)(t => Pluck(0.006, decay)(t) * Smooth((seconds - t) / 0.03));
        var s = Tone(seconds, t => from + (to - from) * Smooth(t / seconds), env, 1, 0.55, 0.25, 0.1);
        Mix(s, Tone(seconds, t => (from + (to - from) * Smooth(t / seconds)) / 2, env, 1), 0, 0.25f);
        Mix(s, BandPass(Noise(seconds, seed, env), _ => (from + to), 1.2), 0, 0.6f);
        return s;
    }

    /// <summary>A happy double bleep when a plus reaches its spot; both notes ring out to silence inside the clip.</summary>
    public static float[] JoystickDetect()
    {
        var s = Silence(0.4);
        Mix(s, Tone(0.16, _ => 880, t => Pluck(0.004, 0.05)(t) * Smooth((0.16 - t) / 0.05), 1, 0, 0.25), At(0.005));
        Mix(s, Tone(0.27, _ => 1320, t => Pluck(0.004, 0.07)(t) * Smooth((0.27 - t) / 0.1), 1, 0, 0.25), At(0.11));
        return s;
    }

    /// <summary>
    /// A bright, gentle laser zap, exactly one second, looping: eight buzzing zaps a second whose pitch swoops round
    /// 1 kHz, a band-limited buzz of a few harmonics with a faint crackle over it. The swoop turns a whole number of
    /// cycles in each zap and is computed from the sample index, so the loop's end leads into its start.
    /// </summary>
    public static float[] LaserHum()
    {
        const double seconds = 1.0, zaps = 8;
        var crackle = LoopCrossfade(LowPass(HighPass(Noise(seconds + 0.3, 31, _ => 1), 2500), _ => 6000), 0.3);
        var s = Silence(seconds);
        double[] harmonics = [1, 0.5, 0.3, 0.18, 0.1];
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Rate, z = t * zaps % 1;
            // the phase of 1000 Hz + 350 Hz cos(2πft): the swoop integrates to nothing over each zap
            double phase = 2 * Math.PI * 1000 * t + 350 / zaps * Math.Sin(2 * Math.PI * zaps * t), v = 0;
            for (int k = 0; k < harmonics.Length; k++) v += harmonics[k] * Math.Sin((k + 1) * phase);
            // each zap swells in over 8 ms from where the last one has died to, so no zap clicks
            double zap = 0.45 + 0.55 * Smooth(z / 0.008) * Math.Exp(-z / 0.25);
            s[i] = (float)(v * zap * 0.5 + crackle[Math.Min(i, crackle.Length - 1)] * 0.35 * zap);
        }
        return s;
    }

    /// <summary>A soft click and a small ding when a lens clicks into its frame.</summary>
    public static float[] LensAttach()
    {
        var s = Silence(0.4);
        Mix(s, BandPass(Noise(0.02, 21, Pluck(0.001, 0.004)), _ => 2000, 2), At(0.006), 1.2f);
        Mix(s, Tone(0.35, _ => 1568, Pluck(0.003, 0.09), 1, 0.2), At(0.03), 0.5f);
        return LowPass(s, _ => 6000);
    }

    /// <summary>
    /// Running water, two seconds, looping: a soft bed of water noise under many droplets and splashes, each a quick
    /// bubble that chirps upwards or a tiny broadband splash reaching 10 kHz, at random sizes, so the sound is
    /// lumpy and sparkling like real water rather than a steady hiss.
    /// </summary>
    public static float[] Shower()
    {
        const double seconds = 2.3;
        var s = Silence(seconds);
        Mix(s, BandPass(Noise(seconds, 51, _ => 1), _ => 2500, 0.6), 0, 0.12f);
        Mix(s, LowPass(Noise(seconds, 52, _ => 1), _ => 600), 0, 0.1f);
        var rng = new NoiseSource(53);
        for (int i = 0; i < 260; i++)
        {
            double at = rng.NextUnit() * (seconds - 0.05), size = Math.Pow(rng.NextUnit(), 3);
            if (rng.NextUnit() < 0.55)
            {
                double pitch = 1500 + 3500 * rng.NextUnit();
                Mix(s, Tone(0.03, t => pitch * (1 + 8 * t), Pluck(0.0008, 0.006)), At(at), (float)(0.9 * size));
            }
            else
            {
                var splash = LowPass(HighPass(Noise(0.02, 600 + i, Pluck(0.0005, 0.003)), 2500), _ => 9000);
                Mix(s, splash, At(at), (float)(1.8 * size));
            }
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
        return LowPass(s, _ => 5500);
    }

    /// <summary>A springy snap when two wire ends join.</summary>
    public static float[] WireSnap()
    {
        var s = Silence(0.3);
        Mix(s, BandPass(Noise(0.015, 71, Pluck(0.001, 0.003)), _ => 3000, 1), At(0.006), 1.4f);
        Mix(s, Tone(0.25, t => 1300 - 700 * Smooth(t / 0.12), Pluck(0.002, 0.05), 1, 0.3), At(0.005), 0.6f);
        return LowPass(s, _ => 7000);
    }

    /// <summary>
    /// Breathing through the mask, one breath in 2.4 s, looping: a breathy "hhh" drawn in that swells, a short hold,
    /// then a longer, lower "hooo" let out that falls away as the next breath starts, with the valve's tiny click.
    /// </summary>
    public static float[] OxygenHiss()
    {
        const double cycle = 2.4, length = cycle + 0.3;
        // in over 0–0.9 s, a hold to 1.05 s, out over 1.05–2.4 s
        static double In(double t) => t < 0.9 ? Smooth(t / 0.35) * Smooth((0.9 - t) / 0.2) : 0;
        static double Out(double t) => t < 1.05 ? 0 : Smooth((t - 1.05) / 0.2) * Math.Pow(Math.Max(0, 1 - (t - 1.05) / 1.35), 1.2);
        var breathIn = BandPass(Noise(length, 81, t => In(t % cycle)), t => 900 + 900 * Math.Min(1, t % cycle / 0.9), 0.9);
        var breathOut = BandPass(Noise(length, 82, t => Out(t % cycle)), t => 1100 - 500 * Math.Clamp((t % cycle - 1.05) / 1.35, 0, 1), 1.1);
        var s = Silence(length);
        Mix(s, breathIn, 0, 1f);
        Mix(s, breathOut, 0, 0.8f);
        foreach (double at in new[] { 0.02, cycle + 0.02 })
            Mix(s, BandPass(Noise(0.01, 84, Pluck(0.0005, 0.002)), _ => 2500, 2), At(at), 0.3f);
        var loop = LoopCrossfade(LowPass(s, _ => 4000), 0.3);
        // the loop turns in the middle of drawing breath, where the sound is full, not in the hold's quiet
        int turn = At(0.3);
        return [.. loop[turn..], .. loop[..turn]];
    }

    /// <summary>A squishy squeeze of gel with a couple of bubbles.</summary>
    public static float[] Gel()
    {
        var s = LowPass(Noise(0.6, 91, Hump(0.05, 0.2, 0.6)), t => 300 + 1200 * Smooth(t / 0.5), 6);
        Mix(s, Tone(0.12, t => 500 + 900 * t / 0.12, Pluck(0.003, 0.03)), At(0.25), 0.3f);
        Mix(s, Tone(0.12, t => 650 + 900 * t / 0.12, Pluck(0.003, 0.03)), At(0.42), 0.25f);
        return s;
    }

    /// <summary>Two snips of small scissors: each a short sliding "shk" of the blades and a small ring, band-limited and rounded.</summary>
    public static float[] Scissor()
    {
        var s = Silence(0.7);
        foreach (double at in new[] { 0.05, 0.35 })
        {
            int seed = 101 + (int)(at * 10);
            var slide = BandPass(Noise(0.14, seed, t => Pluck(0.01, 0.04)(t) * Smooth((0.14 - t) / 0.05)), t => 2000 + 9000 * t, 1.2);
            Mix(s, slide, At(at), 1f);
            Mix(s, Tone(0.2, _ => 2300, Pluck(0.004, 0.05), 1, 0.2), At(at + 0.03), 0.18f);
            Mix(s, Tone(0.06, _ => 700, Pluck(0.004, 0.015)), At(at + 0.03), 0.25f);
        }
        return LowPass(s, _ => 6000);
    }

    /// <summary>
    /// A quick "psst" of the spray bottle: the trigger's little click, then a crisp burst of fine hiss at 4–9 kHz that
    /// starts at once and stops short, quite unlike the shower's lumpy water.
    /// </summary>
    public static float[] Spray()
    {
        var s = Silence(0.42);
        Mix(s, BandPass(Noise(0.012, 112, Pluck(0.0005, 0.003)), _ => 1800, 2), At(0.003), 0.3f);
        var burst = LowPass(HighPass(Noise(0.33, 111, Hump(0.004, 0.12, 0.33)), 4200, 0.9), _ => 8000, 0.9);
        Mix(s, BandPass(burst, t => 6300 - 800 * t, 0.9), At(0.006), 1f);
        return s;
    }

    /// <summary>A quiet rub of cotton.</summary>
    public static float[] Cotton() => LowPass(Noise(0.8, 121, t => Hump(0.08, 0.2, 0.8)(t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 6 * t))), _ => 900);

    /// <summary>A gentle "pfft" and a little rising tone (friendly, not scary).</summary>
    public static float[] Injection()
    {
        var s = LowPass(BandPass(Noise(0.5, 131, Hump(0.03, 0.25, 0.45)), _ => 2200, 0.8), _ => 4500);
        Mix(s, Tone(0.3, t => 600 + 400 * t / 0.3, Hump(0.05, 0.1, 0.3), 1, 0.2), At(0.15), 0.35f);
        return s;
    }

    /// <summary>
    /// Slurping suction, looping: a sucked, wet hiss at 0.6–2 kHz that swells three times a second, and gurgles,
    /// bubbles that chirp from 800 Hz to 2.5 kHz; nothing under 200 Hz, which laptop and tablet speakers would lose.
    /// </summary>
    public static float[] Suction()
    {
        const double seconds = 2.3;
        var s = BandPass(Noise(seconds, 141, t => 0.55 + 0.45 * Math.Sin(2 * Math.PI * 3 * t)), t => 1100 + 400 * Math.Sin(2 * Math.PI * 3 * t), 1.4);
        var rng = new NoiseSource(142);
        for (int i = 0; i < 34; i++)
        {
            double at = rng.NextUnit() * (seconds - 0.1), from = 700 + 500 * rng.NextUnit(), size = 0.5 + 0.5 * rng.NextUnit();
            Mix(s, Tone(0.06, t => from + 1800 * t / 0.06, Pluck(0.003, 0.018), 1, 0.3), At(at), (float)(0.55 * size));
        }
        return LoopCrossfade(HighPass(HighPass(s, 250), 250), 0.3);
    }

    /// <summary>A whoosh going by.</summary>
    public static float[] Whoosh() =>
        LowPass(BandPass(Noise(0.6, 151, Hump(0.2, 0.3, 0.6)), t => 400 + 2200 * Math.Sin(Math.PI * Math.Min(1, t / 0.6)), 1.5), _ => 5000);

    /// <summary>A soft bump of two things meeting: a short round knock at 110–220 Hz with a little tap on top.</summary>
    public static float[] Collision()
    {
        // the knock's tap is a little noise under 2 kHz: a bump, not a click
        var s = Silence(0.25);
        Mix(s, Tone(0.22, t => 220 - 110 * Smooth(t / 0.15), Pluck(0.004, 0.045), 1, 0.4, 0.15), At(0.005));
        Mix(s, LowPass(Noise(0.03, 161, Pluck(0.002, 0.006)), _ => 2000), At(0.005), 0.4f);
        return s;
    }

    /// <summary>The squeeze of the pump bulb: a soft puff of air under a rubbery squeak.</summary>
    public static float[] PumpSqueeze()
    {
        var s = LowPass(BandPass(Noise(0.35, 171, Hump(0.03, 0.2, 0.35)), _ => 900, 1.0), _ => 2500);
        Mix(s, Tone(0.16, t => 480 + 260 * Smooth(t / 0.16), Hump(0.015, 0.07, 0.16), 1, 0.35, 0.12), At(0.01), 0.6f);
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
