/*
 * Compares local and world positions after moves in either space, and checks which axes a tween
 * writes. The Rig's parent is shifted, scaled and turned, so mixing up the two spaces gives a
 * visibly different result. Other tests change something while the tween runs, the parent's
 * position or the object's other axes, to show what the tween recomputes and what it leaves alone.
 * The last ones cover a RectTransform and a parent whose scale of zero cannot be inverted.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host.Tests.Tweening;

/// <summary>World and local moves under a moved, scaled and turned parent, and tweens of one axis only.</summary>
public class TweenSpaceTests
{
    // A parent at (10, 0, 0), scaled by 2 and turned 90 degrees: local (1, 0, 0) is world (10, 2, 0).
    private static (TweenWorld w, GameObject parent, GameObject child) Rig()
    {
        var w = new TweenWorld();
        var parent = w.Make("parent", at: new Vector3(10, 0, 0));
        parent.transform.localScale = new Vector3(2, 2, 1);
        parent.transform.localRotation = 90;
        var child = w.Make("child", parent: parent.transform);
        return (w, parent, child);
    }

    /// <summary>
    /// The child starts at the parent's origin, world (10, 0, 0). World to (4, 0, 0) is an offset
    /// of (-6, 0), which is (0, 6) when turned back by 90 degrees and (0, 3) after halving. Local
    /// by (0, 1, 0) goes the other way: doubled to (0, 2), turned to (-2, 0), world (8, 0, 0). The
    /// z scale is 1, so z stays as given.
    /// </summary>
    public static TheoryData<string, bool, Vector3, Vector3, Vector3> Moves => new()
    {
        // form, islocal, amount, expected local, expected world
        { "to", false, new(4, 0, 0), new(0, 3, 0), new(4, 0, 0) },
        { "to", true, new(1, 0, 0), new(1, 0, 0), new(10, 2, 0) },
        { "by", false, new(0, 4, 0), new(2, 0, 0), new(10, 4, 0) },
        { "by", true, new(0, 1, 0), new(0, 1, 0), new(8, 0, 0) },
        { "add", false, new(-2, 0, 0), new(0, 1, 0), new(8, 0, 0) },
        { "add", true, new(0, 0, 3), new(0, 0, 3), new(10, 0, 3) },
    };

    [Theory, MemberData(nameof(Moves))]
    public void Move_WorksInWorldSpaceUnlessLocal(string form, bool islocal, Vector3 amount, Vector3 local, Vector3 world)
    {
        var (w, _, child) = Rig();
        var args = new TweenArgs { position = amount, islocal = islocal, time = 0.5f };
        if (form == "to") Tween.MoveTo(child, args);
        else if (form == "by") Tween.MoveBy(child, args);
        else Tween.MoveAdd(child, args);
        w.Frames(40);
        TweenWorld.Near(local, child.transform.localPosition);
        TweenWorld.Near(world, child.transform.position);
    }

    [Fact]
    public void WorldMoveTo_EndsOnItsWorldTarget_EvenIfTheParentMovesMeanwhile()
    {
        var (w, parent, child) = Rig();
        Tween.MoveTo(child, new TweenArgs { position = new(4, 4, 0), time = 0.5f });
        w.Frames(10);
        // The parent moves after 10 of the tween's 30 frames. A local target worked out once at
        // the start would now lead to another world position, so the goal has to be converted with
        // the parent's current place.
        parent.transform.position = new Vector3(-5, 0, 0);
        w.Frames(30);
        TweenWorld.Near(new Vector3(4, 4, 0), child.transform.position);
    }

    /// <summary>
    /// Starting from (1, 2, 3), these show that an axis set to 0 counts as given and is different
    /// from an axis left out. In the last case a single axis overrides the same axis of position.
    /// </summary>
    public static TheoryData<string, TweenArgs, Vector3> AxisMoves => new()
    {
        { "x only", new TweenArgs { x = 7 }, new(7, 2, 3) },
        { "y only", new TweenArgs { y = -1 }, new(1, -1, 3) },
        { "z only", new TweenArgs { z = 0 }, new(1, 2, 0) },
        { "x and z", new TweenArgs { x = 0, z = 9 }, new(0, 2, 9) },
        { "position with x winning", new TweenArgs { position = new(5, 5, 5), x = 0 }, new(0, 5, 5) },
    };

    [Theory, MemberData(nameof(AxisMoves))]
    public void MoveToOnSomeAxes_LeavesTheOtherAxesAsTheyAre(string name, TweenArgs args, Vector3 end)
    {
        // The name only labels the case in the test results.
        _ = name;
        var w = new TweenWorld();
        var go = w.Make(at: new Vector3(1, 2, 3));
        Tween.MoveTo(go, args with { time = 0.5f });
        w.Frames(40);
        TweenWorld.Near(end, go.transform.position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AxisOnlyTween_DoesNotHoldTheOtherAxes_SoADragOnThemStays(int axis)
    {
        var w = new TweenWorld();
        var go = w.Make();
        var args = new TweenArgs { time = 1, easetype = EaseType.linear, islocal = true };
        // The same arguments serve both tweens, since x, y and z mean a position to MoveTo and a
        // scale to ScaleTo. Being of different kinds, the two run side by side.
        args = axis switch { 0 => args with { x = 10 }, 1 => args with { y = 10 }, _ => args with { z = 10 } };
        Tween.MoveTo(go, args);
        Tween.ScaleTo(go, args);
        w.Frames(30);
        // Something else sets the other two axes halfway through.
        var dragged = new Vector3(axis == 0 ? 5 : 6, axis == 1 ? 5 : 6, axis == 2 ? 5 : 6);
        // The tweened axis is set to 5 as well, though the scale stands at 5.5 by then (from 1 to
        // 10, halfway). It must still end on 10, so that axis goes to its target whatever was
        // written in between, while the others keep their 6.
        go.transform.localPosition = dragged;
        go.transform.localScale = dragged;
        w.Frames(30);
        var expected = new Vector3(axis == 0 ? 10 : 6, axis == 1 ? 10 : 6, axis == 2 ? 10 : 6);
        TweenWorld.Near(expected, go.transform.localPosition);
        TweenWorld.Near(expected, go.transform.localScale);
    }

    [Fact]
    public void LocalAxisMove_OnAScreenRectangle_MovesItsAnchoredPosition()
    {
        var w = new TweenWorld();
        var canvasParent = w.Host.CreateObject("panel", null, new EyeClinic.Host.UI.RectTransform());
        var content = w.Host.CreateObject("content", canvasParent.transform, new EyeClinic.Host.UI.RectTransform());
        content.transform.localPosition = new Vector3(634, 20, 0);
        Tween.MoveTo(content, new TweenArgs { x = -634, time = 0.5f, easetype = EaseType.linear, islocal = true });
        w.Frames(30);
        TweenWorld.Near(new Vector3(-634, 20, 0), content.transform.localPosition);
        // Setting only x through the local position must show in anchoredPosition too, with y
        // still 20.
        Assert.Equal(new Vector2(-634, 20), ((EyeClinic.Host.UI.RectTransform)content.transform).anchoredPosition);
    }

    [Theory]
    [InlineData("to")]
    [InlineData("by")]
    [InlineData("path")]
    public void WorldMove_UnderAParentScaledToNothing_LeavesTheLocalPositionAlone(string form)
    {
        // A shrunk parent has no inverse: no world position can be turned into a local one.
        var w = new TweenWorld();
        var parent = w.Make("parent", at: new Vector3(1, 1, 0));
        var child = w.Make("child", parent: parent.transform);
        child.transform.localPosition = new Vector3(2, 0, 0);
        // Done after the child is placed, so the child keeps its local (2, 0, 0) while the
        // parent's matrix loses its inverse.
        parent.transform.localScale = Vector3.Zero;
        var args = new TweenArgs { position = new(5, 5, 0), time = 0.5f };
        if (form == "to") Tween.MoveTo(child, args);
        else if (form == "by") Tween.MoveBy(child, args);
        else Tween.MoveTo(child, new TweenArgs { path = new[] { new Vector3(3, 3, 0), new Vector3(5, 5, 0) }, time = 0.5f });
        w.Frames(40);
        // Exact equality also rules out NaN or infinity from a division by the zero scale.
        Assert.Equal(new Vector3(2, 0, 0), child.transform.localPosition);
        // With the scale back at 1 the world position is meaningful again: parent (1, 1, 0) plus
        // local (2, 0, 0) gives (3, 1, 0).
        parent.transform.localScale = Vector3.One;
        TweenWorld.Near(new Vector3(3, 1, 0), child.transform.position);
    }
}
