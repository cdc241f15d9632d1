using EyeClinic.Content.Words;
using System.Runtime.CompilerServices;
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Host;
using EyeClinic.Host.Pointer;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// What the grown-ups' corner sets, over the settings store: each choice is kept there and applied where the
/// game reads it. Progress (routes done, glasses unlocked, stickers) is the only thing start again removes;
/// the grown-up's own choices and the first-start flag stay.
/// </summary>
public static class GrownUps
{
    /// <summary>The languages on offer, the first the default: every table the game has.</summary>
    public static IReadOnlyList<Language> Languages => EyeClinic.Content.Words.Languages.All;

    // the runs whose --no-ads keeps the cards away whatever the corner says
    private static readonly ConditionalWeakTable<GameHost, object> AdsOffForRun = new();

    /// <summary>The progress keys of the game with a fixed name; sticker keys are recognised by their prefix.</summary>
    public static IReadOnlyList<string> ProgressKeys => new[]
    {
        MyConstants.CHAR_1_DONE, MyConstants.CHAR_1_G1_DONE, MyConstants.CHAR_1_G2_DONE,
        MyConstants.glasses_8, MyConstants.glasses_9, MyConstants.glasses_10,
    };

    /// <summary>True for a key that holds progress: a route done, a pair of glasses unlocked, a sticker.</summary>
    public static bool IsProgressKey(string key) =>
        ProgressKeys.Contains(key) || key.StartsWith(MyConstants.STICKER_PREFIX, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Called once as the host is made: the tip cards follow the grown-up's switch, unless the run's own
    /// --no-ads already keeps them away.
    /// </summary>
    public static void Apply(GameHost host)
    {
        if (host.Ads.NoAds) AdsOffForRun.AddOrUpdate(host, AdsOffForRun);
        host.Ads.NoAds = host.Ads.NoAds || MyUtils.GetBool(MyConstants.TIP_CARDS_OFF);
        host.Focus.ScanSeconds = ScanSeconds;
        host.CalmMotion = CalmMode;
        host.PointerLook = PointerLook;
    }

    /// <summary>How the pointer shows, as the grown-up set it: the painted one, the system's, or none (a touch screen).</summary>
    public static PointerLook PointerLook
    {
        get
        {
            int v = MyUtils.GetInt(MyConstants.POINTER);
            return v is >= 0 and <= 2 ? (PointerLook)v : PointerLook.Painted;
        }
    }

    /// <summary>The next pointer (painted, the system's, none), kept, and shown at once.</summary>
    public static void NextPointer(GameHost host)
    {
        MyUtils.SetInt(MyConstants.POINTER, ((int)PointerLook + 1) % 3);
        host.PointerLook = PointerLook;
    }

    /// <summary>The steps scan mode offers, in tenths of a second; 0 is off.</summary>
    public static readonly int[] ScanSteps = { 0, 15, 20, 30, 10 };

    /// <summary>Seconds between the focus's own steps in scan mode, 0 when it is off (a kept value out of reason is off).</summary>
    public static float ScanSeconds
    {
        get
        {
            int tenths = MyUtils.GetInt(MyConstants.SCAN_TENTHS);
            return tenths is >= 5 and <= 100 ? tenths / 10f : 0f;
        }
    }

    /// <summary>The next step of scan mode (off, 1.5 s, 2 s, 3 s, 1 s, off), kept, and the focus follows at once.</summary>
    public static void NextScan(GameHost host)
    {
        int now = MyUtils.GetInt(MyConstants.SCAN_TENTHS);
        int i = Array.IndexOf(ScanSteps, now);
        MyUtils.SetInt(MyConstants.SCAN_TENTHS, ScanSteps[(i + 1) % ScanSteps.Length]);
        host.Focus.ScanSeconds = ScanSeconds;
    }

    /// <summary>Whether the tip cards and the banner may show, as the grown-up set it.</summary>
    public static bool TipCardsOn => !MyUtils.GetBool(MyConstants.TIP_CARDS_OFF);

    /// <summary>Switches the tip cards and the banner on or off, kept; off takes the banner away at once.</summary>
    public static void SetTipCards(GameHost host, bool on)
    {
        MyUtils.SetBool(MyConstants.TIP_CARDS_OFF, !on);
        host.Ads.NoAds = !on || AdsOffForRun.TryGetValue(host, out _);
        if (!on) AdStandIn.For(host).HideBanner();
    }

    /// <summary>Whether sound effects sound, as the grown-up set it (the launch and the vitals stage keep to it).</summary>
    public static bool EffectsOn => !MyUtils.GetBool(MyConstants.EFFECTS_OFF);

    /// <summary>Sound effects on or off, kept for the next start too.</summary>
    public static void SetEffects(bool on)
    {
        MyUtils.SetBool(MyConstants.EFFECTS_OFF, !on);
        MyUtils.SetBool(MyConstants.SFX_KEY_SOUND, on);
    }

    /// <summary>Whether calm mode was asked for; what it calms is read from here.</summary>
    public static bool CalmMode => MyUtils.GetBool(MyConstants.CALM_MODE);

    /// <summary>Calm mode on or off, kept.</summary>
    public static void SetCalmMode(GameHost host, bool on)
    {
        MyUtils.SetBool(MyConstants.CALM_MODE, on);
        host.CalmMotion = on;
    }

    /// <summary>The language shown now: the one chosen here, else --lang's or the system's, else the first on offer.</summary>
    public static Language CurrentLanguage => EyeClinic.Content.Words.Languages.Current;

    /// <summary>The next language on offer after the one shown, kept, and shown at once; returns it.</summary>
    public static Language NextLanguage()
    {
        var all = Languages;
        int i = 0;
        while (i < all.Count && all[i] != CurrentLanguage) i++;
        var next = all[(i + 1) % all.Count];
        MyUtils.SetString(MyConstants.LANGUAGE, next.Code);
        EyeClinic.Content.Words.Languages.Current = next;
        return next;
    }

    /// <summary>Whether the game opens full screen (the player's F11 choice and the corner's are the same key).</summary>
    public static bool FullScreen => MyUtils.GetInt(MyConstants.WINDOWED) != 1;

    /// <summary>Full screen or a window, kept, and the window follows at once.</summary>
    public static void SetFullScreen(GameHost host, bool on)
    {
        MyUtils.SetInt(MyConstants.WINDOWED, on ? 0 : 1);
        host.App.SetFullScreen(on);
    }

    /// <summary>
    /// Start again: every progress key is removed from the store in one write (patient 2 locked again, the
    /// glasses locked, the stickers gone); everything else stays. Returns the keys removed.
    /// </summary>
    public static IReadOnlyList<string> StartAgain() =>
        MyUtils.Store.Remove(MyUtils.Store.All().Select(kv => kv.Key).Where(IsProgressKey).ToList());
}
