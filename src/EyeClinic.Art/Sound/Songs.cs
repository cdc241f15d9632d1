using I = EyeClinic.Art.Sound.Tune.Instrument;

namespace EyeClinic.Art.Sound;

/// <summary>
/// The game's two tunes, each its own song. The menu tune runs well over a minute before it repeats (a theme, the
/// theme again on other instruments, a second theme, a quiet bridge, half the theme leading back); the stage tune,
/// heard far longer, about two minutes in six parts of their own.
/// </summary>
public static class Songs
{
    /// <summary>Sample rate of the tunes: nothing in them rings above a few kHz, and it halves their memory.</summary>
    public const int Rate = 22050;

    /// <summary>The calm menu tune, C major, 92 beats a minute, about 83 s.</summary>
    public static float[] MenuMusic()
    {
        // A token is a note and its length in beats, with "-" for a rest. Each theme is four bars,
        // so the two joined fill a 32-beat section.
        const string theme1 = "E5/1 G5/1 C6/1 G5/1 | A5/1.5 G5/0.5 E5/2 | F5/1 A5/1 C6/1 A5/1 | G5/2 D5/1 -/1";
        const string theme2 = "E5/1 G5/1 C6/1 E6/1 | D6/1.5 C6/0.5 A5/2 | A5/1 G5/1 F5/1 D5/1 | C5/3 -/1";
        // One entry per bar, whose roots match the bars of bassA. Bar seven changes chord halfway,
        // so its bass also moves from F2 to G2 after two beats.
        string[] a = ["C4 E4 G4", "A3 C4 E4", "F3 A3 C4", "G3 B3 D4", "C4 E4 G4", "A3 C4 E4", "F3 A3 C4|G3 B3 D4", "C4 E4 G4"];
        string[] b = ["F3 A3 C4", "E3 G3 C4", "D3 F3 A3", "G3 B3 D4", "A3 C4 E4", "G3 B3 E4", "F3 A3 C4", "G3 B3 D4"];
        string[] bridge = ["F3 A3 E4", "E3 G3 D4", "D3 F3 C4", "G3 B3 F4"];
        const string bassA = "C3/2 G2/2 | A2/2 E2/2 | F2/2 C3/2 | G2/2 D3/2 | C3/2 G2/2 | A2/2 E2/2 | F2/2 G2/2 | C3/4";
        // Rate here is this class's 22050, not the 44100 of Synth.
        var tune = new Tune(92, Rate);

        tune.Section(32)
            .Line(theme1 + " | " + theme2, I.Flute, 0.42)
            .Line(Arpeggio(a), I.Marimba, 0.15)
            .Line(bassA, I.Bass, 0.3);

        // The two Replace calls vary the bar endings and keep their four beats: G5/2 becomes G5/1
        // A5/0.5 G5/0.5. They match exact text, so after an edit to a theme's ending they would
        // silently change nothing. The celesta rests for the first half of each bar and answers in
        // the second.
        tune.Section(32)
            .Line(theme1.Replace("G5/2 D5/1 -/1", "G5/1 A5/0.5 G5/0.5 D5/1 -/1") + " | " + theme2.Replace("C5/3 -/1", "C5/2 G4/1 A4/1"), I.Bell, 0.36)
            .Line("-/2 G6/1 E6/1 | -/2 C6/2 | -/2 A6/1 F6/1 | -/2 B5/2 | -/2 G6/1 E6/1 | -/2 E6/2 | -/2 C6/1 B5/1 | -/2 G5/2", I.Celesta, 0.07)
            .Line(Pad(a, 0), I.Pad, 0.06).Line(Pad(a, 1), I.Pad, 0.06).Line(Pad(a, 2), I.Pad, 0.06)
            .Line("C3/1 C3/0.5 G2/0.5 C3/1 G2/1 | A2/1 A2/0.5 E2/0.5 A2/1 E2/1 | F2/1 F2/0.5 C3/0.5 F2/1 C3/1 | G2/1 G2/0.5 D3/0.5 G2/1 B2/1 | " +
                  "C3/1 C3/0.5 G2/0.5 C3/1 G2/1 | A2/1 A2/0.5 E2/0.5 A2/1 E2/1 | F2/1 F2/1 G2/1 G2/1 | C3/2 G2/2", I.PluckBass, 0.3);

        tune.Section(32)
            .Line("A5/1 C6/1 A5/1 F5/1 | G5/1.5 E5/0.5 C5/2 | D5/1 F5/1 A5/1 F5/1 | G5/2 B5/1 D6/1 | " +
                  "C6/1 B5/0.5 A5/0.5 E5/2 | G5/1 E5/1 B4/2 | A5/1 G5/1 F5/1 A5/1 | G5/3 -/1", I.Marimba, 0.5)
            .Line(Pad(b, 0), I.Pad, 0.07).Line(Pad(b, 1), I.Pad, 0.07).Line(Pad(b, 2), I.Pad, 0.07)
            .Line("F2/2 C3/2 | E2/2 G2/2 | D2/2 A2/2 | G2/2 D3/2 | A2/2 E2/2 | E2/2 B2/2 | F2/2 C3/2 | G2/2 D3/2", I.Bass, 0.3);

        tune.Section(16)
            .Line("A5/2 C6/2 | G5/2 B5/2 | F5/2 A5/2 | G5/1 F5/1 D5/2", I.Celesta, 0.32)
            .Line(Pad(bridge, 0), I.Pad, 0.08).Line(Pad(bridge, 1), I.Pad, 0.08).Line(Pad(bridge, 2), I.Pad, 0.08)
            .Line("F2/4 | E2/4 | D2/4 | G2/4", I.Bass, 0.26);

        // Only the second theme returns, so the arpeggio takes a[4..], the chords of bars five to
        // eight, and the bass repeats the second half of bassA.
        tune.Section(16)
            .Line(theme2, I.Flute, 0.36)
            .Line(theme2, I.Bell, 0.16)
            .Line(Arpeggio(a[4..]), I.Marimba, 0.15)
            .Line("C3/2 G2/2 | A2/2 E2/2 | F2/2 G2/2 | C3/4", I.Bass, 0.3);
        return tune.Render();
    }

