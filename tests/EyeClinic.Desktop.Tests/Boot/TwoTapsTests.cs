using EyeClinic.Desktop.Tests.Checkup;
using EyeClinic.Desktop.Tests.Driver;

namespace EyeClinic.Desktop.Tests.Boot;

/// <summary>
/// Every drag of the game as two taps: the play scripts with each drag and each held press of a tool turned into a
/// tap on the tool, the same moves with no button down, and a tap where the pointer has brought it.
/// </summary>
public class TwoTapsTests
{
    /// <summary>Every tool the game carries, and the play script that carries it (by the name the script gives it).</summary>
    public static TheoryData<string, string> Tools => new()
    {
        { "HeartbeatTool", "checkup-route.txt" }, { "ThermometerTool", "checkup-route.txt" }, { "BpTool", "checkup-route.txt" },
        { "TweezerTool", "checkup-route.txt" }, { "LaserTool", "checkup-route.txt" }, { "ShowerTool", "checkup-route.txt" },
        { "TissueTool", "checkup-route.txt" },
        { "ChartCanvas/WirePanel/WireBoard/1", "chart-wires.txt" }, { "ChartCanvas/WirePanel/WireBoard/2-1", "chart-wires.txt" },
        { "ChartCanvas/WirePanel/WireBoard/3", "chart-wires.txt" }, { "ChartCanvas/WirePanel/WireBoard/4-1", "chart-wires.txt" },
        { "ChartCanvas/WirePanel/WireBoard/5", "chart-wires.txt" }, { "ChartCanvas/WirePanel/WireBoard/6-1", "chart-wires.txt" },
        { "LensesCanvas/LensTray/Window/Strip/1", "lenses.txt" }, { "LensesCanvas/LensTray/Window/Strip/2", "lenses.txt" },
        { "OxygenMask", "transplant-1.txt" }, { "Thermometer", "transplant-1.txt" }, { "Cuff", "transplant-1.txt" },
        { "SleepSyringe", "transplant-1.txt" }, { "Camera", "transplant-1.txt" }, { "Scissors", "transplant-1.txt" },
        { "OldEye", "transplant-1.txt" }, { "Sucker", "transplant-1.txt" }, { "Knife", "transplant-1.txt" },
        { "Forceps", "transplant-1.txt" }, { "Dropper", "transplant-1.txt" }, { "Cotton", "transplant-1.txt" },
        { "EyeTube0", "transplant-1.txt" }, { "Dryer", "transplant-1.txt" }, { "EyeSyringe", "transplant-1.txt" },
        { "EyeBall", "transplant-1.txt" }, { "PerfectEyeBall", "transplant-1.txt" }, { "Gel", "transplant-1.txt" },
        { "VeinJoinEye", "transplant-1.txt" }, { "Spray", "transplant-1.txt" },
    };

    // how each script is run, and where its two-tap form stops (the chart's answers follow every random draw before
    // them, and a tap that lands on a tool already at work draws differently from a finger lifted there)
    private static readonly Dictionary<string, (string[] args, string? stopAt)> Runs = new()
    {
        ["checkup-route.txt"] = (new[] { "--seed", "1", "--scene", "SelectionScreen" }, "wait-scene GamePlay3"),
        ["chart-wires.txt"] = (new[] { "--seed", "1", "--scene", "GamePlay3" }, null),
        ["lenses.txt"] = (new[] { "--seed", "1", "--scene", "GamePlay4" }, null),
        ["transplant-1.txt"] = (new[] { "--no-ads", "--scene", "SelectionScreen" }, null),
    };

    /// <summary>The table names every tool the scripts drag or hold (up to where their two-tap form stops).</summary>
    [Fact]
    public void TheTable_HoldsEveryToolTheScriptsDragOrHold()
    {
        var table = Tools.Select(r => ((string)r[0], (string)r[1])).ToHashSet();
        foreach (var script in Runs.Keys)
        {
            var stopAt = Runs[script].stopAt;
            var dragged = File.ReadAllLines(PlayScriptTests.RepoFile("scripts/play/" + script))
                .TakeWhile(l => stopAt == null || !l.StartsWith(stopAt, StringComparison.Ordinal))
                .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(w => w.Length > 1 && (w[0] == "drag" || (w[0] == "press" && !w[1].StartsWith("DirectionCanvas/", StringComparison.Ordinal))))
                .Select(w => w[1]).Distinct();
            foreach (var tool in dragged) Assert.Contains((tool, script), table);
        }
    }

    /// <summary>Each script's play-through, every drag done by two taps, ends as the script expects.</summary>
    [Theory]
    [InlineData("checkup-route.txt")]
    [InlineData("chart-wires.txt")]
    [InlineData("lenses.txt")]
    [InlineData("transplant-1.txt")]
    public void ThePlayScripts_WithTwoTapsForEveryDrag_PlayThrough(string script)
    {
        var (args, stopAt) = Runs[script];
        var lines = TwoTaps(File.ReadAllLines(PlayScriptTests.RepoFile("scripts/play/" + script)));
        Assert.DoesNotContain(lines, l => l.StartsWith("drag ", StringComparison.Ordinal));
        foreach (var (tool, _) in Tools.Select(r => ((string)r[0], (string)r[1])).Where(r => r.Item2 == script))
            Assert.Contains("tap " + tool, lines);
        if (stopAt != null) lines = lines.Take(lines.FindIndex(l => l.StartsWith(stopAt, StringComparison.Ordinal)) + 1).ToList();

        using var run = new ProgramRun();
        var (code, stderr) = run.Headless(args.Concat(new[] { "--script", run.Script(string.Join('\n', lines)) }).ToArray());
        Assert.True(code == 0, stderr);
        Assert.DoesNotContain(run.Trace(), e => PlayScriptTests.Str(e, "ev") is "error" or "loadfailed");
    }

    // a drag A B T: tap A, move to B over T with no button, tap there; a held press of a tool (not a direction pad's
    // arrow, which acts only while held): tap it, its moves and holds as they are, and a tap where they end
    private static List<string> TwoTaps(IEnumerable<string> script)
    {
        var output = new List<string>();
        bool held = false;
        foreach (var line in script)
        {
            var w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0 || w[0].StartsWith('#')) { output.Add(line); continue; }
            switch (w[0])
            {
                case "drag":
                    output.Add("tap " + w[1]);
                    output.Add($"move {w[2]} {(w.Length > 3 ? w[3] : "0.5")}");
                    output.Add("tap");
                    break;
                case "press" when !w[1].StartsWith("DirectionCanvas/", StringComparison.Ordinal):
                    held = true;
                    output.Add("tap " + w[1]);
                    break;
                case "release" when held:
                    output.Add("tap");
                    held = false;
                    break;
                default:
                    output.Add(line);
                    break;
            }
        }
        return output;
    }
}
