/*
 * Plays SoundController's cues in a simulated host and checks two records against each other: the
 * state of the audio sources and the "sound" events in the host's trace. A test gets its fixture
 * and controller from Make, calls cues directly or by reflection, moves game time on by frames,
 * then reads both records. The cases cover the music and effects switches, stop cues, the wait and
 * the ducking that a voice imposes, scene loads, and the loudness and rate of the pad sounds. The
 * controller is reached through a static instance and the switches through MyUtils, so Make must
 * run before either is used.
 */
using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Services;

public class SoundControllerTests
{
    private static (GameFixture g, SoundController s) Make(bool music, bool effects, bool devKeys = false)
    {
        var store = SettingsStore.InMemory();
        // The fixture boots first and the switches are written afterwards into the store it was
        // given, so a cue can only obey them by reading them when it is called. A value cached at
        // boot would fail the tests.
        var g = new GameFixture("MainScreen", store, devKeys: devKeys);
        store.SetInt(MyConstants.KEY_SOUND, music ? 1 : 0);
        store.SetInt(MyConstants.SFX_KEY_SOUND, effects ? 1 : 0);
        // Drops what the boot itself traced, so that assertions about events see just those the
        // test causes.
        g.Host.Trace.Events.Clear();
        return (g, SoundController.instance!);
    }

    /// <summary>
    /// Last throws when the cue has no event at all, so this also requires a muted cue to leave an
    /// event, with "sounded" false.
    /// </summary>
    private static bool LastSounded(GameFixture g, string cue) =>
        (bool)g.Host.Trace.Of("sound").Last(e => (string)e["cue"]! == cue)["sounded"]!;

    /// <summary>
    /// The first two strings are looked up by reflection as a public method and a public field of
    /// SoundController, so a rename there shows up as a failing test and not as a build error. A
    /// new cue needs its own row to be covered.
    /// </summary>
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
        // A new fixture for each of the four switch pairs keeps one pair's sounds and events out
        // of the next. A music cue, for example, must sound for the first and third pairs and stay
        // silent for the other two.
        foreach (var (music, effects) in new[] { (true, true), (false, true), (true, false), (false, false) })
        {
            var (g, s) = Make(music, effects);
            var src = (EyeClinic.Host.Audio.AudioSource)typeof(SoundController).GetField(source)!.GetValue(s)!;
            // Silences the source in case the menu has started it, so that isPlaying below can
            // only come from the cue.
            src.Stop();
            typeof(SoundController).GetMethod(cue)!.Invoke(s, null);
            // The last arm takes any other text as "always", so a misspelt condition in the table
            // would expect sound for all four pairs.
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
        // The music setting is written directly because DisableBgMusic also stops the tracks, and
        // the source has to be still sounding for the stop cue to have something to do.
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
        // Both clips start together and run six frames, so each has a position clearly above zero.
        // No frame passes between the second calls and the checks: cotton must keep its position,
        // while injection must be back at 0. The refused cotton call is still traced, as not
        // sounded.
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
        // With the switch off this cue must do nothing, which also leaves the gameplay track
        // silent, so that its playing after EnableBgMusic is that call's doing.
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
        // Builds a second sound object in the running host. No frame is stepped before the checks,
        // so the copy must be gone, and the first controller still be the instance, by the time
        // Build returns.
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
        // Without developer keys S changes nothing and the switch stays on; with them it goes off.
        // D must then leave it on in both cases.
        Assert.Equal(!devKeys, MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
        g.Key(KeyCode.D);
        Assert.True(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND));
    }

    /// <summary>
    /// Compares a (sounded, time) pair with 2 ms of slack on the time, since times added up frame
    /// by frame differ slightly from a multiplied one. The hash uses the flag alone, because two
    /// times that count as equal may have different hashes.
    /// </summary>
    private sealed class TimeNear : IEqualityComparer<(bool, double)>
    {
        public bool Equals((bool, double) a, (bool, double) b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 0.002;
        public int GetHashCode((bool, double) x) => x.Item1.GetHashCode();
    }

    /// <summary>
    /// The cue is tested first, so "sounded" is read only from events of that cue.
    /// </summary>
    private static IEnumerable<EyeClinic.Host.Core.TraceEvent> Sounded(GameFixture g, string cue) =>
        g.Host.Trace.Of("sound").Where(e => (string)e["cue"]! == cue && (bool)e["sounded"]!);

