using static EyeClinic.Art.Sound.Synth;
using K = EyeClinic.Art.Sound.Voice.Key;

namespace EyeClinic.Art.Sound;

/// <summary>The game's spoken sounds, each a line of phones with its own pitch contour for the formant voice.</summary>
public static class VoiceLines
{
    /// <summary>
    /// "Ouch!": the vowel glides from "a" to "u" as the pitch jumps up and falls, then a clear "ch" (about 15 dB under
    /// the vowel, so it is not heard as "ow"). A girl, or a boy a little lower.
    /// </summary>
    public static float[] Ouch(bool female)
    {
        double p = female ? 1.0 : 0.68;
        var voice = Voice.Say([
            new K(0, 330 * p, "a", 0), new K(0.03, 400 * p, "a", 1), new K(0.1, 430 * p, "a", 1), new K(0.22, 340 * p, "u", 0.85),
            new K(0.31, 290 * p, "u", 0.55), new K(0.33, 280 * p, "-", 0), new K(0.345, 280 * p, "ch", 2.6), new K(0.41, 280 * p, "ch", 2.2),
            new K(0.48, 280 * p, "ch", 0)], female ? Voice.Girl : Voice.Boy);
        var s = Silence(0.52);
        Mix(s, voice, At(0.01));
        return s;
    }

    /// <summary>"Nuh-uh!": a playful no, the second syllable higher and falling away, after a little catch in the throat.</summary>
    public static float[] NuhUh()
    {
        var voice = Voice.Say([
            new K(0, 270, "n", 0), new K(0.03, 275, "n", 0.7), new K(0.08, 285, "n", 0.75), new K(0.13, 300, "uh", 1), new K(0.22, 285, "uh", 0.9),
            new K(0.26, 270, "uh", 0.4), new K(0.29, 270, "-", 0), new K(0.32, 360, "-", 0), new K(0.35, 380, "uh", 1), new K(0.44, 350, "uh", 0.95),
            new K(0.56, 250, "uh", 0.6), new K(0.63, 220, "uh", 0)], Voice.Cheerful);
        var s = Silence(0.66);
        Mix(s, voice, At(0.01));
        return s;
    }

    /// <summary>"Well done!": a bright rising "well", the tongue closing for the d, and a warm falling "done", with a little chime under it.</summary>
    public static float[] WellDone()
    {
        var voice = Voice.Say([
            new K(0, 250, "w", 0), new K(0.04, 260, "w", 0.6), new K(0.1, 300, "e", 1), new K(0.2, 340, "e", 1), new K(0.27, 320, "l", 0.8),
            new K(0.33, 300, "l", 0.6), new K(0.36, 290, "d", 0.2), new K(0.4, 290, "d", 0.1), new K(0.41, 300, "burst", 0.6),
            new K(0.43, 310, "uh", 0.9), new K(0.52, 300, "uh", 1), new K(0.66, 230, "uh", 0.85), new K(0.74, 210, "n", 0.6),
            new K(0.84, 195, "n", 0)], Voice.Cheerful);
        var s = Silence(1.1);
        Mix(s, voice, At(0.01));
        Mix(s, Bell(0.55, 84, 0.5), At(0.5), 0.12f);
        Mix(s, Bell(0.5, 88, 0.45), At(0.6), 0.12f);
        return s;
    }

    /// <summary>
    /// A giggle, "hee-hee-hee-hee-hee", each a breathy h into a bright i, the pitch stepping down; like a real laugh it
    /// slows and fades as the breath runs out.
    /// </summary>
    public static float[] Giggle()
    {
        var keys = new List<K> { new(0, 470, "h", 0) };
        double t = 0.02;
        for (int i = 0; i < 5; i++)
        {
            double f = 480 - i * 22, loud = Math.Pow(0.7, i), gap = 0.17 + 0.035 * i;
            keys.Add(new K(t + 0.005, f, "h", 0.5 * loud));
            keys.Add(new K(t + 0.04, f + 40, "i", loud));
            keys.Add(new K(t + 0.11, f, "i", 0.8 * loud));
            keys.Add(new K(t + 0.15, f - 30, "e", 0));
            t += gap;
        }
        keys.Add(new K(t + 0.05, 400, "e", 0));
        var s = Silence(t + 0.1);
        Mix(s, Voice.Say(keys, Voice.Child), At(0.01));
        return s;
    }

    /// <summary>"Good job!": a warm "good" rising into a bright, falling "job", the game's own cheerful voice.</summary>
    public static float[] GoodJob()
    {
        var voice = Voice.Say([
            new K(0, 260, "g", 0), new K(0.03, 260, "g", 0.15), new K(0.045, 270, "burst", 0.5), new K(0.07, 280, "oo", 0.9),
            new K(0.17, 300, "oo", 1), new K(0.2, 300, "d", 0.15), new K(0.24, 300, "d", 0.05), new K(0.26, 330, "j", 0.7),
            new K(0.31, 360, "j", 0.6), new K(0.35, 380, "o", 1), new K(0.48, 340, "o", 1), new K(0.58, 260, "o", 0.8),
            new K(0.62, 240, "b", 0.2), new K(0.66, 230, "b", 0)], Voice.Cheerful);
        var s = Silence(0.7);
        Mix(s, voice, At(0.01));
        return s;
    }

    private static float[] Bell(double seconds, int midi, double decay) =>
        SteadyTone(seconds, Hz(midi), t => Pluck(0.004, decay / 3)(t) * Smooth((seconds - t) / 0.1), 1, 0.3, 0.08);
}
