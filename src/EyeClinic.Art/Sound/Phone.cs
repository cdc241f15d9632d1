namespace EyeClinic.Art.Sound;

/// <summary>
/// One speech sound as the formant voice makes it: three formants (Hz, for an adult's vocal tract; a speaker's scale
/// moves them), how much voicing, breath and hiss it has, the hiss's centre, and how nasal it is.
/// </summary>
public readonly record struct Phone(double F1, double F2, double F3, double Voicing, double Aspiration, double Frication, double FricationHz, double Nasal)
{
    private static readonly Dictionary<string, Phone> Table = new(StringComparer.Ordinal)
    {
        // vowels
        ["a"] = new(760, 1250, 2550, 1, 0, 0, 0, 0),
        ["u"] = new(440, 1000, 2300, 1, 0, 0, 0, 0),
        ["uh"] = new(640, 1190, 2390, 1, 0, 0, 0, 0),
        ["e"] = new(560, 1800, 2550, 1, 0, 0, 0, 0),
        ["i"] = new(300, 2250, 2950, 1, 0, 0, 0, 0),
        ["oo"] = new(450, 1030, 2380, 1, 0, 0, 0, 0),
        ["o"] = new(710, 1100, 2540, 1, 0, 0, 0, 0),
        // voiced consonants: weaker voicing, the formants where the tongue and lips put them
        ["w"] = new(320, 700, 2250, 0.6, 0, 0, 0, 0),
        ["l"] = new(380, 950, 2600, 0.75, 0, 0, 0, 0),
        ["n"] = new(260, 1500, 2600, 0.55, 0, 0, 0, 1),
        ["d"] = new(300, 1600, 2600, 0.12, 0, 0, 0, 0),
        ["g"] = new(300, 1900, 2300, 0.12, 0, 0, 0, 0),
        ["b"] = new(250, 800, 2200, 0.12, 0, 0, 0, 0),
        // the "j" of "job": a voiced hiss
        ["j"] = new(300, 1900, 2600, 0.45, 0, 0.7, 2600, 0),
        // unvoiced: breath for h, a hiss for the burst of d and for ch
        ["h"] = new(320, 2200, 2950, 0, 0.9, 0, 0, 0),
        ["burst"] = new(300, 1700, 2600, 0, 0.2, 0.8, 3600, 0),
        ["ch"] = new(300, 1900, 2600, 0, 0.1, 1, 3500, 0),
        // a closure or a glottal stop: nothing sounds, the formants stay where they were going
        ["-"] = new(500, 1500, 2500, 0, 0, 0, 0, 0),
    };

    /// <summary>The phone of a name ("a", "uh", "n", "ch", "-", …); an unknown name is a fault of the recipe.</summary>
    public static Phone Of(string name) =>
        Table.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"no phone '{name}'; known: {string.Join(", ", Table.Keys)}");

    /// <summary>The phone part way (u in 0..1) from a to b: every figure moves smoothly, so vowels glide into each other.</summary>
    public static Phone Between(Phone a, Phone b, double u)
    {
        double L(double x, double y) => x + (y - x) * u;
        return new(L(a.F1, b.F1), L(a.F2, b.F2), L(a.F3, b.F3), L(a.Voicing, b.Voicing), L(a.Aspiration, b.Aspiration),
            L(a.Frication, b.Frication), u < 0.5 ? (a.Frication > 0 ? a.FricationHz : b.FricationHz) : (b.Frication > 0 ? b.FricationHz : a.FricationHz),
            L(a.Nasal, b.Nasal));
    }
}
