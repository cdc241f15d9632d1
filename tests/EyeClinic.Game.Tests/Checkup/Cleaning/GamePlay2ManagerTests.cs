/*
 * Plays the eye-cleaning stage through simulated taps and drags and checks the director's
 * counters, sprites, timings, sounds and scene change. Every test builds its own CleaningStage, so
 * nothing carries over between them. The stage has to be worked in order: open the eye, remove the
 * bugs, remove the dirt, wash the patch, wipe the tears. The director's canSelectToolCount follows
 * that order, from 1 at the start to 5 once the patch is washed. Delays are measured in game time
 * from a recorded event, such as the tap or the last sound cue.
 */
using System.Numerics;
using EyeClinic.Game.Services;
using EyeClinic.Game.Shell.Overlays;
using EyeClinic.Host.Objects;

namespace EyeClinic.Game.Tests.Checkup.Cleaning;

/// <summary>The eye-cleaning director: the strict tool order, the eye opening, the pulses, the tray change and the end.</summary>
public class GamePlay2ManagerTests
{
    /// <summary>
    /// Reads the state before any input. The count is 1 and canMoveOtherTool is false, so both
    /// conditions on the later tools start closed. The patch starts squashed to 0.8 in height and
    /// reaches full height only as the eye opens.
    /// </summary>
    [Fact]
    public void Start_ClearsTheInfectedEye_AndTheStageWaitsForTheCatcher()
    {
        var s = new CleaningStage();
        Assert.Equal(0, s.Store.GetInt(MyConstants.EYE_INFECTED));
        Assert.Equal(1, s.Director.canSelectToolCount);
        Assert.False(s.Director.canMoveOtherTool);
        Assert.False(s.Director.problemsGO!.activeSelf);
        Assert.Equal(0f, s.Director.eyeWaterGO!.GetComponent<EyeClinic.Host.UI.Image>()!.crossFadeAlpha);
        Assert.Equal(new Vector3(1, 0.8f, 1), s.Director.showerDirtGO!.transform.localScale);
        Assert.Equal("Gameplay-2/Character/1", s.ImageOf(s.Director.eyeBaseGO!.transform).sprite!.Path);
    }

    [Theory]
    [InlineData(-1.0)] // before the tap
    [InlineData(1.2)]  // the catcher's call has come (count 2) but the eye is still opening
    [InlineData(2.4)]  // a frame or so before the other tools are let out
    public void Tweezer_DraggedBeforeTheEyeIsHeldOpen_StaysInTheTray(double afterTap)
    {
        var s = new CleaningStage();
        // A negative value skips the tap altogether. For 2.4 the wait after the tap is 2.4 s less
        // two frames, which leaves the press and drag to begin before the tools are let out at 2.5
        // s.
        if (afterTap >= 0)
        {
            s.G.Tap(s.Catcher.gameObject);
            s.G.Run(afterTap - 2 * GameFixture.Frame);
        }
        var tray = s.Tweezer.transform.parent;
        var before = s.Tweezer.transform.position;
        s.Press(s.ScreenOf(s.Tweezer.gameObject));
        s.MoveTo(s.Cheek, 3);
        // An unchanged parent, position and tray sprite together show that the drag never took
        // hold, and noToolSelected must still be true although the pointer is down.
        Assert.Same(tray, s.Tweezer.transform.parent);
        Near.Equal(before, s.Tweezer.transform.position, 1e-3f);
        Assert.Equal("Gameplay-2/tray-tweezer", s.ImageOf(s.Tweezer).sprite!.Path);
        Assert.True(s.Director.noToolSelected);
        s.Release();
    }

