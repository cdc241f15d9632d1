/*
 * Runs the tweezer, laser, shower and tissue against their targets in the GamePlay2 scene, with
 * CleaningStage supplying the finger. The tools work in turn, so a test first opens the eye and
 * then clears the earlier targets before it reaches the tool it is about.
 * Director.canSelectToolCount tracks that turn: it reads 3 once the bugs are gone, 4 after the
 * dirt spots and 5 after the patch. Results are read from the targets' images and colliders, the
 * director's counts, and the traced sound cues and log lines.
 */
using System.Numerics;
using EyeClinic.Game.Checkup.Cleaning;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Checkup.Cleaning;

/// <summary>The four dragged cleaning tools and the targets they clean, driven by the finger on the real scene.</summary>
public class CleaningToolTests
{
    [Fact]
    public void Tweezer_PicksOneBugPerDrag_ShowsItInItsJaws_AndGoesBackForGoodASecondAfterTheSecond()
    {
        var s = new CleaningStage();
        s.OpenEye();
        var bug1 = s.Object("Bug1");
        var bug2 = s.Object("Bug2");

        // held, the tweezer has its held look and size; touching the first bug takes it
        s.DragOnto(s.Tweezer, "Bug1", release: false);
        Assert.Equal("Gameplay-2/tweezer-1", s.ImageOf(s.Tweezer).sprite!.Path);
        Assert.Equal(new Vector2(165, 274), s.RectOf(s.Tweezer).sizeDelta);
        // The collider goes off with the first catch, which is what keeps the rest of this drag
        // from picking the second bug.
        Assert.False(s.Tweezer.GetComponent<BoxCollider2D>()!.enabled, "one drag picks one bug");
        Assert.True(bug1.IsDestroyed, "the first bug is taken away at once");
        Assert.True(s.Object("Bug1Twinkle").activeSelf);
        Assert.Equal(1, s.Director.bugRemoveCount);
        // carried over the second bug with its collider off: nothing is taken
        s.MoveTo(s.ScreenOf(bug2));
        // The finger is now over the second bug, yet the count must still be 1.
        Assert.Equal(1, s.Tweezer.count);
        s.Release();
        Assert.Equal("Gameplay-2/tray-tweezer", s.ImageOf(s.Tweezer).sprite!.Path);
        Assert.Equal(new Vector2(270, 240), s.RectOf(s.Tweezer).sizeDelta);
        s.G.Run(1.1);

        s.DragOnto(s.Tweezer, "Bug2", release: false);
        // The first bug sounded this cue too, so the last one marks when the second was taken.
        // Both waits below are measured from it.
        double taken = s.Cues().Last(c => c.cue == "PLAY_TweezerSound").gt;
        Assert.Equal("Gameplay-2/tweezer-2", s.ImageOf(s.Tweezer).sprite!.Path);
        // Unlike the first bug, which is destroyed at once, this one turns invisible and its
        // object lives on for two seconds.
        Assert.False(bug2.GetComponent<Image>()!.enabled, "the second bug hides and waits to go");
        Assert.False(bug2.IsDestroyed);
        Assert.Equal(2, s.Cues().Count(c => c.cue == "PLAY_TweezerSound"));
        Assert.Single(s.Logs(), l => l.text == "All Bug Removed");
        // the count has moved on: the tweezer no longer follows the finger
        var at = s.Tweezer.transform.position;
        s.MoveTo(s.Cheek, 5);
        Near.Equal(at, s.Tweezer.transform.position, 1e-3f, "the tweezer stops following");
        // The finger is still down here, so the return to the tray is caused by the wait running
        // out and not by a release.
        s.G.RunUntil(() => !s.Tweezer.canMove, 2, "GoBack");
        Near.Time(taken + 1, s.Now, "GoBack a second after the second bug");
        Assert.Same(s.Tweezer.stationaryParent!.transform, s.Tweezer.transform.parent);
        s.G.RunUntil(() => bug2.IsDestroyed, 2, "the second bug gone");
        Near.Time(taken + 2, s.Now, "the second bug's object goes 2 s after it is taken");
        s.Release();
    }

    [Fact]
    public void Laser_FadesASpotBy005AStep_TheTwentiethRemovesIt_AndProgressCarriesOverBetweenTouches()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        var spot = s.Object("LaserDirt3");
        var img = spot.GetComponent<Image>()!;
        var collider = spot.GetComponent<BoxCollider2D>()!;

