/*
 * Drives four hand tools through simulated pointer input and then reads back colours, tags,
 * parents, counters and logged cues. Each test builds its own TransplantStage, brings the wanted
 * slot in, and carries the tool either with Press, MoveTo and Release or with Drag. The dryer and
 * scissors tests show their own screen before they call SlotIn. Counts are checked exactly, while
 * waits run on game time, so a change in step size or timing shows up here first.
 */
using System.Numerics;
using EyeClinic.Game.Transplant;
using EyeClinic.Game.Transplant.Instruments;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Tests.Transplant.Instruments;

/// <summary>Cotton, dryer, dropper and scissors on the real scene: their exact counts, their arithmetic and where they wait.</summary>
public class CareInstrumentTests
{
    [Fact]
    public void Cotton_OnASpotOfAlpha1_CompletesItOnTheSeventhTouch_EachTouchWithItsSound()
    {
        var t = new TransplantStage();
        t.SlotIn(10);
        // The alpha that the cotton wears down belongs to the parent of the named object, so the
        // test sets and reads the colour there.
        var spot = t.Any("TearSpotLeft").transform.parent!.gameObject;
        var sr = spot.GetComponent<SpriteRenderer>()!;
        sr.color = new Color(1, 1, 1, 1);
        // The pointer has to leave the spot between touches, because only coming onto it again
        // counts as a new touch.
        var away = t.ScreenOf("TearSpotLeft") + new Vector2(0, 300);
        t.Press(t.ScreenOf("Cotton"));
        t.MoveTo(away);
        var alphas = new List<float>();
        for (int touch = 1; touch <= 7; touch++)
        {
            t.MoveTo(t.ScreenOf("TearSpotLeft"), 8);
            alphas.Add(sr.color.a);
            t.MoveTo(away, 8);
        }
        t.Release();
        // The expected list repeats the same float subtraction so that rounding matches bit for
        // bit. It runs 0.8, 0.6, 0.4, 0.2, then a tiny positive rest instead of 0. That rest makes
        // a sixth subtraction happen, to about -0.2, and the seventh touch leaves the value alone,
        // hence the last entry is added twice.
        float a = 1f;
        var expected = new List<float>();
        for (int i = 0; i < 6; i++) { a -= 0.2f; expected.Add(a); }
        expected.Add(a);
        Assert.Equal(expected, alphas.Take(7));
        Assert.True(alphas[4] > 0 && alphas[4] < 1e-6f, $"the fifth touch leaves a tiny positive alpha, was {alphas[4]}");
        Assert.Equal(-0.2f, alphas[5], 5);
        Assert.False(spot.GetComponent<Collider2D>()!.enabled);
        // The counter goes up per finished spot, not per touch: seven touches, seven sounds, one
        // count.
        Assert.Equal(1, t.Of<ET_Cotton>().currentCollision);
        Assert.False(t.Any("TearSpotLeft").transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(7, t.Cues("PlayCotton"));
    }

    [Fact]
    public void Cotton_ASpotAlreadyClear_IsDoneOnItsFirstTouch_AndTwoSpotsBringTheNextSlot()
    {
        var t = new TransplantStage();
        t.SlotIn(10);
        // Both spots start at alpha 0, so one pass over each is enough to finish it, and the
        // second one brings the next slot.
        foreach (var name in new[] { "TearSpotLeft", "TearSpotRight" })
            t.Any(name).transform.parent!.gameObject.GetComponent<SpriteRenderer>()!.color = new Color(1, 1, 1, 0);
        t.Press(t.ScreenOf("Cotton"));
        t.MoveTo(t.ScreenOf("TearSpotRight"));
        t.MoveTo(t.ScreenOf("TearSpotLeft"));
        t.Release();
        Assert.Equal(2, t.Of<ET_Cotton>().currentCollision);
        Assert.Single(t.G.Events("log", "text", "Done"));
        t.G.RunUntil(() => t.Director.CurrentTool == t.Director.tools[11], 2, "the eye tubes");
    }

    [Fact]
    public void Dryer_FromAlpha0_CompletesOnThe101stStepOverItsTarget_WithTheAlphaThenExactly1()
    {
        var t = new TransplantStage();
        t.Show(t.Director.EYESCENE);
        t.SlotIn(12);
        var shine = t.Director.EYESCENE.transform.Find("DryShine")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(0f, shine.color.a);
        t.Press(t.ScreenOf("Dryer"));
        t.MoveTo(t.ScreenOf("DryerCollider"));
        int firstStep = -1;
        t.G.RunUntil(() =>
        {
            // The first step is worked back from the alpha, as several physics steps may pass
            // before the first look. With 0.01 added per step, an alpha of 0.02 seen at step 57
            // gives 57 - 2 + 1 = 56. Finishing at step 156 then counts 156 - 56 + 1 = 101, both
            // ends included.
            if (firstStep < 0 && shine.color.a > 0) firstStep = t.Host.Physics.StepCount - (int)MathF.Round(shine.color.a / 0.01f) + 1;
            return t.Any("Dryer").tag == MoveTool.FrozenTag;
        }, 4, "the dryer to finish");
        int steps = t.Host.Physics.StepCount - firstStep + 1;
        Assert.Equal(101, steps);
        Assert.Equal(1f, shine.color.a);
        t.Release();
    }

    [Fact]
    public void Dryer_TakenOffEarly_KeepsItsAlpha_AndGoesOnFromThere()
    {
        var t = new TransplantStage();
        t.Show(t.Director.EYESCENE);
        t.SlotIn(12);
        var shine = t.Director.EYESCENE.transform.Find("DryShine")!.gameObject.GetComponent<SpriteRenderer>()!;
        t.Press(t.ScreenOf("Dryer"));
        t.MoveTo(t.ScreenOf("DryerCollider"));
        t.G.Run(0.5);
        t.MoveTo(t.ScreenOf("DryerCollider") + new Vector2(0, -600), 5);
        float kept = shine.color.a;
        t.G.Run(0.5);
        // The range is wide because the steps spent moving onto and off the target also add alpha.
        Assert.InRange(kept, 0.2f, 0.6f);
        Assert.Equal(kept, shine.color.a);
        t.MoveTo(t.ScreenOf("DryerCollider"), 5);
        t.G.Run(0.2);
        Assert.True(shine.color.a > kept);
        t.Release();
    }

    [Fact]
    public void Dropper_AfterADropThatIsNotTheLast_WaitsUprightWhereItIs_ReadyToBeCarriedOn()
    {
        var t = new TransplantStage();
        t.SlotIn(9);
        t.Drag("Dropper", "DropSpotRight");
        var dropper = t.Any("Dropper");
        t.G.Run(1.2);
        Assert.Equal(MoveTool.CarryTag, dropper.tag);
        Assert.Same(t.Director.tools[9].transform, dropper.transform.parent);
        Assert.Equal(0f, dropper.transform.localRotation, 2);
        Assert.Equal(1, t.Cues("PlayInjection"));
        // The second drag starts from where the dropper was left, with no new SlotIn, which proves
        // it can still be picked up.
        t.Drag("Dropper", "DropSpotLeft");
        t.G.Run(1.0);
        Assert.Equal(0f, t.EyeOpen.transform.Find("EyeCrack")!.gameObject.GetComponent<SpriteRenderer>()!.color.a, 3);
        t.G.RunUntil(() => t.Director.CurrentTool == t.Director.tools[10], 3, "the cotton");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scissors_ACutThatIsNotTheLast_LeavesThemAtTheVein_TurnedTo120(bool keepHolding)
    {
        var t = new TransplantStage();
        t.Show(t.Director.VEINCUT);
        t.SlotIn(5);
        var scissors = t.Any("Scissors");
        // With keepHolding the pointer stays down after the first cut, so the later move needs no
        // new press.
        t.Drag("Scissors", "VeinSpotRight", release: !keepHolding);
        var vein = t.Any("VeinSpotRight").transform.position;
        t.G.Run(1.65);
        Assert.Equal(1, t.Cues("PlayScissor"));
        Assert.Equal(1, t.Cues("StopScissor"));
        Assert.Same(t.Director.tools[5].transform, scissors.transform.parent);
        if (!keepHolding)
        {
            Assert.Equal(-120f, scissors.transform.localRotation, 1);
            Assert.Equal(MoveTool.CarryTag, scissors.tag);
            Assert.True(Vector3.Distance(vein, scissors.transform.position) < 2.5f, "still at the vein");
            return;
        }
        // still held from the first press: they follow the pointer again at once
        t.MoveTo(t.ScreenOf("VeinSpotBottom"));
        // Reaching the second spot raises the number to 2, which can only happen if the scissors
        // took up the held pointer again.
        Assert.Equal(2, t.Of<ET_ScissorVein>().CollisionNo);
        t.Release();
    }
}