    /// <summary>
    /// The whole timeline hangs on the tap: the director is called at 1 s, five waits of 0.3 s end
    /// at 2.5 s, and the first pulse begins another second later, at 3.5 s.
    /// </summary>
    [Fact]
    public void CatcherTap_CallsTheDirectorAfterOneSecond_TheTweezerMovesHalfASecondLater_AndPulsesASecondAfterThat()
    {
        var s = new CleaningStage();
        double tap = s.Now;
        s.G.Tap(s.Catcher.gameObject);
        var onEye = s.Catcher.catcherParent!;
        Assert.True(onEye.activeSelf, "the catcher shows on the eye at the tap");
        Assert.False(s.Catcher.canPress);

        s.G.RunUntil(() => s.Director.canSelectToolCount == 2, 2, "the catcher's call");
        Near.Time(tap + 1, s.Now, "the call a second after the tap");
        Near.Time(tap + 1, s.Cues().Single(c => c.cue == "PLAY_PopupSound").gt, "the opening starts with the pop");
        Assert.False(s.Director.canMoveOtherTool);

        // the four frames, 0.3 s apart after the first wait, with the arms and the patch as the eye opens
        var frames = new List<(double t, string sprite, float up, float down, float patch)>();
        var eye = s.ImageOf(s.Director.eyeBaseGO!.transform);
        string last = eye.sprite!.Path;
        // The condition doubles as a sampler: it looks at the eye each time it is checked and
        // stores the pose before it reports whether the opening is over, so a change in the final
        // frame is recorded too.
        s.G.RunUntil(() =>
        {
            // The first sprite is already showing when sampling begins, so no change of sprite
            // would record it. The second half of the test catches it once, when the upper arm
            // reaches 582 and the list is still empty.
            if (eye.sprite!.Path != last || frames.Count == 0 && s.Director.catcherUp!.transform.localPosition.Y == 582)
            {
                last = eye.sprite.Path;
                frames.Add((s.Now, last, s.Director.catcherUp!.transform.localPosition.Y, s.Director.catcherDown!.transform.localPosition.Y,
                    s.Director.showerDirtGO!.transform.localScale.Y));
            }
            return s.Director.canMoveOtherTool;
        }, 3, "the eye held open");
        Near.Time(tap + 2.5, s.Now, "the other tools let out after five waits of 0.3 s");
        Assert.Equal(new[] { "Gameplay-2/Character/1", "Gameplay-2/Character/2", "Gameplay-2/Character/3", "Gameplay-2/Character/4" },
            frames.Select(f => f.sprite).Distinct().ToArray());
        // Grouping keeps the order of first appearance, and the first entry of each group holds
        // the values at the moment the sprite changed. The arms and the patch must therefore move
        // in the same frame as the sprite. Skip(1) drops the starting pose, leaving frames 2 to 4.
        var byFrame = frames.GroupBy(f => f.sprite).Select(g => g.First()).ToArray();
        Assert.Equal(new[] { 597f, 603f, 616f }, byFrame.Skip(1).Select(f => f.up).ToArray());
        Assert.Equal(new[] { -584f, -600f, -624f }, byFrame.Skip(1).Select(f => f.down).ToArray());
        Assert.Equal(new[] { 0.85f, 0.9f, 0.95f }, byFrame.Skip(1).Select(f => f.patch).ToArray());
        Assert.True(s.Director.problemsGO!.activeSelf);
        Assert.Equal(Vector3.One, s.Director.showerDirtGO!.transform.localScale);

        // the first pulse a second later
        var tweezer = s.Tweezer.transform;
        s.G.RunUntil(() => tweezer.localScale.X > 1.01f, 2, "the tweezer's first pulse");
        // One extra frame is allowed because the scale passes 1.01 only after the pulse has begun
        // to move.
        Near.Time(tap + 3.5 + GameFixture.Frame, s.Now, "the pulse starts a second after the other tools are let out");
        s.G.Run(0.25);
        Assert.True(tweezer.localScale.X > 1.25f, "swollen towards 1.3 at the pulse's height");
        s.G.Run(0.6);
        Near.Equal(1f, tweezer.localScale.X, 0.01f, "back to 1");
    }

    /// <summary>
    /// The second tap falls inside the catcher's one-second delay, the third after the tools are
    /// let out. The last run of 1.5 s outlasts that delay, so a tap wrongly accepted would still
    /// show up as a second pop.
    /// </summary>
    [Fact]
    public void CatcherTaps_OnlyTheFirstCounts()
    {
        var s = new CleaningStage();
        s.G.Tap(s.Catcher.gameObject);
        s.G.Run(0.5);
        s.G.Tap(s.Catcher.gameObject);
        s.G.Run(3);
        s.G.Tap(s.Catcher.gameObject);
        s.G.Run(1.5);
        Assert.Single(s.Cues(), c => c.cue == "PLAY_PopupSound");
        Assert.Equal(2, s.Director.canSelectToolCount);
    }