        s.Press(s.ScreenOf(s.Laser.gameObject));
        // Going to the cheek first puts the laser in its held look while it touches no target, so
        // the pivot and size checks see no cleaning effects.
        s.MoveTo(s.Cheek, 6);
        Assert.Equal(new Vector2(0.3f, 0.9f), s.RectOf(s.Laser).pivot);
        Assert.Equal(new Vector2(574, 2707), s.RectOf(s.Laser).sizeDelta);
        int steps0 = s.Host.Physics.StepCount;
        // A single frame makes the pointer jump, with no positions in between that could touch
        // another spot on the way.
        s.MoveTo(s.ScreenOf(spot), 1);
        // a few steps on the spot, then off it
        s.G.RunUntil(() => img.color.a < 0.79f, 1, "the spot fading");
        Assert.True(s.Laser.isCollided);
        Assert.Contains(s.Cues(), c => c.cue == "PLAY_LaserSound");
        s.MoveTo(s.Cheek, 1);
        s.G.Step();
        // Read one frame after leaving, once the contact has ended. The half second that follows
        // would hold about 25 physics steps, so any fading off the spot would show.
        float left = img.color.a;
        Assert.False(s.Laser.isCollided);
        Assert.Equal("STOP_LaserSound", s.Cues().Last(c => c.cue.Contains("Laser")).cue);
        Assert.Equal("Gameplay-2/laser-1", s.ImageOf(s.Laser).sprite!.Path);
        s.G.Run(0.5);
        Assert.Equal(left, img.color.a);

