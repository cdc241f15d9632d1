using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Selection;

/// <summary>
/// The fold-out settings panel: the settings button slides a home and a music button out below it and back,
/// and with them, where the scene has them, a sound-effects switch and a volume button for grown-ups.
/// The settings button is locked during each slide; folding out takes 0.4 s and folding in 0.6 s. The slides
/// count real time, so they work while the game is frozen.
/// </summary>
public class SettingButtonsScript : Behaviour
{
    /// <summary>The settings button, the fold point of the panel.</summary>
    public GameObject settingBtn = null!;
    /// <summary>The home button; rests at the settings button while folded.</summary>
    public GameObject homeBtn = null!;
    /// <summary>The music button; rests at the settings button while folded.</summary>
    public GameObject musicBtn = null!;
    /// <summary>The music button's image, showing the on or off picture.</summary>
    public Image imgMusicBtn = null!;
    /// <summary>Resource path of the music-on picture.</summary>
    public string musicOnLocation = Pictures.UI.MusicOn;
    /// <summary>Resource path of the music-off picture.</summary>
    public string musicOffLocation = Pictures.UI.MusicOff;
    /// <summary>The music-on picture, loaded on start.</summary>
    public Sprite musicOnSprite = null!;
    /// <summary>The music-off picture, loaded on start.</summary>
    public Sprite musicOffSprite = null!;
    /// <summary>The sound-effects switch below the music button, or null; rests at the settings button while folded.</summary>
    public GameObject? effectsBtn;
    /// <summary>Resource path of the effects-on picture.</summary>
    public string effectsOnLocation = Pictures.UI.EffectsOn;
    /// <summary>Resource path of the effects-off picture.</summary>
    public string effectsOffLocation = Pictures.UI.EffectsOff;
    /// <summary>The volume button below the effects switch, or null; rests at the settings button while folded.</summary>
    public GameObject? volumeBtn;
    /// <summary>Resource paths of the volume pictures, loudest first.</summary>
    public string[] volumeLocations = { Pictures.UI.Volume(3), Pictures.UI.Volume(2), Pictures.UI.Volume(1) };

    /// <summary>The sound service, found on start.</summary>
    public SoundController _soundController = null!;
    /// <summary>The scene's exit overlay, found on start.</summary>
    public Exit exit = null!;

    /// <summary>True while the panel is folded.</summary>
    public bool settingClick = true;

    private UIPositionAnimation? _homeSlide, _musicSlide, _effectsSlide, _volumeSlide;

    public override void Start()
    {
        exit = Host.FindObjectOfType<Exit>()!;
        _soundController = Host.FindObjectOfType<SoundController>()!;
        musicOnSprite = Host.Sprites.Load(musicOnLocation);
        musicOffSprite = Host.Sprites.Load(musicOffLocation);
        Log(musicOnSprite.name);
        imgMusicBtn = musicBtn.GetComponent<Image>()!;
        imgMusicBtn.sprite = MyUtils.GetBool(MyConstants.KEY_SOUND) ? musicOnSprite : musicOffSprite;
        ShowEffects();
        ShowVolume();
    }

    /// <summary>The settings button: folds the panel out or in.</summary>
    public void settingBtnClick()
    {
        AdEmpty.Instance!.ADShowNative();
        settingBtn.GetComponent<Button>()!.interactable = false;
        var home = homeBtn.transform.localPosition;
        var music = musicBtn.transform.localPosition;
        if (settingClick)
        {
            settingClick = false;
            _homeSlide = Slide(homeBtn, home, new Vector3(home.X, home.Y - 90, 0), 0f, null);
            _musicSlide = Slide(musicBtn, music, new Vector3(music.X, music.Y - 180, 0), 0.2f, settigAnimFinish);
            if (effectsBtn != null) _effectsSlide = SlideAlone(effectsBtn, new Vector3(music.X, music.Y - 270, 0), 0.2f);
            if (volumeBtn != null) _volumeSlide = SlideAlone(volumeBtn, new Vector3(music.X, music.Y - 360, 0), 0.2f);
        }
        else
        {
            settingClick = true;
            var fold = settingBtn.transform.localPosition;
            _homeSlide = Slide(homeBtn, home, fold, 0.2f, null);
            _musicSlide = Slide(musicBtn, music, fold, 0.4f, settigAnimFinish);
            if (effectsBtn != null) _effectsSlide = SlideAlone(effectsBtn, fold, 0.4f);
            if (volumeBtn != null) _volumeSlide = SlideAlone(volumeBtn, fold, 0.4f);
        }
    }

