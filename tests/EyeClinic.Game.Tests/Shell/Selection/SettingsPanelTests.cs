/*
 * Checks the settings buttons that fold out on the selection screen: their slides and timing, the
 * music, effects and volume switches, and the way home. A test builds the screen through Panel,
 * taps SettingsButton to fold out, and waits until that button is interactable again before it
 * uses the others. Switches are checked in three places: the button's picture, the stored value
 * and what the sound side does. Building a second Panel on the same store plays the part of a
 * restart.
 */
using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Storage;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Shell.Selection;

public class SettingsPanelTests
{

    // music switched on, as the splash leaves it on a first launch
    private static SettingsStore MusicOn()
    {
        var s = SettingsStore.InMemory();
        s.SetInt(MyConstants.KEY_SOUND, 1);
        return s;
    }

    /// <summary>
    /// Falls back to a store with music on, because the selection screen is started directly and
    /// the splash does not run to set it.
    /// </summary>
    private static GameFixture Panel(SettingsStore? store = null)
    {
        var g = new GameFixture("SelectionScreen", store ?? MusicOn());
        g.Run(2.1);
        return g;
    }

    /// <summary>
    /// Positions are compared in local space, so offsets between two buttons mean something only
    /// while the buttons share a parent.
    /// </summary>
    private static Vector3 Local(GameFixture g, string name) => g.Object(name).transform.localPosition;

    /// <summary>
    /// The settings button is locked during a slide, so its interactable flag also serves as the
    /// signal that the slide has ended.
    /// </summary>
    private static bool SettingsUsable(GameFixture g) => g.Object("SettingsButton").GetComponent<Button>()!.interactable;

    [Fact]
    public void FoldingOut_SlidesHomeThenMusicBelow_AndLocksTheSettingsButtonFor04s()
    {
        var g = Panel();
        var fold = Local(g, "SettingsButton");
        g.Tap("SettingsButton");
        // Takes off one frame because the clock has already moved on when Tap returns.
        double tap = g.Now - GameFixture.Frame;
        Assert.Single(g.Events("host", "method", "ADShowNative"));
        Assert.False(SettingsUsable(g));

        g.Tap("SettingsButton"); // a tap during the slide does nothing
        Assert.Single(g.Events("host", "method", "ADShowNative"));

        g.RunUntil(() => SettingsUsable(g), 1, "settings usable");
        Assert.InRange(g.Now - tap, 0.4 - Near.Frame, 0.4 + 2 * Near.Frame);
        // Buttons stack downwards in steps of 90 from the settings button: home at -90, music at
        // -180, effects at -270 and volume at -360.
        Assert.Equal(fold + new Vector3(0, -90, 0), Local(g, "HomeButton"));
        Assert.Equal(fold + new Vector3(0, -180, 0), Local(g, "MusicButton"));
        // A finished slide must leave no animation component behind, or it could go on moving a
        // button that has arrived.
        Assert.Empty(g.Host.FindObjectsOfType<UIPositionAnimation>());
    }

    /// <summary>
    /// Folding in takes 0.6 s against 0.4 s for folding out, since music starts only after 0.4 s
    /// and has the remaining 0.2 s to get back.
    /// </summary>
    [Fact]
    public void FoldingIn_ReturnsBothToTheSettingsButton_In06s()
    {
        var g = Panel();
        var fold = Local(g, "SettingsButton");
        g.Tap("SettingsButton");
        // Waits out the 0.4 s lock; a tap during the slide would be ignored and the panel would
        // stay open.
        g.Run(0.5);
        g.Tap("SettingsButton");
        double tap = g.Now - GameFixture.Frame;
        g.Run(0.3);
        Assert.Equal(fold + new Vector3(0, -180, 0), Local(g, "MusicButton")); // music waits 0.4 s
        g.RunUntil(() => SettingsUsable(g), 1, "settings usable");
        Assert.InRange(g.Now - tap, 0.6 - Near.Frame, 0.6 + 2 * Near.Frame);
        Assert.Equal(fold, Local(g, "HomeButton"));
        Assert.Equal(fold, Local(g, "MusicButton"));
    }

    [Fact]
    public void Music_SwitchesOffAndOn_WithItsPicture_AndSwitchingOnStartsTheGameplayTrack()
    {
        var g = Panel();
        var img = g.Object("MusicButton").GetComponent<Image>()!;
        Assert.Equal("music-on", img.sprite!.name);
        g.Tap("SettingsButton");
        g.Run(0.5);

        g.Tap("MusicButton");
        Assert.Equal("music-off", img.sprite!.name);
        Assert.False(MyUtils.GetBool(MyConstants.KEY_SOUND));
        Assert.False(SoundController.instance!._splashBackgroundMusicSound.isPlaying);
        Assert.Single(g.Events("sound", "cue", "STOP_SplashBackgroundMusicSound"));
        Assert.Equal(2, g.Events("sound", "cue", "STOP_GamePlayMusicSound").Count()); // the screen's arrival, then the button

        g.Tap("MusicButton");
        Assert.Equal("music-on", img.sprite!.name);
        Assert.True(MyUtils.GetBool(MyConstants.KEY_SOUND));
        // The cue is traced whether or not it is heard, so the sounded field is what proves that
        // music is really on again.
        Assert.True((bool)g.Events("sound", "cue", "PLAY_GamePlayMusicSound").Single()["sounded"]!);
        Assert.True(SoundController.instance._gameplayMusicSound.isPlaying);
        // Switching music back on does not resume the menu tune: the gameplay track takes its
        // place, even on this screen.
        Assert.False(SoundController.instance._splashBackgroundMusicSound.isPlaying);
    }

