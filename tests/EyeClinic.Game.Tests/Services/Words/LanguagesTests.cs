using System.Text.RegularExpressions;
using EyeClinic.Art.Text;
using EyeClinic.Content.Words;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Services.Words;

/// <summary>The language tables are whole and clean, and the game starts in the language chosen for it.</summary>
public class LanguagesTests
{
    public static TheoryData<string> Codes()
    {
        var d = new TheoryData<string>();
        foreach (var l in Languages.All) d.Add(l.Code);
        return d;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryTable_HasEveryKey_AndNothingElse_NoneEmpty(string code)
    {
        var table = Languages.Find(code)!.Table;
        var keys = Enum.GetValues<Say>();
        Assert.Equal(keys.Order(), table.Keys.Order());
        Assert.Empty(table.Where(p => string.IsNullOrWhiteSpace(p.Value)).Select(p => p.Key));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void NumberSlots_AreWhereTheGameFillsThem(string code)
    {
        // on screen the game puts a number into exactly these; a {0} anywhere else would show as it stands, a missing one loses the number
        var filled = new[] { Say.WrongTriesLeft, Say.TooManyTries, Say.ScanSeconds };
        foreach (var (key, text) in Languages.Find(code)!.Table)
        {
            if (TerminalWords.Has(key))
            {
                // a terminal message takes the parts its notice gives, in English's order: {0} to {n-1}, every one used,
                // so a translation can move a part but never lose one or ask for one the code does not give
                var english = Slots(English.Table[key]);
                Assert.True(english.SequenceEqual(Enumerable.Range(0, english.Length)), $"en {key}: \"{English.Table[key]}\"");
                Assert.True(Slots(text).SequenceEqual(english), $"{code} {key}: \"{text}\"");
            }
            else
                Assert.True(filled.Contains(key) == (Regex.Matches(text, @"\{0\}").Count == 1) && !Regex.IsMatch(text, @"\{[1-9]"),
                    $"{code} {key}: \"{text}\"");
        }
        Assert.Contains("7", Languages.Find(code)!.Format(Say.TooManyTries, 7));
    }

    private static int[] Slots(string text) =>
        Regex.Matches(text, @"\{(\d+)\}").Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order().ToArray();

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryLetter_IsInTheFont(string code)
    {
        var font = new ShapedText();
        foreach (var (key, text) in Languages.Find(code)!.Table)
            Assert.True(font.Missing(text).Length == 0, $"{code} {key}: no letter for '{font.Missing(text)}' in \"{text}\"");
    }

    [Fact]
    public void EveryKey_IsUsedByTheGame()
    {
        // a key nothing reads is a stray: its words are translated for nothing, or the place that showed them lost them
        string src = Path.Combine(RepoRoot(), "src");
        // the tables themselves name every key, so they are left out
        string code = string.Concat(Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText).Where(t => !t.Contains("public static readonly Language Table", StringComparison.Ordinal)));
        var unused = Enum.GetValues<Say>().Where(k => !Regex.IsMatch(code, $@"\bSay\.{k}\b")).ToList();
        // the tips' lines are named from their titles
        unused.RemoveAll(k => k.ToString().EndsWith("Line", StringComparison.Ordinal) && Regex.IsMatch(code, $@"\bSay\.{k.ToString()[..^4]}\b"));
        // the digits are read by their number, from Digit0 on
        unused.RemoveAll(k => k.ToString().StartsWith("Digit", StringComparison.Ordinal) && Regex.IsMatch(code, @"\bSay\.Digit0 \+"));
        Assert.Empty(unused);
    }

    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt_BR", "pt")]
    [InlineData("ru_UA.KOI8-U", "ru")]
    [InlineData("el_GR@euro", "el")]
    [InlineData("fr-CA", "fr")]
    [InlineData("zh_CN.UTF-8:es_ES:en", "es")]     // a LANGUAGE list: the first the game has
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("zh_TW", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void ALocale_GivesItsLanguage(string? locale, string? code) =>
        Assert.Equal(code, Languages.FromLocale(locale)?.Code);

    [Theory]
    [InlineData("fr", "de", "ru_RU.UTF-8", "fr")]      // the command line first
    [InlineData(null, "de", "ru_RU.UTF-8", "de")]      // then the grown-ups' choice
    [InlineData(null, "", "ru_RU.UTF-8", "ru")]        // then the system's
    [InlineData(null, "klingon", "el_GR.UTF-8", "el")] // a damaged setting is passed over
    [InlineData(null, null, "ja_JP.UTF-8", "en")]      // else English
    [InlineData(null, null, null, "en")]
    public void TheLanguage_IsChosenInOrder(string? option, string? setting, string? system, string expected) =>
        Assert.Equal(expected, Languages.Choose(option, setting, system).Code);

    [Theory]
    [InlineData("de", "MEHR SPIELE")]
    [InlineData("ru", "ЕЩЁ ИГРЫ")]
    [InlineData("", "MORE GAMES")]
    public void TheGame_StartsInTheStoredLanguage(string stored, string moreGames)
    {
        var settings = SettingsStore.InMemory();
        settings.SetString(Languages.SettingKey, stored);
        var g = new GameFixture("MainScreen", settings);
        g.Run(0.5);
        Assert.Equal(moreGames, g.Object("MoreGamesButton").GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void TheGate_AsksInWordsOfTheLanguage()
    {
        var settings = SettingsStore.InMemory();
        settings.SetString(Languages.SettingKey, "es");
        // the host's boot picks the language the gate's rules speak
        _ = new GameFixture("MainScreen", settings);
        // no digit twice in a row, so the draws alternate
        int draw = 0;
        var judge = new EyeClinic.Game.Shell.Overlays.GateRules((lo, hi) => draw++ % 2 == 0 ? 3 : 8);
        Assert.Equal("TRES OCHO TRES OCHO TRES", judge.InWords);
        Assert.Equal("38383", judge.Number);
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "EyeClinic.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no EyeClinic.sln above " + AppContext.BaseDirectory);
    }
}
