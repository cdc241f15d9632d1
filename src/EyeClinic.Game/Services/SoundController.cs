using EyeClinic.Host.Audio;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Services;

/// <summary>
/// The game's only owner of sounds: one audio source per sound, one operation per cue. Most cues read a
/// switch of the settings store at the moment they are called. Exactly one lives for the whole run; a later
/// copy destroys itself at once. Every cue call is traced with whether it sounded.
/// </summary>
public class SoundController : Behaviour
{
    public static SoundController? instance;

    public AudioSource _splashBackgroundMusicSound = null!;
    public AudioSource _gameplayMusicSound = null!;
    public AudioSource _blood_PressureSound = null!;
    public AudioSource _doneEffectSound = null!;
    public AudioSource _goodJobWithChimeAndApplauseSound = null!;
    public AudioSource _tweezerSound = null!;
    public AudioSource _heartbeatSound = null!;
    public AudioSource _joystickDetectSound = null!;
    public AudioSource _laserSound = null!;
    public AudioSource _lenseAttachSound = null!;
    public AudioSource _mom_Feet_TicklingSound = null!;
    public AudioSource _nuhuhSound = null!;
    public AudioSource _ouch_FemaleSound = null!;
    public AudioSource _ouch_MaleSound = null!;
    public AudioSource _popoutSound = null!;
    public AudioSource _popupSound = null!;
    public AudioSource _showerSound = null!;
    public AudioSource _tissueWipingSound = null!;
    public AudioSource _weldoneSound = null!;
    public AudioSource _wire_SnapSound = null!;
    public AudioSource _oxygenMask = null!;
    public AudioSource _gel = null!;
    public AudioSource _scissor = null!;
    public AudioSource _spray = null!;
    public AudioSource _cotton = null!;
    public AudioSource _injection = null!;
    public AudioSource _suck = null!;
    public AudioSource _whoosh = null!;
    public AudioSource _collision = null!;
    public AudioSource _PlayButton = null!;
    public AudioSource _CharacterSelection = null!;
    public AudioSource _buttopTap_1 = null!;

    public override void Awake()
    {
        if (instance == null)
        {
            Host.DontDestroyOnLoad(gameObject);
            instance = this;
            Host.Audio.MasterVolume = MyUtils.StoredVolume();
        }
        else if (instance != this)
        {
            Host.DestroyImmediate(gameObject);
        }
    }

