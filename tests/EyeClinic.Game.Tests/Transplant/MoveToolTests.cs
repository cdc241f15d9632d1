using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Transplant;
using EyeClinic.Host.Drawing;

namespace EyeClinic.Game.Tests.Transplant;

/// <summary>The drag-to-target base on the real oxygen mask: pick-up, carry, the flight home, the frozen tag and the return to the slot.</summary>
public class MoveToolTests
{
    [Fact]
    public void PressAndReleaseWithoutMoving_JumpsUnderThePointer_FliesBackIn08s_ColliderOffFor04s()
    {
        var t = new TransplantStage();
        // the drag base's own rule for a press let go where it was made; with taps carrying, such a tap picks it up
        t.Host.Pointer.TapToCarry = false;
        var mask = t.Any("OxygenMask");
        var move = mask.GetComponent<MoveTool>()!;
        var own = move.OwnCollider!;
        // off the mask's middle, still on its collider
        var at = t.ScreenOf(mask) + new Vector2(40, 25);
        t.Press(at);
        t.G.Step();
        Near.Equal(PointerToWorld.Of(t.Host), mask.transform.position, 0.001f, "under the pointer");
        Assert.False(mask.GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(mask.transform.GetChild(0).gameObject.activeSelf);

        t.Release();
        double released = t.Now;
        Assert.False(own.enabled);
        t.G.RunUntil(() => own.enabled, 1, "the collider back on");
        Near.Time(released + 0.4, t.Now, "collider on");
        Assert.True(mask.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(mask.transform.GetChild(0).gameObject.activeSelf);

        t.G.RunUntil(() => !EyeClinic.Host.Tweening.Tween.IsTweening(mask), 2, "the flight home to end");
        // the tween takes its first step in the frame of the release itself
        Assert.InRange(t.Now, released + 0.8 - Near.Frame, released + 0.8 + Near.Frame);
        Near.Equal(move.returnPosition, mask.transform.localPosition, 0.001f, "rest position");
        Assert.False(move.CanMove);
    }

    [Fact]
    public void AFrozenInstrument_IgnoresPressDragAndRelease()
    {
        var t = new TransplantStage();
        var mask = t.Any("OxygenMask");
        // Only the tag is changed on a mask that is otherwise ready to be picked up, so the tag
        // alone must stop the drag.
        mask.tag = MoveTool.FrozenTag;
        var before = mask.transform.position;
        t.Press(t.ScreenOf(mask));
        t.MoveTo(t.ScreenOf(mask) + new Vector2(-300, 0), 10);
        t.Release();
        Near.Equal(before, mask.transform.position, 0.001f);
        Assert.True(mask.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(mask.GetComponent<MoveTool>()!.CanMove);
    }

    [Fact]
    public void ToolBack_WithDelay01_CallsToolOut061sLater_AndFreezesTheInstrument()
    {
        var t = new TransplantStage();
        var move = t.Any("OxygenMask").GetComponent<MoveTool>()!;
        double start = t.Now;
        // The 0.1 s passed in comes on top of a fixed 0.51 s, which gives the 0.61 s checked
        // below.
        move.StartToolBack(0.1f);
        // The count starts at 0 and ToolOut adds one, so reaching 1 marks the frame of the call.
        t.G.RunUntil(() => t.Director.toolNo == 1, 2, "ToolOut");
        Near.Time(start + 0.61, t.Now, "ToolOut");
        Assert.Equal(MoveTool.FrozenTag, move.gameObject.tag);
        Assert.Same(t.Director.tools[0].transform, move.transform.parent);
    }

    [Fact]
    public void ADockedInstrument_IsNotPickedUpAgain_AndItsTargetIsUsedOnce()
    {
        var t = new TransplantStage();
        t.Drag("OxygenMask", "OxygenCollider");
        var mask = t.Any("OxygenMask");
        Assert.Same(t.Any("OxygenCollider").transform, mask.transform.parent);
        Assert.False(t.Any("OxygenCollider").GetComponent<EyeClinic.Host.Physics2D.Collider2D>()!.enabled);
        // Lets the docking movement settle, so that the position read next is the resting one.
        t.G.Run(0.3);
        var docked = mask.transform.position;
        t.Press(t.ScreenOf(mask));
        t.MoveTo(t.ScreenOf(mask) + new Vector2(200, 100), 10);
        Near.Equal(docked, mask.transform.position, 0.001f, "stays docked");
        t.Release();
        // A single cue after two presses shows that the second did not dock the mask again.
        Assert.Equal(1, t.Cues("PLAY_OxygenMask"));
    }

    /// <summary>The mask breathes while it is on the face and stops as it goes back to its slot (it breathed on to the end of the game).</summary>
    [Fact]
    public void TheMasksBreathing_StopsWhenItGoesBack()
    {
        var t = new TransplantStage();
        var sound = EyeClinic.Game.Services.SoundController.instance!;
        sound.EnableSFXsound();
        t.Drag("OxygenMask", "OxygenCollider");
        double docked = t.G.Events("sound", "cue", "PLAY_OxygenMask").First().Gt;
        Assert.True(sound._oxygenMask.isPlaying);
        t.G.RunUntil(() => !sound._oxygenMask.isPlaying, 4, "the breathing to stop");
        Near.WithinFrame(docked + 2.1, t.G.Host.Time.timeD, "as the mask goes back");
        Assert.Equal(1, t.Cues("STOP_OxygenMask"));
    }
}
