/*
 * Plays the glasses half of the stage and checks what a tap on a tray pair does, how a locked pair
 * is earned, and how the done popup leads out. Each test calls LensStage.PlayLenses first, because
 * the glasses show only once both lens frames are served. Unlocks and the finished checkup are
 * read back from the in-memory store that the test passes in. The video outcome and
 * Exit.stopAtLoading are static, so they do not belong to one stage.
 */
using System.Numerics;
using EyeClinic.Game.Checkup.Lenses;
using EyeClinic.Game.Services;
using EyeClinic.Game.Services.AdCards;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Ads;
using EyeClinic.Host.Storage;

namespace EyeClinic.Game.Tests.Checkup.Lenses;

public class GlassesTrayTests
{
    /// <summary>
    /// Each row gives the patient and the local spot where the pair must land; patients 2 and 3
    /// share one.
    /// </summary>
    [Theory]
    [InlineData(1, -4, 188)]
    [InlineData(2, -8, 190)]
    [InlineData(3, -8, 190)]
    public void AFreePair_GrowsOutOfTheCorner_AndGlidesOntoThePatientsSpotInASecond_OneGlideAtATime(int patient, float x, float y)
    {
        var s = new LensStage(patient, seed: 5);
        s.PlayLenses();
        var d = s.Director;
        s.G.Tap(s.Pair(3));
        // Taken from the first tap and kept through the second. A glide restarted by the second
        // tap would end near tapped + 1.3 instead of tapped + 1.
        double tapped = s.Now;
        Assert.False(d.canSetGlasses);
        Assert.Equal("glasses-3", LensStage.SpriteOf(s.Glass));
        // another pair during the glide only swaps the picture; the running glide carries it on
        s.G.Run(0.3);
        s.G.Tap(s.Pair(5));
        Assert.Equal("glasses-5", LensStage.SpriteOf(s.Glass));
        s.G.RunUntil(() => d.canSetGlasses, 1.2, "the glide's end");
        Near.Time(tapped + 1, s.Now, "glasses may be chosen again");
        Near.Equal(new Vector3(x, y, 0), LensStage.Local(s.Glass), 0.01f, "on the face");
        Near.Equal(Vector3.One, s.Glass.transform.localScale, 0.001f, "full size");
        // a new pair starts from the corner again
        s.Host.Input.SetPointer(s.G.ScreenOf(s.Pair(1)), true);
        // One frame with the finger down, not a whole tap, so the glass is read before the new
        // glide has carried it away from the corner.
        s.G.Step();
        Near.Equal(TrayGlassesTool.CornerPosition, LensStage.Local(s.Glass), 0.01f, "hidden in the corner");
        Assert.Equal(Vector3.Zero, s.Glass.transform.localScale);
    }

