using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// The full-screen fade of a scene: each scene opens covered and clears over 2 s; stages cover the screen before
/// they leave. Cross-fades count real time, so they run while the game is frozen.
/// </summary>
public class Fade : Behaviour
{
    /// <summary>The current scene's fade overlay.</summary>
    public static Fade? instance;

    /// <summary>The full-screen cover, the image on this object (taken on start).</summary>
    public Image imgOfFade = null!;

    public override void Awake() => instance = this;

    public override void Start()
    {
        imgOfFade = GetComponent<Image>()!;
        imgOfFade.CrossFadeAlpha(0, 0, true);
        ScreenLoad();
    }

    /// <summary>Covers at once, then clears over 2 s; the image goes off after 2 s of game time.</summary>
    public void ScreenLoad()
    {
        imgOfFade.CrossFadeAlpha(1, 0, true);
        imgOfFade.CrossFadeAlpha(0, 2, true);
        StartSequence(DisableFadeImage());
    }

    /// <summary>Covers the screen over 1 s and stays covered; the next scene's fade uncovers it.</summary>
    public void FadeIn()
    {
        imgOfFade.enabled = true;
        imgOfFade.CrossFadeAlpha(0, 0, true);
        imgOfFade.CrossFadeAlpha(1, 1, true);
    }

    /// <summary>Opaque at once, then clear over 1 s; the image is not switched on or off.</summary>
    public void FadeOut()
    {
        imgOfFade.CrossFadeAlpha(1, 0, true);
        imgOfFade.CrossFadeAlpha(0, 1, true);
    }

    /// <summary>Covers over 1 s, holds 0.2 s, clears over 1 s, then releases the back key again after the exit overlay's delay.</summary>
    public void FadeInFadeOut()
    {
        imgOfFade.enabled = true;
        StartSequence(FadeInThenFadeOutAnimE());
    }

    private IEnumerator<Wait> DisableFadeImage()
    {
        yield return Wait.Seconds(2);
        imgOfFade.enabled = false;
    }

    private IEnumerator<Wait> FadeInThenFadeOutAnimE()
    {
        imgOfFade.CrossFadeAlpha(0, 0, true);
        imgOfFade.CrossFadeAlpha(1, 1, true);
        yield return Wait.Seconds(1.2f);
        imgOfFade.CrossFadeAlpha(0, 1, true);
        yield return Wait.Seconds(1);
        imgOfFade.enabled = false;
        // Owned by the fade, so the exit overlay's StopIEnum does not end this run.
        StartSequence(Exit.exit!.EnableExitClick());
    }
}