    /// <summary>The music button's slide has finished: the settings button works again and both slides are removed.</summary>
    public void settigAnimFinish()
    {
        settingBtn.GetComponent<Button>()!.interactable = true;
        if (_homeSlide != null) Host.Destroy(_homeSlide);
        if (_musicSlide != null) Host.Destroy(_musicSlide);
        _homeSlide = _musicSlide = null;
    }

    /// <summary>The home button: blocks the back key while leaving and loads the named scene.</summary>
    public void HomeButtonClick(string sceneName)
    {
        AdEmpty.Instance!.ADShowNative();
        exit.StopIEnum();
        Host.Scenes.LoadScene(sceneName);
    }

    /// <summary>The music button: switches the background music and shows the matching picture.</summary>
    public void MusicBtnClick()
    {
        if (MyUtils.GetBool(MyConstants.KEY_SOUND))
        {
            imgMusicBtn.sprite = musicOffSprite;
            _soundController.STOP_GamePlayMusicSound();
            _soundController.STOP_SplashBackgroundMusicSound();
            MyUtils.SetBool(MyConstants.KEY_SOUND, false);
        }
        else
        {
            imgMusicBtn.sprite = musicOnSprite;
            MyUtils.SetBool(MyConstants.KEY_SOUND, true);
            _soundController.PLAY_GamePlayMusicSound();
        }
    }

    /// <summary>The effects switch: sound effects off or on (they are on again at every start, as the game always was).</summary>
    public void EffectsBtnClick()
    {
        if (MyUtils.GetBool(MyConstants.SFX_KEY_SOUND)) _soundController.DisableSFXsound();
        else _soundController.EnableSFXsound();
        ShowEffects();
    }

    /// <summary>The volume button: the next softer step, from the softest back to full; remembered, and a tap sounds it.</summary>
    public void VolumeBtnClick()
    {
        int step = (Math.Clamp(MyUtils.GetInt(MyConstants.VOLUME_STEPS_DOWN), 0, MyUtils.VolumeSteps.Length - 1) + 1) % MyUtils.VolumeSteps.Length;
        MyUtils.SetInt(MyConstants.VOLUME_STEPS_DOWN, step);
        Host.Audio.MasterVolume = MyUtils.VolumeSteps[step];
        ShowVolume();
        _soundController.Play_ButtonTap();
    }

    private void ShowEffects()
    {
        if (effectsBtn?.GetComponent<Image>() is { } img)
            img.sprite = Host.Sprites.Load(MyUtils.GetBool(MyConstants.SFX_KEY_SOUND) ? effectsOnLocation : effectsOffLocation);
    }

    private void ShowVolume()
    {
        if (volumeBtn?.GetComponent<Image>() is not { } img || volumeLocations.Length == 0) return;
        int step = Math.Clamp(MyUtils.GetInt(MyConstants.VOLUME_STEPS_DOWN), 0, MyUtils.VolumeSteps.Length - 1);
        img.sprite = Host.Sprites.Load(volumeLocations[Math.Min(step, volumeLocations.Length - 1)]);
    }

    // The effects and volume buttons slide with the music button and remove their own slide when it ends, so
    // the last step of their slide is never cut off by the music button's finish in the same frame.
    private UIPositionAnimation SlideAlone(GameObject button, Vector3 to, float delay)
    {
        UIPositionAnimation? anim = null;
        anim = Slide(button, button.transform.localPosition, to, delay, () =>
        {
            if (anim != null) Host.Destroy(anim);
            if (_effectsSlide == anim) _effectsSlide = null;
            if (_volumeSlide == anim) _volumeSlide = null;
        });
        return anim;
    }

    // A one-shot slide attached for this move; it waits `delay` real seconds before it moves.
    private static UIPositionAnimation Slide(GameObject button, Vector3 from, Vector3 to, float delay, Action? finished)
    {
        var anim = button.AddComponent<UIPositionAnimation>();
        anim.onFinished = finished;
        return anim.Play(from, to, 0.2f, delay);
    }
}
