using System.Numerics;
using EyeClinic.Content;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Checkup.Cleaning;

/// <summary>
/// Director of the eye-cleaning stage: the catcher opens the eye, then the tweezer, laser, shower and tissue
/// are let out one at a time through <see cref="canSelectToolCount"/>; the tool that is due pulses while no
/// tool is held, and when all four jobs have reached exactly their counts the stage fades out and loads
/// <see cref="nextLevelToLoad"/>.
/// </summary>
public class GamePlay2Manager : Behaviour
{
    internal SoundController? _soundController;

    /// <summary>The close-up of the patient's eye, whose image shows the four opening frames.</summary>
    public GameObject? eyeBaseGO;

    internal Image? imgOfEyeBase;
    internal Sprite? spriteOfEyeBase1, spriteOfEyeBase2, spriteOfEyeBase3, spriteOfEyeBase4;

    /// <summary>The upper arm of the catcher as it sits on the eye.</summary>
    public GameObject? catcherUp;

    /// <summary>The lower arm of the catcher as it sits on the eye.</summary>
    public GameObject? catcherDown;

    /// <summary>The eye-water picture, clear until the eye opens.</summary>
    public GameObject? eyeWaterGO;

    internal Image? imgOfEyeWater;

    /// <summary>The group of bugs and dirt; inactive until the eye is open.</summary>
    public GameObject? problemsGO;

    /// <summary>The shower-dirt patch, whose height follows the eye opening.</summary>
    public GameObject? showerDirtGO;

    internal int dirtRemoveCount, bugRemoveCount, showerDirtRemoveCount, eyeWaterRemoveCount;

    /// <summary>No tool but the catcher may move until the eye is held open.</summary>
    public bool canMoveOtherTool;

    /// <summary>The catcher in the tray.</summary>
    public GameObject? catcherGO;
    /// <summary>The tweezer in the tray.</summary>
    public GameObject? tweezerGO;
    /// <summary>The laser in the tray.</summary>
    public GameObject? laserGO;
    /// <summary>The shower in the tray.</summary>
    public GameObject? showerGO;
    /// <summary>The tissue in the tray.</summary>
    public GameObject? tissueGO;

    internal bool canPopTool;
    internal bool noToolSelected = true;
    internal Fade? _fade;

    /// <summary>The scene loaded when the stage is over.</summary>
    public string nextLevelToLoad = "";

    internal bool dirtRemoveToolBool, bugRemoveToolBool, showerDirtRemoveToolBool, eyeWaterRemoveToolBool;

    /// <summary>Which tool may be picked up: 1 catcher, 2 tweezer, 3 laser, 4 shower, 5 tissue.</summary>
    public int canSelectToolCount = 1;

    /// <summary>The scene's exit overlay.</summary>
    public Exit? exit;

    /// <summary>Seconds between the frames of the eye opening.</summary>
    internal readonly float waitTimeForCatcher = 0.3f;

    /// <summary>The eye frames with the arms' heights and the patch's height in each.</summary>
    private static readonly (float up, float down, float s)[] OpeningFrames =
    {
        (582, -565, 0.8f), (597, -584, 0.85f), (603, -600, 0.9f), (616, -624, 0.95f),
    };

    // the pulse and tray tweens are the same every time: made once, so a pulse allocates nothing
    private static readonly TweenArgs PulseOut = new() { scale = new Vector3(1.3f, 1.3f, 1.3f), time = 0.3f, islocal = true };
    private static readonly TweenArgs PulseIn = new() { scale = Vector3.One, time = 0.3f, islocal = true };
    private static readonly TweenArgs ShrinkAway = new() { scale = Vector3.Zero, time = 0.3f, islocal = true, easetype = EaseType.easeInBack };
    private static readonly TweenArgs GrowIn = new() { scale = Vector3.One, time = 0.3f, islocal = true, easetype = EaseType.easeOutBack };

