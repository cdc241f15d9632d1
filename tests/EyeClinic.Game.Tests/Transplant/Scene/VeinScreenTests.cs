/*
 * Plays single steps of the transplant with a pointer, each on a freshly started scene set
 * straight to the screen and slot it needs. Show must come before any press, because it leaves
 * just one of the four screens active, and SlotIn sets the director's toolNo, from which the
 * finished step goes on. Game time moves only as the test runs frames, so delays are measured from
 * a noted moment, and results are read from component state, logged events and sound cues.
 */
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Game.Transplant.Patient;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Tests.Transplant.Scene;

/// <summary>The old eye, the knife and plaques, the vein-join eye, the gel and the spray on the real scene.</summary>
public class VeinScreenTests
{
    [Fact]
    public void TheOldEye_ReactsToItsFirstDragOnly_DropsAway_AndTheNextSlotComesHalfASecondLater()
    {
        var t = new TransplantStage();
        t.Show(t.Director.VEINCUT);
        t.G.Step();
        var eye = t.Of<ET_Eye>();
        // The eye takes no drags until CutEyeVeinAnimation has run.
        Assert.False(eye.GetComponent<Collider2D>()!.enabled);
        t.Director.CutEyeVeinAnimation();
        Assert.Single(t.G.Events("log", "text", "here"));
        t.G.Run(0.6);
        Assert.True(eye.hint!.activeSelf);
        // The cut cross-fades eye_1 into eye_2, and 0.6 s is enough for it to end.
        Assert.Equal(1f, eye.eye_2!.GetComponent<SpriteRenderer>()!.color.a, 3);
        Assert.Equal(0f, eye.eye_1!.GetComponent<SpriteRenderer>()!.color.a, 3);

        t.Press(t.ScreenOf(eye.gameObject));
        // The half second is counted from the press, not the release. The pointer is never moved:
        // holding it down for a few frames already counts as a drag.
        double dragged = t.Now;
        t.G.Frames(3);
        t.Release();
        Assert.True(eye.IsEyeRemoved);
        Assert.False(eye.hint.activeSelf);
        // the director still stands at its first slot here: the old eye brings it in again
        t.G.RunUntil(() => t.G.Events("log", "text", "OxygenSlot").Count() == 2, 2, "the next slot");
        Near.Time(dragged + 0.5, t.Now, "next slot");
        t.G.Run(0.6);
        // About 1.1 s after the press the drop is over and the picture rests at its end position.
        Assert.Equal(-12f, eye.eye_2.transform.localPosition.Y, 3);
        // a later drag changes nothing
        t.Press(t.ScreenOf(eye.gameObject));
        t.G.Frames(3);
        t.Release();
        Assert.Equal(2, t.G.Events("log", "text", "OxygenSlot").Count());
    }

    [Fact]
    public void TheKnife_CutsEachPlaqueOnce_AndAfterTheLastLeadsBackToTheFace()
    {
        var t = new TransplantStage();
        t.Show(t.Director.VEINCUT);
        t.SlotIn(7);
        var plaques = t.Host.AllObjects().Select(o => o.GetComponent<ET_PlaqueCollision>()).Where(p => p != null).ToList();
        Assert.Equal(3, plaques.Count);
        var knife = t.Of<ET_Knife>();
        // Plaque 0 is kept for last, so the ending must follow from the number of cuts and not
        // from the plaques' order in the scene.
        foreach (int i in new[] { 1, 2 })
        {
            t.Press(t.ScreenOf(knife.gameObject));
            t.MoveTo(t.ScreenOf(plaques[i]!.gameObject));
            t.Release();
            t.G.Run(0.8);
            Assert.False(plaques[i]!.GetComponent<Collider2D>()!.enabled);
        }
        Assert.Equal(2, knife.CollisionNo);
        // The carry tag is back after a cut, so the same knife can be picked up for the next
        // plaque.
        Assert.Equal(MoveTool.CarryTag, knife.gameObject.tag);
        // back over a plaque already cut: nothing
        t.Press(t.ScreenOf(knife.gameObject));
        t.MoveTo(t.ScreenOf(plaques[1]!.gameObject));
        t.Release();
        t.G.Run(0.8);
        // Had the repeat counted, CollisionNo would be 3, the number of plaques, with one still
        // uncut.
        Assert.Equal(2, knife.CollisionNo);

        t.Press(t.ScreenOf(knife.gameObject));
        t.MoveTo(t.ScreenOf(plaques[0]!.gameObject));
        t.Release();
        t.G.RunUntil(() => t.Director.COMMONSCREEN.activeSelf, 4, "the face again");
        // The face returns first and the slot follows, hence two waits. The director moves on by
        // itself from slot 7 to slot 8.
        t.G.RunUntil(() => t.Director.CurrentTool == t.Director.tools[8], 3, "the forceps' slot");
        Assert.Equal(-15f, plaques[0]!.transform.localPosition.Y, 1);
    }

