using System.Numerics;
using EyeClinic.Game.Common;
using EyeClinic.Game.Tests.Checkup.Vitals;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Common;

/// <summary>The living patient of the vitals stage: each instrument's reaction comes on its contact, and the eyes follow what is carried.</summary>
public class PatientLifeTests
{
    private static PatientLife Life(VitalsStage s) => s.Director.happyExpressionGO!.transform.parent!.gameObject.GetComponent<PatientLife>()!;

    // the reaction face shown over the mood picture that is up now
    private static Image? ShownReactionFace(PatientLife life) =>
        life.reactionFaces.FirstOrDefault(f => f.enabled && f.gameObject.activeInHierarchy);

    [Fact]
    public void Stethoscope_GigglesOnContactOnly_AndTheReadingBringsARelievedSmile()
    {
        var s = new VitalsStage();
        var life = Life(s);
        s.G.Run(2.2);
        // carried over the patient but not yet on the chest: no reaction yet
        s.Press(s.ScreenOf(s.Heartbeat.gameObject));
        s.MoveTo(s.ScreenOf(s.Heartbeat.gameObject) + new Vector2(-60, 40));
        Assert.Equal(PatientReaction.None, life.reaction);
        Assert.Null(ShownReactionFace(life));
        s.MoveTo(s.ScreenOf(s.Target("HeartbeatCollider")));
        s.Release();
        Assert.Equal(PatientReaction.Giggle, life.reaction);
        Assert.Same(life.giggleFace, ShownReactionFace(life)?.sprite);
        // the giggle passes; the reading on the monitor comes with the relieved smile
        s.G.RunUntil(() => life.reaction == PatientReaction.None, 3, "the giggle's end");
        Assert.Null(ShownReactionFace(life));
        s.G.RunUntil(() => life.reaction == PatientReaction.Relieved, 5, "the relieved smile at the reading");
        Assert.Same(life.relievedFace, ShownReactionFace(life)?.sprite);
    }

    [Fact]
    public void Cuff_BringsTheBraveSqueezeWhenItGoesRoundTheArm_AndTheResultARelievedSmile()
    {
        var s = new VitalsStage();
        var life = Life(s);
        s.G.Run(2.2);
        s.FinishHeartbeat();
        s.FinishThermometer();
        s.G.RunUntil(() => life.reaction == PatientReaction.None, 3);
        s.DragOnto(s.Cuff, "BpCollider");
        Assert.Equal(PatientReaction.Squeeze, life.reaction);
        Assert.Same(life.squeezeFace, ShownReactionFace(life)?.sprite);
        s.G.RunUntil(() => life.reaction == PatientReaction.None, 3);
        s.Pump(4);
        s.G.Run(0.1);
        Assert.Equal(PatientReaction.Relieved, life.reaction);
    }

    [Fact]
    public void Eyes_FollowTheCarriedTool_AndComeBackWhenItIsLetGo()
    {
        var s = new VitalsStage();
        var life = Life(s);
        s.G.Run(2.2);
        Assert.Equal(-1, life.Look);
        var tray = s.ScreenOf(s.Heartbeat.gameObject);
        s.Press(tray);
        s.MoveTo(tray + new Vector2(0, -20));
        // the tray is to the patient's right: the eyes turn to it
        Assert.Equal(2, life.Look % 3);
        var shown = life.looks.Where(l => l.enabled && l.gameObject.activeInHierarchy).ToArray();
        Assert.NotEmpty(shown);
        Assert.All(shown, l => Assert.Same(life.lookSprites[life.Look], l.sprite));
        s.Release();
        s.G.Step();
        Assert.Equal(-1, life.Look);
        Assert.DoesNotContain(life.looks, l => l.enabled);
    }

    [Fact]
    public void Eyes_FollowAToolPickedUpByATap_WithTheFingerUp()
    {
        var s = new VitalsStage();
        var life = Life(s);
        s.G.Run(2.2);
        var tray = s.ScreenOf(s.Heartbeat.gameObject);
        s.TapOn(s.Heartbeat);
        Assert.Same(s.Heartbeat.gameObject, s.Host.Pointer.Carried);
        s.Host.Input.SetPointer(tray + new Vector2(0, -20), false);
        s.G.Frames(2);
        Assert.Equal(2, life.Look % 3);
        // put back by a second tap: nothing carried, the finger up, the eyes ahead again
        s.TapOn(s.Heartbeat);
        s.G.Step();
        Assert.Null(s.Host.Pointer.Carried);
        Assert.Equal(-1, life.Look);
    }

    [Fact]
    public void Arms_MoveToAPoseWithoutAJump_AndGoBackToRest()
    {
        var s = new VitalsStage();
        var life = Life(s);
        s.G.Run(0.5);
        life.SetPose(ArmPose.Cheer, 1f);
        s.G.Step();
        var first = life.ArmAngles;
        // one frame moves only part of the way up
        Assert.InRange(first.X, 1, 60);
        s.G.Run(0.6);
        Assert.InRange(life.ArmAngles.X, 120, 170);
        Assert.InRange(life.ArmAngles.Y, 120, 170);
        Assert.Equal(-life.ArmAngles.X, life.leftArms[0].localRotation, 3);
        s.G.Run(1.5);
        Assert.Equal(ArmPose.Rest, life.pose);
        Assert.InRange(life.ArmAngles.X, -1, 1);
    }
}
