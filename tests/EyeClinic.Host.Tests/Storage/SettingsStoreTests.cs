/*
 * Exercises SettingsStore against real files in a temporary folder: what it reads back, how it
 * recovers from damage, how it replaces the file, and what it reports. Most tests open a store,
 * change it through SetInt or SetString, and open the same path again, so the second store knows
 * only what reached the disk. Each change is saved at once and the file it replaces becomes the
 * ".bak", so the backup is one save behind; several tests make two writes just to get a known
 * backup. The tests that look at logs, traces or retries put the store in a GameHost, whose steps
 * drive the retry.
 */
using EyeClinic.Content.Words;
using EyeClinic.Host.Storage;

namespace EyeClinic.Host.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case, theory rows included, gets its
    /// own folder and cannot see another's settings, backup or damaged copies.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("eyeclinic-settings-").FullName;
    /// <summary>
    /// The "sub" folder does not exist at first. Tests that save through the store rely on it to
    /// create the folder; tests that plant a file themselves must create it before writing.
    /// </summary>
    private string FilePath => Path.Combine(_dir, "sub", "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// A missing key and a stored 0 both read as 0, so HasKey is what proves that the last write
    /// was kept. The quotes and the check mark in the name test JSON escaping and non-ASCII text,
    /// and the missing ".tmp" shows that a finished save leaves no temporary file.
    /// </summary>
    [Fact]
    public void Values_SurviveReopening_AndMissingKeysReadAsDefaults()
    {
        var s = SettingsStore.Open(FilePath);
        Assert.Null(s.StartupProblem);
        Assert.Equal(0, s.GetInt("never"));
        Assert.Equal("", s.GetString("never"));
        s.SetInt("keysound", 1);
        s.SetString("name", "Ann \"the doctor\" ✓");
        s.SetInt("keysound", 0);

        var again = SettingsStore.Open(FilePath);
        Assert.Equal(0, again.GetInt("keysound"));
        Assert.True(again.HasKey("keysound"));
        Assert.Equal("Ann \"the doctor\" ✓", again.GetString("name"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Rows marked true are encoded as Latin-1, which turns \xff into the single byte FF, a byte
    /// that cannot occur in UTF-8. Encoding them as UTF-8 would give the valid pair C3 BF and the
    /// file would not be damaged at all.
    /// </summary>
    [Theory]
    [InlineData("garbage \u0001\u0002 not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("{\"keep\":\"\xff\"}", true)]             // invalid UTF-8 in a text
    [InlineData("{\"ke\xffp\":1}", true)]                   // invalid UTF-8 in a key
    [InlineData("{\"keep\":\"\\ud800\"}")]                // a lone surrogate escape
    [InlineData("{\"keep\":\"\\udc00x\"}")]
    public void DamagedFile_IsKeptAside_AndTheBackupIsTried(string damage, bool latin1 = false)
    {
        var s = SettingsStore.Open(FilePath);
        s.SetInt("keysound", 1);
        // The first save had no earlier file to keep. This second one moves the version with only
        // keysound into the backup, which is what the restored value below comes from.
        s.SetInt("SfxKeySound", 1); // the backup now holds keysound = 1
        var bytes = latin1 ? System.Text.Encoding.Latin1.GetBytes(damage) : System.Text.Encoding.UTF8.GetBytes(damage);
        File.WriteAllBytes(FilePath, bytes);

        var again = SettingsStore.Open(FilePath);
        Assert.NotNull(again.StartupProblem);
        Assert.Contains("restored the backup", again.StartupProblem);
        Assert.Equal(1, again.GetInt("keysound"));
        var aside = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "settings.json.damaged-*");
        Assert.Single(aside);
        // The copy set aside must match byte for byte, so that nothing the user had is lost by
        // decoding and re-encoding it.
        Assert.Equal(bytes, File.ReadAllBytes(aside[0]));
        again.SetInt("after", 7); // saving goes on
        Assert.Equal(7, SettingsStore.Open(FilePath).GetInt("after"));
    }

    /// <summary>
    /// A null in the last column means that no key is to blame: the byte-order mark still causes a
    /// notice, but all values are good. 99999999999 is a whole number but lies beyond the int
    /// maximum of 2147483647, so it is dropped like 1.5 is. Only the booleans are converted, true
    /// to 1 and false to 0; the other bad values read as the default 0.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"keysound\": 0, \"who\": \"Ann\"}", 0, null)]          // a byte-order mark
    [InlineData("{\"keysound\": true, \"who\": \"Ann\"}", 1, "keysound")]          // a switch written as a boolean: mended
    [InlineData("{\"keysound\": false, \"who\": \"Ann\"}", 0, "keysound")]
    [InlineData("{\"keysound\": {\"nested\": true}, \"who\": \"Ann\"}", 0, "keysound")]
    [InlineData("{\"keysound\": 1.5, \"who\": \"Ann\"}", 0, "keysound")]
    [InlineData("{\"keysound\": 99999999999, \"who\": \"Ann\"}", 0, "keysound")]
    [InlineData("{\"keysound\": null, \"who\": \"Ann\"}", 0, "keysound")]
    [InlineData("{\"keysound\": [1], \"who\": \"Ann\"}", 0, "keysound")]
    public void PartlyWrongFile_KeepsEveryGoodKey_AndMendsOrDropsOnlyTheBadOne(string content, int keysound, string? bad)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // This encoding writes no byte-order mark of its own, so the first row's file has just the
        // one in its string and the byte comparison with the copy set aside holds.
        File.WriteAllText(FilePath, content, new System.Text.UTF8Encoding(false));
        var s = SettingsStore.Open(FilePath);
        Assert.Equal("Ann", s.GetString("who"));
        Assert.Equal(keysound, s.GetInt("keysound"));
        Assert.NotNull(s.StartupProblem);
        if (bad != null) Assert.Contains($"'{bad}'", s.StartupProblem);
        Assert.DoesNotContain("'who'", s.StartupProblem);
        // the original is kept aside, the mended file is written, and the next start says nothing
        var aside = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "settings.json.damaged-*");
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(content), File.ReadAllBytes(Assert.Single(aside)));
        var again = SettingsStore.Open(FilePath);
        Assert.Null(again.StartupProblem);
        Assert.Equal("Ann", again.GetString("who"));
        Assert.Equal(keysound, again.GetInt("keysound"));
    }

    [Fact]
    public void TheBackup_IsWrittenThroughATemporaryFile_NeverInPlace()
    {
        var s = SettingsStore.Open(FilePath);
        s.SetInt("a", 1);
        // After this save the file holds a = 2 and the backup a = 1; the link made below therefore
        // points at the a = 1 content.
        s.SetInt("a", 2); // the backup now exists
        var bak = FilePath + ".bak";
        // a hard link to the backup sees every write made in place; a file renamed over it leaves the link alone
        var link = Path.Combine(_dir, "bak-link");
        // The C function returns 0 on success. Without a real hard link the comparison below would
        // prove nothing.
        Assert.Equal(0, Link(bak, link));
        string before = File.ReadAllText(link);
        s.SetInt("a", 3);
        Assert.Equal(before, File.ReadAllText(link));
        // The backup's name now leads to the newer content while the link still shows the old, so
        // the backup was replaced and not merely left untouched.
        Assert.Contains("\"a\": 2", File.ReadAllText(bak));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "*.tmp"));
    }

    /// <summary>
    /// Makes a second name for the same file data. It is called in the C library directly, so the
    /// test that uses it needs a Unix-like system.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link(string existing, string created);

    /// <summary>
    /// With neither a readable file nor a backup the store still opens. The second open has no
    /// problem to report, which shows that the first one did not leave the damaged text at the
    /// settings path.
    /// </summary>
    [Fact]
    public void DamagedFile_WithoutBackup_StartsFromDefaults()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, "{{{{");
        var s = SettingsStore.Open(FilePath);
        Assert.Contains("started from defaults", s.StartupProblem);
        Assert.Equal(0, s.GetInt("keysound"));
        Assert.Null(SettingsStore.Open(FilePath).StartupProblem);
    }

    [Fact]
    public void UnwritableLocation_KeepsValuesInMemory_AndReportsOnce()
    {
        // A path below an ordinary file cannot be created by any user, so saving fails even when
        // the tests run as root, where permission bits would not stop it.
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        var s = SettingsStore.Open(Path.Combine(blocker, "settings.json"));
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        Assert.Equal(1, s.GetInt("a"));
        Assert.NotNull(s.WriteProblem);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFileTooBigToBeSettings_IsTakenAsDamaged_EvenWhenItIsValid(bool withBackup)
    {
        var s = SettingsStore.Open(FilePath);
        s.SetInt("keysound", 1);
        if (withBackup) s.SetInt("SfxKeySound", 1); // the backup now holds keysound = 1
        else File.Delete(FilePath + ".bak");
        // valid JSON of two megabytes: read and rewritten at every change, it failed every save
        var big = "{" + string.Join(",", Enumerable.Range(0, 80_000).Select(i => $"\"key{i:00000}\": \"{new string('x', 10)}\"")) + "}";
        // Each entry is 24 characters; with 79,999 commas and two braces that makes 2,000,001,
        // well over the limit. All are ASCII, so the character count equals the byte count
        // compared below.
        File.WriteAllText(FilePath, big);

        var again = SettingsStore.Open(FilePath);
        Assert.Contains("more than the 1 MB a settings file may be", again.StartupProblem);
        Assert.Contains(withBackup ? "restored the backup" : "started from defaults", again.StartupProblem);
        Assert.Equal(withBackup ? 1 : 0, again.GetInt("keysound"));
        Assert.Equal(0, again.GetInt("key00001"));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "settings.json.damaged-*"));
        Assert.Equal(big.Length, new FileInfo(aside).Length);
        again.SetInt("after", 7);
        Assert.Null(again.WriteProblem);
        Assert.Equal(7, SettingsStore.Open(FilePath).GetInt("after"));
    }

    [Fact]
    public void AFailedSave_IsSaidOnce_AndTriedAgainByTheHost_UntilItGoesThrough()
    {
        // The host takes over the store passed in its options; from then on its steps retry failed
        // saves and its trace receives the store's messages.
        var host = new GameHost(new HostOptions { Settings = SettingsStore.Open(FilePath) });
        host.Trace.Keep = true;
        var s = host.Settings;
        s.SetInt("a", 1);
        // a folder where the temporary file goes: every save fails, as root too
        Directory.CreateDirectory(FilePath + ".tmp");
        s.SetInt("b", 2);
        s.SetInt("c", 3);
        // Two saves have failed by now, yet one log line is expected: the report belongs to the
        // run of failures, not to each attempt.
        Assert.True(s.SavePending);
        Assert.Contains(FilePath, s.WriteProblem);
        Assert.Single(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("could not be saved", StringComparison.Ordinal));
        // 150 frames are 2.5 s, enough for at least one retry to come due and fail while the
        // folder still blocks it.
        for (int i = 0; i < 150; i++) host.Step(1 / 60f); // still failing: tried again, said no more
        Assert.True(s.SavePending);
        Assert.Single(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("could not be saved", StringComparison.Ordinal));

        Directory.Delete(FilePath + ".tmp");
        // The retry clock is not restarted when the obstacle goes, so the wait is measured from
        // here and may be anything up to one full interval. The 0.05 s allowed on top is three
        // frames; the loop's 5 s limit stops a broken retry from hanging the test.
        double freed = host.Time.sinceLaunchD;
        while (s.SavePending && host.Time.sinceLaunchD - freed < 5) host.Step(1 / 60f);
        Assert.False(s.SavePending);
        Assert.InRange(host.Time.sinceLaunchD - freed, 0, SettingsStore.RetrySeconds + 0.05);
        Assert.Null(s.WriteProblem);
        // Reading from disk shows that the retry wrote the whole current state, including b and c,
        // whose own saves had failed.
        var saved = SettingsStore.Open(FilePath);
        Assert.Equal((1, 2, 3), (saved.GetInt("a"), saved.GetInt("b"), saved.GetInt("c")));
        Assert.Contains(host.Trace.Of("log"), e => ((string)e["text"]!).Contains("saved to", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedSave_IsSaidInTheRunsLanguage_AndTracedInEnglish()
    {
        var host = new GameHost(new HostOptions { Settings = SettingsStore.Open(FilePath) });
        host.Trace.Keep = true;
        host.Settings.SetInt("a", 1);
        Directory.CreateDirectory(FilePath + ".tmp");
        var err = new StringWriter();
        // Console.Error and Languages.Current are shared by the whole process, so the old values
        // are kept and put back in the finally block even if a step throws.
        var (oldErr, oldLanguage) = (Console.Error, Languages.Current);
        Console.SetError(err);
        Languages.Current = German.Table;
        try
        {
            host.Settings.SetInt("b", 2);
            Directory.Delete(FilePath + ".tmp");
            // An infinite time is past any due time, so the retry happens now without stepping the
            // host.
            host.Settings.RetryIfDue(double.PositiveInfinity);
        }
        finally
        {
            Console.SetError(oldErr);
            Languages.Current = oldLanguage;
        }
        // other classes' hosts may write beside it meanwhile: only this file's lines count
        var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains(FilePath, StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.StartsWith($"eyeclinic: die Einstellungen konnten nicht in {FilePath} gespeichert werden: ", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("; neuer Versuch alle 2 s", lines[0], StringComparison.Ordinal);
        Assert.Equal($"eyeclinic: die Einstellungen wurden wieder in {FilePath} gespeichert", lines[1]);
        var logs = host.Trace.Of("log").Select(e => (string)e["text"]!).ToList();
        Assert.StartsWith($"settings could not be saved to {FilePath}: ", logs[0], StringComparison.Ordinal);
        Assert.Equal($"settings saved to {FilePath} again", logs[1]);
    }

    /// <summary>
    /// FILE stands for the temporary path, which differs in each run and is filled in before
    /// comparing. Only the start is compared, because the end of the damaged copy's name is not
    /// fixed here. The Spanish row also shows that several reasons are listed in one notice,
    /// separated by semicolons.
    /// </summary>
    [Theory]
    // a damaged file is set aside and said once; the reason and what was done in the run's words
    [InlineData("[1, 2]", "ru", "не удалось прочитать файл настроек FILE (это не объект JSON); он сохранён как FILE.damaged-")]
    [InlineData("{\"a\": [1], \"b\": null, \"c\": 1.5}", "es",
        "el archivo de ajustes FILE estaba mal en parte (se quitó 'a' (una lista no es ni un número entero ni un texto); se quitó 'b' (null no es ni un número entero ni un texto); se quitó 'c' (el número 1.5 no es ni un número entero ni un texto)); se conservan los demás ajustes, y el original como FILE.damaged-")]
    public void AMendedFile_IsSaidInAnyLanguage_WithItsReasons(string json, string code, string said)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, json);
        var s = SettingsStore.Open(FilePath);
        Assert.StartsWith(said.Replace("FILE", FilePath), s.StartupNotice!.In(Languages.Find(code)!), StringComparison.Ordinal);
        // The plain problem text and the translatable notice must say the same thing, as both come
        // from one event.
        Assert.Equal(s.StartupNotice.ToString(), s.StartupProblem);
    }

    [Fact]
    public void ASettingsFileThatIsALink_IsWrittenThroughIt_AndStaysALink()
    {
        var real = Path.Combine(_dir, "synced", "real.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, "{\"keysound\": 1}");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.CreateSymbolicLink(FilePath, real);
        var s = SettingsStore.Open(FilePath);
        Assert.Equal(1, s.GetInt("keysound"));
        s.SetInt("keysound", 0);
        // Renaming a new file over the link would turn it into an ordinary file, and LinkTarget
        // would be null. Opening the real file afterwards shows that the new value arrived there.
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(0, SettingsStore.Open(real).GetInt("keysound"));
    }

    /// <summary>
    /// A null in the second column stands for the fallback under the user's home folder, which is
    /// known only at run time.
    /// </summary>
    [Theory]
    [InlineData("/cfg/home", "/cfg/home/eyeclinic/settings.json")]
    [InlineData("relative/cfg", null)]   // a relative XDG folder is ignored, as the XDG rules say
    [InlineData("", null)]
    public void TheDefaultFile_IsUnderXdgConfigHome_OnlyWhenItIsAbsolute(string xdg, string? expected)
    {
        if (OperatingSystem.IsWindows()) return;
        // The variable belongs to the whole process, so its old value, or null if it was unset, is
        // restored whatever the assertion does.
        string? old = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", xdg);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".config", "eyeclinic", "settings.json"), SettingsStore.DefaultPath());
        }
        finally { Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", old); }
    }

    /// <summary>
    /// The expected array flattens the events into key, value, key, value, so it checks their order
    /// as well as their content.
    /// </summary>
    [Fact]
    public void Writes_AreTraced()
    {
        var host = new GameHost(new HostOptions { Settings = SettingsStore.Open(FilePath) });
        host.Trace.Keep = true;
        host.Settings.SetInt("keysound", 1);
        host.Settings.SetString("who", "x");
        Assert.Equal(new object[] { "keysound", 1, "who", "x" },
            host.Trace.Of("setting").SelectMany(e => new[] { e["key"]!, e["value"]! }).ToArray());
    }

    [Fact]
    public void Remove_ForgetsOnlyTheKeysItHolds_InOneWrite_AndTheBackupKeepsThePreviousFile()
    {
        var host = new GameHost(new HostOptions { Settings = SettingsStore.Open(FilePath) });
        host.Trace.Keep = true;
        var s = host.Settings;
        s.SetInt("done", 1);
        s.SetString("name", "x");
        s.SetInt("keysound", 1);
        string before = File.ReadAllText(FilePath);

        // The request names "done" twice and includes a key the store lacks; the result lists each
        // removed key once and leaves out "never".
        Assert.Equal(new[] { "done", "name" }, s.Remove(new[] { "name", "done", "never", "done" }));
        Assert.Single(host.Trace.Of("setting"), e => Equals(e["removed"], true) && Equals(e["key"], "done"));
        var again = SettingsStore.Open(FilePath);
        Assert.Equal(new[] { "keysound" }, again.All().Select(kv => kv.Key));
        Assert.Equal(before, File.ReadAllText(FilePath + ".bak")); // one write: the backup is the file just before it

        // nothing to forget writes nothing
        DateTime written = File.GetLastWriteTimeUtc(FilePath);
        // Moving the file's time back five minutes makes any rewrite visible, even one within the
        // clock's resolution of the last save.
        File.SetLastWriteTimeUtc(FilePath, written.AddMinutes(-5));
        Assert.Empty(s.Remove(new[] { "never" }));
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(FilePath));
    }
}
