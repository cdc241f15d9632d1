using EyeClinic.Art;
using EyeClinic.Art.Sound;

// The figures table of any folder of WAV files named after the sound sources (an export of --sounds, an old one
// included), with the same meter as the bank test: dotnet run --project scripts/sound/measure -- DIR
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: dotnet run --project scripts/sound/measure -- DIR   (a folder of <source name>.wav files)");
    return 2;
}
var bank = new SoundBank([]);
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
    rows.Add((name, ClipMeter.Measure(wav.Value.Samples, wav.Value.Rate, bank.Loops(name)), bank.IsMusic(name)));
}
// in the bank's order, so two tables line up
var order = bank.Names.Select((n, i) => (n, i)).ToDictionary(x => x.n, x => x.i);
Console.Write(ClipMeter.Table(rows.OrderBy(r => order.GetValueOrDefault(r.Item1, int.MaxValue))));
return 0;
