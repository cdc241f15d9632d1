/*
 * Starts the program with input files, an output place or a working folder that give trouble, then
 * checks its exit status and standard error. Table rows hold placeholder words that the theory
 * turns into real paths in the run's own folder. The other two tests set up what a path alone
 * cannot: a current directory that has been deleted, and a named pipe whose reader leaves early.
 */
namespace EyeClinic.Desktop.Tests.Driver;

/// <summary>Files and places a run is given that it cannot use: each ends with a message and a status, never an abort or a hang.</summary>
public sealed class BadRunInputTests : IDisposable
{
    private readonly ProgramRun _run = new();

    public void Dispose() => _run.Dispose();

    public static TheoryData<string, int, string> Inputs => new()
    {
        // what the run is given (NAME: made here), its exit status, what standard error says
        { "--trace /dev/full", 2, "cannot write trace /dev/full" },
        { "--script /dev/zero", 2, "the script /dev/zero is larger than the 1 MB a script may be" },
        { "--script FOLDER", 2, "is a folder, not a file" },
        { "--script MISSING", 2, "does not exist" },
        { "--script BIG", 2, "is larger than the 1 MB a script may be" },
        { "--script LONGLINE", 1, "line 2: the line is 5000 characters long, more than the 1000" },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void AFileTheRunCannotUse_EndsItWithAMessageAndItsStatus(string given, int status, string message)
    {
        // Words outside the four placeholders pass through unchanged. BIG is 30,000 lines of 42
        // bytes, 1,260,000 in all, so it is over 1 MB whether that means 1,000,000 or 1,048,576.
        var args = given.Split(' ').Select(a => a switch
        {
            "FOLDER" => _run.Dir,
            "MISSING" => Path.Combine(_run.Dir, "no-such-script.txt"),
            "BIG" => _run.Script(string.Concat(Enumerable.Repeat("# a comment line that is of no use at all\n", 30_000))),
            "LONGLINE" => _run.Script("wait 0.1\n" + new string('w', 5000) + "\n"),
            _ => a,
        }).ToList();
        // A row that tests the trace brings its own --trace; the others get the usual one, so the
        // option is given once either way.
        if (args[0] != "--trace") args.InsertRange(0, new[] { "--trace", _run.TraceFile });
        var (code, err) = _run.Run(new[] { "--headless", "--seconds", "0.5", "--settings", _run.SettingsFile }.Concat(args).ToArray());
        Assert.Equal(status, code);
        Assert.Contains(message, err, StringComparison.Ordinal);
        Assert.StartsWith("eyeclinic: ", err, StringComparison.Ordinal);
    }

    [Fact]
    public void AWorkingFolderThatWasDeleted_DoesNotStopTheGame()
    {
        string before = Directory.GetCurrentDirectory();
        string gone = Path.Combine(_run.Dir, "gone");
        Directory.CreateDirectory(gone);
        try
        {
            Directory.SetCurrentDirectory(gone);
            Directory.Delete(gone);
            var (code, err) = _run.Headless("--seconds", "0.5");
            Assert.True(code == 0, err);
        }
        finally
        {
            // The current directory belongs to the whole process, so without this later tests
            // would start in a folder that is gone.
            Directory.SetCurrentDirectory(before);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MkFifo(string path, int mode);

    [Fact]
    public void ATraceThatStopsTakingLines_StopsTheTraceNotTheRun_AndTheStatusSaysSo()
    {
        // a reader that goes away after the first line, as a disk fills up halfway through a run
        string fifo = Path.Combine(_run.Dir, "trace.fifo");
        Assert.Equal(0, MkFifo(fifo, 0x1B6));
        string? first = null;
        var reader = new Thread(() =>
        {
            using var r = new StreamReader(fifo);
            first = r.ReadLine();
        });
        // Opening a pipe waits for the other end, so the reader needs its own thread, started
        // before the run. Leaving the lambda closes the read end, and later writes to the pipe
        // fail. Join comes before first is read, so the line has arrived.
        reader.Start();
        var (code, err) = _run.Run("--headless", "--seconds", "3", "--settings", _run.SettingsFile, "--trace", fifo);
        reader.Join();
        Assert.Contains("\"ev\":\"start\"", first, StringComparison.Ordinal);
        Assert.Equal(3, code);
        Assert.Contains($"cannot write trace {fifo}", err, StringComparison.Ordinal);
        Assert.Contains("the game goes on", err, StringComparison.Ordinal);
        Assert.True(File.Exists(_run.SettingsFile), "the run went on and saved its settings");
    }
}
