/*
 * Checks how a cover put up through the ads service holds the game still: behaviours get no Update
 * and game time stops while the wall clock runs on. The tests step a bare GameHost by hand at 1/60
 * s, using a cover that ends itself after a set time and a behaviour that counts its updates.
 * TryCover puts a cover up, and its Closed callback tells the test when it has ended.
 */
using EyeClinic.Host.Ads;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Ads;

public class AdCoverTests
{
    private sealed class TimedCover : AdCover
    {
        private readonly float _lasts;
        public TimedCover(AdServices ads, float lasts) : base(ads, "test") { _lasts = lasts; }
        protected override void Build(RectTransform canvas) { }
        /// <summary>
        /// The small tolerance absorbs rounding: thirty steps of 1/60 s may add up to a hair under
        /// 0.5, which would otherwise cost one more frame.
        /// </summary>
        protected override void OnStep() { if (Elapsed + 1e-6 >= _lasts) Finish(true); }
    }

    private sealed class Counter : Behaviour
    {
        public int updates;
        public string? answer;
        public override void Update() => updates++;
        /// <summary>
        /// Nothing in the test ties this object to the reward request, so the answer has to find it
        /// by object and method name.
        /// </summary>
        public void ReceiveRewardFromAndroid(string text) => answer = text;
    }

    [Fact]
    public void ACover_StopsTheGamesFrames_WhileTheWallClockGoesOn_AndItsEndComesInTheSameStep()
    {
        var host = new GameHost();
        var counter = host.CreateObject("Counter").AddComponent<Counter>();
        host.Step(1 / 60f);
        bool? closed = null;
        var cover = new TimedCover(host.Ads, 0.5f) { Closed = toTheEnd => closed = toTheEnd };
        Assert.True(host.Ads.TryCover(cover));
        // A second cover is refused while one is up.
        Assert.False(host.Ads.TryCover(new TimedCover(host.Ads, 1)));

        int updates = counter.updates;
        double gameTime = host.Time.timeD, wall = host.Time.sinceLaunchD;
        while (closed == null && host.Time.sinceLaunchD < wall + 2) host.Step(1 / 60f);

        // Null here means the loop gave up after two seconds of wall clock without the cover
        // ending.
        Assert.True(closed);
        Assert.Equal(updates, counter.updates);
        Assert.Equal(gameTime, host.Time.timeD);
        // The end may come up to one frame late, since the cover checks its time only once a step.
        Assert.InRange(host.Time.sinceLaunchD - wall, 0.5 - 1e-6, 0.5 + 1 / 60.0 + 1e-6);
        Assert.Null(host.Ads.Cover);
        host.Step(1 / 60f);
        // Exactly one more update: the game resumes on the next step and does not catch up on the
        // frames it missed.
        Assert.Equal(updates + 1, counter.updates);
    }

    /// <summary>
    /// After a card, the game waits for a finger still down to lift, but not for a pointer the keys' focus holds down
    /// (a pad's arrow held by a press): that one has no finger, and the game would stay covered.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AfterACard_TheGameWaitsForAFingerToLift_NotForAPointerTheKeysHold(bool steered, bool runsAtOnce)
    {
        var host = new GameHost();
        var counter = host.CreateObject("Counter").AddComponent<Counter>();
        host.Step(1 / 60f);
        var at = new System.Numerics.Vector2(100, 100);
        // Both calls hold the pointer down at the same spot; only SetPointer stands for a real
        // finger.
        if (steered) host.Input.Steer(at, true);
        else host.Input.SetPointer(at, true);
        host.Step(1 / 60f);
        bool? closed = null;
        Assert.True(host.Ads.TryCover(new TimedCover(host.Ads, 0.2f) { Closed = c => closed = c }));
        while (closed == null) host.Step(1 / 60f);

        int updates = counter.updates;
        for (int i = 0; i < 30; i++) host.Step(1 / 60f);
        // Thirty frames after the card closed, the count has moved only if no finger was holding
        // the game back.
        Assert.Equal(runsAtOnce, counter.updates > updates);
        if (runsAtOnce) return;
        // the finger lifts: the game goes on
        host.Input.SetPointer(at, false);
        host.Step(1 / 60f);
        // The game gets two steps after the lift to start again.
        host.Step(1 / 60f);
        Assert.True(counter.updates > updates);
    }

    [Fact]
    public void AHostWithoutTheGamesStandIns_ShowsNothing_AndAnswersARewardRequestFail()
    {
        var host = new GameHost();
        var receiver = host.CreateObject("AdEmpty").AddComponent<Counter>();
        host.Ads.Mediation.ShowInterstitial(0);
        Assert.False(host.Ads.Mediation.IsInterstitialReady);
        host.Ads.Activity.Call("ADShowReward", "Reward");
        host.Step(1 / 60f);
        Assert.False(host.Ads.IsCovering);
        // The request is answered even with nothing to show, so a game waiting for its reward is
        // not left hanging.
        Assert.Equal("fail", receiver.answer);
    }
}
