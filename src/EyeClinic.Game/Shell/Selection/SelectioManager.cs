using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Shell.Selection;

/// <summary>
/// The patient selection screen: the patient opened last, the route chosen, and the loading sequence that
/// loads the chosen scene 3.5 s after play.
/// </summary>
public class SelectioManager : Behaviour
{
    /// <summary>The current selection screen.</summary>
    public static SelectioManager? instance;

    /// <summary>The patient whose popup was opened last.</summary>
    public int CharacterNo;

    /// <summary>The scene that <see cref="Play"/> loads.</summary>
    public string sceneName = "GamePlayCommon";

    /// <summary>The loading overlay, inactive until just before the chosen scene loads.</summary>
    public GameObject loading = null!;

    // two taps on play in one frame, before the fade covers the popup, start one load
    private bool _loadingLevel;

    public override void Start()
    {
        instance = this;
        var sound = SoundController.instance!;
        sound.STOP_GamePlayMusicSound();
        if (!sound._splashBackgroundMusicSound.isPlaying) sound.PLAY_SplashBackgroundMusicSound();
        Host.Input.multiTouchEnabled = false;
    }

    /// <summary>A route popup's play button: stores the patient and loads the chosen route's scene.</summary>
    public void Play(int charNo)
    {
        if (_loadingLevel) return;
        _loadingLevel = true;
        AdEmpty.Instance!.ADShowNative();
        SoundController.instance!.Play_CharacterSelection();
        MyUtils.SetInt(MyConstants.SELECTED_CHARACTER, charNo);
        StartSequence(LoadLevelE());
    }

    /// <summary>The chosen scene could not be loaded: play acts again.</summary>
    internal void LoadFailed() => _loadingLevel = false;

    private IEnumerator<Wait> LoadLevelE()
    {
        Fade.instance!.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        loading.SetActive(true);
        yield return Wait.Seconds(1.5f);
        AdsController._AdsController!.LOADING_2();
        yield return Wait.Seconds(1f);
        Host.Scenes.LoadScene(sceneName);
    }
}
