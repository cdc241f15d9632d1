/*
 * Checks three sides of language choice: the --lang option, the locale string built from
 * environment variables, and the translated texts in the Linux packaging files. The option and
 * locale tests pass their input in directly, the locale variables through a dictionary lookup. The
 * packaging test reads the repository's own files from disk and compares them with the game's word
 * tables, so a language added to Languages.All needs matching entries in both files.
 */
using System.Xml.Linq;
using EyeClinic.Content.Words;
using EyeClinic.Desktop.Cli;
using EyeClinic.Desktop.Platform;

namespace EyeClinic.Desktop.Tests.Platform;

/// <summary>
/// How a run's language is asked for: --lang with a code the game has, the locale variables in the order the
/// system's programs read them, and the menu entry and software-centre page in every language.
/// </summary>
public class LanguageOptionsTests
{
    [Theory]
    [InlineData("de", "de")]
    [InlineData("RU", "ru")]
    [InlineData("el", "el")]
    public void Lang_TakesACodeTheGameHas(string given, string code) =>
        Assert.Equal(code, Options.Parse(new[] { "--lang", given }).Language);

    [Theory]
    [InlineData("xx")]
    [InlineData("de_DE")]   // a code, not a locale
    [InlineData("")]
    public void Lang_RefusesAnyOther_ListingTheCodes(string given)
    {
        var ex = Assert.Throws<OptionsException>(() => Options.Parse(new[] { "--lang", given }));
        Assert.Contains("--lang", ex.Message);
        foreach (var l in Languages.All) Assert.Contains(l.Code, ex.Message);
        // The quotes give the empty case something to find: for "" the message must hold '', while
        // a search for bare empty text would match any message.
        Assert.Contains("'" + given + "'", ex.Message);
    }

    /// <summary>
    /// The option name after --lang must not be swallowed as its value.
    /// </summary>
    [Fact]
    public void Lang_WithoutACode_IsAUsageError() =>
        Assert.Contains("needs a value", Assert.Throws<OptionsException>(() => Options.Parse(new[] { "--lang", "--headless" })).Message);

    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", null, "de_DE.UTF-8")]
    [InlineData("fr_FR.UTF-8", "ru_RU.UTF-8", "de_DE.UTF-8", null, "fr_FR.UTF-8")]      // LC_ALL over all
    [InlineData(null, "ru_RU.UTF-8", "de_DE.UTF-8", null, "ru_RU.UTF-8")]               // LC_MESSAGES over LANG
    [InlineData(null, null, "de_DE.UTF-8", "pt_BR:pt", "pt_BR:pt:de_DE.UTF-8")]          // LANGUAGE's list first
    [InlineData(null, null, "C.UTF-8", "pt_BR", "C.UTF-8")]                             // but not under the C locale
    [InlineData(null, null, null, "pt_BR", null)]                                       // nor with no locale at all
    [InlineData("", "", "", null, null)]
    public void TheSystemsLocale_IsReadInTheUsualOrder(string? lcAll, string? lcMessages, string? lang, string? language, string? expected)
    {
        // A null entry reads as an unset variable; the row of empty strings also expects null, so
        // empty counts as unset.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang, ["LANGUAGE"] = language };
        Assert.Equal(expected, SystemLanguage.Find(k => env.GetValueOrDefault(k), posix: true));
    }

    [Fact]
    public void TheMenuEntry_AndTheSoftwareCentrePage_SpeakEveryLanguage()
    {
        string linux = Path.Combine(RepoRoot(), "packaging", "linux");
        // Splits at the first '=', so a value may contain more of them; a repeated key makes
        // ToDictionary throw.
        var entry = File.ReadAllLines(Path.Combine(linux, "io.github.eyeclinic.EyeClinic.desktop"))
            .Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        var info = XDocument.Load(Path.Combine(linux, "io.github.eyeclinic.EyeClinic.metainfo.xml")).Root!;
        XNamespace xml = XNamespace.Xml;
        string? Tagged(string tag, string code) => info.Elements(tag).FirstOrDefault(e => (string?)e.Attribute(xml + "lang") == code)?.Value;
        foreach (var l in Languages.All)
        {
            string suffix = l.Code == "en" ? "" : $"[{l.Code}]";
            Assert.Equal(l[Say.GameName], entry.GetValueOrDefault("Name" + suffix));
            Assert.Equal(l[Say.GameGenericName], entry.GetValueOrDefault("GenericName" + suffix));
            Assert.Equal(l[Say.GameComment], entry.GetValueOrDefault("Comment" + suffix));
            // Element takes the first name in the page whatever its xml:lang, so the untagged
            // English one has to come before the translations.
            Assert.Equal(l[Say.GameName], l.Code == "en" ? info.Element("name")?.Value : Tagged("name", l.Code));
            Assert.Equal(l[Say.GameSummary], l.Code == "en" ? info.Element("summary")?.Value : Tagged("summary", l.Code));
        }
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries' folder; Parent is null above the root, which ends the
        // loop and leads to the throw.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "EyeClinic.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no EyeClinic.sln above " + AppContext.BaseDirectory);
    }
}
