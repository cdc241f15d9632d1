using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Transplant;

/// <summary>
/// Director of a transplant scene: slides the tool slots in and out one after another, changes between the
/// common screen and the three close-ups under a fade, owns the patient's eye pictures and ends the route with
/// a return to the selection screen. Instruments reach it through <see cref="instance"/>.
/// </summary>
public class ET_Manager : Behaviour
{
    /// <summary>The eye-tube slot: its children are the tubes that pop in one by one.</summary>
    public const int EyeTubeSlot = 11;

    /// <summary>The director of the current transplant scene; set on creation.</summary>
    public static ET_Manager? instance;

    /// <summary>The tool slots in order of use (scene data).</summary>
    public GameObject[] tools = Array.Empty<GameObject>();

    /// <summary>Index in <see cref="tools"/> of the current slot.</summary>
    public int toolNo;

    /// <summary>The old eye of the vein-cut screen.</summary>
    public ET_Eye? _et_eye;
    /// <summary>The thermometer's read-out.</summary>
    public ThermMachine? _thermMachine;
    /// <summary>The blood-pressure machine.</summary>
    public ET_BPMachine? _bpMachine;
    /// <summary>The hand tray that takes the new eye.</summary>
    public ET_HandTray? _handTray;
    /// <summary>The new eye of the eye screen.</summary>
    public ET_EyeSceneEye? _eyeScenEye;
    /// <summary>The eye-opening forceps.</summary>
    public ET_Forceps? _forceps;
    /// <summary>The eye of the vein-join screen.</summary>
    public ET_VeinJoinEye? _eyeVeinJoin;

    /// <summary>The patient's face, visited four times.</summary>
    public GameObject COMMONSCREEN = null!;
    /// <summary>The close-up of the old eye and its veins.</summary>
    public GameObject VEINCUT = null!;
    /// <summary>The new eye taken from its jar.</summary>
    public GameObject EYESCENE = null!;
    /// <summary>The close-up of the new eye whose veins are joined.</summary>
    public GameObject VEINJOIN = null!;

    /// <summary>The tray backdrop behind the slots.</summary>
    public SpriteRenderer tray = null!;
    /// <summary>Tray picture of the common screen.</summary>
    public Sprite? purpleTray;
    /// <summary>Tray picture of the three close-ups.</summary>
    public Sprite? yellowTray;

    /// <summary>The colour of the new eye: an index into every per-colour array; written by the chosen eye tube.</summary>
    public int selectedIris;

    /// <summary>The patient's eyes before the operation.</summary>
    public GameObject charEyeBad = null!;
    /// <summary>The patient's eyes after the operation.</summary>
    public GameObject charEyeGood = null!;
    /// <summary>The new eye on the common screen after the eye screen.</summary>
    public SpriteRenderer newEye = null!;
    /// <summary>Pictures for <see cref="newEye"/>, one per colour.</summary>
    public Sprite[] newEyeSprites = Array.Empty<Sprite>();
    /// <summary>The new eyeball in the patient's face.</summary>
    public GameObject CharEyeBall = null!;
    /// <summary>Pictures for <see cref="CharEyeBall"/>, one per colour.</summary>
    public Sprite[] charEyeBallSprites = Array.Empty<Sprite>();
    /// <summary>The lens on the patient's eye.</summary>
    public SpriteRenderer eyeLense = null!;
    /// <summary>Pictures for <see cref="eyeLense"/> by lens number.</summary>
    public Sprite[] lenses = Array.Empty<Sprite>();
    /// <summary>Blinking of the eyes before the operation.</summary>
    public ET_EyeBlink? _badEyeAnimation;
    /// <summary>Blinking of the eyes after the operation.</summary>
    public ET_EyeBlink? _goodEyeAnimation;
    /// <summary>A praise picture; <see cref="ShowGoodJob"/> shows its parent.</summary>
    public GameObject? goodJobPopup;
    /// <summary>The button that ends the route; hidden until the first lens is chosen.</summary>
    public GameObject doneButton = null!;

    private bool hasChangedLenseOnce;
    private GameObject? currentTool;

    /// <summary>The scene's exit overlay, found on start.</summary>
    public Exit? exit;

    private SoundController? _sound;

    /// <summary>The slot last slid in (null before the first).</summary>
    public GameObject? CurrentTool => currentTool;

    /// <summary>Whether a lens has been put on once.</summary>
    public bool HasChangedLenseOnce => hasChangedLenseOnce;

    /// <summary>Creation: the single director, one pointer.</summary>
    public override void Awake()
    {
        instance = this;
        Host.Input.multiTouchEnabled = false;
    }