    [Fact]
    public void APairWithoutAKey_IsFreeFromTheStart_WhateverTheStoreHolds()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("", 0);
        var s = new LensStage(store: store);
        s.PlayLenses();
        var free = s.Pair(1).GetComponent<TrayGlassesTool>()!;
        Assert.Equal("", free.itemPref);
        Assert.True(free.itemPrefBool);
        Assert.Null(free.videoIcon);
        // The contrast on the same store: pair 8 has no unlock saved, so it starts locked and
        // shows its video icon.
        var locked = s.Pair(8).GetComponent<TrayGlassesTool>()!;
        Assert.False(locked.itemPrefBool);
        Assert.True(locked.videoIcon!.activeSelf);
    }

    [Fact]
    public void ALockedPair_UnlocksAfterTheExerciseIsWatchedToTheEnd_AndStaysUnlockedInTheNextRun()
    {
        var store = SettingsStore.InMemory();
        var s = new LensStage(seed: 6, noAds: false, store: store);
        s.PlayLenses();
        var pair = s.Pair(9).GetComponent<TrayGlassesTool>()!;
        // Counted beforehand because the right lenses in PlayLenses have already played this same
        // cue.
        int done = s.Count("sound", "cue", "PLAY_DoneEffectSound");
        // Press and release are sent separately, since the hiding and the cue belong to the press
        // and the ad request to the release.
        s.Host.Input.SetPointer(s.G.ScreenOf(pair.gameObject), true);
        s.G.Step();
        // the press hides the face glasses and sounds before any video is asked for
        Assert.Equal(Vector3.Zero, s.Glass.transform.localScale);
        Assert.Equal(done + 1, s.Count("sound", "cue", "PLAY_DoneEffectSound"));
        Assert.Empty(s.Host.Trace.Of("ad"));
        s.Host.Input.SetPointer(s.Host.Input.pointerPosition, false);
        s.G.Step();
        // Single also fails if one release asks for two ads.
        Assert.Equal(6, s.Host.Trace.Of("ad").Single()["index"]);
        Assert.IsType<EyeExerciseCard>(s.Host.Ads.Cover);

        s.G.RunUntil(() => !s.Host.Ads.IsCovering, EyeExerciseCard.Duration + 1, "the exercise's end");
        Assert.Equal("Shown", AdsController.videoResult);
        // The cover is gone and the outcome reads "Shown", yet the tray acts on it only after its
        // own one-second wait.
        Assert.False(pair.itemPrefBool, "unlocked only when the tray's second is over");
        s.G.Run(1.05);
        Assert.True(pair.itemPrefBool);
        Assert.False(pair.videoIcon!.activeSelf);
        Assert.Equal(1, store.GetInt(MyConstants.glasses_9));
        // The outcome is cleared once used, so it cannot unlock another pair later.
        Assert.Equal("", AdsController.videoResult);
        // it is not put on by the unlock; a tap now wears it
        Assert.Equal(Vector3.Zero, s.Glass.transform.localScale);
        s.G.Tap(pair.gameObject);
        s.G.Run(1.1);
        Near.Equal(TrayGlassesTool.FacePositionPatient1, LensStage.Local(s.Glass), 0.01f, "worn");

        // A second stage on the same store: pair 9 can only be open here through the saved key,
        // while pair 8 shows that the key frees one pair alone.
        var next = new LensStage(seed: 7, store: store);
        next.PlayLenses();
        var again = next.Pair(9).GetComponent<TrayGlassesTool>()!;
        Assert.True(again.itemPrefBool);
        Assert.False(again.videoIcon!.activeSelf);
        Assert.False(next.Pair(8).GetComponent<TrayGlassesTool>()!.itemPrefBool);
    }

    [Fact]
    public void AnExerciseClosedEarly_LeavesThePairLocked_AndTheOutcomeIsUsedUp()
    {
        var store = SettingsStore.InMemory();
        var s = new LensStage(seed: 6, noAds: false, store: store);
        s.PlayLenses();
        var pair = s.Pair(10).GetComponent<TrayGlassesTool>()!;
        s.G.Tap(pair.gameObject);
        s.G.Run(1);
        s.G.Tap(s.G.Object("AdCloseButton"));
        Assert.False(s.Host.Ads.IsCovering);
        // Runs past the tray's second, so the checks below come after the moment when a watched
        // exercise would have unlocked the pair.
        s.G.Run(1.1);
        Assert.False(pair.itemPrefBool);
        Assert.True(pair.videoIcon!.activeSelf);
        Assert.Equal(0, store.GetInt(MyConstants.glasses_10));
        Assert.Equal("", AdsController.videoResult);
    }

    /// <summary>
    /// The rows are no ads and no answer, no ads with a "fail" answer, and ads with a "fail"
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(true, "fail")]
    [InlineData(false, "fail")]
    public void WithoutAds_OrWhenTheHostAnswersFail_ThePairStaysLocked(bool noAds, string? answer)
    {
        var store = SettingsStore.InMemory();
        var s = new LensStage(seed: 6, noAds: noAds, store: store);
        s.PlayLenses();
        var pair = s.Pair(8).GetComponent<TrayGlassesTool>()!;
        s.G.Tap(pair.gameObject);
        // The answer goes to the AdEmpty object by method name, the way the host reports a reward.
        if (answer != null) s.Host.SendMessage(s.G.Any("AdEmpty"), AdServices.RewardAnswerMethod, answer);
        // The close button is tapped only with ads on, when a card covers the stage.
        if (!noAds) s.G.Tap(s.G.Object("AdCloseButton"));
        s.G.Run(1.2);
        Assert.False(pair.itemPrefBool);
        Assert.True(pair.videoIcon!.activeSelf);
        Assert.Equal(0, store.GetInt(MyConstants.glasses_8));
        // a locked pair is not worn
        Assert.Equal(Vector3.Zero, s.Glass.transform.localScale);
    }

    [Fact]
    public void TheDonePopupsButton_StoresTheCheckupAsDone_AndGoesBackToTheSelectionScreenASecondLater()
    {
        var store = SettingsStore.InMemory();
        var s = new LensStage(seed: 8, store: store);
        s.PlayLenses();
        s.G.Tap(s.G.Object("LensesCanvas/DoneButton"));
        Assert.True(s.Director.donePopUp!.activeSelf);
        Assert.Equal(1, s.Count("sound", "cue", "PLAY_GoodJobWithChimeAndApplaudSound"));
        s.G.Run(0.8);
        s.G.Tap(s.G.Object("LensesCanvas/DonePopup/HomeButton"));
        double tapped = s.Now;
        Assert.True(Exit.stopAtLoading);
        Assert.Equal(4, s.Host.Trace.Of("ad").Last()["index"]);
        // The tap alone stores nothing yet; the value has become 1 by the time the selection
        // screen is loaded.
        Assert.Equal(0, store.GetInt(MyConstants.CHAR_1_G1_DONE));
        s.G.RunUntilScene("SelectionScreen", 2);
        Near.Time(tapped + 1, s.Host.Trace.Of("scene").Last().Gt, "selection screen");
        Assert.Equal(1, store.GetInt(MyConstants.CHAR_1_G1_DONE));
    }

    [Fact]
    public void TheBackKeyInTheStagesLastSecond_OpensNothing_AndTheSelectionScreenLoadsOnTime()
    {
        // the fade over to the glasses frees the back key 5.2 s after the lenses, by a run the stage's end does
        // not stop: a home tapped just before then, and the back key after it, froze the way home under the dialog
        var s = new LensStage(seed: 8);
        s.PlayLenses();
        double lensesDone = s.FirstGt("log", "text", "LensFinished");
        s.G.Tap(s.G.Object("LensesCanvas/DoneButton"));
        // Home tapped at 4.6 s leaves at about 5.6 s, so the release at 5.2 s falls inside the
        // wait for the next scene.
        s.G.RunUntil(() => s.Now >= lensesDone + 4.6, 5, "the last second before the release");
        s.G.Tap(s.G.Object("LensesCanvas/DonePopup/HomeButton"));
        double tapped = s.Now;
        // Escape is pressed again every few frames to hit both sides of the release. The 3 s cap
        // ends the loop if the scene never changes, and the scene check below then fails.
        while (s.Host.Scenes.CurrentName == "GamePlay4" && s.Now < tapped + 3)
        {
            s.G.Key(EyeClinic.Host.Core.KeyCode.Escape);
            Assert.Null(s.Host.Find("ExitPopupParent"));
            s.G.Frames(5);
        }
        Assert.Equal("SelectionScreen", s.Host.Scenes.CurrentName);
        Near.Time(tapped + 1, s.Host.Trace.Of("scene").Last().Gt, "selection screen");
        Assert.True(Exit.stopAtLoading, "still blocked in the first seconds of the next scene");
    }
}
