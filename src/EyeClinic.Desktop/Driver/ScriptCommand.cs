namespace EyeClinic.Desktop.Driver;

/// <summary>One parsed line of a script: its verb, arguments and line number.</summary>
public sealed record ScriptCommand(int Line, string Verb, IReadOnlyList<string> Args, double Seconds = 0)
{
    public string Arg(int i) => Args[i];
}