        // back on it: the fading goes on from where it stopped and ends at the twentieth step in all
        s.MoveTo(s.ScreenOf(spot), 1);
        // The collider going off marks the spot as removed, and the count, twinkle and cue are
        // checked right after it.
        s.G.RunUntil(() => !collider.enabled, 1, "the spot gone");
        Assert.True(img.color.a <= 0);
        Assert.Equal(1, s.Director.dirtRemoveCount);
        Assert.True(s.Object("DirtTwinkle3").activeSelf);
        Assert.Contains(s.Cues(), c => c.cue == "PLAY_DoneEffectSound");
        // With its collider off the spot is no longer touched, so the laser's flag has to be
        // cleared as part of the removal.
        Assert.False(s.Laser.isCollided, "the spot told the laser");
        s.Release();
        Assert.Equal("Gameplay-2/tray-laser", s.ImageOf(s.Laser).sprite!.Path);
        Assert.Equal(new Vector2(0.5f, 0.5f), s.RectOf(s.Laser).pivot);
    }

    /// <summary>
    /// Over a spot the laser flashes between its two pictures every 0.1 s; in calm mode it stays lit (the held, bright
    /// picture) from the first touch until the spot is gone, and after it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Laser_FlashesOverASpot_AndStaysLitInCalmMode(bool calm)
    {
        var s = new CleaningStage();
        // Set on the host before the laser is first used, so the whole touch runs in one mode.
        s.Host.CalmMotion = calm;
        s.OpenEye();
        s.RemoveBugs();
        var spot = s.Object("LaserDirt3");
        var collider = spot.GetComponent<BoxCollider2D>()!;
        s.Press(s.ScreenOf(s.Laser.gameObject));
        s.MoveTo(s.Cheek, 6);
        s.MoveTo(s.ScreenOf(spot), 1);
        s.G.RunUntil(() => s.Laser.isCollided, 1, "the laser on the spot");

        // every frame's picture, on the spot until it is gone and a little after
        var shown = new List<string>();
        // Stays at the maximum until the collider goes off, then is fixed once at 0.3 s later, so
        // the record also covers the moments after the spot is gone.
        double until = double.MaxValue;
        while (s.Now < until)
        {
            s.G.Step();
            shown.Add(s.ImageOf(s.Laser).sprite!.Path);
            if (!collider.enabled && until == double.MaxValue) until = s.Now + 0.3;
        }
        // Pairs each frame's picture with the next and counts the pairs that differ: laser-1,
        // laser, laser, laser-1 gives 2.
        int changes = shown.Zip(shown.Skip(1)).Count(p => p.First != p.Second);
        if (calm)
        {
            Assert.All(shown, p => Assert.Equal("Gameplay-2/laser-1", p));
        }
        else
        {
            // 20 physics steps on the spot (0.4 s): a change at least every 0.1 s of it
            Assert.Contains("Gameplay-2/laser", shown);
            Assert.Contains("Gameplay-2/laser-1", shown);
            // Four changes would fit into 0.4 s at one per 0.1 s; asking for three leaves room for
            // where the frames fall.
            Assert.True(changes >= 3, $"{changes} changes of picture over the spot");
        }
        s.Release();
    }

    [Fact]
    public void Shower_HeldOnThePatchForLessThan2s_StillFadesItAfterwards_ButCountsItOnlyAtTheNextTouch()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        s.RemoveDirt();
        var patch = s.Object("ShowerDirt");
        var img = patch.GetComponent<Image>()!;

        s.DragOnto(s.Shower, "ShowerDirt", release: false);
        Assert.Equal(new Vector2(0.6f, 0.9f), s.RectOf(s.Shower).pivot);
        Assert.True(s.Shower.showerParticle!.GetComponent<EyeClinic.Host.Drawing.ParticleEffect>()!.isPlaying, "the spray runs while held");
        Assert.Contains(s.Cues(), c => c.cue == "PLAY_ShowerSound");
        Assert.Contains(s.Logs(), l => l.text == "ShowrEnter");
        s.Hold(0.5);
        s.Release();
        Assert.Contains(s.Logs(), l => l.text == "ShowerExit");
        Assert.Equal("STOP_ShowerSound", s.Cues().Last(c => c.cue.Contains("Shower")).cue);
        Assert.False(s.Shower.showerParticle!.GetComponent<EyeClinic.Host.Drawing.ParticleEffect>()!.isEmitting);
        // Half a second of spray has not changed the patch yet. The fade comes from runs started
        // during the touch that finish their wait after the release.
        Assert.Equal(1f, img.crossFadeAlpha);

        s.G.Run(2.2);
        Assert.True(img.crossFadeAlpha < 0.1f, "every run started in the touch fades the patch once, after the touch");
        // The patch now looks washed but is not counted, so the tool turn stays at 4 and the
        // tissue is not yet due.
        Assert.Equal(0, s.Director.showerDirtRemoveCount);
        Assert.Equal(4, s.Director.canSelectToolCount);

        s.DragOnto(s.Shower, "ShowerDirt", release: false);
        // The new touch counts almost at once, with no second two-second hold. The turn then moves
        // on to 5.
        s.G.Run(0.05);
        Assert.Equal(1, s.Director.showerDirtRemoveCount);
        Assert.False(patch.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Single(s.Logs(), l => l.text == "ShowerDirtRemoved");
        Assert.Equal(5, s.Director.canSelectToolCount);
        s.Release();
    }

    [Fact]
    public void Shower_ReleasedBeforeItMayMove_StillGoesBackSilencesTheSprayAndStartsAPulseLoop()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        // the shower is grown into the tray but the laser is due: press and let go on it
        int before = s.Host.Sequences.Count;
        s.Press(s.ScreenOf(s.Shower.gameObject));
        s.Release();
        // The one added sequence is the pulse loop. It starts on release even though the shower
        // never left the tray.
        Assert.Equal(before + 1, s.Host.Sequences.Count);
        Assert.Equal("STOP_ShowerSound", s.Cues().Last().cue);
        Assert.Same(s.Shower.stationaryParent!.transform, s.Shower.transform.parent);
    }

    /// <summary>
    /// After the bugs it is the laser's turn, so both of these tools are out of order.
    /// </summary>
    [Theory]
    [InlineData("shower", "ShowerDirt")]
    [InlineData("tissue", "EyeWater")]
    public void SecondSetTool_DraggedOntoItsTargetBeforeItsTurn_StaysInTheTrayAndCleansNothing(string tool, string target)
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        // The test needs just a position and sibling components, so either tool fits in a
        // Component. The home parent is reached through CleaningTool, which both objects carry.
        Component t = tool == "shower" ? s.Shower : s.Tissue;
        var home = t.transform.position;
        s.DragOnto(t, target, release: false);
        Assert.Same(t.GetComponent<CleaningTool>()!.stationaryParent!.transform, t.transform.parent);
        Near.Equal(home, t.transform.position, 1e-3f, "still in the tray");
        // Checked while the finger is still down: with its collider off, the tool cannot touch a
        // target during the refused drag.
        Assert.False(t.GetComponent<BoxCollider2D>()!.enabled);
        s.Release();
        // Outlasts the shower's two-second wait, so a wash wrongly started by the drag would have
        // shown by now.
        s.G.Run(2.5);
        Assert.DoesNotContain(s.Cues(), c => c.cue is "PLAY_ShowerSound" or "PLAY_TissueWipingSound");
        Assert.Equal(1f, s.Object(target).GetComponent<Image>()!.crossFadeAlpha, 3);
        Assert.Equal(3, s.Director.canSelectToolCount);
    }

    [Fact]
    public void Tissue_EachStrokeLightensTheEyeWater_TheEighthDriesIt_AndLaterStrokesDoNothing()
    {
        var s = new CleaningStage();
        s.OpenEye();
        s.RemoveBugs();
        s.RemoveDirt();
        s.WashPatch();
        var water = s.Object("EyeWater");
        var img = water.GetComponent<Image>()!;
        for (int i = 1; i <= 7; i++)
        {
            s.Stroke();
            // Each stroke takes 0.05 off the starting 1, so the seventh leaves 0.65. The water is
            // still clearly visible when the eighth ends it.
            Near.Equal(1 - 0.05f * i, img.crossFadeAlpha, 1e-4f, $"after stroke {i}");
        }
        // Earlier cleaning sounds the same cue, so the search covers just the last 1.5 s, which
        // belong to the strokes.
        Assert.DoesNotContain(s.Cues(), c => c.cue == "PLAY_DoneEffectSound" && c.gt > s.Now - 1.5);
        s.Stroke();
        Assert.False(water.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Contains(s.Logs(), l => l.text == "Done");
        Assert.Equal(8, s.Cues().Count(c => c.cue == "PLAY_TissueWipingSound"));
        s.DragOnto(s.Tissue, "EyeWater");
        // A ninth drag over the dried water must leave the wiping count at 8.
        Assert.Equal(8, s.Cues().Count(c => c.cue == "PLAY_TissueWipingSound"));
    }
}