    /// <summary>Start: the gameplay music, the exit overlay, and the first slot a second later.</summary>
    public override void Start()
    {
        _sound = Host.FindObjectOfType<SoundController>();
        _sound?.STOP_SplashBackgroundMusicSound();
        _sound?.PLAY_GamePlayMusicSound();
        Host.Input.multiTouchEnabled = false;
        exit = Host.FindObjectOfType<Exit>();
        Invoke(ToolIn, 1f);
    }

    /// <summary>Slides the current slot in; at the eye-tube slot the tubes pop in. Never changes <see cref="toolNo"/>.</summary>
    public void ToolIn()
    {
        if (toolNo < 0 || toolNo >= tools.Length)
        {
            Log($"no tool slot {toolNo}");
            return;
        }
        currentTool = tools[toolNo];
        Log(currentTool.name);
        Tween.MoveTo(currentTool, new TweenArgs { x = 0f, time = 0.3f, islocal = true, easetype = EaseType.easeOutBack });
        _sound?.PlayWhoosh();
        if (toolNo == EyeTubeSlot) StartSequence(EyeTubesPop());
    }

    /// <summary>Slides the current slot out and moves on to the next one.</summary>
    public void ToolOut()
    {
        if (toolNo >= 0 && toolNo < tools.Length)
            Tween.MoveTo(tools[toolNo], new TweenArgs { x = 7f, time = 0.3f, islocal = true, easetype = EaseType.easeInBack });
        toolNo++;
    }

