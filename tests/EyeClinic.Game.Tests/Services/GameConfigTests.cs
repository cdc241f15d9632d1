/*
 * Checks how GameConfig turns eyeclinic.json into the addresses for more games, rating and
 * privacy. Load reads a path and does not throw on the bad input tried here: it fills each
 * unusable address from Defaults and describes the trouble in Problem, which is null for a clean
 * file. ApplyTo then hands the result to a host, where GameConfig.For and AdStandIn find it.
 */
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;

namespace EyeClinic.Game.Tests.Services;

public sealed class GameConfigTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each has its own folder and
    /// the files written cannot mix. Dispose removes the folder with everything in it.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("eyeclinic-config-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string Write(string text)
    {
        var path = Path.Combine(_dir, "eyeclinic.json");
        File.WriteAllText(path, text);
        return path;
    }

    private GameConfig Defaults => GameConfig.Defaults(AppContext.BaseDirectory);

    [Fact]
    public void TheShippedFile_ReadsCleanly_AndPointsAtTheShippedPages()
    {
        var c = GameConfig.Load(GameConfig.DefaultPath(AppContext.BaseDirectory));
        Assert.Null(c.Problem);
        foreach (var address in new[] { c.MoreGamesAddress, c.RateAddress, c.PrivacyAddress })
        {
            var uri = new Uri(address);
            Assert.Equal("file", uri.Scheme);
            Assert.True(File.Exists(uri.LocalPath), address);
        }
        Assert.Equal(Defaults.PrivacyAddress, c.PrivacyAddress);
    }

    [Fact]
    public void TheShippedPrivacyPolicy_SaysWhatIsKeptAndThatNothingIsSent()
    {
        var page = File.ReadAllText(new Uri(Defaults.PrivacyAddress).LocalPath);
        Assert.Contains("settings.json", page);
        Assert.Contains("sends nothing anywhere", page);
        Assert.Contains("eye-care tips", page);
    }

    /// <summary>
    /// A null text means that no file is written, so Load gets a path that does not exist. In all
    /// three cases Problem must name the path as well as the reason, and all three addresses fall
    /// back together.
    /// </summary>
    [Theory]
    [InlineData(null, "was not found")]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("[1, 2]", "must hold one JSON object")]
    public void AMissingOrBrokenFile_GivesTheShippedPages_AndSaysWhy(string? text, string why)
    {
        var path = text == null ? Path.Combine(_dir, "missing.json") : Write(text);
        var c = GameConfig.Load(path);
        Assert.Contains(why, c.Problem);
        Assert.Contains(path, c.Problem);
        Assert.Equal(Defaults.MoreGamesAddress, c.MoreGamesAddress);
        Assert.Equal(Defaults.RateAddress, c.RateAddress);
        Assert.Equal(Defaults.PrivacyAddress, c.PrivacyAddress);
    }

    /// <summary>
    /// The rate value is pasted into the file as raw JSON, which is why the text cases carry their
    /// own quotes and 42 arrives as a number. The two good neighbours must come through unchanged,
    /// so one bad key does not discard the file.
    /// </summary>
    [Theory]
    [InlineData("\"ftp://example.org/rate\"", "only http, https and file")]
    [InlineData("\"javascript:alert(1)\"", "only http, https and file")]
    [InlineData("42", "must be a text")]
    [InlineData("\"  \"", "is empty")]
    [InlineData("\"pages/nowhere.html\"", "does not exist")]
    [InlineData("\"file:///no/such/page.html\"", "does not exist")]
    public void ABadValue_FallsBackForThatKeyOnly(string rate, string why)
    {
        var c = GameConfig.Load(Write($"{{ \"moreGames\": \"https://example.org/games\", \"rate\": {rate}, \"privacy\": \"http://example.org/privacy\" }}"));
        Assert.Contains("\"rate\"", c.Problem);
        Assert.Contains(why, c.Problem);
        Assert.Equal(Defaults.RateAddress, c.RateAddress);
        Assert.Equal("https://example.org/games", c.MoreGamesAddress);
        Assert.Equal("http://example.org/privacy", c.PrivacyAddress);
    }

    /// <summary>
    /// The text also holds a line comment and a trailing comma, which strict JSON forbids and Load
    /// accepts. A relative path is resolved against the config file's folder and becomes a file
    /// address. Problem gathers several remarks at once: here one unknown key and two missing ones.
    /// </summary>
    [Fact]
    public void ARelativePath_IsAPageBesideTheFile_AndUnknownOrMissingKeysAreNamed()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "mine"));
        File.WriteAllText(Path.Combine(_dir, "mine", "privacy.html"), "<p>ours</p>");
        var c = GameConfig.Load(Write("// comments are fine\n{ \"privacy\": \"mine/privacy.html\", \"colour\": \"blue\", }"));
        Assert.Equal(new Uri(Path.Combine(_dir, "mine", "privacy.html")).AbsoluteUri, c.PrivacyAddress);
        Assert.Contains("unknown key \"colour\"", c.Problem);
        Assert.Contains("\"moreGames\" is not set", c.Problem);
        Assert.Contains("\"rate\" is not set", c.Problem);
    }

    /// <summary>
    /// ApplyTo keeps the same config object for the host and limits what it may open: the
    /// configured rate address passes, while another page on the same site does not.
    /// </summary>
    [Fact]
    public void Applied_TheHostOpensExactlyTheseAddresses()
    {
        var g = new GameFixture("MainScreen");
        var c = GameConfig.Load(Write("{ \"moreGames\": \"https://example.org/games\", \"rate\": \"https://example.org/rate\", \"privacy\": \"https://example.org/privacy\" }"));
        c.ApplyTo(g.Host);
        Assert.Same(c, GameConfig.For(g.Host));
        Assert.True(g.Host.App.IsOpenable("https://example.org/rate"));
        Assert.False(g.Host.App.IsOpenable("https://example.org/elsewhere"));
        Assert.Equal("https://example.org/privacy", AdStandIn.For(g.Host).PrivacyAddress);
        Assert.Equal("https://example.org/games", AdStandIn.For(g.Host).MoreGamesAddress);
    }
}
