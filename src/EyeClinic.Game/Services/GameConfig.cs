using System.Runtime.CompilerServices;
using System.Text.Json;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Host;

namespace EyeClinic.Game.Services;

/// <summary>
/// The game's three outside addresses (more games, rate, privacy policy), read from a small JSON file shipped
/// beside the program. Each value is an http, https or file address, or a path relative to the file's folder
/// (a page shipped with the game). Whatever is missing or wrong falls back to the shipped page and is described,
/// once, in <see cref="Problem"/>; loading never throws.
/// </summary>
public sealed class GameConfig
{
    /// <summary>The key of the more-games page.</summary>
    public const string MoreGamesKey = "moreGames";

    /// <summary>The key of this game's own page.</summary>
    public const string RateKey = "rate";

    /// <summary>The key of the privacy policy.</summary>
    public const string PrivacyKey = "privacy";

    private static readonly ConditionalWeakTable<GameHost, GameConfig> Applied = new();

    private GameConfig(string moreGames, string rate, string privacy, string? problem)
    {
        MoreGamesAddress = moreGames;
        RateAddress = rate;
        PrivacyAddress = privacy;
        Problem = problem;
    }

    /// <summary>The page of the maker's other games.</summary>
    public string MoreGamesAddress { get; }

    /// <summary>This game's own page, for rating it.</summary>
    public string RateAddress { get; }

    /// <summary>The privacy policy.</summary>
    public string PrivacyAddress { get; }

    /// <summary>What was wrong with the file, in one message for the player's console; null when all was well.</summary>
    public string? Problem { get; }

    /// <summary>Where the program keeps the file: config/eyeclinic.json in its own folder.</summary>
    public static string DefaultPath(string programFolder) => Path.Combine(programFolder, "config", "eyeclinic.json");

    /// <summary>The pages shipped with the game, as file addresses in programFolder/config/pages.</summary>
    public static GameConfig Defaults(string programFolder)
    {
        string pages = Path.Combine(Path.GetFullPath(programFolder), "config", "pages");
        return new GameConfig(FileAddress(Path.Combine(pages, "more-games.html")), FileAddress(Path.Combine(pages, "rate.html")),
            FileAddress(Path.Combine(pages, "privacy.html")), null);
    }

    /// <summary>Reads the file at path; the defaults are the shipped pages beside programFolder (the program's folder when null).</summary>
    public static GameConfig Load(string path, string? programFolder = null)
    {
        var fallback = Defaults(programFolder ?? AppContext.BaseDirectory);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string why = ex is FileNotFoundException or DirectoryNotFoundException ? "was not found" : $"could not be read ({ex.Message})";
            return fallback.With(null, null, null, $"configuration file {path} {why}; the pages shipped with the game are used");
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            return fallback.With(null, null, null, $"configuration file {path} is not valid JSON ({ex.Message}); the pages shipped with the game are used");
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return fallback.With(null, null, null, $"configuration file {path} must hold one JSON object; the pages shipped with the game are used");

            var problems = new List<string>();
            string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
            string? moreGames = null, rate = null, privacy = null;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Name)
                {
                    case MoreGamesKey: moreGames = Address(p, folder, problems); break;
                    case RateKey: rate = Address(p, folder, problems); break;
                    case PrivacyKey: privacy = Address(p, folder, problems); break;
                    default: problems.Add($"unknown key \"{p.Name}\" is ignored"); break;
                }
            }
            foreach (var (key, value) in new[] { (MoreGamesKey, moreGames), (RateKey, rate), (PrivacyKey, privacy) })
                if (value == null && !problems.Any(m => m.StartsWith($"\"{key}\"", StringComparison.Ordinal)))
                    problems.Add($"\"{key}\" is not set, the shipped page is used");
            string? problem = problems.Count == 0 ? null : $"configuration file {path}: " + string.Join("; ", problems);
            return fallback.With(moreGames, rate, privacy, problem);
        }
    }

    /// <summary>Lets the host open these addresses (and only these) and tells the host activity which pages it shows.</summary>
    public void ApplyTo(GameHost host)
    {
        host.App.Allow(MoreGamesAddress);
        host.App.Allow(RateAddress);
        host.App.Allow(PrivacyAddress);
        var ads = AdStandIn.For(host);
        ads.MoreGamesAddress = MoreGamesAddress;
        ads.PrivacyAddress = PrivacyAddress;
        Applied.AddOrUpdate(host, this);
    }

    /// <summary>The configuration applied to host; the shipped pages (applied now) when the program gave none.</summary>
    public static GameConfig For(GameHost host)
    {
        if (Applied.TryGetValue(host, out var c)) return c;
        c = Defaults(AppContext.BaseDirectory);
        c.ApplyTo(host);
        return c;
    }

    private GameConfig With(string? moreGames, string? rate, string? privacy, string? problem) =>
        new(moreGames ?? MoreGamesAddress, rate ?? RateAddress, privacy ?? PrivacyAddress, problem);

    // An address the system's opener may be handed, or null (with the reason) when the value is not one.
    private static string? Address(JsonProperty p, string folder, List<string> problems)
    {
        if (p.Value.ValueKind != JsonValueKind.String)
        {
            problems.Add($"\"{p.Name}\" must be a text, the shipped page is used");
            return null;
        }
        string value = p.Value.GetString()!.Trim();
        if (value.Length == 0)
        {
            problems.Add($"\"{p.Name}\" is empty, the shipped page is used");
            return null;
        }
        if (value.Contains("://", StringComparison.Ordinal) || HasScheme(value))
        {
            if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "file"))
            {
                problems.Add($"\"{p.Name}\" is \"{value}\", but only http, https and file addresses are opened; the shipped page is used");
                return null;
            }
            if (uri.IsFile && !File.Exists(uri.LocalPath))
            {
                problems.Add($"\"{p.Name}\" names {uri.LocalPath}, which does not exist; the shipped page is used");
                return null;
            }
            return uri.AbsoluteUri;
        }
        string full = Path.GetFullPath(Path.Combine(folder, value));
        if (!File.Exists(full))
        {
            problems.Add($"\"{p.Name}\" names {full}, which does not exist; the shipped page is used");
            return null;
        }
        return FileAddress(full);
    }

    // "mailto:x", "javascript:y": a scheme without "//". A Windows drive ("C:\") is a path, not a scheme.
    private static bool HasScheme(string value)
    {
        int colon = value.IndexOf(':');
        if (colon <= 1) return false;
        for (int i = 0; i < colon; i++)
            if (!char.IsAsciiLetterOrDigit(value[i]) && value[i] is not ('+' or '-' or '.')) return false;
        return char.IsAsciiLetter(value[0]);
    }

    private static string FileAddress(string fullPath) => new Uri(fullPath).AbsoluteUri;
}
