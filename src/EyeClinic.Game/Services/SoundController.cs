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
    /// <summary>The soft tick of a held direction button, under the music.</summary>
    public AudioSource _padTickSound = null!;

    public override void Awake()
    {
        if (instance == null)
        {
            Host.DontDestroyOnLoad(gameObject);
            instance = this;
            Host.Scenes.Loaded += SceneLoaded;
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
        KnowSources();
        Mix();
    }

    public override void OnDestroy()
    {
        if (instance == this) Host.Scenes.Loaded -= SceneLoaded;
    }

    private static bool Music => MyUtils.GetBool(MyConstants.KEY_SOUND);
    private static bool Effects => MyUtils.GetBool(MyConstants.SFX_KEY_SOUND);

    /// <summary>The sources whose clips speak: each is heard alone for its first <see cref="VoiceAlone"/> and the music ducks under it.</summary>
    public static readonly string[] VoiceSources =
        ["_weldoneSound", "_nuhuhSound", "_ouch_FemaleSound", "_ouch_MaleSound", "_mom_Feet_TicklingSound", "_goodJobWithChimeAndApplauseSound"];

    /// <summary>The trace's name for a looping effect silenced because the scene that started it has gone.</summary>
    public const string SceneStopCue = "StopOnSceneLoad";

    /// <summary>Seconds at the start of a voice in which no other effect starts: one cued then waits for the end of it.</summary>
    public const double VoiceAlone = 0.3;

    /// <summary>The music's gain while a voice speaks (about 6 dB down).</summary>
    public const float DuckGain = 0.5f;

    // the music eases down and back over this long, so the duck is not heard as a jump
    private const float DuckSeconds = 0.08f;

    private readonly record struct Held(string Cue, AudioSource Source, double Cued, double Due);
    private readonly record struct Started(AudioSource Source, string Cue);

    private readonly List<Held> _held = new(8);
    private readonly List<Started> _startedNow = new(8);
    private double _startedAt = double.NaN, _voiceQuietUntil = double.NegativeInfinity;
    private AudioSource[] _voices = [], _loops = [];
    private int[] _loopScene = [];
    private float _duck = 1;
    private bool _known;

    private double Now => Host.Time.realtimeSinceStartupD;

    /// <summary>Sorts the sources once the scene data has set them: the voices and the looping effects.</summary>
    private void KnowSources()
    {
        if (_known || _gameplayMusicSound == null) return;
        _known = true;
        var all = GetType().GetFields().Where(f => f.FieldType == typeof(AudioSource)).Select(f => (f.Name, Source: (AudioSource?)f.GetValue(this)))
            .Where(x => x.Source != null).ToList();
        _voices = all.Where(x => VoiceSources.Contains(x.Name)).Select(x => x.Source!).ToArray();
        _loops = all.Where(x => x.Source!.loop && !x.Name.Contains("Music", StringComparison.Ordinal)).Select(x => x.Source!).ToArray();
        _loopScene = new int[_loops.Length];
    }

    private bool IsVoice(AudioSource s) => Array.IndexOf(_voices, s) >= 0;
    private bool IsMusic(AudioSource s) => s == _gameplayMusicSound || s == _splashBackgroundMusicSound;

    private void Cue(string cue, AudioSource source, bool allowed)
    {
        KnowSources();
        if (!allowed)
        {
            Host.Trace.Emit("sound", ("cue", cue), ("sounded", false), ("source", source.gameObject.name));
            return;
        }
        double now = Now;
        if (IsVoice(source))
        {
            // effects started on this very frame would cover the voice's start: they wait for it too
            HoldStartedNow(now);
            _voiceQuietUntil = now + VoiceAlone;
        }
        else if (!IsMusic(source) && now < _voiceQuietUntil)
        {
            Hold(cue, source, now);
            return;
        }
        Start(cue, source, now, waited: 0);
    }

    private void Start(string cue, AudioSource source, double now, double waited)
    {
        source.Play();
        int loop = Array.IndexOf(_loops, source);
        if (loop >= 0) _loopScene[loop] = Host.Scenes.LoadCount;
        if (now != _startedAt) { _startedNow.Clear(); _startedAt = now; }
        if (!IsVoice(source) && !IsMusic(source)) _startedNow.Add(new Started(source, cue));
        if (waited > 0) Host.Trace.Emit("sound", ("cue", cue), ("sounded", true), ("source", source.gameObject.name), ("waited", Math.Round(waited, 3)));
        else Host.Trace.Emit("sound", ("cue", cue), ("sounded", true), ("source", source.gameObject.name));
    }

    private void Hold(string cue, AudioSource source, double now)
    {
        for (int i = 0; i < _held.Count; i++)
            if (_held[i].Source == source) _held.RemoveAt(i--);
        _held.Add(new Held(cue, source, now, _voiceQuietUntil));
        Host.Trace.Emit("sound", ("cue", cue), ("sounded", false), ("source", source.gameObject.name), ("waits", Math.Round(_voiceQuietUntil - now, 3)));
    }

    private void HoldStartedNow(double now)
    {
        if (now != _startedAt) return;
        foreach (var (source, cue) in _startedNow)
        {
            source.Stop();
            _voiceQuietUntil = now + VoiceAlone;
            Hold(cue, source, now);
        }
        _startedNow.Clear();
    }

    private void StopCue(string cue, AudioSource source)
    {
        for (int i = 0; i < _held.Count; i++)
            if (_held[i].Source == source) _held.RemoveAt(i--);
        source.Stop();
        Host.Trace.Emit("sound", ("cue", cue), ("sounded", false), ("source", source.gameObject.name));
    }

    /// <summary>A scene load silences the looping effects started before it: the tool that hummed has gone with its scene.</summary>
    private void SceneLoaded(string scene)
    {
        for (int i = 0; i < _loops.Length; i++)
        {
            var loop = _loops[i];
            if (_loopScene[i] == Host.Scenes.LoadCount) continue;
            for (int h = 0; h < _held.Count; h++)
                if (_held[h].Source == loop) _held.RemoveAt(h--);
            if (!loop.isPlaying) continue;
            loop.Stop();
            Host.Trace.Emit("sound", ("cue", SceneStopCue), ("sounded", false), ("source", loop.gameObject.name), ("scene", scene));
        }
    }

    /// <summary>Starts the effects whose voice has had its moment, and eases the music under any voice that speaks.</summary>
    private void Mix()
    {
        if (!_known) return;
        double now = Now;
        for (int i = 0; i < _held.Count; i++)
        {
            var h = _held[i];
            if (h.Due > now) continue;
            _held.RemoveAt(i--);
            Start(h.Cue, h.Source, now, now - h.Cued);
        }
        bool speaking = false;
        foreach (var v in _voices) speaking |= v.isPlaying;
        float target = speaking ? DuckGain : 1;
        if (_duck == target) return;
        float step = Host.Time.unscaledDeltaTime / DuckSeconds * (1 - DuckGain);
        _duck = _duck < target ? Math.Min(target, _duck + step) : Math.Max(target, _duck - step);
        _splashBackgroundMusicSound.duck = _duck;
        _gameplayMusicSound.duck = _duck;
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
    /// <summary>The patient's own "ouch": the boy's for patient 2, else the girl's.</summary>
    public void PLAY_PatientOuch()
    {
        if (MyUtils.GetInt(MyConstants.SELECTED_CHARACTER) == 2) PLAY_OuchMaleSound();
        else PLAY_OuchFemaleSound();
    }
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
    /// <summary>The tap of a direction button's first step, when sound effects are on.</summary>
    public void PLAY_PadStepSound() => PadCue(nameof(PLAY_PadStepSound), _buttopTap_1);
    /// <summary>The soft tick of a direction button held on, when sound effects are on.</summary>
    public void PLAY_PadTickSound() => PadCue(nameof(PLAY_PadTickSound), _padTickSound);

    /// <summary>Least real seconds between two sounds of the direction pads, whichever pad: however fast the presses come, they never beep more than four times a second.</summary>
    public const double PadGap = 0.25;

    private double _padAt = double.NegativeInfinity;

    // a pad sound too soon after the last one is left out (and traced as not sounded)
    private void PadCue(string cue, AudioSource source)
    {
        bool sound = Effects && Now - _padAt >= PadGap - 0.0001;
        if (sound) _padAt = Now;
        Cue(cue, source, sound);
    }
    public void Play_ButtonTap() => Cue(nameof(Play_ButtonTap), _buttopTap_1, true);
}
