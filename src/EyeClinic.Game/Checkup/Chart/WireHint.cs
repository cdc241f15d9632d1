using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Checkup.Chart;

/// <summary>
/// The wire puzzle's hint: a pointing hand that, each time it is shown, draws one wire that is still cut from
/// one end to the other and then hides itself. With every wire joined it hides at once.
/// </summary>
public class WireHint : Behaviour
{
    /// <summary>The ends named "1" to "6".</summary>
    public GameObject[] firstEnds = Array.Empty<GameObject>();

    /// <summary>Their partners, "1-1" to "6-1", index for index.</summary>
    public GameObject[] secondEnds = Array.Empty<GameObject>();

    /// <summary>Seconds the hand takes from one end to the other.</summary>
    public float glide = 1.2f;

    /// <summary>Each showing: the demonstration on the first wire that is still cut.</summary>
    public override void OnEnable() => StartSequence(ShowE());

    private IEnumerator<Wait> ShowE()
    {
        int pair = -1;
        for (int i = 0; i < firstEnds.Length && i < secondEnds.Length; i++)
            if (firstEnds[i].activeSelf && secondEnds[i].activeSelf) { pair = i; break; }
        if (pair < 0)
        {
            gameObject.SetActive(false);
            yield break;
        }
        Tween.Stop(gameObject);
        transform.position = firstEnds[pair].transform.position;
        yield return Wait.Seconds(0.3f);
        Tween.MoveTo(gameObject, new TweenArgs { position = secondEnds[pair].transform.position, time = glide, easetype = EaseType.easeInOutSine });
        yield return Wait.Seconds(glide + 0.5f);
        gameObject.SetActive(false);
    }
}