    /// <summary>Start-up: the frames loaded, the eye water cleared, the patch squeezed, the eye no longer infected, one pointer.</summary>
    public override void Start()
    {
        _soundController = Host.FindObjectOfType<SoundController>();
        imgOfEyeBase = eyeBaseGO?.GetComponent<Image>();
        spriteOfEyeBase1 = Host.Sprites.Load(Pictures.Cleaning.Character(1));
        spriteOfEyeBase2 = Host.Sprites.Load(Pictures.Cleaning.Character(2));
        spriteOfEyeBase3 = Host.Sprites.Load(Pictures.Cleaning.Character(3));
        spriteOfEyeBase4 = Host.Sprites.Load(Pictures.Cleaning.Character(4));
        imgOfEyeWater = eyeWaterGO?.GetComponent<Image>();
        imgOfEyeWater?.CrossFadeAlpha(0, 0, true);
        if (showerDirtGO != null) showerDirtGO.transform.localScale = new Vector3(1, 0.8f, 1);
        _fade = Host.FindObjectOfType<Fade>();
        MyUtils.SetBool(MyConstants.EYE_INFECTED, false);
        Host.Input.multiTouchEnabled = false;
    }

    /// <summary>The developer key A covers the screen.</summary>
    public override void Update()
    {
        if (Host.Input.GetKeyDown(KeyCode.A)) _fade?.FadeIn();
    }

    /// <summary>Called by the catcher a second after its tap: the eye opens and the tweezer becomes the tool that is due.</summary>
    public void CatcherToolMethod()
    {
        StartSequence(CatcheEyeAnimE());
        canSelectToolCount++;
    }

    /// <summary>The eye held open in four frames; then the problems show, the other tools may move, and the pulses begin.</summary>
    public IEnumerator<Wait> CatcheEyeAnimE()
    {
        _soundController?.PLAY_PopupSound();
        yield return Wait.Seconds(waitTimeForCatcher);
        for (int i = 0; i < OpeningFrames.Length; i++)
        {
            var (up, down, s) = OpeningFrames[i];
            if (imgOfEyeBase != null) imgOfEyeBase.sprite = FrameSprite(i);
            if (catcherUp != null) catcherUp.transform.localPosition = new Vector3(0, up, 0);
            if (catcherDown != null) catcherDown.transform.localPosition = new Vector3(0, down, 0);
            if (showerDirtGO != null) showerDirtGO.transform.localScale = new Vector3(1, s, 1);
            yield return Wait.Seconds(waitTimeForCatcher);
        }
        imgOfEyeWater?.CrossFadeAlpha(1, 1, true);
        if (showerDirtGO != null) showerDirtGO.transform.localScale = Vector3.One;
        problemsGO?.SetActive(true);
        canMoveOtherTool = true;
        yield return Wait.Seconds(1f);
        canPopTool = true;
        StartSequence(ToolPopAnimE());
    }

    private Sprite? FrameSprite(int i) => i switch
    {
        0 => spriteOfEyeBase1,
        1 => spriteOfEyeBase2,
        2 => spriteOfEyeBase3,
        _ => spriteOfEyeBase4,
    };

    /// <summary>A bug was taken; the second one finishes the tweezer's job.</summary>
    public void BugRemoveCounter()
    {
        if (bugRemoveCount++ != 1) return;
        Log("All Bug Removed");
        Host.FindObjectOfType<EyeHealing>()?.JobDone();
        GamePlayEnd();
        bugRemoveToolBool = true;
        canSelectToolCount++;
    }

    /// <summary>A laser-dirt spot is gone; the fifth one finishes the laser's job.</summary>
    public void DirtRemoveCounter()
    {
        if (dirtRemoveCount++ != 4) return;
        Log("Removed All Dirt GO");
        Host.FindObjectOfType<EyeHealing>()?.JobDone();
        GamePlayEnd();
        dirtRemoveToolBool = true;
        canSelectToolCount++;
    }

    /// <summary>The shower-dirt patch is washed; the first call finishes the shower's job.</summary>
    public void ShowerDirtRemoveCounter()
    {
        if (showerDirtRemoveCount++ != 0) return;
        Log("ShowerDirtRemoved");
        Host.FindObjectOfType<EyeHealing>()?.JobDone();
        GamePlayEnd();
        showerDirtRemoveToolBool = true;
        canSelectToolCount++;
    }