    [Fact]
    public void HeldTool_StartsNoPulse_AndItsReleaseStartsALoopAtOnce()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.Press(s.ScreenOf(s.Tweezer.gameObject));
        s.MoveTo(s.Cheek, 5);
        Assert.False(s.Director.noToolSelected);
        // held for longer than a pass of the loop: no pulse starts meanwhile
        s.Hold(3.5);
        Assert.Equal(1f, s.Tweezer.transform.localScale.X);
        s.Release();
        Assert.True(s.Director.noToolSelected);
        // The first pulse after the opening comes after a second's wait. Swelling within 0.2 s
        // shows that the loop started by a release skips that wait.
        s.G.Run(0.2);
        Assert.True(s.Tweezer.transform.localScale.X > 1.05f, "the release's loop pulses the tweezer at once");
    }

    [Theory]
    [InlineData("laser", 2)]  // end drag and pointer up each start a loop
    [InlineData("shower", 1)]
    public void Release_AfterADrag_StartsOneLoopPerCallOfToolNotSelected(string tool, int loops)
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        // The shower's turn comes after the laser's, so the dirt has to go before it can be
        // dragged.
        if (tool == "shower") s.RemoveDirt();
        Component held = tool == "laser" ? s.Laser : s.Shower;
        s.Press(s.ScreenOf(held.gameObject));
        s.MoveTo(s.Cheek, 8);
        s.G.Run(0.1);
        // Counted while the tool is still held, so the difference afterwards is only what the
        // release adds.
        int before = s.Host.Sequences.Count;
        s.Release();
        Assert.Equal(before + loops, s.Host.Sequences.Count);
    }

    [Fact]
    public void TrayChange_ShrinksTheFirstSetAndGrowsTheSecond_AfterTheTweezerIsPutAway()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.DragOnto(s.Tweezer, "Bug1");
        s.G.Run(0.3);
        // The tweezer stays held over the second bug, so it is put away and the tray changes with
        // the pointer still down.
        s.DragOnto(s.Tweezer, "Bug2", release: false);
        double second = s.Cues().Last(c => c.cue == "PLAY_TweezerSound").gt;
        // The count moves on as soon as the second bug is gone, while the laser is still inactive;
        // the tray follows later.
        Assert.Equal(3, s.Director.canSelectToolCount);
        Assert.False(s.Laser.gameObject.activeSelf);
        s.G.RunUntil(() => !s.Tweezer.canMove, 2, "the tweezer put away");
        Near.Time(second + 1, s.Now, "put away a second after the second bug");
        s.G.RunUntil(() => s.Laser.gameObject.activeSelf, 2, "the laser made active");
        // Only the waits add up, 0.5 + 0.1 + 0.5 = 1.1 s, so the laser appears 2.1 s after the
        // second bug.
        Near.Time(second + 1 + 1.1, s.Now, "0.5 s, a shrink, 0.1 s, a shrink, 0.5 s");
        // Gives the second set time to finish growing before its scale is compared with 1.
        s.G.Run(0.6);
        Assert.Equal(Vector3.Zero, s.Catcher.transform.localScale);
        Assert.Equal(Vector3.Zero, s.Tweezer.transform.localScale);
        foreach (var t in new Component[] { s.Laser, s.Shower, s.Tissue })
            Near.Equal(Vector3.One, t.transform.localScale, 1e-3f, t.name);
        s.Release();
    }

    [Fact]
    public void ASixthDirtSpot_RaisesTheCountToSixAndChangesNothingElse()
    {
        var s = new CleaningStage();
        s.OpenEye();
        // one spot too many, lying under the fifth, as scene data could hold it: both go under the laser at once
        var fifth = s.Object("LaserDirt5");
        var sixth = s.Host.Instantiate(fifth, fifth.transform.parent);
        sixth.name = "LaserDirt6";
        s.G.Step();
        s.RemoveBugs();
        s.RemoveDirt();

        Assert.False(sixth.GetComponent<EyeClinic.Host.Physics2D.BoxCollider2D>()!.enabled, "the sixth spot went too");
        Assert.Equal(6, s.Director.dirtRemoveCount);
        // The message is logged for the fifth spot and must not be repeated for the sixth, even
        // though the counter goes on to 6.
        Assert.Single(s.Logs(), l => l.text == "Removed All Dirt GO");
        Assert.Equal(4, s.Director.canSelectToolCount);
        Assert.True(s.Director.dirtRemoveToolBool);
    }

    [Fact]
    public void FirstEyeWaterRemoval_WithAllElseDone_EndsTheStage_AndLoadsTheDirectionTest1point5sLater()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        s.RemoveDirt();
        s.WashPatch();
        Assert.Equal(5, s.Director.canSelectToolCount);
        // Seven strokes each sound a wipe without clearing the water; the eighth clears it.
        for (int i = 0; i < 7; i++) s.Stroke();
        Assert.DoesNotContain(s.Logs(), l => l.text == "EyewaterRemoved");
        Assert.Equal(7, s.Cues().Count(c => c.cue == "PLAY_TissueWipingSound"));

        s.Stroke();
        var logs = s.Logs().Select(l => l.text).ToList();
        int removed = logs.IndexOf("EyewaterRemoved");
        Assert.True(removed >= 0);
        // The end must be logged directly after the removal, with no other message in between.
        Assert.Equal("GamePlayCompleted", logs[removed + 1]);
        double end = s.Logs().First(l => l.text == "GamePlayCompleted").gt;
        // Exact equality, with no tolerance: the cue and the end of the stage belong to the same
        // frame.
        Assert.Equal(end, s.Cues().Single(c => c.cue == "PLAY_WeldoneSound").gt);
        Assert.True(Exit.stopAtLoading, "the back key is blocked");
        double loaded = s.G.RunUntilScene("GamePlay1", 3);
        Near.Time(end + 1.5, s.Host.Trace.Of("scene").Last().Gt, "GamePlay1 1.5 s after the end");
    }
}
