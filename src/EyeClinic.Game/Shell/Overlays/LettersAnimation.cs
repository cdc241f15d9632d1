using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.Overlays;

/// <summary>
/// Makes the letters of the loading caption hop one after another, in waves every 2.2 s, and clears the
/// blurred eye picture. A wave over n letters takes 0.1 + 0.11·n seconds.
/// </summary>
public class LettersAnimation : Behaviour
{
    /// <summary>The caption's letters in reading order, resting at local height 0.</summary>
    public List<GameObject> letters = new();
    /// <summary>The hop attached to a letter now, while one runs.</summary>
    public UIPositionAnimation? tween;
    /// <summary>The blurred eye that clears while the overlay shows.</summary>
    public Image eye_blur = null!;

    public override void Start()
    {
        InvokeRepeating(playAnimationStart, 1f, 2.2f);
        Invoke(LoadingAnimation, 0.5f);
    }

    /// <summary>Clears the blurred eye over 2.5 s of game time.</summary>
    public void LoadingAnimation() => eye_blur.CrossFadeAlpha(0, 2.5f, false);

    /// <summary>Starts one wave along the caption.</summary>
    public void playAnimationStart() => StartSequence(playAnimation());

    private IEnumerator<Wait> playAnimation()
    {
        yield return Wait.Seconds(0.1f);
        foreach (var letter in letters)
        {
            var at = letter.transform.localPosition;
            tween = Hop(letter, at, new Vector3(at.X, at.Y + 12, at.Z));
            yield return Wait.Seconds(0.05f);
            Host.Destroy(tween);
            yield return Wait.Seconds(0.01f);
            at = letter.transform.localPosition;
            tween = Hop(letter, at, new Vector3(at.X, 0, at.Z));
            yield return Wait.Seconds(0.05f);
            Host.Destroy(tween);
        }
    }

    private static UIPositionAnimation Hop(GameObject letter, Vector3 from, Vector3 to)
    {
        var anim = letter.AddComponent<UIPositionAnimation>();
        anim.from = from;
        anim.to = to;
        anim.duration = 0.05f;
        anim.Play();
        return anim;
    }
}
