using EyeClinic.Host.Core;

namespace EyeClinic.Host.Ads;

/// <summary>
/// The two advertising channels of one host and the cards they show on the desktop.
/// <para>
/// While a card covers the game, <see cref="GameHost.Suspended"/> is true: the game's part of <see cref="GameHost.Step"/>
/// is skipped, so nothing of the game moves, runs or takes input and the time scale is left alone. Every
/// <see cref="GameHost.Step"/> ends with <see cref="StepCover"/> with the same delta: it steps the card, delivers
/// the host's answers between frames and builds a banner that was asked for. When the card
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
    private bool _bannerWanted;
    private BannerStrip? _banner;
    private int _nextTip;

    internal AdServices(GameHost host, bool noAds)
    {
        Host = host;
        NoAds = noAds;
        Mediation = new DesktopAdMediation(this);
        Activity = new DesktopHostActivity(this);
        host.Suspended = () => IsCovering;
    }

    /// <summary>The host whose game the cards cover.</summary>
    public GameHost Host { get; }

    /// <summary>Off switch (--no-ads): nothing is shown and a rewarded request is answered at once as not watched.</summary>
    public bool NoAds { get; set; }

    /// <summary>The ad-mediation service the placements reach.</summary>
    public IAdMediation Mediation { get; set; }

    /// <summary>The host activity the ad bridge reaches.</summary>
    public IHostActivity Activity { get; set; }

    /// <summary>The cap that both channels' full-screen cards share.</summary>
    public InterstitialCap Cap { get; } = new();

    /// <summary>The address the host activity's privacy method opens (one of the game's configured addresses).</summary>
    public string? PrivacyAddress { get; set; }

    /// <summary>The address the host activity's more-games method opens.</summary>
    public string? MoreGamesAddress { get; set; }

    internal double Clock => Host.Time.sinceLaunchD;

    /// <summary>True while a card covers the game (or the finger that closed it is still down).</summary>
    public bool IsCovering => _cover != null || _waitForRelease;

    /// <summary>The card up now, if any.</summary>
    public AdCover? Cover => _cover;

    /// <summary>The banner strip on screen, if any.</summary>
    public BannerStrip? Banner => _banner != null && !_banner.IsDestroyed ? _banner : null;

    /// <summary>
    /// The advertising side of a frame, run at the end of every <see cref="GameHost.Step"/>: delivers waiting
    /// answers, steps the card that covers the game (or waits for the pointer's release after one), builds a banner
    /// that was asked for. Returns whether the game is still covered, that is whether the next frame's game part is skipped.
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
                _waitForRelease = Host.Input.pointerDown;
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
        if (_bannerWanted && !IsCovering)
        {
            _bannerWanted = false;
            if (Banner == null) _banner = BannerStrip.Make(Host, NextTip());
        }
        return IsCovering;
    }

    /// <summary>The next tip in turn.</summary>
    internal EyeCareTip NextTip()
    {
        var tip = EyeCareTips.All[_nextTip % EyeCareTips.All.Count];
        _nextTip++;
        return tip;
    }

    /// <summary>Puts a card over the game from the next frame on; false if one is up already.</summary>
    internal bool TryCover(AdCover card)
    {
        if (IsCovering) return false;
        _cover = card;
        return true;
    }

    /// <summary>Shows a tip card if the shared cap allows one now.</summary>
    internal bool TryTipCard(string kind)
    {
        if (NoAds || IsCovering || !Cap.IsReady(Clock)) return false;
        Cap.Take(Clock);
        return TryCover(new TipCard(this, NextTip(), kind));
    }

    /// <summary>Closes the card up now if it was shown for that kind of request.</summary>
    internal void CloseCover(string kind)
    {
        if (_cover is TipCard t && t.Kind == kind) { _cover = null; t.Remove(); }
    }

    /// <summary>Asks for the banner strip; it is built in the next <see cref="StepCover"/>.</summary>
    internal void WantBanner()
    {
        if (!NoAds) _bannerWanted = true;
    }

    /// <summary>Takes the banner strip away.</summary>
    internal void HideBanner()
    {
        _bannerWanted = false;
        Banner?.Close();
        _banner = null;
    }

    /// <summary>Queues an answer of the host activity; it is delivered between frames.</summary>
    internal void QueueAnswer(string text) => _answers.Enqueue(text);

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