    [Fact]
    public void MusicSwitchedOff_ShowsTheOffPictureInTheNextScene_AndAfterARestart()
    {
        var store = MusicOn();
        var g = Panel(store);
        g.Tap("SettingsButton");
        g.Run(0.5);
        g.Tap("MusicButton");
        // Loading the same scene again builds a new button, whose picture can come only from the
        // stored setting.
        g.Host.Scenes.LoadScene("SelectionScreen");
        g.RunUntilScene("SelectionScreen", 1);
        g.Step();
        Assert.Equal("music-off", g.Object("MusicButton").GetComponent<Image>()!.sprite!.name);

        var again = Panel(store);
        Assert.Equal("music-off", again.Object("MusicButton").GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void Home_BlocksTheBackKey_AndLoadsTheMainMenu()
    {
        var g = Panel();
        g.Run(1);
        // stopAtLoading is static, so it is checked to be false first. Only then does the true at
        // the end show that the home tap set it.
        Assert.False(Exit.stopAtLoading);
        g.Tap("SettingsButton");
        g.Run(0.5);
        g.Tap("HomeButton");
        // No time is run after the tap: unlike Play on a route popup, home changes scene without a
        // delay.
        Assert.Equal("MainScreen", g.Host.Scenes.CurrentName);
        Assert.True(Exit.stopAtLoading);
    }

    [Fact]
    public void EffectsAndVolume_SlideOutBelowMusic_AndFoldBackWithIt()
    {
        var g = Panel();
        var fold = Local(g, "SettingsButton");
        g.Tap("SettingsButton");
        g.RunUntil(() => SettingsUsable(g), 1, "settings usable");
        Assert.Equal(fold + new Vector3(0, -270, 0), Local(g, "EffectsButton"));
        Assert.Equal(fold + new Vector3(0, -360, 0), Local(g, "VolumeButton"));
        g.Tap("SettingsButton");
        g.RunUntil(() => SettingsUsable(g), 1, "settings usable");
        Assert.Equal(fold, Local(g, "EffectsButton"));
        Assert.Equal(fold, Local(g, "VolumeButton"));
        Assert.Empty(g.Host.FindObjectsOfType<UIPositionAnimation>());
    }

    [Fact]
    public void Effects_SwitchOffAndOn_WithTheirPicture_AndOffSilencesTheNextEffectCue()
    {
        var store = MusicOn();
        store.SetInt(MyConstants.SFX_KEY_SOUND, 1); // as every start leaves it
        var g = Panel(store);
        var img = g.Object("EffectsButton").GetComponent<Image>()!;
        Assert.Equal("effects-on", img.sprite!.name);
        g.Tap("SettingsButton");
        g.Run(0.5);

        g.Tap("EffectsButton");
        Assert.Equal("effects-off", img.sprite!.name);
        Assert.False(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        // Plays an effect by hand after switching off. The cue still reaches the trace, but with
        // sounded false.
        SoundController.instance!.PLAY_DoneEffectSound();
        Assert.False((bool)g.Events("sound", "cue", "PLAY_DoneEffectSound").Last()["sounded"]!);

        g.Tap("EffectsButton");
        Assert.Equal("effects-on", img.sprite!.name);
        Assert.True(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
    }

    [Fact]
    public void Volume_StepsDownToSoftThenBackToFull_WithItsPicture_AndIsRememberedAtTheNextStart()
    {
        var store = MusicOn();
        var g = Panel(store);
        var img = g.Object("VolumeButton").GetComponent<Image>()!;
        // Nothing is stored for the volume yet, and a missing value counts as zero steps down,
        // which is full volume.
        Assert.Equal(1f, g.Host.Audio.MasterVolume);
        Assert.Equal("volume-3", img.sprite!.name);
        g.Tap("SettingsButton");
        g.Run(0.5);

        var seen = new List<(float, string)>();
        // Three taps make one full round: 1 to 0.6, 0.6 to 0.3, then 0.3 back to 1.
        for (int i = 0; i < 3; i++)
        {
            int taps = g.Events("sound", "cue", "Play_ButtonTap").Count();
            g.Tap("VolumeButton");
            Assert.Equal(taps + 1, g.Events("sound", "cue", "Play_ButtonTap").Count()); // the new level is heard
            seen.Add((g.Host.Audio.MasterVolume, img.sprite!.name));
        }
        Assert.Equal(new[] { (0.6f, "volume-2"), (0.3f, "volume-1"), (1f, "volume-3") }, seen);

        // Moves on to 0.6 before the restart. At full volume the check could not tell a remembered
        // level from the default.
        g.Tap("VolumeButton");
        var again = Panel(store);
        Assert.Equal(0.6f, again.Host.Audio.MasterVolume);
        Assert.Equal("volume-2", again.Object("VolumeButton").GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// The store holds the number of steps down from full: 0 is 1, 1 is 0.6 and 2 is 0.3. So -4 is
    /// taken as 0 and gives 1, while 9 is taken as 2 and gives 0.3.
    /// </summary>
    [Theory]
    [InlineData(-4, 1f)]
    [InlineData(9, 0.3f)]
    public void Volume_AStoredStepOutOfRange_IsTakenAsTheNearestStep(int stored, float volume)
    {
        var store = MusicOn();
        store.SetInt(MyConstants.VOLUME_STEPS_DOWN, stored);
        Assert.Equal(volume, Panel(store).Host.Audio.MasterVolume);
    }
}
