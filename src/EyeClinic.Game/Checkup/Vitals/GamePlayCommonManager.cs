using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Checkup.Vitals;

/// <summary>
/// Director of the vitals stage: switches sound effects on and marks the eye infected on start, hands the
/// instruments over one after another as each reports back, switches the patient's mood pictures, and after
/// the third report fades out and loads the direction test.
/// </summary>
public class GamePlayCommonManager : Behaviour
{
    internal SoundController? _soundController;

    /// <summary>The patient's happy picture.</summary>
    public GameObject? happyExpressionGO;

    /// <summary>The patient's sad picture.</summary>
    public GameObject? sadExpressionGO;

    /// <summary>The patient's neutral picture.</summary>
    public GameObject? normalExpressionGO;

    internal Fade? _fade;

    /// <summary>How many instruments have finished.</summary>
    internal int processedToolCount;

    /// <summary>The three instruments in the order they become usable; entry 0 is the heartbeat probe.</summary>
    public GameObject[] tools = Array.Empty<GameObject>();

    /// <summary>The scene's exit overlay.</summary>
    public Exit? exit;

    /// <summary>Start-up: effects on, services found, the eye marked infected, the stage music, one pointer.</summary>
    public override void Start()
    {
        MyUtils.SetBool(MyConstants.SFX_KEY_SOUND, GrownUps.EffectsOn);
        _soundController = Host.FindObjectOfType<SoundController>();
        _fade = Host.FindObjectOfType<Fade>();
        MyUtils.SetBool(MyConstants.EYE_INFECTED, true);
        _soundController?.STOP_SplashBackgroundMusicSound();
        _soundController?.PLAY_GamePlayMusicSound();
        Host.Input.multiTouchEnabled = false;
    }

    /// <summary>Called by each instrument once it is back in the tray: unlocks the next one, or ends the stage after the third.</summary>
    public void ToolCountCounter()
    {
        processedToolCount++;
        if (processedToolCount == 3)
        {
            GamePlayEnd();
            return;
        }
        if (processedToolCount < tools.Length) tools[processedToolCount].SendMessage("EnableTool");
    }

    /// <summary>Blocks the back key and plays the end of the stage.</summary>
    public void GamePlayEnd()
    {
        exit?.StopIEnum();
        StartSequence(GamePlayEndAnimE());
    }

    /// <summary>The end: a second of rest, well done and the fade, then the direction test.</summary>
    public IEnumerator<Wait> GamePlayEndAnimE()
    {
        // confetti for the child; the "well done" a second later is the cheer
        Host.FindObjectOfType<Celebration>()?.Celebrate("vitals");
        yield return Wait.Seconds(1f);
        _soundController?.PLAY_WeldoneSound();
        _fade?.FadeIn();
        yield return Wait.Seconds(1.5f);
        Host.Scenes.LoadScene("GamePlay1");
    }

    /// <summary>Shows the happy picture only.</summary>
    public void HappyExpression()
    {
        normalExpressionGO?.SetActive(false);
        sadExpressionGO?.SetActive(false);
        happyExpressionGO?.SetActive(true);
    }

    /// <summary>Shows the sad picture only.</summary>
    public void SadExpression()
    {
        normalExpressionGO?.SetActive(false);
        happyExpressionGO?.SetActive(false);
        sadExpressionGO?.SetActive(true);
    }

    /// <summary>Shows the neutral picture only. No instrument calls it.</summary>
    public void NormalExpression()
    {
        sadExpressionGO?.SetActive(false);
        happyExpressionGO?.SetActive(false);
        normalExpressionGO?.SetActive(true);
    }

    /// <summary>Loads a scene named "Mainmenu", which the game does not have; kept for controls that may name it.</summary>
    public void LoadMainmenu() => Host.Scenes.LoadScene("Mainmenu");
}
