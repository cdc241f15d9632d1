using EyeClinic.Art;
using EyeClinic.Art.Sound;
using EyeClinic.Game.Services;

// The figures table of any folder of WAV files named after the sound sources (an export of --sounds, an old one
// included), with the same meter as the bank test:
//   dotnet run --project scripts/sound/measure -- DIR
// The cue timeline of a trace (--trace of a run): what sounded, how many effects at once, the longest loop, and the
// faults the bank test fails on. A trace from before the cues named their sources takes the cue-to-source pairs of a
// newer trace:
//   dotnet run --project scripts/sound/measure -- --timeline TRACE [NEWER_TRACE]
const string usage = "usage: dotnet run --project scripts/sound/measure -- DIR   (a folder of <source name>.wav files)\n" +
                     "       dotnet run --project scripts/sound/measure -- --timeline TRACE [NEWER_TRACE]";
var bank = new SoundBank([]);
if (args.Length is 2 or 3 && args[0] == "--timeline")
{
    if (args.Skip(1).FirstOrDefault(a => !File.Exists(a)) is { } missing)
    {
        Console.Error.WriteLine($"{missing}: no such file\n{usage}");
        return 2;
    }
    var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
    foreach (var l in CueTimeline.ReadTrace(File.ReadLines(args[^1])))
        if (l.Source != null && l.Name != SoundController.SceneStopCue) pairs[l.Name] = l.Source;
    var timeline = new CueTimeline(CueTimeline.ReadTrace(File.ReadLines(args[1])),
        s => bank.Has(s) ? bank.Get(s).length : 0.25, bank.Loops, cue => pairs.GetValueOrDefault(cue));
    Console.Write(timeline.Report());
    return timeline.Faults.Count == 0 ? 0 : 1;
}
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine(usage);
    return 2;
}
var rows = new List<(string, ClipFigures, bool)>();
foreach (var file in Directory.GetFiles(args[0], "*.wav").Order(StringComparer.Ordinal))
{
    string name = Path.GetFileNameWithoutExtension(file);
    var wav = Wav.Decode(File.ReadAllBytes(file), out var problem);
    if (wav == null)
    {
        Console.Error.WriteLine($"{file}: {problem}");
        continue;
    }
    rows.Add((name, ClipMeter.Measure(wav.Value.Samples, wav.Value.Rate, bank.Loops(name)), bank.SitsUnder(name)));
}
// in the bank's order, so two tables line up
var order = bank.Names.Select((n, i) => (n, i)).ToDictionary(x => x.n, x => x.i);
Console.Write(ClipMeter.Table(rows.OrderBy(r => order.GetValueOrDefault(r.Item1, int.MaxValue))));
return 0;