    /// <summary>The eye tubes pop in one by one.</summary>
    public IEnumerator<Wait> EyeTubesPop()
    {
        yield return Wait.Seconds(0.3f);
        var slot = currentTool!.transform;
        for (int i = 0; i < slot.childCount; i++)
        {
            Tween.ScaleTo(slot.GetChild(i).gameObject, new TweenArgs { scale = Vector3.One, time = 0.3f, islocal = true, easetype = EaseType.easeOutBack });
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>Starts the change to the vein-cut screen.</summary>
    public void GoToVeinCutScene() => StartSequence(GoToVeinCutScene_E());
    /// <summary>Starts the return to the common screen after the vein cut.</summary>
    public void GoToCommonScreenAfterVeinCutScene() => StartSequence(GoToCommonScreenAfterVeinCutScene_E());
    /// <summary>Starts the change to the eye screen.</summary>
    public void GoToEyeScene() => StartSequence(GoToEyeScene_E());
    /// <summary>Starts the return to the common screen after the eye screen.</summary>
    public void GoToCommonSceneAfterEyeScene() => StartSequence(GoToCommonSceneAfterEyeScene_E());
    /// <summary>Starts the change to the vein-join screen.</summary>
    public void GoToVeinJoinScene() => StartSequence(GoToVeinJoinScene_E());
    /// <summary>Starts the return to the common screen after the vein join.</summary>
    public void GoToCommonScreenAfterVeinJoinScene() => StartSequence(GoToCommonScreenAfterVeinJoinScene_E());

    /// <summary>Common screen to vein cut; the next slot 0.2 s after the swap.</summary>
    public IEnumerator<Wait> GoToVeinCutScene_E()
    {
        Fade.instance?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        COMMONSCREEN.SetActive(false);
        VEINCUT.SetActive(true);
        tray.sprite = yellowTray;
        yield return Wait.Seconds(0.2f);
        ToolIn();
    }

    /// <summary>Vein cut back to the common screen, the camera's zoom undone and the new eyeball hidden.</summary>
    public IEnumerator<Wait> GoToCommonScreenAfterVeinCutScene_E()
    {
        Fade.instance?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        COMMONSCREEN.transform.localScale = Vector3.One;
        COMMONSCREEN.SetActive(true);
        VEINCUT.SetActive(false);
        tray.sprite = purpleTray;
        CharEyeBall.SetActive(false);
    }

    /// <summary>Common screen to the eye screen; the eye-tube slot stays where it is and the count moves on.</summary>
    public IEnumerator<Wait> GoToEyeScene_E()
    {
        Fade.instance?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        COMMONSCREEN.SetActive(false);
        EYESCENE.SetActive(true);
        tray.sprite = yellowTray;
        toolNo++;
    }

    /// <summary>Eye screen back to the face, which now shows the good eyes, the new eye and the eyeball in the hand tray.</summary>
    public IEnumerator<Wait> GoToCommonSceneAfterEyeScene_E()
    {
        Fade.instance?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        COMMONSCREEN.SetActive(true);
        EYESCENE.SetActive(false);
        tray.sprite = purpleTray;
        charEyeGood.SetActive(true);
        charEyeBad.SetActive(false);
        newEye.sprite = PerColour(newEyeSprites, nameof(newEyeSprites));
        newEye.enabled = true;
        _handTray?.EnablePerfectEyeBall();
    }

    /// <summary>Common screen to the vein join, and its first slot.</summary>
    public IEnumerator<Wait> GoToVeinJoinScene_E()
    {
        Fade.instance?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        COMMONSCREEN.SetActive(false);
        VEINJOIN.SetActive(true);
        tray.sprite = yellowTray;
        ToolIn();
    }

    /// <summary>Vein join back to the common screen; the next slot 0.3 s after the swap.</summary>
    public IEnumerator<Wait> GoToCommonScreenAfterVeinJoinScene_E()
    {
        Fade.instance?.FadeInFadeOut();
        yield return Wait.Seconds(1f);
        COMMONSCREEN.SetActive(true);
        VEINJOIN.SetActive(false);
        tray.sprite = purpleTray;
        yield return Wait.Seconds(0.3f);
        ToolIn();
    }

    /// <summary>The scissors' last cut loosens the old eye.</summary>
    public void CutEyeVeinAnimation() => _et_eye?.CutEyeVeinAnimation();

    /// <summary>The thermometer's read-out slides in.</summary>
    public void ThermMachineIn() => _thermMachine?.ThermMachineIn();

    /// <summary>The blood-pressure machine slides in.</summary>
    public void BPMachineIn() => _bpMachine?.BPMachineIn();

    /// <summary>The gel is on: the eye of the vein-join screen may be worked.</summary>
    public void EnableVeinJoinEye() => _eyeVeinJoin?.EnableVeinJoin();

    /// <summary>The eye-mode injection is done: the new eye can be carried and the hand tray comes.</summary>
    public void EyeSceneInjectionDone()
    {
        _eyeScenEye?.EnableEye();
        _handTray?.HandTrayIn();
    }

    /// <summary>The new eyeball is in: the hand tray leaves and the forceps close.</summary>
    public void ChangeCharacterImage()
    {
        _handTray?.HandTrayOut();
        _forceps?.StartSequence(_forceps.ForcepCloseAnimation());
    }

    /// <summary>The face shows the new eyeball in the chosen colour.</summary>
    public void ChangeCharacterEyeBall()
    {
        var sr = CharEyeBall.GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = PerColour(charEyeBallSprites, nameof(charEyeBallSprites));
        CharEyeBall.SetActive(true);
    }

    /// <summary>Puts lens lenseNo on the eye; the first choice shows the done button, later ones only change the lens.</summary>
    public void ChangeCharacterLense(int lenseNo)
    {
        eyeLense.enabled = true;
        if (lenseNo >= 0 && lenseNo < lenses.Length) eyeLense.sprite = lenses[lenseNo];
        else Log($"no lens {lenseNo}");
        if (!hasChangedLenseOnce)
        {
            hasChangedLenseOnce = true;
            doneButton.SetActive(true);
            // the new eye is in and dressed: the route's cheer and its sticker
            Host.FindObjectOfType<Celebration>()?.Celebrate("transplant");
        }
    }

    /// <summary>The syringe on the common screen shuts the patient's eyes.</summary>
    public void CloseEyeAnim()
    {
        _badEyeAnimation?.StopEyeAnimation();
        _goodEyeAnimation?.StopEyeAnimation();
    }

    /// <summary>Shows the praise picture's parent.</summary>
    public void ShowGoodJob() => goodJobPopup?.transform.parent?.gameObject.SetActive(true);

    /// <summary>The done button: the back key blocked, the screen covered, the route stored as done, then the selection screen.</summary>
    public void WellDoneHomeButton()
    {
        exit?.StopIEnum();
        Fade.instance?.FadeIn();
        StartSequence(DoneHomeE());
    }

    /// <summary>Stores the route as done, asks for the success advert and loads the selection screen a second later.</summary>
    public IEnumerator<Wait> DoneHomeE()
    {
        MyUtils.SetBool(MyConstants.CHAR_1_G2_DONE, true);
        AdsController._AdsController?.ON_SUCCESS();
        yield return Wait.Seconds(1f);
        Host.Scenes.LoadScene("SelectionScreen");
    }

    /// <summary>The chosen colour's entry of a per-colour array; a colour the array lacks is a scene-data fault, logged, and the first entry used.</summary>
    private Sprite? PerColour(Sprite[] sprites, string what)
    {
        if (selectedIris >= 0 && selectedIris < sprites.Length) return sprites[selectedIris];
        Log($"{what} has no picture for colour {selectedIris}");
        return sprites.Length > 0 ? sprites[0] : null;
    }
}
