using System.Globalization;
using System.Text;
using System.Text.Json;

namespace EyeClinic.Game.Services;

/// <summary>
/// What the speakers played over a run, rebuilt from the sound and scene events of its trace (the cue times, each
/// clip's length, which sources loop), and the faults a child would hear in it: a loop that is never stopped or
/// outlives the scene that started it, a held direction pad sounding more than four times a second, an effect that
/// starts in a voice's first moment. An effect taken back on its own frame (it waits for a voice) did not sound.
/// </summary>
public sealed class CueTimeline
{
    /// <summary>One sound or scene line of a trace: real time, the event ("sound" or "scene") and its keys.</summary>
    public readonly record struct Line(double T, string Ev, string Name, bool Sounded, string? Source, bool Waits);

    /// <summary>One stretch of a source sounding, from its start to its stop, its clip's end or the end of the run.</summary>
    public readonly record struct Span(string Source, double From, double To, bool Loop, bool Stopped, string Scene);

    /// <summary>Most pad sounds in any one second.</summary>
    public const int MaxPadPerSecond = 4;

    private static readonly string[] PadCues = ["PLAY_PadStepSound", "PLAY_PadTickSound"];

    private readonly List<Span> _spans = new();
    private readonly List<string> _faults = new();
    private readonly List<(double T, string Cue)> _pad = new();

    /// <summary>
    /// Rebuilds the run. length gives a source's clip length in seconds and loops whether it loops; sourceOf names the
    /// source of a cue for traces written before the cues named their sources (null: the cue is not a sound).
    /// </summary>
    public CueTimeline(IEnumerable<Line> lines, Func<string, double> length, Func<string, bool> loops, Func<string, string?>? sourceOf = null)
    {
        var open = new Dictionary<string, Span>(StringComparer.Ordinal);
        string scene = "";
        double end = 0;
        var outlived = new HashSet<(string, double)>();
        var starts = new List<(double T, string Source, string Cue)>();
        foreach (var l in lines)
        {
            end = Math.Max(end, l.T);
            if (l.Ev == "scene")
            {
                scene = l.Name;
                foreach (var s in open.Values.Where(s => s.Loop && !IsMusic(s.Source) && s.Scene != scene).ToList())
                    if (outlived.Add((s.Source, s.From))) _faults.Add(string.Create(CultureInfo.InvariantCulture, $"{s.Source} started at {s.From:0.00} s in {s.Scene} still sounds as {scene} loads at {l.T:0.00} s"));
                continue;
            }
            string? source = l.Source ?? sourceOf?.Invoke(l.Name);
            if (source == null) continue;
            if (open.TryGetValue(source, out var ended) && !ended.Loop && ended.To <= l.T)
            {
                open.Remove(source);
                _spans.Add(ended);
            }
            if (open.TryGetValue(source, out var playing))
            {
                bool stop = l.Name.StartsWith("STOP", StringComparison.Ordinal) || l.Name.StartsWith("Stop", StringComparison.Ordinal);
                if (l.Waits && playing.From == l.T)
                {
                    // started and taken back on one frame, to wait for a voice: never heard
                    open.Remove(source);
                    starts.RemoveAt(starts.FindLastIndex(s => s.Source == source));
                    if (PadCues.Contains(l.Name)) _pad.RemoveAt(_pad.Count - 1);
                }
                else if (l.Sounded || stop)
                {
                    open.Remove(source);
                    _spans.Add(playing with { To = l.T, Stopped = stop });
                }
            }
            if (!l.Sounded) continue;
            bool loop = loops(source);
            open[source] = new Span(source, l.T, loop ? double.PositiveInfinity : l.T + length(source), loop, false, scene);
            starts.Add((l.T, source, l.Name));
            if (PadCues.Contains(l.Name)) _pad.Add((l.T, l.Name));
        }
        foreach (var s in open.Values)
        {
            if (s.Loop && !IsMusic(s.Source)) _faults.Add(string.Create(CultureInfo.InvariantCulture, $"{s.Source} started at {s.From:0.00} s in {s.Scene} is never stopped ({end - s.From:0.0} s to the end of the run)"));
            _spans.Add(s with { To = s.Loop ? end : Math.Min(s.To, Math.Max(end, s.From)) });
        }
        _spans.Sort((a, b) => a.From.CompareTo(b.From));

        // effects in a voice's first moment, and the pad's rate
        var voices = starts.Where(s => SoundController.VoiceSources.Contains(s.Source)).Select(s => s.T).ToList();
        foreach (var (t, source, cue) in starts)
        {
            if (IsMusic(source) || SoundController.VoiceSources.Contains(source)) continue;
            foreach (var v in voices)
                if (t >= v && t < v + SoundController.VoiceAlone - 0.0005)
                    _faults.Add(string.Create(CultureInfo.InvariantCulture, $"{cue} starts {t - v:0.000} s into a voice at {v:0.00} s"));
        }
        for (int i = 0; i < _pad.Count; i++)
        {
            int n = 1;
            while (i + n < _pad.Count && _pad[i + n].T < _pad[i].T + 1 - 0.0005) n++;
            if (n <= MaxPadPerSecond) continue;
            _faults.Add(string.Create(CultureInfo.InvariantCulture, $"the direction pad sounds {n} times in the second from {_pad[i].T:0.00} s"));
            // one fault per run of presses
            while (i + 1 < _pad.Count && _pad[i + 1].T < _pad[i].T + 1) i++;
        }
    }

