/*
 * Drives the real main menu scene through a GameFixture and checks what a player would see and
 * hear on arrival, after a press of Play and through an outside link. A test runs the fixture for
 * some seconds, taps objects by name, then reads scene objects or the host's trace, where sounds,
 * ads, host calls and opened addresses are logged with their times. Taps on the menu must wait
 * until the opening fade has let go of presses, hence the 2.1 s run before them. Durations are
 * compared within one frame, since things can only happen on a frame.
 */
using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Shell.MainMenu;

public class MainMenuTests
{

    [Fact]
    public void Play_RunsItsChoreography_AndLoadsTheSelectionScreen365sAfterTheTap()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1); // the scene's fade catches presses for its first 2 s
        var machine = g.Object("Machine");
        g.Tap("PlayButton");
        // The native ad call made by the tap serves as time zero for the delays measured below.
        double tap = g.FirstAt("host", "method", "ADShowNative");

        Assert.Equal(tap, g.FirstAt("sound", "cue", "Play_ButtonTap"));
        Assert.True(Exit.stopAtLoading);
        Assert.False(machine.GetComponent<IdleFloat>()!.enabled);

        // The overlay is due 1.15 s after the tap; the 3 s here is only the limit for waiting, and
        // the range below checks the exact moment.
        g.RunUntil(() => g.Host.Find("Loading") != null, 3, "loading overlay");
        Assert.InRange(g.Now - tap, 1.15 - Near.Frame, 1.15 + Near.Frame);

        double loaded = g.RunUntilScene("SelectionScreen", 5);
        Assert.InRange(loaded - tap, 3.65 - Near.Frame, 3.65 + Near.Frame);
        // The steps follow one another: overlay at 1.15 s, interstitial 1.5 s later at 2.65 s,
        // selection screen another 1 s later at 3.65 s. Single also fails the test if the ad is
        // requested twice.
        var ad = g.Events("ad", "index", 1).Single();
        Assert.Equal("interstitial", ad["kind"]);
        Assert.InRange(ad.T - tap, 2.65 - Near.Frame, 2.65 + Near.Frame);
        Assert.Equal(0, g.Host.Trace.ErrorCount);
    }

    [Fact]
    public void Play_SendsTheMachineOffTheTop_AfterHalfASecond()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1);
        var machine = g.Object("Machine").transform;
        g.Tap("PlayButton");
        // Read after the tap, because the tap switches off the idle float; a position taken
        // earlier could differ from where the machine comes to rest.
        var rest = machine.localPosition;
        g.Run(0.45);
        Assert.Equal(rest, machine.localPosition);
        // Brings the time since the tap to 2.05 s, by when the machine must have reached its end
        // point above the screen.
        g.Run(1.6);
        Assert.True(Vector3.Distance(new Vector3(1, 1177, 0), machine.localPosition) < 0.01f, $"machine at {machine.localPosition}");
    }

    [Fact]
    public void Arrival_SwitchesToMenuMusic_ButDoesNotRestartItWhenItStillPlays()
    {
        var g = new GameFixture(scene: null);
        // A looping tune is still playing when the menu is loaded a second time, which is the case
        // the second half of this test needs.
        SoundController.instance!._splashBackgroundMusicSound.loop = true; // as the sound bank's menu tune does
        g.RunUntilScene("MainScreen", 5);
        g.Step();
        var cues = g.Host.Trace.Of("sound").Select(e => ((string)e["cue"]!, (bool)e["sounded"]!)).ToList();
        // A cue is traced even when nothing is heard: the stop has no game music to end, so its
        // flag is false, while the menu tune does sound.
        Assert.Equal(new[] { ("STOP_GamePlayMusicSound", false), ("PLAY_SplashBackgroundMusicSound", true) }, cues);
        Assert.True(SoundController.instance!._splashBackgroundMusicSound.isPlaying);

        g.Run(2);
        g.Host.Scenes.LoadScene("MainScreen");
        // The first frame carries out the load, the second gives the new scene time to send its
        // cues.
        g.Step();
        g.Step();
        // The second arrival sends the stop cue again, making two, but leaves the running tune
        // alone, so there is still one play cue.
        Assert.Single(g.Events("sound", "cue", "PLAY_SplashBackgroundMusicSound"));
        Assert.Equal(2, g.Events("sound", "cue", "STOP_GamePlayMusicSound").Count());
    }

    [Fact]
    public void Arrival_WithMusicOff_KeepsTheMenuSilent()
    {
        var store = SettingsStore.InMemory();
        store.SetInt(MyConstants.KEY_IS_APP_LAUNCHED_FIRST_TIME, 1);
        store.SetInt(MyConstants.KEY_SOUND, 0);
        // The settings go in before the fixture is built, so the game already starts with the
        // sound off.
        var g = new GameFixture(scene: null, settings: store);
        g.RunUntilScene("MainScreen", 5);
        g.Step();
        // The menu still sends its play cue with sound off; silence shows in the flag, not in a
        // missing event.
        Assert.False((bool)g.Events("sound", "cue", "PLAY_SplashBackgroundMusicSound").Single()["sounded"]!);
        Assert.False(SoundController.instance!._splashBackgroundMusicSound.isPlaying);
    }

    [Fact]
    public void Arrival_AsksForTheBannerThenTheInterstitial_WhichIsNotReadyInTheFirstSeconds()
    {
        var g = new GameFixture("MainScreen");
        g.Run(2.1);
        var ads = g.Host.Trace.Of("ad").ToList();
        // The trace keeps the order of the requests, so this also proves that the banner is asked
        // for before the interstitial.
        Assert.Equal(new object?[] { 8, 0 }, ads.Select(e => e["index"]));
        Assert.Equal(new object?[] { "banner", "interstitial" }, ads.Select(e => e["kind"]));
        Assert.Equal(false, ads[1]["shown"]);
        Assert.False(g.Host.Ads.IsCovering);
        Assert.NotNull(AdStandIn.For(g.Host).Banner);
        foreach (var button in new[] { "PlayButton", "MoreGamesButton", "RateButton", "PrivacyButton", "ExitButton" }) // the strip sits along the bottom, clear of the menu
            Assert.Equal(button, g.Host.Pointer.RaycastUI(g.ScreenOf(g.Object(button)))?.gameObject.name);
    }

    [Fact]
    public void OutsideLinks_OpenTheConfiguredAddress()
    {
        var g = new GameFixture("MainScreen");
        var dir = Directory.CreateTempSubdirectory("eyeclinic-config-").FullName;
        try
        {
            var file = Path.Combine(dir, "eyeclinic.json");
            File.WriteAllText(file, "{ \"moreGames\": \"https://example.org/games\" }");
            // Applied to a host that is already running, yet before the tap that needs the
            // address.
            GameConfig.Load(file).ApplyTo(g.Host);
            g.Run(2.1);
            g.Tap("MoreGamesButton");
            var gate = g.Find<ParentalGate>();
            // The link sits behind the parental gate, so the test answers it with the digits the
            // gate itself asks for.
            foreach (char d in gate.Judge.Number) g.Tap("Key" + d);
            Assert.Equal("https://example.org/games", g.Host.Trace.Of("url").Single()["address"]);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Expression_PlaysItsFramesForwardHoldsThenBack_InRunsOfFourOrFiveSeconds()
    {
        var g = new GameFixture("MainScreen");
        var face = g.Object("Patient").GetComponent<Image>()!;
        var seen = new List<(double t, string name)>();
        // Cleared so that the first picture recorded is the first frame of the run and not the one
        // the scene began with.
        face.sprite = null;
        string? last = null;
        while (g.Now < 8)
        {
            g.Step();
            // Records changes of picture only, so the 6 shown twice in a row counts once and a run
            // gives nine names, not ten.
            if (face.sprite != null && face.sprite.name != last) seen.Add((g.Now, last = face.sprite.name));
        }
        // first run at 1 s: 2..6 every 0.1 s, a pause of 2 or 3 s, then 6..2 every 0.1 s (6 is shown twice in a row)
        Assert.Equal(new[] { "2", "3", "4", "5", "6", "5", "4", "3", "2" }, seen.Take(9).Select(s => s.name));
        Assert.InRange(seen[0].t, 1.0, 1.0 + Near.Frame);
        Assert.InRange(seen[4].t - seen[0].t, 0.4 - Near.Frame, 0.4 + Near.Frame);
        // Measured from the first 6 to the 5 after it: 0.1 s, a pause of 2 s, then 0.1 s for the
        // repeated 6 make 2.2 s, or 3.2 s with the longer pause.
        double hold = seen[5].t - seen[4].t;
        Assert.True(Math.Abs(hold - 2.2) < Near.Frame || Math.Abs(hold - 3.2) < Near.Frame, $"held {hold}");
        // the next run starts 4 or 5 s after the first: its second frame follows 0.1 s later
        double next = seen.Skip(9).First(s => s.name == "3").t - seen[0].t;
        // The search is for a 3 because the new run opens with the same 2 that ended the last one,
        // which is no change and so is not recorded.
        Assert.True(Math.Abs(next - 4.1) < Near.Frame || Math.Abs(next - 5.1) < Near.Frame, $"next run at {next}");
    }
}
