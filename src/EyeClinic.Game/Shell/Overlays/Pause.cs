using System.Numerics;
using EyeClinic.Game.Kit;
using EyeClinic.Game.Services;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The pause overlay of a stage: the pause button opens a dialog that freezes the game once it has grown;
/// resume thaws and closes it, home thaws and loads the main menu.
/// A resume pressed before the freeze happened cancels the waiting freeze, so the game keeps running.
/// </summary>
public class Pause : Behaviour
{
    /// <summary>The overlay (veil and dialog); inactive while closed.</summary>
    public GameObject pausePopupParent = null!;
    /// <summary>The dialog box, grown from scale 0 to 1 when it opens.</summary>
    public GameObject popup = null!;

    private DialogRuns? _runs;

    private DialogRuns Runs => _runs ??= new DialogRuns(this);

    /// <summary>The pause button: opens the dialog and freezes the game 0.2 s later.</summary>
    public void PauseClicked()
    {
        AdEmpty.Instance!.ADShowNative();
        transform.SetAsLastSibling();
        Exit.stopExitPopUp = true;
        pausePopupParent.SetActive(true);
        // a pause right after resume keeps its dialog: the last resume's delayed close must not hide it
        Runs.Opening(PausePopupEnableDelay());
    }

    /// <summary>Resume: thaws the game and closes the dialog; the overlay goes 0.5 s later.</summary>
    public void ResumeClick()
    {
        Exit.stopExitPopUp = false;
        Time.timeScale = 1;
        Tween.ScaleTo(popup, new TweenArgs { scale = Vector3.Zero, time = 0.2f, easetype = EaseType.linear, ignoreTimeScale = true });
        // an early resume drops the waiting freeze; a second resume while the first still closes: one close, from the last
        Runs.Closing(PausePopUpCloseDelay());
    }

    /// <summary>Home: thaws the game and loads the main menu.</summary>
    public void Home()
    {
        // a home pressed while the dialog still grows must not be followed by its freeze: the menu would load frozen
        Runs.StopAll();
        Time.timeScale = 1;
        Exit.stopExitPopUp = false;
        AdEmpty.Instance!.ADShowNative();
        Host.Scenes.LoadScene("MainScreen");
        Log("I'm Loading");
    }

    private IEnumerator<Wait> PausePopupEnableDelay()
    {
        Tween.ScaleTo(popup, new TweenArgs { scale = Vector3.One, time = 0.2f, easetype = EaseType.linear, islocal = true, ignoreTimeScale = true });
        yield return Wait.Seconds(0.2f);
        Time.timeScale = 0;
    }

    private IEnumerator<Wait> PausePopUpCloseDelay()
    {
        yield return Wait.Seconds(0.5f);
        pausePopupParent.SetActive(false);
    }
}