    /// <summary>
    /// The stage tune, its own song: D major, 112 beats a minute with a swung, skipping shuffle, a kalimba and a
    /// whistle over a strummed ukulele, a plucked bass, a shaker and a wood block; about two minutes before it repeats,
    /// in six parts that each have their own tune (a theme, a second theme, the theme varied on the whistle, a
    /// minor-coloured part on the marimba, a drum break, a whistled song, the theme ornamented).
    /// </summary>
    public static float[] StageMusic()
    {
        string[] a = ["D", "G", "Bm", "A", "D", "G", "Em|A", "D"];
        string[] b = ["G", "A", "F#m", "Bm", "Em", "A", "G|A", "D"];
        string[] c = ["Bm", "G", "D", "A", "Bm", "G", "Em", "A"];
        string[] d = ["G", "D", "Em", "Bm", "G", "D", "A", "A"];
        const string themeA = "F#5/0.5 A5/0.5 D6/1 A5/0.5 F#5/0.5 A5/1 | G5/0.5 B5/0.5 D6/1 B5/1 G5/1 | F#5/0.5 D5/0.5 F#5/1 B5/1.5 A5/0.5 | E5/1 C#5/0.5 E5/0.5 A5/2";
        var tune = new Tune(112, Rate) { Swing = 1.0 / 6 };

        // a two-bar lead-in: the ukulele, the bass and the shaker, and the kalimba's pick-up into the theme
        tune.Section(8)
            .Line("D5/1 A4/1 D5/2 | -/2 A4/0.5 C#5/0.5 E5/1", I.Kalimba, 0.4)
            .Line(Strum(["D", "A"]), I.Ukulele, 0.09).Line(Bass(["D", "A"]), I.PluckBass, 0.3).Line(Shaker(2), I.Shaker, 0.05).Line(Offbeats(2), I.Shaker, 0.08);

        tune.Section(32)
            .Line(themeA + " | F#5/0.5 A5/0.5 D6/1 E6/0.5 D6/0.5 A5/1 | B5/0.5 A5/0.5 G5/1 D5/1 G5/1 | E5/0.5 G5/0.5 B5/1 A5/0.5 G5/0.5 E5/0.5 C#5/0.5 | D5/2 -/2", I.Kalimba, 0.5)
            .Line(Strum(a), I.Ukulele, 0.08).Line(Bass(a), I.PluckBass, 0.3).Line(Shaker(8), I.Shaker, 0.04).Line(Offbeats(8), I.Shaker, 0.07);

        tune.Section(32)
            .Line("D6/1 B5/0.5 G5/0.5 B5/1 D6/1 | C#6/1 A5/0.5 E5/0.5 A5/2 | A5/0.5 F#5/0.5 C#5/1 F#5/1 A5/1 | B5/1.5 A5/0.5 F#5/1 D5/1 | " +
                  "G5/1 B5/1 E6/1 D6/0.5 B5/0.5 | C#6/1 A5/1 E5/1 G5/1 | F#5/0.5 G5/0.5 B5/1 A5/0.5 B5/0.5 C#6/1 | D6/3 -/1", I.Kalimba, 0.5)
            .Line("B4/4 | A4/4 | A4/4 | F#4/4 | G4/4 | E4/4 | D4/2 E4/2 | F#4/4", I.Whistle, 0.12)
            .Line(Strum(b), I.Ukulele, 0.08).Line(Bass(b), I.PluckBass, 0.3).Line(Shaker(8), I.Shaker, 0.04).Line(Offbeats(8), I.Shaker, 0.07)
            .Line(Backbeat(8), I.Block, 0.07);

        tune.Section(32)
            .Line("A5/1.5 F#5/0.5 D5/1 F#5/1 | G5/1.5 B5/0.5 D6/2 | D6/0.5 C#6/0.5 B5/1 F#5/1 B5/1 | A5/3 E5/1 | " +
                  "F#5/1 A5/1 D6/1.5 C#6/0.5 | B5/1 G5/1 D5/2 | E5/1 G5/1 C#6/1 E6/1 | D6/3 -/1", I.Whistle, 0.34)
            .Line(Arpeggio(Voicings(a)), I.Kalimba, 0.16)
            .Line(Bass(a), I.PluckBass, 0.3).Line(Offbeats(8), I.Shaker, 0.07).Line(Backbeat(8), I.Block, 0.07);

        tune.Section(32)
            .Line("B4/1 D5/1 F#5/1 D5/1 | G5/1.5 F#5/0.5 E5/1 D5/1 | F#5/1 A5/1 D5/2 | C#5/1 E5/1 A5/1 G5/1 | " +
                  "F#5/1.5 E5/0.5 D5/1 B4/1 | D5/1 G5/1 B5/2 | A5/1 G5/1 E5/1 G5/1 | A5/2 C#5/1 E5/1", I.Marimba, 0.5)
            .Line(Pad(Voicings(c), 0), I.Pad, 0.06).Line(Pad(Voicings(c), 1), I.Pad, 0.06).Line(Pad(Voicings(c), 2), I.Pad, 0.06)
            .Line(Bass(c), I.Bass, 0.28).Line(Offbeats(8), I.Shaker, 0.05);

        // the break: the drums, the bass and a little call of the kalimba
        tune.Section(16)
            .Line("-/2 A5/0.5 B5/0.5 A5/1 | -/4 | -/2 C#6/0.5 D6/0.5 E6/1 | -/4", I.Kalimba, 0.4)
            .Line(Bass(["Bm", "G", "A", "A"]), I.PluckBass, 0.32).Line(Shaker(4), I.Shaker, 0.06).Line(Offbeats(4), I.Shaker, 0.09)
            .Line(Backbeat(4), I.Block, 0.1);

        tune.Section(32)
            .Line("D5/0.5 G5/0.5 B5/2 A5/1 | A5/0.5 F#5/0.5 D5/2 E5/1 | G5/1 E5/1 B5/1.5 A5/0.5 | F#5/3 -/1 | " +
                  "D5/0.5 G5/0.5 B5/1 D6/1 B5/1 | A5/1 F#5/1 A5/1 D6/1 | C#6/1.5 B5/0.5 A5/1 E5/1 | A5/2 G5/1 E5/1", I.Whistle, 0.34)
            .Line(Arpeggio(Voicings(d)), I.Celesta, 0.08)
            .Line(Strum(d), I.Ukulele, 0.06).Line(Bass(d), I.PluckBass, 0.3).Line(Offbeats(8), I.Shaker, 0.07).Line(Backbeat(8), I.Block, 0.06);

        tune.Section(32)
            .Line(themeA + " | A5/0.5 B5/0.5 A5/0.5 F#5/0.5 D6/1 A5/1 | B5/0.5 D6/0.5 B5/0.5 G5/0.5 D5/1 G5/1 | " +
                  "E5/0.5 F#5/0.5 G5/0.5 B5/0.5 A5/0.5 E5/0.5 C#5/0.5 E5/0.5 | D5/1 F#5/1 A5/1 C#6/1", I.Kalimba, 0.5)
            .Line(themeA.Replace("5/", "4/").Replace("6/", "5/") + " | -/12 A4/4", I.Whistle, 0.12)
            .Line(Strum(a), I.Ukulele, 0.08).Line(Bass(a), I.PluckBass, 0.3).Line(Shaker(8), I.Shaker, 0.04).Line(Offbeats(8), I.Shaker, 0.07)
            .Line(Backbeat(8), I.Block, 0.07);
        return tune.Render();
    }