    /// <summary>
    /// A voice is heard first and alone: an effect cued on the voice's own frame (before or after it) or in its first
    /// 0.3 s waits until then and the trace says when it sounds; one cued later starts at once.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.3)]
    [InlineData(0, 0.3)]
    [InlineData(6, 0.3)]
    [InlineData(21, 0.35)]
    public void AnEffectCuedInAVoicesFirstMoment_WaitsForIt(int effectFrame, double startsAt)
    {
        var (g, s) = Make(music: true, effects: true);
        double voiceAt = g.Host.Time.realtimeSinceStartupD;
        // Frame -1 stands for an effect cued just before the voice on the same frame; 0 is just
        // after it, and 6 and 21 are frames later.
        if (effectFrame == -1) s.PLAY_DoneEffectSound();
        s.PLAY_WeldoneSound();
        Assert.True(s._weldoneSound.isPlaying);
        if (effectFrame >= 0)
        {
            g.Frames(effectFrame);
            s.PLAY_DoneEffectSound();
        }
        // Only the case of frame 21, 0.35 s after the voice, is past the 0.3 s wait and plays at
        // once.
        Assert.Equal(startsAt > 0.3, s._doneEffectSound.isPlaying);
        // Brings every case to 22 frames after the voice: frame 6 runs 16 more, frame 21 just one
        // more, and -1 and 0 run all 22.
        g.Frames(22 - Math.Max(0, effectFrame));
        Assert.True(s._doneEffectSound.isPlaying, "the held effect sounds once the voice has had its moment");
        // one cued just before the voice on its frame is taken back at once: the trace says so on that frame
        var events = g.Host.Trace.Of("sound").Where(e => (string)e["cue"]! == "PLAY_DoneEffectSound").ToList();
        if (effectFrame == -1)
        {
            Assert.Equal((true, voiceAt), ((bool)events[0]["sounded"]!, events[0].T));
            events.RemoveAt(0);
        }
        // A held effect is first traced as not sounded, at the moment it was cued: for frame 6
        // that is six frames after the voice.
        if (startsAt <= 0.3) Assert.Equal((false, voiceAt + Math.Max(0, effectFrame) * GameFixture.Frame), ((bool)events[0]["sounded"]!, events[0].T), new TimeNear());
        var started = events.Last();
        Assert.True((bool)started["sounded"]!);
        // A held effect can start only on a frame, so it may come up to one frame after the 0.3 s
        // mark. Its event carries "waited"; that of an effect that started at once does not.
        Assert.InRange(started.T - voiceAt, startsAt - 0.001, startsAt + GameFixture.Frame + 0.001);
        Assert.Equal(startsAt <= 0.3, started["waited"] != null);
        Assert.Single(Sounded(g, "PLAY_WeldoneSound"));
    }

    [Fact]
    public void AHeldEffect_IsCancelledByItsStopCue_AndMusicIsNeverHeld()
    {
        var (g, s) = Make(music: true, effects: true);
        s.PLAY_WeldoneSound();
        s.PLAY_LaserSound();
        s.PLAY_GamePlayMusicSound();
        Assert.True(s._gameplayMusicSound.isPlaying);
        s.STOP_LaserSound();
        // Thirty frames go well past the 0.3 s wait, so a laser still queued would have sounded by
        // now. The trace is checked as well, because isPlaying tells only about this last moment.
        g.Frames(30);
        Assert.False(s._laserSound.isPlaying);
        Assert.Empty(Sounded(g, "PLAY_LaserSound"));
    }

    /// <summary>The music eases about 6 dB down under every voice and back up after it; its own volume stays the scene data's.</summary>
    [Theory]
    [InlineData("PLAY_WeldoneSound", "_weldoneSound")]
    [InlineData("PLAY_OuchFemaleSound", "_ouch_FemaleSound")]
    [InlineData("PLAY_NuhuhSound", "_nuhuhSound")]
    public void TheMusicDucksUnderAVoice(string cue, string source)
    {
        var (g, s) = Make(music: true, effects: true);
        s.PLAY_GamePlayMusicSound();
        float volume = s._gameplayMusicSound.volume;
        g.Frames(2);
        Assert.Equal(volume, s._gameplayMusicSound.heardVolume);
        typeof(SoundController).GetMethod(cue)!.Invoke(s, null);
        g.Frames(8);
        // volume is the source's own setting and heardVolume the level after ducking. Eight frames
        // are allowed for the ease in each direction, and volume must not move, or the level to
        // return to would be lost.
        Assert.Equal(volume * SoundController.DuckGain, s._gameplayMusicSound.heardVolume, 3);
        Assert.Equal(volume, s._gameplayMusicSound.volume);
        var voice = (EyeClinic.Host.Audio.AudioSource)typeof(SoundController).GetField(source)!.GetValue(s)!;
        g.RunUntil(() => !voice.isPlaying, 3);
        g.Frames(8);
        Assert.Equal(volume, s._gameplayMusicSound.heardVolume, 3);
    }

