namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>
/// Paths a run is given that would mislead it (a folder for a file, nothing for a folder, a link to nowhere, a
/// place that cannot be written): each is refused naming the path and what is wrong, with the README's status.
/// </summary>
public sealed class BadPathTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    public static TheoryData<string, int, string> Paths => new()
    {
        // the arguments (DIR: this run's folder), the exit status, what standard error says
        { "--headless --seconds 0.5 --settings DIR/sub/", 2, "DIR/sub/ ends in '/', so it names a folder" },
        { "--icons ", 2, "--icons wants a folder, not an empty text" },
        { "--gallery ", 2, "--gallery wants a folder, not an empty text" },
        { "--sounds ", 2, "--sounds wants a folder, not an empty text" },
        { "--headless --seconds 0.5 --settings DIR/dangling.json", 2, "DIR/dangling.json is a link to DIR/nowhere/settings.json, which does not exist" },
        { "--icons DIR/icons", 2, "cannot write DIR/icons/eyeclinic.ico: it is a folder, not a file" },
        { "--seconds 1 --screenshot 0.5:DIR/blocker/shot.png", 2, "cannot write screenshot DIR/blocker/shot.png" },
        { "--seconds 1 --screenshot 0.5:DIR/icons/eyeclinic.ico", 2, "cannot write screenshot DIR/icons/eyeclinic.ico: it is a folder" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void APathThatMisleads_IsRefused_NamingItAndWhatIsWrong(string args, int status, string message)
    {
        string dir = _run.Dir;
        File.CreateSymbolicLink(Path.Combine(dir, "dangling.json"), Path.Combine(dir, "nowhere", "settings.json"));
        Directory.CreateDirectory(Path.Combine(dir, "icons", "eyeclinic.ico"));
        File.WriteAllText(Path.Combine(dir, "blocker"), "a file where a folder should be");
        var before = Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order().ToArray();

        var (code, err) = _run.Run(args.Replace("DIR", dir).Split(' '));
        Assert.Equal(status, code);
        Assert.Contains(message.Replace("DIR", dir), err, StringComparison.Ordinal);
        // nothing was made in its place: no empty folder, no moved-aside link, no stray files
        var after = Directory.GetFileSystemEntries(dir, "*", SearchOption.AllDirectories).Order().ToArray();
        Assert.Equal(before, after.Where(p => !p.StartsWith(Path.Combine(dir, "icons", "hicolor"), StringComparison.Ordinal)));
    }

    [Fact]
    public void SettingsFromTheEnvironmentThatNameAFolder_AreRefusedToo()
    {
        string? old = Environment.GetEnvironmentVariable("EYECLINIC_SETTINGS");
        try
        {
            Environment.SetEnvironmentVariable("EYECLINIC_SETTINGS", Path.Combine(_run.Dir, "sub") + "/");
            var (code, err) = _run.Run("--headless", "--seconds", "0.5");
            Assert.Equal(2, code);
            Assert.Contains("EYECLINIC_SETTINGS", err, StringComparison.Ordinal);
            Assert.False(Directory.Exists(Path.Combine(_run.Dir, "sub")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("EYECLINIC_SETTINGS", old);
        }
    }

    [Fact]
    public void ARunWhoseSettingsCannotBeSaved_SaysSo_AndEndsWithStatusThree()
    {
        // a folder where the temporary file goes: every save fails, as root too
        Directory.CreateDirectory(_run.SettingsFile + ".tmp");
        var (code, err) = _run.Headless("--seconds", "3");
        Assert.Equal(3, code);
        Assert.Contains($"settings could not be saved to {_run.SettingsFile}", err, StringComparison.Ordinal);
        Assert.Contains("the changes of this run are lost", err, StringComparison.Ordinal);
    }
}
