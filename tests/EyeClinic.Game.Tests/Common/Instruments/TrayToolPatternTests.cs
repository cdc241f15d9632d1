/*
 * Checks picking up, carrying and letting go of a tray tool with real presses and moves on a
 * VitalsStage, mostly as one test body run for several tools by name. A tool answers only when its
 * turn has come, so MakeUsable first finishes the measurements before it. Picking up moves the
 * tool from the tray to the figure and changes its sprite, size, pivot, collider and hint
 * together; letting go away from the target undoes all of that at once, and only the position
 * takes a second to follow.
 */
using System.Numerics;
using EyeClinic.Game.Common.Instruments;
using EyeClinic.Game.Tests.Checkup.Vitals;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Game.Tests.Common.Instruments;

/// <summary>The pick-up, drag and return that the three vitals instruments share.</summary>
public class TrayToolPatternTests
{
    // over the lower tray: clear of every target area the held tools could touch on the way
    private static readonly Vector2 AwayFromTargets = new(1660, 100);

    /// <summary>
    /// Any name but the first two gives the cuff.
    /// </summary>
    private static TrayTool ToolNamed(VitalsStage s, string name) => name switch
    {
        "HeartbeatTool" => s.Heartbeat,
        "ThermometerTool" => s.Thermometer,
        _ => s.Cuff,
    };

    /// <summary>Finishes the instruments that come before the named one, so that it is the usable one.</summary>
    private static void MakeUsable(VitalsStage s, string name)
    {
        // The probe is usable from the start, the thermometer needs one measurement done and the
        // cuff needs both, in this order.
        if (name == "HeartbeatTool") return;
        s.FinishHeartbeat();
        if (name == "BpTool") s.FinishThermometer();
    }

    [Theory]
    [InlineData("ThermometerTool", "Common/tray-thermometer", 260, 260)]
    [InlineData("BpTool", "Common/tray-bp", 270, 200)]
    public void LockedTool_DraggedBeforeEnableTool_NeitherMovesNorChangesItsLook(string name, string traySprite, float w, float h)
    {
        var s = new VitalsStage(1);
        var tool = ToolNamed(s, name);
        var tray = tool.transform.parent;
        var before = tool.transform.position;

        // The finger stays down over the tool's own target, so the checks below see the tool at
        // the moment and place where an unlocked one would be held and react.
        s.DragOnto(tool, name == "BpTool" ? "BpCollider" : "ThermometerCollider", release: false);
        Assert.Same(tray, tool.transform.parent);
        Near.Equal(before, tool.transform.position, 1e-4f);
        Assert.Equal(traySprite, s.ImageOf(tool).sprite!.Path);
        Assert.Equal(new Vector2(w, h), s.RectOf(tool).sizeDelta);
        Assert.False(tool.GetComponent<BoxCollider2D>()!.enabled);
        s.Release();
        // 1.2 s is longer than the 1 s glide, so a late move or change of look would show by now.
        s.G.Run(1.2);

        Assert.Same(tray, tool.transform.parent);
        Near.Equal(before, tool.transform.position, 1e-4f);
        Assert.Equal(traySprite, s.ImageOf(tool).sprite!.Path);
        Assert.False(tool.hintGO!.activeSelf);
        // Other cues may sound: the patient answers a tool taken before its turn.
        Assert.DoesNotContain(s.Cues(), c => c.cue is "PLAY_PopoutSound" or "PLAY_BloodPressureSound");
        Assert.Equal(0, s.Director.processedToolCount);
    }

    [Theory]
    [InlineData("HeartbeatTool", "Common/Heartbeat/1", 260, 1006, 0.8f, "Common/tray-heartbeat", 270, 260)]
    [InlineData("ThermometerTool", "Common/thermometer", 234, 317, 0.5f, "Common/tray-thermometer", 260, 260)]
    [InlineData("BpTool", "Common/Bp/1", 556, 299, 0.5f, "Common/tray-bp", 270, 200)]
    public void Tool_ReleasedAwayFromItsTarget_GlidesBackInOneSecondWithItsTrayLookAndSize(
        string name, string heldSprite, float hw, float hh, float pivot, string traySprite, float tw, float th)
    {
        var s = new VitalsStage(1);
        MakeUsable(s, name);
        var tool = ToolNamed(s, name);
        var figure = tool.moveableParent!;

        s.Press(s.ScreenOf(tool.gameObject));
        s.MoveTo(AwayFromTargets);
        Assert.Same(figure.transform, tool.transform.parent);
        Assert.Equal(heldSprite, s.ImageOf(tool).sprite!.Path);
        Assert.Equal(new Vector2(hw, hh), s.RectOf(tool).sizeDelta);
        // The pivot is a share of the held size: 0.8 of 260 by 1006 puts the probe's at about 208
        // by 805. That point, not the middle, must lie under the finger.
        Assert.Equal(new Vector2(pivot, pivot), s.RectOf(tool).pivot);
        Assert.True(tool.GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(tool.hintGO!.activeSelf);
        Near.Equal(AwayFromTargets, s.PivotOnScreen(tool.gameObject), 0.5f, "pivot under the finger");

        s.Release();
        double released = s.Now;
        // No time is run between the release and these checks, so the tray look does not wait for
        // the glide to end.
        Assert.Same(tool.stationaryParent!.transform, tool.transform.parent);
        Assert.Equal(traySprite, s.ImageOf(tool).sprite!.Path);
        Assert.Equal(new Vector2(tw, th), s.RectOf(tool).sizeDelta);
        Assert.Equal(new Vector2(0.5f, 0.5f), s.RectOf(tool).pivot);
        Assert.False(tool.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(tool.hintGO.activeSelf);

        // Two frames short of the second the tool must still be on its way, which rules out a jump
        // or a shorter glide. The 1e-6 below makes sure that the full second has passed.
        s.G.RunUntil(() => s.Now >= released + 1 - 2 * GameFixture.Frame);
        // returnPosition is compared with localPosition, so it counts from the tray parent, under
        // which the tool already hangs.
        Assert.True(Vector3.Distance(tool.returnPosition, tool.transform.localPosition) > 1e-3f, "still gliding just before 1 s");
        s.G.RunUntil(() => s.Now >= released + 1 + 1e-6);
        Near.Equal(tool.returnPosition, tool.transform.localPosition, 1e-3f, "home after 1 s");
        Assert.True(tool.canMove, "ready to be picked up again");
    }

    [Fact]
    public void Tool_PickedUpAgainWhileGlidingHome_StaysUnderTheFinger()
    {
        var s = new VitalsStage(1);
        var tool = s.Heartbeat;
        s.DragAway(tool, AwayFromTargets);
        // 0.1 s into the 1 s glide the tool is between target and tray, so the press must aim at
        // where it is now.
        s.G.Run(0.1);

        var catchAt = s.PivotOnScreen(tool.gameObject);
        s.Press(catchAt);
        var holdAt = catchAt + new Vector2(-60, 40);
        s.MoveTo(holdAt, 10);
        // Half a second of holding still gives a glide that was not stopped time to pull the tool
        // away from the finger.
        s.G.Run(0.5);
        Near.Equal(holdAt, s.PivotOnScreen(tool.gameObject), 0.5f, "held where the finger is");
        s.Release();
    }
}