    // the stage tune's chords by name, as the strings a ukulele strums (low to high)
    private static readonly Dictionary<string, string> Chords = new()
    {
        ["D"] = "D4 F#4 A4", ["G"] = "D4 G4 B4", ["Bm"] = "D4 F#4 B4", ["A"] = "C#4 E4 A4", ["Em"] = "E4 G4 B4", ["F#m"] = "C#4 F#4 A4",
    };

    private static readonly Dictionary<string, (string Root, string Fifth)> Roots = new()
    {
        ["D"] = ("D2", "A2"), ["G"] = ("G2", "D3"), ["Bm"] = ("B2", "F#2"), ["A"] = ("A2", "E2"), ["Em"] = ("E2", "B2"), ["F#m"] = ("F#2", "C#3"),
    };

    // chord names ("D", or "Em|A" for half a bar each) as the voicings Arpeggio and Pad take
    private static string[] Voicings(string[] bars) => bars.Select(bar => string.Join('|', bar.Split('|').Select(c => Chords[c]))).ToArray();

    // a strum on the beat, a quick one on the swung "and" of two, then two more: the ukulele's skip
    private static string Strum(string[] bars) => string.Join(" | ", bars.Select(bar =>
    {
        var chords = bar.Split('|').Select(c => Chords[c].Replace(' ', '+')).ToArray();
        return chords.Length == 1
            ? $"{chords[0]}/1 {chords[0]}/0.5 {chords[0]}/1 {chords[0]}/0.5 {chords[0]}/1"
            : $"{chords[0]}/1 {chords[0]}/1 {chords[1]}/1 {chords[1]}/1";
    }));

