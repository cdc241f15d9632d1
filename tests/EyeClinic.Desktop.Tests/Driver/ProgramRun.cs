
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

    /// <summary>
    /// True (the default): a run speaks English whatever the machine's locale, and reads no stored language but
    /// its own settings file's (EYECLINIC_SETTINGS names it unless the test set one), as the tests match its words.
    /// </summary>
    public bool English { get; init; } = true;

    public (int code, string stderr) Run(params string[] args)
    {
        var err = new StringWriter();
        var old = Console.Error;
        var pinned = new Dictionary<string, string?>();
        if (English)
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "EYECLINIC_SETTINGS" })
                pinned[name] = Environment.GetEnvironmentVariable(name);
            Environment.SetEnvironmentVariable("LC_ALL", "C.UTF-8");
            Environment.SetEnvironmentVariable("LC_MESSAGES", null);
            Environment.SetEnvironmentVariable("LANGUAGE", null);
            if (string.IsNullOrEmpty(pinned["EYECLINIC_SETTINGS"])) Environment.SetEnvironmentVariable("EYECLINIC_SETTINGS", SettingsFile);
        }
        Console.SetError(err);
        try { return (Program.Main(args), err.ToString()); }
        finally
        {
            Console.SetError(old);
            foreach (var (name, value) in pinned) Environment.SetEnvironmentVariable(name, value);
        }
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