    public override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.S)) DisableSFXsound();
        if (Host.Input.GetKeyDown(KeyCode.D)) EnableSFXsound();
    }

    private static bool Music => MyUtils.GetBool(MyConstants.KEY_SOUND);
    private static bool Effects => MyUtils.GetBool(MyConstants.SFX_KEY_SOUND);

    private void Cue(string cue, AudioSource source, bool allowed)
    {
        if (allowed) source.Play();
        Host.Trace.Emit("sound", ("cue", cue), ("sounded", allowed));
    }

    private void StopCue(string cue, AudioSource source)
    {
        source.Stop();
        Host.Trace.Emit("sound", ("cue", cue), ("sounded", false));
    }

    public void DisableBgMusic()
    {
        _gameplayMusicSound.Stop();
        _splashBackgroundMusicSound.Stop();
        MyUtils.SetBool(MyConstants.KEY_SOUND, false);
    }

    public void EnableBgMusic()
    {
        MyUtils.SetBool(MyConstants.KEY_SOUND, true);
        PLAY_GamePlayMusicSound();
    }

    public void DisableSFXsound() => MyUtils.SetBool(MyConstants.SFX_KEY_SOUND, false);
    public void EnableSFXsound() => MyUtils.SetBool(MyConstants.SFX_KEY_SOUND, true);

    public void PLAY_SplashBackgroundMusicSound() => Cue(nameof(PLAY_SplashBackgroundMusicSound), _splashBackgroundMusicSound, Music);
    public void STOP_SplashBackgroundMusicSound() => StopCue(nameof(STOP_SplashBackgroundMusicSound), _splashBackgroundMusicSound);
    public void PLAY_GamePlayMusicSound() => Cue(nameof(PLAY_GamePlayMusicSound), _gameplayMusicSound, Music);
    public void STOP_GamePlayMusicSound() => StopCue(nameof(STOP_GamePlayMusicSound), _gameplayMusicSound);
    public void PLAY_BloodPressureSound() => Cue(nameof(PLAY_BloodPressureSound), _blood_PressureSound, Effects);
    public void PLAY_DoneEffectSound() => Cue(nameof(PLAY_DoneEffectSound), _doneEffectSound, Effects);
    public void PLAY_GoodJobWithChimeAndApplaudSound() => Cue(nameof(PLAY_GoodJobWithChimeAndApplaudSound), _goodJobWithChimeAndApplauseSound, Effects);
    public void PLAY_TweezerSound() => Cue(nameof(PLAY_TweezerSound), _tweezerSound, Effects);
    public void PLAY_HeartbeatsSound() => Cue(nameof(PLAY_HeartbeatsSound), _heartbeatSound, Effects);
    public void PLAY_JoystickDetectSound() => Cue(nameof(PLAY_JoystickDetectSound), _joystickDetectSound, Effects);
    public void PLAY_LaserSound() => Cue(nameof(PLAY_LaserSound), _laserSound, Effects);
    public void STOP_LaserSound() => StopCue(nameof(STOP_LaserSound), _laserSound);
    public void PLAY_LensAttachSound() => Cue(nameof(PLAY_LensAttachSound), _lenseAttachSound, Effects);
    public void PLAY_MomFeetTicklingSound() => Cue(nameof(PLAY_MomFeetTicklingSound), _mom_Feet_TicklingSound, Effects);
    public void PLAY_NuhuhSound() => Cue(nameof(PLAY_NuhuhSound), _nuhuhSound, Effects);
    public void PLAY_OuchFemaleSound() => Cue(nameof(PLAY_OuchFemaleSound), _ouch_FemaleSound, Effects);
    public void PLAY_OuchMaleSound() => Cue(nameof(PLAY_OuchMaleSound), _ouch_MaleSound, Effects);
    public void PLAY_PopoutSound() => Cue(nameof(PLAY_PopoutSound), _popoutSound, Effects);
    public void PLAY_PopupSound() => Cue(nameof(PLAY_PopupSound), _popupSound, Effects);
    public void PLAY_ShowerSound() => Cue(nameof(PLAY_ShowerSound), _showerSound, Effects);
    public void STOP_ShowerSound() => StopCue(nameof(STOP_ShowerSound), _showerSound);
    public void PLAY_TissueWipingSound() => Cue(nameof(PLAY_TissueWipingSound), _tissueWipingSound, Effects);
    public void PLAY_WeldoneSound() => Cue(nameof(PLAY_WeldoneSound), _weldoneSound, Effects);
    public void PLAY_WireSnapSound() => Cue(nameof(PLAY_WireSnapSound), _wire_SnapSound, Effects);
    public void PLAY_OxygenMask() => Cue(nameof(PLAY_OxygenMask), _oxygenMask, Effects);
    public void STOP_OxygenMask() => StopCue(nameof(STOP_OxygenMask), _oxygenMask);
    public void Play_Gel() => Cue(nameof(Play_Gel), _gel, Effects);
    public void PlayScissor() => Cue(nameof(PlayScissor), _scissor, Effects);
    public void StopScissor() => StopCue(nameof(StopScissor), _scissor);
    public void PlaySpray() => Cue(nameof(PlaySpray), _spray, Effects);
    public void PlayCotton() => Cue(nameof(PlayCotton), _cotton, Effects && !_cotton.isPlaying);
    public void PlayInjection() => Cue(nameof(PlayInjection), _injection, Effects);
    public void PlaySuck() => Cue(nameof(PlaySuck), _suck, Effects);
    public void StopSuck() => StopCue(nameof(StopSuck), _suck);
    public void PlayWhoosh() => Cue(nameof(PlayWhoosh), _whoosh, true);
    public void PlayCollision() => Cue(nameof(PlayCollision), _collision, true);
    public void Play_PlayButton() => Cue(nameof(Play_PlayButton), _PlayButton, true);
    public void Play_CharacterSelection() => Cue(nameof(Play_CharacterSelection), _CharacterSelection, true);
    /// <summary>A soft tap for each step a direction pad takes, when sound effects are on.</summary>
    public void PLAY_PadStepSound() => Cue(nameof(PLAY_PadStepSound), _buttopTap_1, Effects);
    public void Play_ButtonTap() => Cue(nameof(Play_ButtonTap), _buttopTap_1, true);
}
