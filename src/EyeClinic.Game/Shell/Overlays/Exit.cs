using System.Numerics;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The exit overlay every scene carries: the back key (or the main menu's exit button) opens a dialog that
/// freezes the game; no (or the back key again) thaws it, yes (or Return) quits. The back key is blocked while a
/// screen is loading or leaving.
/// </summary>
public class Exit : Behaviour
{
    /// <summary>The current scene's exit overlay.</summary>
    public static Exit? exit;

    /// <summary>True blocks the back key and the freeze; true when the game starts (and for each new host), and it outlives scene loads.</summary>
    public static bool stopAtLoading = true;

    /// <summary>True while the pause dialog is open; the exit dialog then leaves the game frozen when it closes.</summary>
    public static bool stopExitPopUp;

    // Counts the blocks of StopIEnum. A release run that sees a block come after it began frees nothing: a screen
    // that started leaving stays blocked, so no dialog can freeze its way out (the fade's run is not stopped).
    internal static int _blocks;

    /// <summary>The overlay (veil and dialog); inactive while closed.</summary>
    public GameObject exitPopupParent = null!;
    /// <summary>The dialog box, grown from scale 0 to 1 when it opens.</summary>
    public GameObject popup = null!;
    /// <summary>The main menu's exit button; active only where isMainMenu is set.</summary>
    public GameObject exitButtonGO = null!;
    /// <summary>True only in the main menu scene.</summary>
    public bool isMainMenu;
    /// <summary>Game seconds after which a release run frees the back key.</summary>
    public float exitDelay = 3f;

    private SequenceHandle? _ownRelease;
    private DialogRuns? _runs;
    private bool _froze;
    // the question is up and not yet answered (it still shows for a moment after a no)
    private bool _asking;

    private DialogRuns Runs => _runs ??= new DialogRuns(this);

    public override void Awake() => exit = this;

    public override void Start()
    {
        exitButtonGO.SetActive(isMainMenu);
        _ownRelease = StartSequence(EnableExitClick());
    }

    public override void Update()
    {
        bool back = Host.Input.GetKeyDown(KeyCode.Escape);
        if (_asking)
        {
            // the question's own keys: the back key again answers no, Return answers yes
            if (back) NoClick();
            else if (Host.Input.GetKeyDown(KeyCode.Return)) YesClick();
        }
        // the grown-up's gate and corner, and a scene's own card, take the back key while they are open, and in
        // the frame the key closed them
        else if (back && !stopAtLoading && !ParentalGate.HoldsBackKey(Host) && !GrownUpsCorner.HoldsBackKey(Host)
            && Host.FindObjectOfType<IBackKeyHolder>()?.HoldsBackKey(Host.Time.frameCount) != true) ExitClicked();
        if (Host.Input.GetKeyDown(KeyCode.S)) _ownRelease?.Stop();
    }

    /// <summary>Opens the dialog; it freezes the game a frame later unless the back key is blocked.</summary>
    public void ExitClicked()
    {
        _asking = true;
        AdsController._AdsController!.ON_EXIT();
        transform.SetAsLastSibling();
        exitPopupParent.SetActive(true);
        Tween.ScaleTo(popup, new TweenArgs { scale = Vector3.One, time = 0.2f, easetype = EaseType.linear, ignoreTimeScale = true });
        // a dialog opened again while an earlier no still closes it stays open (else the game froze under nothing)
        CancelInvoke(ExitPopupCloseDelay);
        Runs.Opening(stopAtLoading ? null : AnimStopE(0));
    }

    /// <summary>The dialog's yes button: quits the game.</summary>
    public void YesClick() => Host.App.Quit();

    /// <summary>The dialog's no button: closes the dialog, and thaws the game unless the pause dialog is open under it.</summary>
    public void NoClick()
    {
        _asking = false;
        _froze = false;
        Tween.ScaleTo(popup, new TweenArgs { scale = Vector3.Zero, time = 0.2f, easetype = EaseType.linear, ignoreTimeScale = true });
        // a freeze still waiting from the open would land after this thaw; a second no closes once
        CancelInvoke(ExitPopupCloseDelay);
        if (stopExitPopUp)
        {
            Runs.Closing(wait5sec());
            return;
        }
        Runs.Closing(null);
        Time.timeScale = 1;
        Invoke(ExitPopupCloseDelay, 0.21f);
    }

    /// <summary>Blocks the back key while a screen leaves: ends this overlay's own release run, not one the fade started.</summary>
    public void StopIEnum()
    {
        _ownRelease?.Stop();
        stopAtLoading = true;
        _blocks++;
    }

    /// <summary>A sequence that releases the back key after <see cref="exitDelay"/> seconds of game time.</summary>
    public IEnumerator<Wait> EnableExitClick()
    {
        Log(stopAtLoading.ToString());
        int blocks = _blocks;
        yield return Wait.Seconds(exitDelay);
        if (blocks == _blocks) stopAtLoading = false;
        Log("After " + stopAtLoading);
    }

    /// <summary>A sequence that sets the time scale in the next frame.</summary>
    public IEnumerator<Wait> AnimStopE(float timeScale)
    {
        yield return Wait.Seconds(0);
        Time.timeScale = timeScale;
        _froze = timeScale == 0;
        Log("Stop Coroutine");
    }

    /// <summary>
    /// The freeze goes with the dialog that made it: a scene that loads while this dialog holds the game frozen
    /// would otherwise start frozen under its own fade, with no dialog left to thaw it.
    /// </summary>
    public override void OnDestroy()
    {
        if (_froze && Time.timeScale == 0) Time.timeScale = 1;
    }

    // Counts real time: the game stays frozen under the pause dialog meanwhile.
    private IEnumerator<Wait> wait5sec()
    {
        double start = Time.realtimeSinceStartupD;
        while (Time.realtimeSinceStartupD - start + 1e-6 < 0.5) yield return Wait.NextFrame;
        exitPopupParent.SetActive(false);
    }

    private void ExitPopupCloseDelay() => exitPopupParent.SetActive(false);
}
