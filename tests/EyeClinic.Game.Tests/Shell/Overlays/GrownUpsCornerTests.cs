/*
 * Plays the real menu and stages through GameFixture to check the grown-ups' corner: it opens only
 * behind the parental gate, freezes the game while open, and each of its pills acts at once and is
 * kept in the settings file. Most tests begin in OpenOnMenu, which waits out the fade, taps
 * GrownUpsButton and lets PassGate type the digits read off the gate's card. They then tap pills
 * by name and look at the label, the store and the host. Restarts are played by building a second
 * fixture on the same file in the test's own temporary folder, which Dispose deletes.
 */
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Shell.Selection;
using EyeClinic.Host.Core;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Shell.Overlays;

/// <summary>
/// Tests in one xUnit collection do not run side by side. That matters here because the current
/// language is static, so a test that steps through the languages would change the words another
/// test is reading.
/// </summary>
[Collection(EyeClinic.Game.Tests.Services.Words.OneLanguageAtATime.Name)]
public class GrownUpsCornerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has its own empty
    /// folder and starts with no settings file.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("eyeclinic-corner-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SettingsFile => Path.Combine(_dir, "settings.json");

    private static GrownUpsCorner Corner(GameFixture g) => g.Find<GrownUpsCorner>();

    /// <summary>
    /// The place in the array is the digit, so the order must stay: "SEVEN" is found at 7 and
    /// becomes Key7. A word that is not here gives -1 and no such key exists, so the gate must be
    /// read while its card is in English.
    /// </summary>
    private static readonly string[] Words = { "ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE" };

    // What a grown-up reads off the gate's card: the digits its words say.
    private static int[] Read(GameFixture g) => g.Find<ParentalGate>().words.text.Split(' ').Select(w => Array.IndexOf(Words, w)).ToArray();

    /// <summary>Types the number the gate asks for, as a grown-up passes it.</summary>
    internal static void PassGate(GameFixture g)
    {
        // A gate that never opened fails here, instead of as a missing key further on.
        Assert.True(g.Find<ParentalGate>().IsOpen);
        // Read runs once, before the first tap, so the digits stay fixed while the keys are
        // pressed.
        foreach (int d in Read(g)) g.Tap("Key" + d);
    }

    // The main menu on the settings file, past its fade, with the corner open.
    private GameFixture OpenOnMenu(SettingsStore? store = null, bool noAds = false)
    {
        // Without a store the settings file is opened afresh, so two calls in one test share
        // nothing but what the first has written to disk. Pass a store when the test must fill in
        // keys first or look at them later.
        var g = new GameFixture("MainScreen", store ?? SettingsStore.Open(SettingsFile), noAds: noAds);
        // Presses do not reach the menu's buttons while the opening fade covers them.
        g.Run(2.1);
        g.Tap("GrownUpsButton");
        PassGate(g);
        Assert.True(Corner(g).IsOpen);
        return g;
    }

    private static string Label(GameFixture g, string pill) => GrownUpsCorner.LabelOf(g.Object(pill).GetComponent<EyeClinic.Host.UI.Button>()!);

    /// <summary>
    /// The wrong digit is the first one asked for plus one, wrapped at ten: a 3 is answered with 4,
    /// a 9 with 0, so it is wrong and still names a key that exists.
    /// </summary>
    [Fact]
    public void FromTheMainMenu_TheCornerOpensOnlyBehindTheGate_StillsTheMenu_AndClosingGivesItBack()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1);
        g.Tap("GrownUpsButton");
        Assert.False(Corner(g).IsOpen); // the gate first
        Assert.True(g.Find<ParentalGate>().IsOpen);

        // a wrong digit opens nothing, and closing the gate leaves the corner shut
        g.Tap("Key" + (Read(g)[0] + 1) % 10);
        Assert.False(Corner(g).IsOpen);
        g.Key(KeyCode.Escape);
        Assert.False(g.Find<ParentalGate>().IsOpen);
        Assert.False(Corner(g).IsOpen);

        g.Tap("GrownUpsButton");
        PassGate(g);
        Assert.True(Corner(g).IsOpen);
        // The time scale is the proof that the menu is stilled: 0 while the corner is open, 1 once
        // it has closed.
        Assert.Equal(0, g.Host.Time.timeScale);
        g.Tap("CornerClose");
        Assert.False(Corner(g).IsOpen);
        Assert.Equal(1, g.Host.Time.timeScale);
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }

    /// <summary>
    /// Two things hold the game still here, the pause card and the corner above it. Closing the
    /// corner must give back the state it found, time scale 0, and not simply set it to 1; only
    /// ResumeButton thaws the stage.
    /// </summary>
    [Fact]
    public void FromThePauseCard_TheCornerOpensBehindTheGate_AndClosingLeavesTheStagePaused()
    {
        var g = new GameFixture(GameFixture.TestStage);
        g.Run(2.1);
        g.Tap("PauseButton");
        // The pause dialog freezes the game 0.2 s after the press, so after half a second it is
        // fully grown and its buttons stand still.
        g.Run(0.5);
        g.Tap("GrownUpsButton");
        PassGate(g);
        Assert.True(Corner(g).IsOpen);
        g.Key(KeyCode.Escape);
        Assert.False(Corner(g).IsOpen);
        Assert.Null(g.Host.Find("ExitPopupParent")); // the key that closed the corner opened nothing else
        Assert.Equal(0, g.Host.Time.timeScale);      // still under the pause card
        Assert.NotNull(g.Host.Find("PausePopupParent"));
        g.Tap("ResumeButton");
        Assert.Equal(1, g.Host.Time.timeScale);
    }

    /// <summary>
    /// Each row describes one tap on a fresh file. The keys ending in OFF keep the opposite of what
    /// the pill says, so "OFF" goes with 1. The volume is kept as steps down from full, so one step
    /// is 60%, and the scan as tenths of a second, so 15 reads "1.5 S".
    /// </summary>
    public static TheoryData<string, string, string, int> Switches => new()
    {
        // pill, the key it keeps, the label after one tap, the value kept
        { "EffectsPill", MyConstants.EFFECTS_OFF, "OFF", 1 },
        { "CalmPill", MyConstants.CALM_MODE, "ON", 1 },
        { "TipsPill", MyConstants.TIP_CARDS_OFF, "OFF", 1 },
        { "ScreenPill", MyConstants.WINDOWED, "WINDOW", 1 },
        { "VolumePill", MyConstants.VOLUME_STEPS_DOWN, "60%", 1 },
        { "ScanPill", MyConstants.SCAN_TENTHS, "1.5 S", 15 },
        { "PointerPill", MyConstants.POINTER, "SMALL POINTER", 1 },
    };

    /// <summary>
    /// One tap for each entry of GrownUps.ScanSteps makes a full round, ending on the OFF it began
    /// from. The expected list has to grow with ScanSteps. Off reaches the focus as 0 seconds.
    /// </summary>
    [Fact]
    public void Scan_StepsThroughItsSpeedsAndOff_AndTheFocusFollowsAtOnce()
    {
        var g = OpenOnMenu();
        var seen = new List<(string, float)>();
        foreach (var _ in GrownUps.ScanSteps)
        {
            g.Tap("ScanPill");
            seen.Add((Label(g, "ScanPill"), g.Host.Focus.ScanSeconds));
        }
        Assert.Equal(new[] { ("1.5 S", 1.5f), ("2 S", 2f), ("3 S", 3f), ("1 S", 1f), ("OFF", 0f) }, seen);
    }

    /// <summary>
    /// Three taps take the pointer once round its looks and back to the painted one, read from the
    /// host after each tap with no frame run by the test in between.
    /// </summary>
    [Fact]
    public void CalmAndPointer_TakeEffectAtOnce()
    {
        var g = OpenOnMenu();
        g.Tap("CalmPill");
        Assert.True(g.Host.CalmMotion);
        var looks = new List<EyeClinic.Host.Pointer.PointerLook>();
        for (int i = 0; i < 3; i++) { g.Tap("PointerPill"); looks.Add(g.Host.PointerLook); }
        Assert.Equal(new[] { EyeClinic.Host.Pointer.PointerLook.System, EyeClinic.Host.Pointer.PointerLook.None, EyeClinic.Host.Pointer.PointerLook.Painted }, looks);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachSetting_IsKeptAtOnce_AndShownSoAgainAfterARestart(string pill, string key, string label, int kept)
    {
        var g = OpenOnMenu();
        g.Tap(pill);
        Assert.Equal(label, Label(g, pill));
        // Nothing saves or closes this run before the next one opens the file, so the tap itself
        // has to write the value.
        Assert.Equal(kept, g.Host.Settings.GetInt(key));

        // a new run on the same file shows the same
        var again = OpenOnMenu();
        Assert.Equal(label, Label(again, pill));
        // and a second tap goes back
        again.Tap(pill);
        // Only a different label is asked for, because not each pill has just two states: a second
        // tap takes the volume from 60% to 30% and the scan from 1.5 S to 2 S.
        Assert.NotEqual(label, Label(again, pill));
    }

    /// <summary>
    /// The grown-up's choice lives under EFFECTS_OFF, while the game asks SFX_KEY_SOUND whether to
    /// sound. The splash and the vitals stage are both started because the second key must still
    /// read false after each of them has set itself up.
    /// </summary>
    [Fact]
    public void Effects_SwitchedOffByAGrownUp_StayOffThroughTheNextLaunch_AndTheVitalsStage()
    {
        var g = OpenOnMenu();
        g.Tap("EffectsPill");
        Assert.False(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));

        var launch = new GameFixture(null, SettingsStore.Open(SettingsFile)); // the splash sets the switches
        launch.Step();
        Assert.False(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        var vitals = new GameFixture("GamePlayCommon", SettingsStore.Open(SettingsFile));
        vitals.Step();
        Assert.False(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        // Music has its own switch, so cues with "Music" in their name may sound; any other cue
        // traced as sounded fails the test.
        Assert.DoesNotContain(vitals.Host.Trace.Of("sound"), e => Equals(e["sounded"], true) && !((string)e["cue"]!).Contains("Music"));
    }

    [Fact]
    public void Music_OffStopsTheTune_OnStartsTheMenuTuneOnTheMenu()
    {
        var store = SettingsStore.Open(SettingsFile);
        // Set before the menu starts, so that the first tap is certain to switch the music off and
        // the second to switch it on.
        store.SetInt(MyConstants.KEY_SOUND, 1);
        var g = OpenOnMenu(store);
        g.Tap("MusicPill");
        Assert.Equal("OFF", Label(g, "MusicPill"));
        Assert.Equal(0, store.GetInt(MyConstants.KEY_SOUND));
        // The cue is taken as the last sound in the trace, so a sound played after the switch,
        // such as a click, would make this fail.
        Assert.Equal("STOP_SplashBackgroundMusicSound", g.Host.Trace.Of("sound").Last()["cue"]);
        g.Tap("MusicPill");
        Assert.Equal("ON", Label(g, "MusicPill"));
        var cue = g.Host.Trace.Of("sound").Last();
        Assert.Equal("PLAY_SplashBackgroundMusicSound", cue["cue"]);
        // A cue is traced even when it is not heard; "sounded" tells that the tune really started.
        Assert.Equal(true, cue["sounded"]);
    }

    /// <summary>
    /// From full volume, one tap for each entry of VolumeSteps comes back to full. Label and
    /// speakers are read together, so 60% must mean a master volume of 0.6 at that moment.
    /// </summary>
    [Fact]
    public void Volume_StepsDownAndAroundToFull_AndTheSpeakersFollow()
    {
        var g = OpenOnMenu();
        var heard = new List<(string, float)>();
        foreach (var _ in MyUtils.VolumeSteps)
        {
            g.Tap("VolumePill");
            heard.Add((Label(g, "VolumePill"), g.Host.Audio.MasterVolume));
        }
        Assert.Equal(new[] { ("60%", 0.6f), ("30%", 0.3f), ("100%", 1f) }, heard);
    }

    [Fact]
    public void Screen_AsksTheWindowToChange_BothWays()
    {
        var g = OpenOnMenu();
        var asked = new List<bool>();
        // Put in after the menu is up, so the list holds only what the two taps ask for. The
        // setter takes full screen while the key keeps windowed, so false goes with 1 and true
        // with 0.
        g.Host.App.FullScreenSetter = asked.Add;
        g.Tap("ScreenPill");
        g.Tap("ScreenPill");
        Assert.Equal(new[] { false, true }, asked);
        Assert.Equal(0, g.Host.Settings.GetInt(MyConstants.WINDOWED));
    }

    /// <summary>
    /// Three cases share the file: switched off, started again while off, and switched on again.
    /// The last run adds noAds, which is for that run only and must not show in the corner.
    /// </summary>
    [Fact]
    public void TipCards_OffTakesTheBannerAwayAndShowsNoCard_AtTheNextStartToo_WhileNoAdsForARunAlwaysWins()
    {
        var g = OpenOnMenu();
        g.Tap("TipsPill");
        g.Tap("CornerClose");
        g.Step();
        // Looked for one step after the corner has closed, since the game stands still while it is
        // open.
        Assert.Null(AdStandIn.For(g.Host).Banner);
        Assert.True(g.Host.Ads.NoAds);

        var next = new GameFixture("MainScreen", SettingsStore.Open(SettingsFile));
        next.Run(1);
        Assert.True(next.Host.Ads.NoAds);
        Assert.Null(AdStandIn.For(next.Host).Banner);

        // switched on again, the cards come back; under --no-ads they stay away whatever the corner says
        var on = OpenOnMenu();
        on.Tap("TipsPill");
        Assert.False(on.Host.Ads.NoAds);
        var forced = OpenOnMenu(noAds: true);
        // The pill shows the kept setting, not what the run forces. Two taps go off and on again,
        // and NoAds holds even when the setting is back at on.
        Assert.Equal("ON", Label(forced, "TipsPill"));
        forced.Tap("TipsPill");
        forced.Tap("TipsPill");
        Assert.True(forced.Host.Ads.NoAds);
    }

    [Fact]
    public void Language_StepsThroughEveryTable_IsKept_AndTheCardsFollowAtOnce()
    {
        var g = OpenOnMenu();
        Assert.Equal("English", Label(g, "LanguagePill"));
        g.Tap("LanguagePill");
        // The texts are given two frames to take up the new words.
        g.Frames(2);
        Assert.Equal("es", g.Host.Settings.GetString(MyConstants.LANGUAGE));
        Assert.Equal("Español", Label(g, "LanguagePill"));
        // the names beside the pills, the pills' values and the menu behind the card speak the new language
        Assert.Equal("MÚSICA", g.Object("MusicLabel").GetComponent<EyeClinic.Host.UI.Text>()!.text);
        Assert.Contains(Label(g, "MusicPill"), new[] { "SÍ", "NO" });
        Assert.Equal("MÁS JUEGOS", g.Object("MoreGamesButton").GetComponentInChildren<EyeClinic.Host.UI.Text>()!.text);
        // One tap is already made, so Count - 1 more complete the round: with three languages, two
        // more taps would lead back to "en".
        for (int i = 1; i < GrownUps.Languages.Count; i++) g.Tap("LanguagePill");
        Assert.Equal("en", g.Host.Settings.GetString(MyConstants.LANGUAGE));
    }

    [Fact]
    public void ChangingTheLanguage_PaintsTheLogoBehindTheCardInTheNewWords()
    {
        var g = OpenOnMenu();
        var logo = g.Object("Title").GetComponent<EyeClinic.Host.UI.Image>()!.sprite!;
        // Paints the expected logo with a new ArtKit tied to one language, so the comparison does
        // not lean on the game's own kit or on the current language.
        byte[] Painted(EyeClinic.Content.Words.Language l) =>
            new EyeClinic.Art.ArtKit(assetRoots: [], language: () => l).Find(logo.Path)!.Pixels().Rgba;
        Assert.Equal(Painted(EyeClinic.Content.Words.English.Table), logo.Pixels().Rgba);
        g.Tap("LanguagePill");
        // The sprite object must stay the same one, because the menu's Image holds on to it; only
        // its pixels are made anew.
        g.Frames(2);
        // the same picture on screen, its words now in Spanish
        Assert.Same(logo, g.Object("Title").GetComponent<EyeClinic.Host.UI.Image>()!.sprite);
        Assert.False(logo.IsPainted);
        Assert.Equal(Painted(EyeClinic.Content.Words.Spanish.Table), logo.Pixels().Rgba);
        for (int i = 1; i < GrownUps.Languages.Count; i++) g.Tap("LanguagePill");
        Assert.Equal(Painted(EyeClinic.Content.Words.English.Table), logo.Pixels().Rgba);
    }

    [Fact]
    public void ALanguageNoLongerOffered_StartsInTheFirst()
    {
        // The code "xx" is in no table, so the game has to fall back to the first language on
        // offer instead of failing, and the pill must name that one.
        var store = SettingsStore.InMemory();
        store.SetString(MyConstants.LANGUAGE, "xx");
        var g = OpenOnMenu(store);
        Assert.Equal(GrownUps.Languages[0], GrownUps.CurrentLanguage);
        Assert.Equal(GrownUps.Languages[0].Name, Label(g, "LanguagePill"));
    }

    /// <summary>
    /// Every key is set to 1 beforehand, so a key that is cleared by mistake shows as clearly as
    /// one that is left behind. "myStickers" is among the kept ones to show that a name merely
    /// resembling a sticker key is spared.
    /// </summary>
    [Fact]
    public void StartAgain_AsksASecondTime_NoOrEscapeKeepsEverything_YesClearsExactlyTheProgress()
    {
        var store = SettingsStore.Open(SettingsFile);
        var progress = new[] { MyConstants.CHAR_1_G1_DONE, MyConstants.CHAR_1_G2_DONE, MyConstants.glasses_8, MyConstants.glasses_9,
            MyConstants.glasses_10, StickerBook.Key(1, "vitals"), StickerBook.Key(2, StickerBook.Finale) };
        var kept = new[] { MyConstants.KEY_SOUND, MyConstants.SFX_KEY_SOUND, MyConstants.VOLUME_STEPS_DOWN, MyConstants.WINDOWED,
            MyConstants.TIP_CARDS_OFF, MyConstants.EFFECTS_OFF, MyConstants.CALM_MODE, MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME,
            MyConstants.SELECTED_CHARACTER, MyConstants.EYE_INFECTED, "myStickers" };
        foreach (var k in progress.Concat(kept)) store.SetInt(k, 1);
        store.SetString(MyConstants.LANGUAGE, "en");
        var g = OpenOnMenu(store);

        g.Tap("StartAgainPill");
        Assert.True(Corner(g).IsConfirming);
        g.Tap("StartAgainNo");
        g.Tap("StartAgainPill");
        g.Key(KeyCode.Escape); // closes the question, not the corner
        Assert.False(Corner(g).IsConfirming);
        Assert.True(Corner(g).IsOpen);
        // Checked after both ways of refusing, the No button and Escape, so neither may have
        // cleared a thing.
        Assert.All(progress, k => Assert.True(store.HasKey(k), k));

        g.Tap("StartAgainPill");
        g.Tap("StartAgainYes");
        Assert.Equal("STARTED AGAIN", Label(g, "StartAgainPill"));
        // HasKey is asked, not the value: progress has to be removed, and a key left at 0 would
        // fail.
        Assert.All(progress, k => Assert.False(store.HasKey(k), k));
        Assert.All(kept, k => Assert.Equal(1, store.GetInt(k)));
        Assert.Equal("en", store.GetString(MyConstants.LANGUAGE));

        // and the file says the same
        var reread = SettingsStore.Open(SettingsFile);
        // The file must hold exactly the kept keys and the language, so a key written on the side
        // fails too. Both lists are sorted the same way because the order in the file does not
        // matter.
        Assert.Equal(kept.Append(MyConstants.LANGUAGE).OrderBy(k => k, StringComparer.Ordinal),
            reread.All().Select(kv => kv.Key).OrderBy(k => k, StringComparer.Ordinal));
    }

    [Fact]
    public void StartAgain_LocksPatientTwoOnTheSelectionScreenAgain()
    {
        var store = SettingsStore.Open(SettingsFile);
        store.SetInt(MyConstants.CHAR_1_G1_DONE, 1);
        store.SetInt(MyConstants.CHAR_1_G2_DONE, 1);
        var g = OpenOnMenu(store);
        g.Tap("StartAgainPill");
        g.Tap("StartAgainYes");
        // Started from the file and not from the first run's store, so the lock follows from what
        // was really written.
        var selection = new GameFixture("SelectionScreen", SettingsStore.Open(SettingsFile));
        selection.Run(0.5);
        var second = selection.Host.AllObjects().SelectMany(o => o.Components).OfType<CharacterClick>().Single(c => c.charNo == 2);
        Assert.True(second.char2Lock.activeSelf);
    }

    /// <summary>
    /// The pill does not ask its own question: it shuts the corner and brings up the Exit overlay's
    /// dialog, whose YesButton then requests the quit.
    /// </summary>
    [Fact]
    public void Leave_ClosesTheCorner_AndAsksTheGameOwnQuestion()
    {
        var g = OpenOnMenu();
        g.Tap("LeavePill");
        Assert.False(Corner(g).IsOpen);
        Assert.NotNull(g.Host.Find("ExitPopupParent"));
        g.Tap("YesButton");
        Assert.True(g.Host.App.QuitRequested);
    }
}
