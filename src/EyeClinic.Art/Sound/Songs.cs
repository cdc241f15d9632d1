/*
 * Scores two looping background tunes as text and has Tune turn them into samples. Each tune
 * method writes its melody, chords and bass as strings of note/beats tokens, adds them line by
 * line to sections of 32 or 16 beats, and returns what Render gives. Chords are written once per
 * bar, and Arpeggio and Pad expand them into the same note text as the hand-written lines. Bars
 * last four beats throughout, so the lines of a section stay aligned only while each bar's lengths
 * add up to four.
 */
using I = EyeClinic.Art.Sound.Tune.Instrument;

namespace EyeClinic.Art.Sound;

/// <summary>
/// The game's two tunes. Each runs well over a minute before it repeats: a theme, the theme again on other
/// instruments, a second theme, a quiet bridge, and half the theme leading back to the start.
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

    /// <summary>The lighter stage tune, F major, 104 beats a minute, about 74 s.</summary>
    public static float[] StageMusic()
    {
        const string theme1 = "C5/0.5 D5/0.5 F5/1 A5/1 F5/1 | D5/1 F5/1 A5/2 | Bb4/1 D5/1 F5/1 D5/1 | C5/1 E5/1 G5/2";
        const string theme2 = "A5/1 G5/0.5 F5/0.5 C5/1 F5/1 | D5/1 E5/1 F5/1 A5/1 | G5/1 F5/1 E5/1 G5/1 | F5/3 -/1";
        string[] a = ["F3 A3 C4", "D3 F3 A3", "Bb2 D3 F3", "C3 E3 G3", "F3 A3 C4", "D3 F3 A3", "G3 Bb3 D4|C3 E3 G3", "F3 A3 C4"];
        string[] b = ["Bb2 D3 F3", "F3 A3 C4", "G3 Bb3 D4", "C3 E3 G3", "D3 F3 A3", "A2 C3 E3", "Bb2 D3 F3", "C3 E3 G3"];
        // The last two bars hold two chords each, and the bridge's bass splits those same bars
        // into two-beat notes.
        string[] bridge = ["G3 Bb3 F4", "C3 E3 Bb3", "A3 C4 E4|D3 F3 A3", "G3 Bb3 D4|C3 E3 G3"];
        const string bassA = "F2/1 C3/1 F2/1 C3/1 | D2/1 A2/1 D2/1 A2/1 | Bb2/1 F2/1 Bb2/1 F2/1 | C3/1 G2/1 C3/1 G2/1 | " +
                             "F2/1 C3/1 F2/1 C3/1 | D2/1 A2/1 D2/1 A2/1 | G2/1 D3/1 C3/1 G2/1 | F2/2 C3/2";
        var tune = new Tune(104, Rate);

        tune.Section(32)
            .Line(theme1 + " | " + theme2, I.Marimba, 0.55)
            .Line(Arpeggio(a), I.Celesta, 0.09)
            .Line(bassA, I.PluckBass, 0.32);

        tune.Section(32)
            .Line(theme1 + " | " + theme2, I.Flute, 0.4)
            .Line(Arpeggio(a), I.Marimba, 0.14)
            .Line(Pad(a, 0), I.Pad, 0.05).Line(Pad(a, 1), I.Pad, 0.05).Line(Pad(a, 2), I.Pad, 0.05)
            .Line(bassA, I.Bass, 0.28);

        tune.Section(32)
            .Line("D5/1 F5/1 Bb5/1 A5/1 | A5/1.5 G5/0.5 F5/2 | G5/1 Bb5/1 D6/1 Bb5/1 | C6/2 G5/2 | " +
                  "F5/1 A5/1 D6/1 A5/1 | E5/1 A5/1 C6/2 | D6/1 C6/1 Bb5/1 D5/1 | E5/2 G5/1 C6/1", I.Bell, 0.34)
            .Line(Pad(b, 0), I.Pad, 0.07).Line(Pad(b, 1), I.Pad, 0.07).Line(Pad(b, 2), I.Pad, 0.07)
            .Line("Bb2/2 F2/2 | F2/2 C3/2 | G2/2 D3/2 | C3/2 G2/2 | D2/2 A2/2 | A2/2 E2/2 | Bb2/2 F2/2 | C3/2 G2/2", I.PluckBass, 0.3);

        tune.Section(16)
            .Line("D5/2 F5/2 | E5/2 G5/2 | C5/1 E5/1 D5/1 F5/1 | Bb4/2 E5/2", I.Celesta, 0.3)
            .Line(Pad(bridge, 0), I.Pad, 0.08).Line(Pad(bridge, 1), I.Pad, 0.08).Line(Pad(bridge, 2), I.Pad, 0.08)
            .Line("G2/4 | C3/4 | A2/2 D2/2 | G2/2 C3/2", I.Bass, 0.26);

        // The closing F5/3 and rest become F5/2 A4/1 Bb4/1, still four beats, which climb to the
        // C5 that opens the tune when it repeats.
        tune.Section(16)
            .Line(theme2.Replace("F5/3 -/1", "F5/2 A4/1 Bb4/1"), I.Marimba, 0.5)
            .Line(theme2.Replace("F5/3 -/1", "F5/2 A4/1 Bb4/1"), I.Flute, 0.22)
            .Line(Arpeggio(a[4..]), I.Celesta, 0.09)
            .Line("F2/1 C3/1 F2/1 C3/1 | D2/1 A2/1 D2/1 A2/1 | G2/1 D3/1 C3/1 G2/1 | F2/2 C3/2", I.PluckBass, 0.32);
        return tune.Render();
    }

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
