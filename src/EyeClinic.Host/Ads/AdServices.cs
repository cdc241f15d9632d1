using EyeClinic.Host.Core;

namespace EyeClinic.Host.Ads;

/// <summary>
/// The two advertising channels of one host and the cover their cards put over the game. The host keeps the
/// mechanism; what is shown is the game's (it installs its own <see cref="Mediation"/> and <see cref="Activity"/>).
/// <para>
/// While a card covers the game, <see cref="GameHost.Suspended"/> is true: the game's part of <see cref="GameHost.Step"/>
/// is skipped, so nothing of the game moves, runs or takes input and the time scale is left alone. Every
/// <see cref="GameHost.Step"/> ends with <see cref="StepCover"/> with the same delta: it steps the card, delivers
/// the host's answers between frames and then raises <see cref="BetweenFrames"/>. When the card
/// closes, the game goes on from where it stopped; if the pointer is still down then, the game waits for its release
/// so that the finger that closed the card does not also press what lies under it.
/// </para>
/// <para>
/// Game and real time stand still while a card is up; <see cref="HostTime.sinceLaunchD"/> goes on.
/// </para>
/// </summary>
public sealed class AdServices
{
    /// <summary>The facade operation the host activity answers a rewarded ad with.</summary>
    public const string RewardAnswerMethod = "ReceiveRewardFromAndroid";

    private readonly Queue<string> _answers = new();
    private AdCover? _cover;
    private bool _waitForRelease;

    internal AdServices(GameHost host, bool noAds)
    {
        Host = host;
        NoAds = noAds;
        var silent = new SilentAds(this);
        Mediation = silent;
        Activity = silent;
        host.Suspended = () => IsCovering;
    }

    /// <summary>The host whose game the cards cover.</summary>
    public GameHost Host { get; }

    /// <summary>Off switch (--no-ads): nothing is shown and a rewarded request is answered at once as not watched.</summary>
    public bool NoAds { get; set; }

    /// <summary>The ad-mediation service the placements reach; shows nothing until the game installs its own.</summary>
    public IAdMediation Mediation { get; set; }

    /// <summary>The host activity the ad bridge reaches; does nothing until the game installs its own.</summary>
    public IHostActivity Activity { get; set; }

    /// <summary>True while a card covers the game (or the finger that closed it is still down).</summary>
    public bool IsCovering => _cover != null || _waitForRelease;

    /// <summary>The card up now, if any.</summary>
    public AdCover? Cover => _cover;

    /// <summary>
    /// Raised at the end of every frame's advertising side, after the card's step and the answers: where the
    /// game's stand-ins build what they were asked for during the frame (a banner, say).
    /// </summary>
    public event Action? BetweenFrames;

    /// <summary>
    /// The advertising side of a frame, run at the end of every <see cref="GameHost.Step"/>: delivers waiting
    /// answers, steps the card that covers the game (or waits for the pointer's release after one), then raises
    /// <see cref="BetweenFrames"/>. Returns whether the game is still covered, that is whether the next frame's game
    /// part is skipped.
    /// </summary>
    internal bool StepCover(float delta)
    {
        delta = Math.Clamp(delta, 0f, HostTime.MaxDelta);
        DeliverAnswers();
        if (_cover != null)
        {
            Host.Time.AdvanceCovered(delta);
            Host.Input.BeginFrame(); // the card takes the keys pressed while it is up
            _cover.Step(delta);
            if (_cover.IsFinished)
            {
                var done = _cover;
                _cover = null;
                done.Remove();
                // a finger that closed the card is waited for, so its lift does not fall through to the game; a
                // pointer the keys' focus holds down (a pad's arrow held by a press) has no finger to lift, and
                // waiting for it would keep the game covered for good
                _waitForRelease = Host.Input.pointerDown && !Host.Input.Steered;
                try { done.Closed?.Invoke(done.Completed); }
                catch (Exception ex) { Host.ReportError(ex); }
                DeliverAnswers();
            }
        }
        else if (_waitForRelease)
        {
            Host.Time.AdvanceCovered(delta);
            Host.Input.BeginFrame();
            if (!Host.Input.pointerDown) _waitForRelease = false;
        }
        try { BetweenFrames?.Invoke(); }
        catch (Exception ex) { Host.ReportError(ex); }
        return IsCovering;
    }

    /// <summary>Puts a card over the game from the next frame on; false if one is up already.</summary>
    public bool TryCover(AdCover card)
    {
        if (IsCovering) return false;
        _cover = card;
        return true;
    }

    /// <summary>Takes the card away at once, without its closing answer, if it is the one up now.</summary>
    public void Uncover(AdCover card)
    {
        if (_cover != card) return;
        _cover = null;
        card.Remove();
    }

    /// <summary>Queues an answer of the host activity; it is delivered between frames.</summary>
    public void QueueAnswer(string text) => _answers.Enqueue(text);

    private void DeliverAnswers()
    {
        while (_answers.Count > 0) Answer(_answers.Dequeue());
    }

    private void Answer(string text)
    {
        string name = Activity.ReceiverName;
        var target = Host.Find(name);
        if (target == null)
        {
            Host.Log($"Host activity: no object '{name}' to answer a rewarded ad");
            return;
        }
        Host.SendMessage(target, RewardAnswerMethod, text);
    }
}
