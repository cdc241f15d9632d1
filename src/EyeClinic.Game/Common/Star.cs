using System.Numerics;
using EyeClinic.Game.Kit;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Game.Common;

/// <summary>
/// A decorative star that shrinks away over 2 s and then destroys its own object. A star dropped by a
/// <see cref="StarTrailGenerator"/> goes back to its trail instead, hidden, to be dropped again: a trail drops
/// ten stars a second all scene long, and reusing the few that are alive at a time makes no garbage.
/// </summary>
public class Star : Behaviour
{
    /// <summary>The trail that dropped this star and takes it back once it has shrunk away; null for any other star.</summary>
    internal StarTrailGenerator? trail;

    // set when the trail drops the star again: its next frame plays the part of a new copy's start
    private bool _droppedAgain;

    private TimedStep? _run;

    /// <summary>Starts the shrink as soon as the star exists.</summary>
    public override void Start() => StartSequence(StarAnimE());

    /// <summary>Starts the shrink of a star dropped again, in the frame a new copy would start its own.</summary>
    public override void Update()
    {
        if (!_droppedAgain) return;
        _droppedAgain = false;
        StartSequence(StarAnimE());
    }

    // the same parameters every time: one set, not a new one per star
    private static readonly TweenArgs Shrink = new() { scale = Vector3.Zero, time = 2f, islocal = true };

    /// <summary>
    /// Shrink to nothing in 2 s, then go. One run object serves every drop of the star: a star is only dropped
    /// again once its last shrink has ended.
    /// </summary>
    public IEnumerator<Wait> StarAnimE()
    {
        _run ??= new TimedStep(() => Tween.ScaleTo(gameObject, Shrink), 2f, Gone);
        return _run.Restarted();
    }

    /// <summary>
    /// Shows the star again as a fresh drop, its shrink starting in the next frame; the trail has placed it and
    /// made it full size. No tween is left from its last life (a shrink still running would swallow the new one,
    /// their parameters being the same).
    /// </summary>
    internal void DropAgain()
    {
        Tween.Stop(gameObject);
        _droppedAgain = true;
        gameObject.SetActive(true);
    }

    // The end of the shrink: back to the trail, or gone for good.
    private void Gone()
    {
        if (trail != null && !trail.IsDestroyed) trail.TakeBack(this);
        else Host.Destroy(gameObject);
    }

    /// <summary>A copy of a star is a star of its own: it belongs to no trail and shares no run object.</summary>
    protected override void OnCloned()
    {
        trail = null;
        _run = null;
        _droppedAgain = false;
    }
}
