using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Checkup.Direction;

/// <summary>
/// Director of the direction test: reads whether the eye is infected, sets the patient's mood a second after
/// the start, waits for both pluses to reach their spots, shows the end popup of its branch and leaves for the
/// eye-cleaning stage or the eye chart when the popup's button is pressed.
/// </summary>
public class GamePlay1Manager : Behaviour
{
    internal SoundController? _soundController;

    /// <summary>Pluses that have reached their spot.</summary>
    internal int countPlusProcessed;

    /// <summary>The patient's sad picture.</summary>
    public GameObject? sadExpression;

    /// <summary>The patient's happy picture.</summary>
    public GameObject? happyExpression;

    /// <summary>Which branch this run takes; read on start.</summary>
    internal bool eyeInfected;

    /// <summary>The left plus (for reference only).</summary>
    public GameObject? leftPlusGO;

    /// <summary>The right plus (for reference only).</summary>
    public GameObject? rightPlusGO;

    internal Fade? _fade;

    /// <summary>The end popup of the infected branch.</summary>
    public GameObject? eyeInfectedPanelPopUp;

    /// <summary>The end popup of the cured branch.</summary>
    public GameObject? excercisePanelPopUp;

    /// <summary>The popup shown at the start of the cured branch.</summary>
    public GameObject? afterSurgerPopup;

    /// <summary>The scene's exit overlay.</summary>
    public Exit? exit;

    /// <summary>The left hint picture; <see cref="ShowLeftHint"/> pulses it.</summary>
    public GameObject? leftHint;

    /// <summary>The right hint picture.</summary>
    public GameObject? rightHint;

    /// <summary>One pointer, the services, the branch, and the mood a second later.</summary>
    public override void Start()
    {
        Host.Input.multiTouchEnabled = false;
        _soundController = Host.FindObjectOfType<SoundController>();
        _fade = Host.FindObjectOfType<Fade>();
        eyeInfected = MyUtils.GetBool(MyConstants.EYE_INFECTED);
        Invoke(Exp, 1f);
    }

    /// <summary>A second after the start: sad when infected; else happy, with the after-surgery popup.</summary>
    public void Exp()
    {
        if (eyeInfected)
        {
            SadExpression();
            return;
        }
        HappyExpression();
        afterSurgerPopup?.SetActive(true);
        _soundController?.PLAY_PopupSound();
    }

    /// <summary>Called by a pad whose plus has reached its spot; the second report ends the steering.</summary>
    public void CheckCountPlusProcessed()
    {
        countPlusProcessed++;
        if (countPlusProcessed != 2) return;
        Log("GamePlayEnd");
        // confetti now; the applause comes with the popup
        Host.FindObjectOfType<Celebration>()?.Celebrate("direction");
        sadExpression?.SetActive(false);
        happyExpression?.SetActive(true);
        Invoke(MoveToNextScene, 1.5f);
        // once the pluses' pulse is over they leave the eyes, so the child sees the cured eyes look back
        Invoke(PlusesLeave, PlusesLeaveAfter);
    }

    /// <summary>Seconds after the second report at which the pluses leave: their pulse (0.5 s, then 0.8 s) is over.</summary>
    public const float PlusesLeaveAfter = 1.3f;

    /// <summary>The spots round the eyes, hidden as the pluses leave (scene data).</summary>
    public GameObject? leftSpotGO, rightSpotGO;

    /// <summary>The pluses slide down off the face and go, and their rings round the eyes with them.</summary>
    public void PlusesLeave()
    {
        foreach (var plus in new[] { leftPlusGO, rightPlusGO })
        {
            if (plus == null) continue;
            var at = plus.transform.localPosition;
            var gone = plus;
            Tween.MoveTo(plus, new TweenArgs
            {
                position = at + new Vector3(0, -900, 0), time = 0.55f, islocal = true, easetype = EaseType.easeInBack,
                oncomplete = () => gone.SetActive(false),
            });
        }
        leftSpotGO?.SetActive(false);
        rightSpotGO?.SetActive(false);
    }

    /// <summary>Starts the end: applause and the branch's popup half a second later.</summary>
    public void MoveToNextScene() => StartSequence(GamePlayEndE());

    /// <summary>Half a second, the applause, the popup of this run's branch.</summary>
    public IEnumerator<Wait> GamePlayEndE()
    {
        yield return Wait.Seconds(0.5f);
        _soundController?.PLAY_GoodJobWithChimeAndApplaudSound();
        if (eyeInfected) eyeInfectedPanelPopUp?.SetActive(true);
        else excercisePanelPopUp?.SetActive(true);
    }

    /// <summary>The infected popup's button: on to the eye-cleaning stage.</summary>
    public void EyeInfectedGamePlayEnd()
    {
        exit?.StopIEnum();
        StartSequence(LoadGamePlay2E());
    }

    /// <summary>The cured popup's button: on to the eye chart.</summary>
    public void NotEyeInfectedGamePlayEnd()
    {
        exit?.StopIEnum();
        StartSequence(LoadGamePlay3E());
    }

    /// <summary>Fade, then the eye-cleaning stage.</summary>
    public IEnumerator<Wait> LoadGamePlay2E() => FadeAndLoad("GamePlay2");

    /// <summary>Fade, then the eye chart.</summary>
    public IEnumerator<Wait> LoadGamePlay3E() => FadeAndLoad("GamePlay3");

    private IEnumerator<Wait> FadeAndLoad(string scene)
    {
        yield return Wait.Seconds(0.1f);
        _fade?.FadeIn();
        yield return Wait.Seconds(2f);
        Host.Scenes.LoadScene(scene);
    }

    /// <summary>The after-surgery popup's button: closes it.</summary>
    public void DisableAfterSurgeryPopUp() => afterSurgerPopup?.SetActive(false);

    /// <summary>Hides the sad picture and shows the happy one.</summary>
    public void HappyExpression()
    {
        sadExpression?.SetActive(false);
        happyExpression?.SetActive(true);
    }

    /// <summary>Hides the happy picture and shows the sad one.</summary>
    public void SadExpression()
    {
        happyExpression?.SetActive(false);
        sadExpression?.SetActive(true);
    }

    /// <summary>Three quick pulses of the left hint. Nothing in the game calls it; a control may.</summary>
    public void ShowLeftHint() => StartSequence(ShowLeftHint_E());

    /// <summary>Three times: a short rest, grow to 1.1 and back in 0.1 s each.</summary>
    public IEnumerator<Wait> ShowLeftHint_E()
    {
        for (int n = 0; n < 3; n++)
        {
            yield return Wait.Seconds(0.2f);
            if (leftHint != null)
                Tween.ScaleTo(leftHint, new TweenArgs { scale = new Vector3(1.1f, 1.1f, 1.1f), time = 0.1f, islocal = true, easetype = EaseType.linear });
            yield return Wait.Seconds(0.1f);
            if (leftHint != null)
                Tween.ScaleTo(leftHint, new TweenArgs { scale = Vector3.One, time = 0.1f, islocal = true, easetype = EaseType.linear });
        }
    }
}