    // root, root on the swung "and", fifth, root: a bouncing bass
    private static string Bass(string[] bars) => string.Join(" | ", bars.Select(bar =>
    {
        var chords = bar.Split('|');
        var (r, f) = Roots[chords[0]];
        if (chords.Length == 1) return $"{r}/1.5 {r}/0.5 {f}/1 {r}/1";
        var (r2, f2) = Roots[chords[1]];
        return $"{r}/1 {f}/1 {r2}/1 {f2}/1";
    }));

    // the shaker on every beat, and (louder, in another line) on every swung "and"
    private static string Shaker(int bars) => string.Join(" | ", Enumerable.Repeat("C6/1 C6/1 C6/1 C6/1", bars));
    private static string Offbeats(int bars) => string.Join(" | ", Enumerable.Repeat("-/0.5 C6/0.5 -/0.5 C6/0.5 -/0.5 C6/0.5 -/0.5 C6/0.5", bars));

    // the wood block on two and four
    private static string Backbeat(int bars) => string.Join(" | ", Enumerable.Repeat("-/1 G5/1 -/1 G5/1", bars));

    // each bar's chord ("C4 E4 G4", or two chords "F3 A3 C4|G3 B3 D4" for half a bar each) as rising-falling eighths
    private static string Arpeggio(string[] bars) => string.Join(" | ", bars.Select(bar =>
    {
        // The bar sign inside an entry must have no spaces around it: a space after it would make
        // the second chord's first note an empty string.
        var halves = bar.Split('|');
        return string.Join(' ', halves.SelectMany(chord =>
        {
            var n = chord.Split(' ');
            // Four half-beat notes fill two beats, so a lone chord plays the pattern twice and a
            // split bar once per chord. "C4 E4 G4" gives C4 E4 G4 E4, twice over. A chord needs at
            // least three notes, or the index throws.
            var pattern = new[] { n[0], n[1], n[2], n[1] };
            return (halves.Length == 1 ? pattern.Concat(pattern) : pattern).Select(x => x + "/0.5");
        }));
    }));

    // one voice of each bar's chord, held for the bar (or half-bars)
    private static string Pad(string[] bars, int voice) => string.Join(" | ", bars.Select(bar =>
    {
        var halves = bar.Split('|');
        // With voice 1, "C4 E4 G4" gives E4/4 and "F3 A3 C4|G3 B3 D4" gives A3/2 B3/2. One call
        // yields one note of the chord, so callers add a line each for voices 0, 1 and 2.
        return string.Join(' ', halves.Select(chord => chord.Split(' ')[voice] + "/" + (halves.Length == 1 ? "4" : "2")));
    }));
}
