using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Timing;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell;

/// <summary>
/// Makes a menu picture change expression every 4 or 5 s (drawn once): the frames forward, a pause of 2 or 3 s
/// (drawn each time), the frames back. Runs are never cancelled and may overlap.
/// </summary>
public class MainMenuExpression : Behaviour
{
    /// <summary>The frames of one expression change, played forward and back.</summary>
    public List<Sprite> sprites = new();
    /// <summary>The image that shows the frames.</summary>
    public Image thisImage = null!;

    public override void Start()
    {
        int period = Host.Random.Range(4, 6);
        InvokeRepeating(nameof(StartAnimation), 1f, period);
    }

    /// <summary>Starts one expression change.</summary>
    public void StartAnimation() => StartSequence(StartAnimation_E());

    private IEnumerator<Wait> StartAnimation_E()
    {
        for (int j = 0; j < sprites.Count; j++)
        {
            thisImage.sprite = sprites[j];
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(Host.Random.Range(2, 4));
        for (int j = sprites.Count - 1; j >= 0; j--)
        {
            thisImage.sprite = sprites[j];
            yield return Wait.Seconds(0.1f);
        }
    }
}