    /// <summary>The lines of a trace file's sound and scene events (other lines are skipped).</summary>
    public static IEnumerable<Line> ReadTrace(IEnumerable<string> jsonLines)
    {
        foreach (var text in jsonLines)
        {
            if (!text.Contains("\"sound\"", StringComparison.Ordinal) && !text.Contains("\"scene\"", StringComparison.Ordinal)) continue;
            using var doc = JsonDocument.Parse(text);
            var e = doc.RootElement;
            string ev = e.GetProperty("ev").GetString() ?? "";
            double t = e.GetProperty("t").GetDouble();
            if (ev == "scene") yield return new Line(t, ev, e.GetProperty("name").GetString() ?? "", false, null, false);
            else if (ev == "sound")
                yield return new Line(t, ev, e.GetProperty("cue").GetString() ?? "", e.GetProperty("sounded").GetBoolean(),
                    e.TryGetProperty("source", out var s) ? s.GetString() : null, e.TryGetProperty("waits", out _));
        }
    }

    /// <summary>What sounded, in order of starting.</summary>
    public IReadOnlyList<Span> Spans => _spans;

    /// <summary>The faults found, as plain phrases (empty: none).</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The most effects (music aside) sounding at one moment, and when.</summary>
    public (int Count, double At) MostAtOnce()
    {
        var edges = _spans.Where(s => !IsMusic(s.Source)).SelectMany(s => new[] { (s.From, 1), (s.To, -1) })
            .OrderBy(e => e.Item1).ThenBy(e => e.Item2).ToList();
        int now = 0, most = 0;
        double at = 0;
        foreach (var (t, d) in edges)
        {
            now += d;
            if (now > most) { most = now; at = t; }
        }
        return (most, at);
    }

    /// <summary>The longest stretch any looping effect sounded.</summary>
    public Span? LongestLoop() =>
        _spans.Where(s => s.Loop && !IsMusic(s.Source)).OrderByDescending(s => s.To - s.From).Cast<Span?>().FirstOrDefault();

    /// <summary>A short report: the counts, the busiest moment, the longest loop and every fault.</summary>
    public string Report()
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        var (most, at) = MostAtOnce();
        sb.AppendLine(c, $"{_spans.Count} sounds; at most {most} effects at once (at {at:0.00} s)");
        if (LongestLoop() is { } l) sb.AppendLine(c, $"longest loop: {l.Source} {l.To - l.From:0.0} s from {l.From:0.00} s{(l.Stopped ? "" : " (never stopped)")}");
        foreach (var g in _spans.Where(s => s.Loop && !IsMusic(s.Source)).GroupBy(s => s.Source))
            sb.AppendLine(c, $"  {g.Key}: {g.Count()} runs, {g.Sum(s => s.To - s.From):0.0} s in all, longest {g.Max(s => s.To - s.From):0.00} s");
        sb.AppendLine(c, $"pad sounds: {_pad.Count}");
        sb.AppendLine(c, $"faults: {_faults.Count}");
        foreach (var f in _faults) sb.AppendLine("  " + f);
        return sb.ToString();
    }

    private static bool IsMusic(string source) => source.Contains("Music", StringComparison.Ordinal);
}
