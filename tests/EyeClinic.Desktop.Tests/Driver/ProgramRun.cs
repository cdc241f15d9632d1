
namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>Runs the program in-process with the given arguments, capturing standard error and the trace file.</summary>
public sealed class ProgramRun : IDisposable
{
    public ProgramRun()
    {
        Dir = Directory.CreateTempSubdirectory("eyeclinic-run-").FullName;
    }

    public string Dir { get; }
    public string SettingsFile => Path.Combine(Dir, "settings.json");
    public string TraceFile => Path.Combine(Dir, "trace.jsonl");

    public (int code, string stderr) Run(params string[] args)
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { return (Program.Main(args), err.ToString()); }
        finally { Console.SetError(old); }
    }

    /// <summary>Runs headless with this run's settings and trace files and the given extra arguments.</summary>
    public (int code, string stderr) Headless(params string[] extra) =>
        Run(new[] { "--headless", "--settings", SettingsFile, "--trace", TraceFile }.Concat(extra).ToArray());

    public string Script(string text)
    {
        var p = Path.Combine(Dir, "script-" + Guid.NewGuid().ToString("N")[..6] + ".txt");
        File.WriteAllText(p, text);
        return p;
    }

    public List<System.Text.Json.JsonElement> Trace() =>
        File.ReadAllLines(TraceFile).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.Clone()).ToList();

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
