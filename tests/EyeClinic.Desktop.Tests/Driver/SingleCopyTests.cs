/*
 * Takes claims on settings files in a temporary folder and checks that one file has one holder at
 * a time. SingleCopy.Claim has three outcomes: a copy that holds the file, null when another holds
 * it, and a copy with Holds false where no lock can be made. A refused claim also raises
 * FrontRequests on the holder, which the tests wait for. Disposing a claim frees the file for the
 * next one.
 */
using EyeClinic.Desktop.Platform;

namespace EyeClinic.Desktop.Tests.Driver;

public sealed class SingleCopyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("eyeclinic-copy-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Settings(string name = "settings.json") => Path.Combine(_dir, name);

    /// <summary>
    /// Polls every 10 ms and gives up quietly after five seconds, so the assertion after each call
    /// is what fails when the condition never comes true.
    /// </summary>
    private static void WaitFor(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!condition() && DateTime.UtcNow < until) Thread.Sleep(10);
    }

    /// <summary>
    /// The expected values are fixed, so a changed constant, or multiplying before the xor, would
    /// show here.
    /// </summary>
    [Theory]
    [InlineData("", 0xcbf29ce484222325UL)]
    [InlineData("a", 0xaf63dc4c8601ec8cUL)]
    [InlineData("foobar", 0x85944171f73967e8UL)]
    public void TheSocketsName_IsTheStandard64BitFnv1aOfThePath(string text, ulong expected) =>
        Assert.Equal(expected, SingleCopy.NameHash(System.Text.Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void TheSocketsName_IsOnePerFile_AndNeedsNoCryptography()
    {
        // The "." segment has to be resolved before hashing, or two spellings of one path would
        // give two sockets and the copies would miss each other.
        Assert.Equal(SingleCopy.SocketPath(Settings()), SingleCopy.SocketPath(Path.Combine(_dir, ".", "settings.json")));
        Assert.NotEqual(SingleCopy.SocketPath(Settings()), SingleCopy.SocketPath(Settings("other.json")));
        // Sixteen lowercase hex digits carry the 64-bit hash with leading zeros kept, so this part
        // of the name has one length however long the settings path is.
        Assert.Matches(@"eyeclinic-[0-9a-f]{16}\.sock$", SingleCopy.SocketPath(Settings()));
        // on Linux a cryptographic hash loads the system's OpenSSL, which a family's machine may not have
        Assert.DoesNotContain(typeof(SingleCopy).Assembly.GetReferencedAssemblies(), a => a.Name == "System.Security.Cryptography");
    }

    [Fact]
    public void ASecondClaimOnTheSameSettings_IsRefused_AndBringsTheFirstToTheFront_EveryTime()
    {
        // The claim must stay alive to the end of the test; once disposed, the later claims would
        // succeed instead of returning null.
        using var first = SingleCopy.Claim(Settings());
        Assert.NotNull(first);
        Assert.True(first.Holds);
        Assert.Null(SingleCopy.Claim(Settings()));
        // The request may reach the holder after the refused Claim has returned, so the count is
        // waited for before it is checked.
        WaitFor(() => first.FrontRequests == 1);
        Assert.Equal(1, first.FrontRequests);
        // the same file named another way is the same file
        Assert.Null(SingleCopy.Claim(Path.Combine(_dir, ".", "settings.json")));
        WaitFor(() => first.FrontRequests == 2);
        Assert.Equal(2, first.FrontRequests);
    }

    [Fact]
    public void AnotherSettingsFile_IsAnotherGame_AndALetGoClaimCanBeTakenAgain()
    {
        // Both claims are held at the same time inside this block, and both are let go at its end,
        // before the file is claimed again.
        using (var first = SingleCopy.Claim(Settings()))
        using (var other = SingleCopy.Claim(Settings("other.json")))
        {
            Assert.NotNull(first);
            Assert.NotNull(other);
        }
        // the lock file left behind by a copy that ended (or died) does not keep the next one out
        Assert.True(File.Exists(Settings() + ".lock"));
        using var next = SingleCopy.Claim(Settings());
        Assert.NotNull(next);
        Assert.Equal(0, next.FrontRequests);
    }

    [Fact]
    public void AHeadlessRunOnTheSettingsOfARunningCopy_StopsBeforeStarting_WithItsOwnStatus()
    {
        using var running = SingleCopy.Claim(Settings());
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        int code;
        // The language is pinned because the message is matched in English below.
        try { code = Program.Main(new[] { "--headless", "--seconds", "1", "--settings", Settings(), "--lang", "en" }); }
        finally { Console.SetError(old); }
        Assert.Equal(Program.AlreadyRunning, code);
        Assert.Contains("already running on the settings file", err.ToString());
        Assert.False(File.Exists(Settings())); // it wrote nothing there

        // with a file of its own the run goes ahead
        code = Program.Main(new[] { "--headless", "--seconds", "0.1", "--settings", Settings("own.json") });
        Assert.Equal(0, code);
    }

    [Fact]
    public void WhereNoLockCanBeMade_TheGamePlaysOnUnguarded()
    {
        string blocked = Path.Combine(_dir, "file");
        File.WriteAllText(blocked, "");
        using var copy = SingleCopy.Claim(Path.Combine(blocked, "settings.json"));
        // Null would mean that another copy holds the file. A lock that cannot be made gives an
        // object instead, and Holds tells the two kinds of claim apart.
        Assert.NotNull(copy);
        Assert.False(copy.Holds);
    }
}