    [Fact]
    public void TheVeinJoinEye_StepsFourPictures_IgnoresDragsWhileAStepFades_AndFinishesOnTheNextDrag()
    {
        var t = new TransplantStage();
        t.Show(t.Director.VEINJOIN);
        t.SlotIn(15);
        var eye = t.Of<ET_VeinJoinEye>();
        Assert.False(eye.GetComponent<Collider2D>()!.enabled);
        t.Director.EnableVeinJoinEye();
        Assert.True(eye.eyeHint!.activeSelf);
        // The pointer stays down until the eye has finished, so drag events keep coming and only
        // the eye's own wait spaces the steps.
        t.Press(t.ScreenOf(eye.gameObject));
        double first = t.Now;
        t.G.Run(0.3);
        // mid cross-fade: still one step, whatever the drags
        Assert.Equal(1, eye.clickNo);
        t.G.RunUntil(() => eye.clickNo == 4, 3, "four steps");
        // each step waits 0.51 s (whole frames) and starts on the next drag event
        Assert.InRange(t.Now - first, 3 * 0.51, 3 * (0.51 + 2 * Near.Frame));
        Assert.False(eye.IsFinished);
        // The fourth step alone does not finish the eye; the drag event of one more frame does.
        t.G.Step();
        Assert.True(eye.IsFinished);
        t.Release();
        t.G.Run(0.6);
        // Four steps from picture 0 end on picture 4, with picture 3 faded out beneath it.
        Assert.Equal(1f, eye.eyeSprites[4].color.a, 3);
        Assert.Equal(0f, eye.eyeSprites[3].color.a, 3);
        Assert.False(eye.GetComponent<Collider2D>()!.enabled);
        // brought in once by the test, once more by the finished eye
        Assert.Equal(2, t.G.Events("log", "text", "SpraySlot").Count());
    }

    [Fact]
    public void TheSpray_PuffsThreeTimes_AndTheFaceWithTheNextSlotComes4sAfterItDocks()
    {
        var t = new TransplantStage();
        t.Show(t.Director.VEINJOIN);
        t.SlotIn(15);
        // Docking is the frame in which the spray's tag turns frozen; CarryUntil returns that time
        // and throws if it never comes. The delays below are measured from it.
        double docked = t.CarryUntil("Spray", "SprayCollider", () => t.Any("Spray").CompareTag(MoveTool.FrozenTag));
        t.G.RunUntil(() => t.Cues("PlaySpray") == 3, 3, "three puffs");
        var puffs = t.G.Events("sound", "cue", "PlaySpray").Select(e => e.Gt).ToList();
        Near.Time(docked + 0.4, puffs[0], "first puff");
        Near.Time(docked + 0.8, puffs[1], "second puff");
        Near.Time(docked + 1.2, puffs[2], "third puff");
        t.G.Run(0.25);
        Assert.Equal(1.05f, t.Any("SprayCap").transform.localPosition.Y, 3);
        t.G.RunUntil(() => t.Director.CurrentTool == t.Director.tools[16], 5, "the lens tray");
        // By now some 1.45 s have passed since docking, so about 2.55 s of the wait remained, well
        // within the limit of 5.
        Near.Time(docked + 4.0, t.Now, "lens tray");
        Assert.True(t.Director.COMMONSCREEN.activeSelf);
        Assert.False(t.Director.VEINJOIN.activeSelf);
    }
}