    /// <summary>A looping effect never outlives the scene that started it; the music and one-shots go on.</summary>
    [Fact]
    public void ASceneLoad_StopsTheLoopsStartedBeforeIt()
    {
        var (g, s) = Make(music: true, effects: true);
        g.Frames(2); // the menu has started (it stops the stage tune)
        s.PLAY_GamePlayMusicSound();
        s.PLAY_OxygenMask();
        s.PLAY_ShowerSound();
        s.PLAY_HeartbeatsSound();
        g.Host.Scenes.LoadScene(GameFixture.EmptyStage);
        // The load takes effect during this step, so the loops must be silent on the very first
        // frame after it. The heartbeat is a one-shot and plays on.
        g.Step();
        Assert.False(s._oxygenMask.isPlaying);
        Assert.False(s._showerSound.isPlaying);
        Assert.True(s._gameplayMusicSound.isPlaying);
        Assert.True(s._heartbeatSound.isPlaying);
        var stops = g.Host.Trace.Of("sound").Where(e => (string)e["cue"]! == SoundController.SceneStopCue).Select(e => (string)e["source"]!);
        // Both lists are sorted because the order in which the loops are stopped does not matter.
        // The match is exact, so a stop traced for the music or the heartbeat would fail it.
        Assert.Equal(new[] { "_showerSound", "_oxygenMask" }.Order(), stops.Order());
        s.PLAY_LaserSound();
        g.Frames(30);
        Assert.True(s._laserSound.isPlaying, "a loop started in the scene that is on plays on");
    }

    /// <summary>The held pad's tick sits under the music as the game plays them (clip loudness and source volume), the tap over it.</summary>
    [Fact]
    public void ThePadsTick_IsUnderTheMusic_AndItsTapOverIt()
    {
        var (_, s) = Make(music: true, effects: true);
        var bank = new EyeClinic.Art.SoundBank(assetRoots: []);
        // Adds the source's volume in decibels to the clip's measured loudness: a volume of 0.5
        // takes off about 6 dB. The clip is found by the game object's name, so that name must be
        // one the bank knows.
        double Heard(EyeClinic.Host.Audio.AudioSource src) => bank.Figures(src.gameObject.name).Lufs + 20 * Math.Log10(src.volume);
        double music = Heard(s._gameplayMusicSound);
        Assert.True(Heard(s._padTickSound) < music - 2, $"tick {Heard(s._padTickSound):0.0} LUFS against the music's {music:0.0}");
        Assert.True(Heard(s._buttopTap_1) > music + 6, $"tap {Heard(s._buttopTap_1):0.0} LUFS against the music's {music:0.0}");
    }

    /// <summary>Presses mashed on both pads at once still give at most four pad sounds a second, the first at once.</summary>
    [Fact]
    public void ThePads_NeverSoundMoreThanFourTimesASecond_HoweverFastThePressesCome()
    {
        var (g, s) = Make(music: true, effects: true);
        double start = g.Host.Time.realtimeSinceStartupD;
        // Sixty presses two frames apart last about two seconds, with every third one a step and
        // the others ticks. Four a second allows about eight sounds, and the lower bound of 8
        // catches a limit that silences too much.
        for (int i = 0; i < 60; i++)
        {
            if (i % 3 == 0) s.PLAY_PadStepSound();
            else s.PLAY_PadTickSound();
            g.Frames(2);
        }
        var times = g.Host.Trace.Of("sound").Where(e => ((string)e["cue"]!).StartsWith("PLAY_Pad", StringComparison.Ordinal) && (bool)e["sounded"]!).Select(e => e.T).ToList();
        Assert.Equal(start, times[0], 3);
        Assert.InRange(times.Count, 8, 9);
        // Counts both pad cues together in the second that begins at each sound. Fixed seconds
        // would miss a burst across a boundary, such as four sounds at 0.9 s and four more at 1.1
        // s.
        Assert.All(times, t => Assert.True(times.Count(u => u >= t && u < t + 1) <= 4, $"more than four pad sounds in the second from {t:0.00}"));
    }
}
