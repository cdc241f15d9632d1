using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Checkup.Lenses;

/// <summary>
/// Director of "GamePlay4": a second after the start it shows the lens game; when both frames have their
/// right lens it fades over to the glasses game; the glasses game's done button shows the done popup, whose
/// button stores the check-up as done and goes back to "SelectionScreen".
/// </summary>
public class GamePlay4Manager : Behaviour
{
    internal SoundController? _soundController;

    /// <summary>The objects of the lens game.</summary>
    public GameObject? lenseGO1, lenseGO2, lenseGO3;

    /// <summary>The objects of the glasses game.</summary>
    public GameObject? glassesGO1, glassesGO2, glassesGO3;

    /// <summary>True while a new pair of glasses may be put on; false during a glide.</summary>
    public bool canSetGlasses;

    /// <summary>The patient's happy picture.</summary>
    public GameObject? lensHappyExpression;

    /// <summary>The patient's neutral picture.</summary>
    public GameObject? lensNormalExpression;

    /// <summary>The patient's wince.</summary>
    public GameObject? lensPainExpression;

    internal Fade? _fade;

    /// <summary>Frames that have finished their right-lens sequence.</summary>
    internal int correctLensCount;

    /// <summary>The popup that the glasses game's done button shows.</summary>
    public GameObject? donePopUp;

    /// <summary>The director of the loaded scene.</summary>
    public static GamePlay4Manager? instance;

    /// <summary>The scene's exit overlay.</summary>
    public Exit? exit;

    /// <summary>Becomes the scene's director.</summary>
    public override void Awake() => instance = this;

    /// <summary>The lens game a second from now; services; one pointer.</summary>
    public override void Start()
    {
        StartSequence(DelayStartE());
        _fade = Host.FindObjectOfType<Fade>();
        _soundController = Host.FindObjectOfType<SoundController>();
        Host.Input.multiTouchEnabled = false;
    }

    /// <summary>Developer keys: A shows the lens game, S the glasses game.</summary>
    public override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.A)) ActivateLenseGamePlay();
        if (Host.Input.GetKeyDown(KeyCode.S)) ActivateGlassGamePlay();
    }

    /// <summary>A second's wait, then the lens game.</summary>
    public IEnumerator<Wait> DelayStartE()
    {
        yield return Wait.Seconds(1f);
        ActivateLenseGamePlay();
    }

    /// <summary>Only the lens game's objects show.</summary>
    public void ActivateLenseGamePlay()
    {
        DisableAll();
        lenseGO1?.SetActive(true);
        lenseGO2?.SetActive(true);
        lenseGO3?.SetActive(true);
    }

    /// <summary>Only the glasses game's objects show.</summary>
    public void ActivateGlassGamePlay()
    {
        DisableAll();
        glassesGO1?.SetActive(true);
        glassesGO2?.SetActive(true);
        glassesGO3?.SetActive(true);
    }

    private void DisableAll()
    {
        lenseGO1?.SetActive(false);
        lenseGO2?.SetActive(false);
        lenseGO3?.SetActive(false);
        glassesGO1?.SetActive(false);
        glassesGO2?.SetActive(false);
        glassesGO3?.SetActive(false);
    }

    /// <summary>Only the happy picture shows.</summary>
    public void LensHappyExpression() => Expression(lensHappyExpression);

    /// <summary>Only the neutral picture shows.</summary>
    public void LensNormalExpression() => Expression(lensNormalExpression);

    /// <summary>Only the wince shows.</summary>
    public void LensPainExpression() => Expression(lensPainExpression);

    private void Expression(GameObject? shown)
    {
        lensHappyExpression?.SetActive(false);
        lensNormalExpression?.SetActive(false);
        lensPainExpression?.SetActive(false);
        shown?.SetActive(true);
    }

    /// <summary>Called by a frame once its right lens is in: the second one fades over to the glasses game.</summary>
    public void SwitchToGlassesGamePlay()
    {
        correctLensCount++;
        if (correctLensCount != 2) return;
        Log("LensFinished");
        _fade?.FadeInFadeOut();
        StartSequence(SwitchToGlassesE());
    }

    /// <summary>A second under the fade, then the glasses game with the popup cue.</summary>
    public IEnumerator<Wait> SwitchToGlassesE()
    {
        yield return Wait.Seconds(1f);
        ActivateGlassGamePlay();
        _soundController?.PLAY_PopupSound();
    }

    /// <summary>The glasses game's done button: the done popup and the applause.</summary>
    public void GlassesDoneButton()
    {
        donePopUp?.SetActive(true);
        _soundController?.PLAY_GoodJobWithChimeAndApplaudSound();
        Host.FindObjectOfType<Celebration>()?.Celebrate("glasses");
    }

    /// <summary>The done popup's button: the back key blocked, the fade, and the way home.</summary>
    public void DoneHomeButton()
    {
        exit?.StopIEnum();
        _fade?.FadeIn();
        StartSequence(DoneHomeE());
    }

    /// <summary>The success ad, a second, the check-up stored as done, the selection screen.</summary>
    public IEnumerator<Wait> DoneHomeE()
    {
        ShowAd();
        yield return Wait.Seconds(1f);
        MyUtils.SetBool(MyConstants.CHAR_1_G1_DONE, true);
        Host.Scenes.LoadScene("SelectionScreen");
    }

    /// <summary>Asks for the success interstitial.</summary>
    public void ShowAd() => AdsController._AdsController?.ON_SUCCESS();
}
