using System.Diagnostics;
using EyeClinic.Game.Boot;
using EyeClinic.Host;

// Frame-loop figures: bytes allocated per frame in steady state, and the cost of a headless second.
// Run: dotnet run --project bench/EyeClinic.Bench -c Release [-- SCENE]

const float Frame = 1f / 60f;
string scene = args.Length > 0 ? args[0] : "MainScreen";

var empty = new GameHost();
empty.CreateObject("idle");
Measure("empty host", empty);

var game = GameBoot.CreateHost(new HostOptions { Seed = 1 });
GameBoot.Start(game, scene);
Measure($"game in {scene}", game);

// What the first frame of the splash has to paint, and everything else for comparison.
var kit = new EyeClinic.Art.ArtKit();
var first = Stopwatch.StartNew();
foreach (var path in new[] { "Backgrounds/main", "Splash/logo" }) kit.Find(path)!.Pixels();
Console.WriteLine($"{"splash pictures",-24} {first.Elapsed.TotalMilliseconds,10:0.0} ms to paint");
var all = Stopwatch.StartNew();
System.Threading.Tasks.Parallel.ForEach(EyeClinic.Art.ArtKit.AllPaths, p => kit.Find(p)!.Pixels());
Console.WriteLine($"{"every picture",-24} {all.Elapsed.TotalMilliseconds,10:0.0} ms to paint on all cores");
var bank = new EyeClinic.Art.SoundBank();
var sounds = Stopwatch.StartNew();
System.Threading.Tasks.Parallel.ForEach(bank.Names, n => bank.Get(n));
Console.WriteLine($"{"every sound",-24} {sounds.Elapsed.TotalMilliseconds,10:0.0} ms to synthesize on all cores");
foreach (var name in bank.Names)
{
    var alone = new EyeClinic.Art.SoundBank();
    var one = Stopwatch.StartNew();
    var clip = alone.Get(name);
    if (one.Elapsed.TotalMilliseconds > 20 || name.Contains("Music"))
        Console.WriteLine($"  {name,-34} {one.Elapsed.TotalMilliseconds,8:0.0} ms, {clip.Samples.Length * 4 / 1048576.0:0.0} MB at {clip.SampleRate} Hz");
}

static void Measure(string what, GameHost host)
{
    for (int i = 0; i < 600; i++) host.Step(Frame); // warm up: JIT, pools, first-frame work
    const int frames = 60 * 60;
    long before = GC.GetAllocatedBytesForCurrentThread();
    var sw = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++) host.Step(Frame);
    sw.Stop();
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    double perSecond = sw.Elapsed.TotalMilliseconds / (frames / 60.0);
    Console.WriteLine($"{what,-24} {bytes / (double)frames,10:0.0} bytes/frame   {perSecond,8:0.000} ms per game second");
}
