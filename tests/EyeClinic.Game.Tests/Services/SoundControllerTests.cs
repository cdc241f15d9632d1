using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Services;

public class SoundControllerTests
{
    private static (GameFixture g, SoundController s) Make(bool music, bool effects, bool devKeys = false)
    {
        var store = SettingsStore.InMemory();
        var g = new GameFixture("MainScreen", store, devKeys: devKeys);
        store.SetInt(MyConstants.KEY_SOUND, music ? 1 : 0);
        store.SetInt(MyConstants.SFX_KEY_SOUND, effects ? 1 : 0);
        g.Host.Trace.Events.Clear();
        return (g, SoundController.instance!);
    }

    private static bool LastSounded(GameFixture g, string cue) =>
        (bool)g.Host.Trace.Of("sound").Last(e => (string)e["cue"]! == cue)["sounded"]!;

    public static TheoryData<string, string, string> Cues => new()
    {
        // cue, source, condition
        { "PLAY_SplashBackgroundMusicSound", "_splashBackgroundMusicSound", "music" },
        { "PLAY_GamePlayMusicSound", "_gameplayMusicSound", "music" },
        { "PLAY_BloodPressureSound", "_blood_PressureSound", "effects" },
        { "PLAY_DoneEffectSound", "_doneEffectSound", "effects" },
        { "PLAY_GoodJobWithChimeAndApplaudSound", "_goodJobWithChimeAndApplauseSound", "effects" },
        { "PLAY_TweezerSound", "_tweezerSound", "effects" },
        { "PLAY_HeartbeatsSound", "_heartbeatSound", "effects" },
        { "PLAY_JoystickDetectSound", "_joystickDetectSound", "effects" },
        { "PLAY_LaserSound", "_laserSound", "effects" },
        { "PLAY_LensAttachSound", "_lenseAttachSound", "effects" },
        { "PLAY_MomFeetTicklingSound", "_mom_Feet_TicklingSound", "effects" },
        { "PLAY_NuhuhSound", "_nuhuhSound", "effects" },
        { "PLAY_OuchFemaleSound", "_ouch_FemaleSound", "effects" },
        { "PLAY_OuchMaleSound", "_ouch_MaleSound", "effects" },
        { "PLAY_PopoutSound", "_popoutSound", "effects" },
        { "PLAY_PopupSound", "_popupSound", "effects" },
        { "PLAY_ShowerSound", "_showerSound", "effects" },
        { "PLAY_TissueWipingSound", "_tissueWipingSound", "effects" },
        { "PLAY_WeldoneSound", "_weldoneSound", "effects" },
        { "PLAY_WireSnapSound", "_wire_SnapSound", "effects" },
        { "PLAY_OxygenMask", "_oxygenMask", "effects" },
        { "Play_Gel", "_gel", "effects" },
        { "PlayScissor", "_scissor", "effects" },
        { "PlaySpray", "_spray", "effects" },
        { "PlayCotton", "_cotton", "effects" },
        { "PlayInjection", "_injection", "effects" },
        { "PlaySuck", "_suck", "effects" },
        { "PlayWhoosh", "_whoosh", "always" },
        { "PlayCollision", "_collision", "always" },
        { "Play_PlayButton", "_PlayButton", "always" },
        { "Play_CharacterSelection", "_CharacterSelection", "always" },
        { "Play_ButtonTap", "_buttopTap_1", "always" },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void EachCue_ConsultsItsSwitch_AtTheMomentOfTheCall(string cue, string source, string condition)
    {
        foreach (var (music, effects) in new[] { (true, true), (false, true), (true, false), (false, false) })
        {
            var (g, s) = Make(music, effects);
            var src = (EyeClinic.Host.Audio.AudioSource)typeof(SoundController).GetField(source)!.GetValue(s)!;
            src.Stop();
            typeof(SoundController).GetMethod(cue)!.Invoke(s, null);
            bool expected = condition switch { "music" => music, "effects" => effects, _ => true };
            Assert.True(expected == src.isPlaying, $"{cue} with music={music} effects={effects}");
            Assert.Equal(expected, LastSounded(g, cue));
        }
    }

    [Theory]
    [InlineData("STOP_SplashBackgroundMusicSound", "PLAY_SplashBackgroundMusicSound", "_splashBackgroundMusicSound")]
    [InlineData("STOP_GamePlayMusicSound", "PLAY_GamePlayMusicSound", "_gameplayMusicSound")]
    [InlineData("STOP_LaserSound", "PLAY_LaserSound", "_laserSound")]
    [InlineData("STOP_ShowerSound", "PLAY_ShowerSound", "_showerSound")]
    [InlineData("STOP_OxygenMask", "PLAY_OxygenMask", "_oxygenMask")]
    [InlineData("StopScissor", "PlayScissor", "_scissor")]
    [InlineData("StopSuck", "PlaySuck", "_suck")]
    public void StopCues_WorkWithTheSwitchesOff(string stop, string play, string source)
    {
        var (g, s) = Make(music: true, effects: true);
        typeof(SoundController).GetMethod(play)!.Invoke(s, null);
        s.DisableSFXsound();
        MyUtils.SetBool(MyConstants.KEY_SOUND, false);
        var src = (EyeClinic.Host.Audio.AudioSource)typeof(SoundController).GetField(source)!.GetValue(s)!;
        Assert.True(src.isPlaying, "DisableSFXsound does not silence what already sounds");
        typeof(SoundController).GetMethod(stop)!.Invoke(s, null);
        Assert.False(src.isPlaying);
        Assert.Contains(g.Host.Trace.Of("sound"), e => (string)e["cue"]! == stop);
    }

    [Fact]
    public void PlayCotton_DoesNotRestartASoundingClip_PlayInjectionDoes()
    {
        var (g, s) = Make(music: true, effects: true);
        s.PlayCotton();
        s.PlayInjection();
        g.Frames(6);
        float cottonAt = s._cotton.time, injectionAt = s._injection.time;
        Assert.True(cottonAt > 0.05f && injectionAt > 0.05f);
        s.PlayCotton();
        s.PlayInjection();
        Assert.Equal(cottonAt, s._cotton.time, 3);
        Assert.Equal(0f, s._injection.time, 3);
        Assert.False(LastSounded(g, "PlayCotton"));
    }

    [Fact]
    public void MusicSwitch_OffStopsBothTracks_OnPlaysTheGameplayTrack()
    {
        var (g, s) = Make(music: true, effects: true);
        s.PLAY_SplashBackgroundMusicSound();
        s.DisableBgMusic();
        Assert.False(s._splashBackgroundMusicSound.isPlaying);
        Assert.False(MyUtils.GetBool(MyConstants.KEY_SOUND));
        s.PLAY_GamePlayMusicSound();
        Assert.False(s._gameplayMusicSound.isPlaying);
        s.EnableBgMusic();
        Assert.True(MyUtils.GetBool(MyConstants.KEY_SOUND));
        Assert.True(s._gameplayMusicSound.isPlaying);
        _ = g;
    }

    [Fact]
    public void ASecondCopy_DestroysItselfWithinTheFrame_AndTheMusicPlaysOn()
    {
        var (g, s) = Make(music: true, effects: true);
        s.PLAY_GamePlayMusicSound();
        g.Host.Build(() => EyeClinic.Game.Services.SoundServiceObject.Create(new EyeClinic.Host.Scenes.SceneBuilder(g.Host, "")));
        Assert.Same(s, SoundController.instance);
        Assert.Single(g.Host.FindObjectsOfType<SoundController>());
        Assert.Same(s, g.Host.FindObjectOfType<SoundController>());
        Assert.True(s._gameplayMusicSound.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SAndDKeys_SwitchEffects_OnlyWithDeveloperKeys(bool devKeys)
    {
        var (g, _) = Make(music: true, effects: true, devKeys: devKeys);
        g.Key(KeyCode.S);
        Assert.Equal(!devKeys, MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        g.Key(KeyCode.D);
        Assert.True(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
    }
}
