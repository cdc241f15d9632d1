namespace EyeClinic.Game.Services.AdCards;

/// <summary>
/// How often a full-screen card may show, as real ad services cap them: never in the first 30 s after launch,
/// then at most once every 60 s. Both advertising channels share one cap, so a child never gets two in a row.
/// </summary>
public sealed class InterstitialCap
{
    /// <summary>Real seconds after launch before the first card may show.</summary>
    public const double FirstAfter = 30;

    /// <summary>Real seconds that must pass between two cards.</summary>
    public const double Spacing = 60;

    private double? _last;

    /// <summary>True when a card may show at real time now.</summary>
    public bool IsReady(double now) => now + 1e-6 >= FirstAfter && (_last is not { } last || now + 1e-6 >= last + Spacing);

    /// <summary>Records that a card showed at now.</summary>
    public void Take(double now) => _last = now;
}