    /// <summary>The eye water is wiped away; the first call finishes the tissue's job, which ends the stage.</summary>
    public void EyeWaterRemoveCounter()
    {
        if (eyeWaterRemoveCount++ != 0) return;
        Log("EyewaterRemoved");
        Host.FindObjectOfType<EyeHealing>()?.JobDone();
        GamePlayEnd();
        eyeWaterRemoveToolBool = true;
    }

    /// <summary>A tool was picked up: no pulse starts while it is held.</summary>
    public void ToolSelected() => noToolSelected = false;

    /// <summary>A tool was put back: a further pulse loop starts (loops already running go on).</summary>
    public void ToolNotSelected()
    {
        noToolSelected = true;
        StartSequence(ToolPopAnimE());
    }

    /// <summary>Called by the tweezer once it is put away: the tray changes to the laser, shower and tissue.</summary>
    public void NextToolSet() => StartSequence(NextToolSet_E());

    /// <summary>Blocks the back key and plays the end of the stage.</summary>
    public void NextScreenButton()
    {
        exit?.StopIEnum();
        StartSequence(GamePlayEndAnimE());
    }

    /// <summary>Ends the stage only when every job has reached exactly its count.</summary>
    private void GamePlayEnd()
    {
        if (dirtRemoveCount != 5 || bugRemoveCount != 2 || showerDirtRemoveCount != 1 || eyeWaterRemoveCount != 1) return;
        Log("GamePlayCompleted");
        Host.FindObjectOfType<Celebration>()?.Celebrate("cleaning");
        exit?.StopIEnum();
        NextScreenButton();
    }

    /// <summary>Well done, the fade, and 1.5 s later the next scene.</summary>
    public IEnumerator<Wait> GamePlayEndAnimE()
    {
        _soundController?.PLAY_WeldoneSound();
        _fade?.FadeIn();
        yield return Wait.Seconds(1.5f);
        Host.Scenes.LoadScene(nextLevelToLoad);
    }

    /// <summary>Every 2 s, while the pulses are let out and no tool is held, pulses the tool that is due.</summary>
    public IEnumerator<Wait> ToolPopAnimE()
    {
        while (canPopTool && noToolSelected)
        {
            var due = DueTool();
            if (due != null)
            {
                Tween.ScaleTo(due, PulseOut);
                yield return Wait.Seconds(0.3f);
                Tween.ScaleTo(due, PulseIn);
                yield return Wait.Seconds(0.5f);
            }
            yield return Wait.Seconds(2f);
        }
    }

    /// <summary>The tool whose job is due and not yet done, if any.</summary>
    private GameObject? DueTool()
    {
        if (canSelectToolCount == 2 && !bugRemoveToolBool) return tweezerGO;
        if (canSelectToolCount == 3 && !dirtRemoveToolBool) return laserGO;
        if (canSelectToolCount == 4 && !showerDirtRemoveToolBool) return showerGO;
        if (canSelectToolCount == 5 && !eyeWaterRemoveToolBool) return tissueGO;
        return null;
    }

    /// <summary>The catcher and tweezer shrink out of the tray and the laser, shower and tissue grow in.</summary>
    public IEnumerator<Wait> NextToolSet_E()
    {
        yield return Wait.Seconds(0.5f);
        if (catcherGO != null) Tween.ScaleTo(catcherGO, ShrinkAway);
        yield return Wait.Seconds(0.1f);
        if (tweezerGO != null) Tween.ScaleTo(tweezerGO, ShrinkAway);
        yield return Wait.Seconds(0.5f);
        if (laserGO != null)
        {
            laserGO.SetActive(true);
            Tween.ScaleTo(laserGO, GrowIn);
        }
        yield return Wait.Seconds(0.1f);
        if (showerGO != null) Tween.ScaleTo(showerGO, GrowIn);
        yield return Wait.Seconds(0.1f);
        if (tissueGO != null) Tween.ScaleTo(tissueGO, GrowIn);
    }
}
