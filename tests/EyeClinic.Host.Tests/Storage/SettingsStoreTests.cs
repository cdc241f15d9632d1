using EyeClinic.Host.Storage;

namespace EyeClinic.Host.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("eyeclinic-settings-").FullName;
    private string FilePath => Path.Combine(_dir, "sub", "settings.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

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

    [Theory]
    [InlineData("garbage \u0001\u0002 not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"keysound\": {\"nested\": true}}")]
    [InlineData("{\"keysound\": 1.5}")]
    [InlineData("")]
    public void DamagedFile_IsKeptAside_AndTheBackupIsTried(string damage)
    {
        var s = SettingsStore.Open(FilePath);
        s.SetInt("keysound", 1);
        s.SetInt("SfxKeySound", 1); // the backup now holds keysound = 1
        File.WriteAllText(FilePath, damage);

        var again = SettingsStore.Open(FilePath);
        Assert.NotNull(again.StartupProblem);
        Assert.Contains("restored the backup", again.StartupProblem);
        Assert.Equal(1, again.GetInt("keysound"));
        var aside = Directory.GetFiles(Path.GetDirectoryName(FilePath)!, "settings.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(damage, File.ReadAllText(aside[0]));
        again.SetInt("after", 7); // saving goes on
        Assert.Equal(7, SettingsStore.Open(FilePath).GetInt("after"));
    }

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
        var blocker = Path.Combine(_dir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        var s = SettingsStore.Open(Path.Combine(blocker, "settings.json"));
        s.SetInt("a", 1);
        s.SetInt("b", 2);
        Assert.Equal(1, s.GetInt("a"));
        Assert.NotNull(s.WriteProblem);
    }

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
}
