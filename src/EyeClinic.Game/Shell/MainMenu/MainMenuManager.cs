using System.Numerics;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.MainMenu;

/// <summary>
/// The main menu: menu music, the ads of its arrival, the three outside pages (each behind the grown-up's gate) and the play choreography that
/// loads the selection screen 3.65 s after the tap.
/// </summary>
public class MainMenuManager : Behaviour
{
    /// <summary>The current main menu.</summary>
    public static MainMenuManager? instance;

    /// <summary>The machine picture; its object also carries the idle animation.</summary>
    public Image machine = null!;
    /// <summary>The play button, pulsed when tapped.</summary>
    public GameObject playBtn = null!;
    /// <summary>The loading overlay, inactive until just before the next scene loads.</summary>
    public GameObject loading = null!;
    /// <summary>The scene's exit overlay, found on start.</summary>
    public Exit exit = null!;

    // a child taps again and again: the play sequence runs once (a failed load lets play act again)
    private bool _playing;

    public override void Awake() => instance = this;

    public override void Start()
    {
        exit = Host.FindObjectOfType<Exit>()!;
        var sound = SoundController.instance!;
        sound.STOP_GamePlayMusicSound();
        if (!sound._splashBackgroundMusicSound.isPlaying) sound.PLAY_SplashBackgroundMusicSound();
        Host.Input.multiTouchEnabled = false;
        AdsController._AdsController!.SELECTION_SCENE();
        AdsController._AdsController!.MAIN_MENU();
    }

    /// <summary>The play button: the machine flies off, the screen fades and the selection screen loads.</summary>
    public void Play_button()
    {
        if (_playing) return;
        _playing = true;
        AdEmpty.Instance!.ADShowNative();
        exit.StopIEnum();
        Tween.MoveTo(machine.gameObject, new TweenArgs { position = new Vector3(1, 1177, 0), time = 1.5f, delay = 0.5f, islocal = true });
        var idle = machine.GetComponent<IdleFloat>();
        if (idle != null) idle.enabled = false;
        StartSequence(PlayButtonAnimE());
    }

    /// <summary>The scene play asked for could not be loaded: the menu takes play again.</summary>
    internal void LoadFailed() => _playing = false;

    /// <summary>More games: asks the grown-up's gate to open the configured page of the maker's other games.</summary>
    public void MG_button() => ParentalGate.Through(Host, GameConfig.For(Host).MoreGamesAddress);

    /// <summary>Rate: asks the grown-up's gate to open the configured page of this game.</summary>
    public void RU_button() => ParentalGate.Through(Host, GameConfig.For(Host).RateAddress);

    /// <summary>Privacy: asks the grown-up's gate to open the configured privacy policy.</summary>
    public void PrivacyClicked() => ParentalGate.Through(Host, GameConfig.For(Host).PrivacyAddress);

    private IEnumerator<Wait> PlayButtonAnimE()
    {
        SoundController.instance!.Play_ButtonTap();
        Tween.ScaleTo(playBtn, new TweenArgs { scale = new Vector3(1.2f, 1.2f, 1.2f), time = 0.15f });
        yield return Wait.Seconds(0.15f);
        Tween.ScaleTo(playBtn, new TweenArgs { scale = Vector3.One, time = 0.15f });
        Fade.instance!.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        loading.SetActive(true);
        yield return Wait.Seconds(1.5f);
        AdsController._AdsController!.LOADING_1();
        yield return Wait.Seconds(1f);
        Host.Scenes.LoadScene("SelectionScreen");
    }
}
