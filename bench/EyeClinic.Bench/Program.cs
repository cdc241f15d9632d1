using System.Diagnostics;
using EyeClinic.Bench;

// The frame-loop figures: every scene's bytes per steady frame (above 0 fails the run), its step and draw-list
// times, textures and objects; the scaling table; what the splash has to paint.
// Run: dotnet run --project bench/EyeClinic.Bench -c Release [-- --scenes-only | --scaling-only] [--textures DIR]
//      ... -- --scaling-only --case TEXT   only the scaling cases whose name holds TEXT
//      ... -- --one-world          each size timed on one world run over and over (as before), not on worlds in turn
//      ... -- --case TEXT --size N --runs R   set up the first such case at N objects and run it R times, untimed
//                                   (for an instruction counter: the difference of two R is R's share alone); --types: by type
//                                   (under valgrind the JIT was seen compiling methods a second time unoptimized, without
//                                   inlining: counts taken there may be of that code, not of what the game runs)
//      DOTNET_GCgen0size=0x40000000 before any of these: a young generation of 1 GiB, so a case's crowd never
//                                   outlives it and the collector stays out of the figures (to tell its share apart)
//      ... -- --frames N            measure every scene that stays over N steady frames (a long stretch shows slow leaks)
//      ... -- --allocations SCENE   which types a scene's steady frames allocate (sampled; 20 minutes unless --frames)

bool scenes = !args.Contains("--scaling-only"), scaling = !args.Contains("--scenes-only");
int texturesAt = Array.IndexOf(args, "--textures");
string? texturesDir = texturesAt >= 0 && texturesAt + 1 < args.Length ? args[texturesAt + 1] : null;

int caseAt = Array.IndexOf(args, "--case");
string? onlyCase = caseAt >= 0 && caseAt + 1 < args.Length ? args[caseAt + 1] : null;

int runsAt = Array.IndexOf(args, "--runs"), sizeAt = Array.IndexOf(args, "--size");
if (runsAt >= 0)
{
    if (onlyCase == null || sizeAt < 0 || sizeAt + 1 >= args.Length || runsAt + 1 >= args.Length
        || !int.TryParse(args[sizeAt + 1], out int size) || size < 1 || !int.TryParse(args[runsAt + 1], out int runs) || runs < 0)
    {
        Console.Error.WriteLine("--runs needs --case TEXT, --size N (above 0) and a number of runs, e.g. --case destroy --size 200 --runs 10");
        return 2;
    }
    var chosen = ScalingBench.Cases.FirstOrDefault(c => c.Name.Contains(onlyCase, StringComparison.OrdinalIgnoreCase));
    if (chosen == null) { Console.Error.WriteLine($"no scaling case holds '{onlyCase}'"); return 2; }
    using var sampler = args.Contains("--types") ? new AllocationSampler() : null;
    var work = chosen.Setup(size, 0);
    long before = GC.GetAllocatedBytesForCurrentThread();
    int[] collections = { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
    var paused = GC.GetTotalPauseDuration();
    for (int r = 0; r < runs; r++) work();
    for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g) - collections[g];
    // a collection of an older generation takes the younger ones with it: the counts nest
    Console.WriteLine($"{chosen.Name} at {size}: {runs} runs, {(GC.GetAllocatedBytesForCurrentThread() - before) / Math.Max(1.0, (double)runs * size):0} bytes an object a run, " +
                      $"{collections[0]} collections ({collections[1]} of them of generation 1 or 2, {collections[2]} of generation 2), " +
                      $"{(GC.GetTotalPauseDuration() - paused).TotalMilliseconds / Math.Max(1, runs):0.000} ms of pauses a run");
    if (sampler != null) foreach (var (type, n) in sampler.Counts) Console.WriteLine($"{n,6}  {type}");
    return 0;
}

