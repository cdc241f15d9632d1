using EyeClinic.Game.Kit;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Resources;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Shell.MainMenu;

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
        InvokeRepeating(StartAnimation, 1f, period);
    }

    /// <summary>Starts one expression change.</summary>
    public void StartAnimation() => Runs.Start(this);

    private FrameRunPool? _runs;

    // The frames forward 0.1 s each, a pause of 2 or 3 s drawn when it starts, the frames back; runs that overlap
    // each get their own, and ended ones are reused, so the menu makes no garbage.
    private FrameRunPool Runs => _runs ??= new FrameRunPool(() => new FrameRun(
        () => sprites.Count, j => thisImage.sprite = sprites[j], 0.1f, () => Host.Random.Range(2, 4)));
}
