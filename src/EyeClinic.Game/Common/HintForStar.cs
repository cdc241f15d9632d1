using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;

namespace EyeClinic.Game.Common;

/// <summary>A hint made of stars lit one after another 0.1 s apart; it turns itself off 5 s after the last one.</summary>
public class HintForStar : Behaviour
{
    /// <summary>The hint stars, in the order they light up.</summary>
    public GameObject[] hintStar = Array.Empty<GameObject>();

    /// <summary>The index of the next star to light.</summary>
    internal int i;

    /// <summary>Plays the hint from its first star on every activation.</summary>
    public override void OnEnable() => StartSequence(HintAnimE());

    /// <summary>Light the stars in turn, wait 5 s, hide the hint.</summary>
    public IEnumerator<Wait> HintAnimE()
    {
        i = 0;
        while (i < hintStar.Length)
        {
            hintStar[i].SetActive(true);
            yield return Wait.Seconds(0.1f);
            i++;
        }
        yield return Wait.Seconds(5f);
        gameObject.SetActive(false);
    }
}