int framesAt = Array.IndexOf(args, "--frames");
int? frames = null;
if (framesAt >= 0)
{
    if (framesAt + 1 >= args.Length || !int.TryParse(args[framesAt + 1], out int asked) || asked < 1)
    {
        Console.Error.WriteLine("--frames needs a number of frames above 0, e.g. --frames 72000 (20 minutes at 60 frames a second)");
        return 2;
    }
    frames = asked;
}

int allocationsAt = Array.IndexOf(args, "--allocations");
if (allocationsAt >= 0 && allocationsAt + 1 < args.Length)
{
    var scene = BenchScenes.All.FirstOrDefault(c => c.Name == args[allocationsAt + 1]) ?? new SceneCase(args[allocationsAt + 1]);
    using var sampler = new AllocationSampler();
    var r = SceneBench.Run(scene with { MeasuredFrames = frames ?? 60 * 60 * 20 });
    Console.WriteLine(r == null ? $"no scene {scene.Name}" : $"{scene.Name}: {r.BytesPerFrame:0.0} bytes/frame; sampled types:");
    foreach (var (type, n) in sampler.Counts) Console.WriteLine($"{n,6}  {type}");
    return 0;
}

Console.WriteLine($"machine: {Environment.ProcessorCount} cores, {Environment.OSVersion}, .NET {Environment.Version}");
int allocating = 0, nonLinear = 0;
if (scenes)
{
    Console.WriteLine();
    Console.WriteLine($"{"scene",-18} {"frames",7} {"bytes/frame",12} {"step",11} {"draw list",11} {"quads",6} {"textures",9} {"texture MiB",12} {"objects",11}");
    foreach (var c0 in BenchScenes.All)
    {
        var c = frames is int stretch && c0.Stays ? c0 with { MeasuredFrames = stretch } : c0;
        var r = SceneBench.Run(c);
        if (r == null) { Console.WriteLine($"{c.Name,-18} (not a scene of this build)"); continue; }
        // a steady frame of any scene makes nothing: not a byte of the host's, nor of the game's
        bool over = r.BytesPerFrame > 0;
        if (over) allocating++;
        Console.WriteLine($"{r.Scene,-18} {c.MeasuredFrames,7} {r.BytesPerFrame,12:0.0} {Measure.Time(r.StepSeconds),11} {Measure.Time(r.DrawSeconds),11} " +
                          $"{r.Quads,6} {r.Textures.Count,9} {r.TextureBytes / 1048576.0,12:0.0} {$"{r.ObjectsBefore}→{r.ObjectsAfter}",11}" +
                          (over ? "  OVER" : ""));
        if (texturesDir != null)
        {
            Directory.CreateDirectory(texturesDir);
            File.WriteAllLines(Path.Combine(texturesDir, r.Scene + ".txt"), r.Textures.Select(t => $"{t.Width} {t.Height}"));
        }
    }
}

if (scaling)
{
    Console.WriteLine();
    var sizes = ScalingBench.Sizes;
    double objects = (double)sizes[^1] / sizes[0];
    // "÷ linear" is the growth against the growth in objects (1 is linear, a quadratic cost reaches the object
    // ratio), of the host's own time: the collector's pauses for what a case makes are shown apart, since they
    // jump where the objects made at once outgrow the collector's youngest generation; a case is linear when
    // both, its own time and the time with the collector's pauses, stay within the slack
    string method = args.Contains("--one-world") ? "scaling (time per run, one world)" : "scaling (time per run, worlds in turn)";
    Console.WriteLine($"{method,-54}" + string.Concat(sizes.Select(n => $"{n,12}")) +
                      $"{$"{sizes[^1]}/{sizes[0]}",12}{"÷ linear",10}{"collector",11}{"÷ linear with it",18}{"bytes/object",16}");
    foreach (var (c, t, gc, bytes) in ScalingBench.Run(onlyCase, args.Contains("--one-world")))
    {
        double own = (t[^1] - gc[^1]) / (t[0] - gc[0]) / objects, all = t[^1] / t[0] / objects;
        bool over = double.IsNaN(own) || own > ScalingBench.LinearSlack || all > ScalingBench.LinearSlack;
        if (over) nonLinear++;
        string growth = double.IsNaN(t[^1]) ? "—" : $"{(t[^1] - gc[^1]) / (t[0] - gc[0]),10:0}×";
        Console.WriteLine($"{c.Name,-54}" + string.Concat(t.Select(s => double.IsNaN(s) ? $"{"(too slow)",12}" : $"{Measure.Time(s),12}")) +
                          $"{growth,12}{(double.IsNaN(own) ? "—" : $"{own:0.00}"),10}" +
                          $"{(double.IsNaN(gc[^1]) ? "—" : $"{gc[^1] / t[^1]:0%}"),11}{(double.IsNaN(all) ? "—" : $"{all:0.00}"),18}" +
                      // what a run makes for each object, smallest and largest size: the same when allocation is linear
                      $"{(double.IsNaN(bytes[^1]) ? "—" : $"{bytes[0]:0}→{bytes[^1]:0}"),16}" +
                          (over ? "  NOT LINEAR" : ""));
    }
}

if (scenes)
{
    Console.WriteLine();
    var kit = new EyeClinic.Art.ArtKit();
    // the splash's own pictures, at their own size and at the size a 1280 × 720 window draws them (11/16)
    foreach (int step in new[] { 16, 11 })
    {
        var first = Stopwatch.StartNew();
        foreach (var path in new[] { "Backgrounds/splash", "Splash/logo" })
        {
            var sprite = kit.Find(path)!;
            int w = (sprite.Width * step + 15) / 16, h = (sprite.Height * step + 15) / 16;
            var pixels = System.Runtime.InteropServices.Marshal.AllocHGlobal(w * h * 4);
            try { sprite.PaintInto!(pixels, w, h); }
            finally { System.Runtime.InteropServices.Marshal.FreeHGlobal(pixels); }
        }
        Console.WriteLine($"{$"splash pictures, {step}/16",-24} {first.Elapsed.TotalMilliseconds,10:0.0} ms to paint on one core");
    }
    var all = Stopwatch.StartNew();
    Parallel.ForEach(EyeClinic.Art.ArtKit.AllPaths, p => kit.Find(p)!.Pixels());
    Console.WriteLine($"{"every picture",-24} {all.Elapsed.TotalMilliseconds,10:0.0} ms to paint on all cores");
    var bank = new EyeClinic.Art.SoundBank();
    var sounds = Stopwatch.StartNew();
    // as the game warms its bank: one work item a clip, the tunes first
    var jobs = bank.Names.Select(n => Task.Run(() => (Name: n, Clip: bank.Get(n), Ms: sounds.Elapsed.TotalMilliseconds))).ToArray();
    Task.WaitAll(jobs);
    Console.WriteLine($"{"every sound",-24} {sounds.Elapsed.TotalMilliseconds,10:0.0} ms to synthesize on all cores, " +
                      $"the tunes ready after {jobs.Where(j => j.Result.Name.Contains("Music")).Max(j => j.Result.Ms):0} ms");
    foreach (var name in bank.Names)
    {
        var alone = new EyeClinic.Art.SoundBank();
        var one = Stopwatch.StartNew();
        var clip = alone.Get(name);
        if (one.Elapsed.TotalMilliseconds > 20 || name.Contains("Music"))
            Console.WriteLine($"  {name,-34} {one.Elapsed.TotalMilliseconds,8:0.0} ms, {clip.SampleCount * 2 / 1048576.0:0.0} MB at {clip.SampleRate} Hz");
    }
}

if (allocating > 0)
{
    Console.WriteLine();
    Console.WriteLine($"FAIL: {allocating} scene(s) allocate in steady frames (--allocations SCENE tells what).");
    return 1;
}
if (nonLinear > 0)
{
    Console.WriteLine();
    Console.WriteLine($"FAIL: {nonLinear} scaling case(s) grow more than {ScalingBench.LinearSlack}× faster than the objects (own time or with the collector).");
    return 1;
}
return 0;
