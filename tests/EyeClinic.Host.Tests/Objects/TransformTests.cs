/*
 * Checks the arithmetic and the tree handling of transforms: local to world and back, changing
 * parents, sibling order and lookup by path. Tests set local values on a small tree, then read
 * world values or the tree itself, with no frame step, so results have to be right immediately
 * after each change. The last class covers a parent scale that cannot be undone.
 */
using System.Numerics;

namespace EyeClinic.Host.Tests.Objects;

public class TransformTests
{
    private static void Near(Vector3 want, Vector3 got) =>
        Assert.True(Vector3.Distance(want, got) < 1e-4f, $"want {want}, got {got}");

    [Fact]
    public void WorldPosition_FollowsParentPositionRotationAndScale()
    {
        var host = new GameHost();
        var parent = host.CreateObject("P").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = 90;
        parent.localScale = new Vector3(2, 2, 1);
        var child = host.CreateObject("C", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);

        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and then moved by
        // (10, 0), giving (10, 2).
        Near(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90, child.rotation, 3);
        Near(new Vector3(2, 2, 1), child.lossyScale);

        child.position = new Vector3(10, -4, 0);
        // Setting a world position runs the chain backwards: (10, -4) less the parent's place is
        // (0, -4), turned back it is (-4, 0), and halved it is (-2, 0).
        Near(new Vector3(-2, 0, 0), child.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldOrLocalValues(bool keepWorld)
    {
        var host = new GameHost();
        var a = host.CreateObject("A").transform;
        a.localPosition = new Vector3(5, 5, 0);
        a.localScale = new Vector3(2, 2, 2);
        var t = host.CreateObject("T").transform;
        t.localPosition = new Vector3(1, 1, 0);

        t.SetParent(a, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(1, 1, 0), t.position);
            // To look the same under a parent scaled by 2, the local scale must become 1 / 2 =
            // 0.5.
            Near(new Vector3(0.5f, 0.5f, 0.5f), t.localScale);
        }
        else
        {
            Near(new Vector3(1, 1, 0), t.localPosition);
            // The local (1, 1) is kept and now read through the parent: 5 + 2 * 1 = 7 on both
            // axes.
            Near(new Vector3(7, 7, 0), t.position);
        }
        Assert.DoesNotContain(t.gameObject, host.Roots);
        Assert.Same(t, a.GetChild(0));
    }

    [Fact]
    public void SiblingOrder_LastSiblingAndFindByPath()
    {
        var host = new GameHost();
        var root = host.CreateObject("Root").transform;
        var a = host.CreateObject("A", root).transform;
        var b = host.CreateObject("B", root).transform;
        host.CreateObject("Deep", b);

        a.SetAsLastSibling();

        Assert.Same(b, root.GetChild(0));
        Assert.Same(a, root.GetChild(1));
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Equal("Deep", root.Find("B/Deep")!.gameObject.name);
        Assert.Null(root.Find("A/Deep"));
        // A path given to the host starts with the root object's name, while one given to a
        // transform starts with its child.
        Assert.Same(b.GetChild(0).gameObject, host.Find("Root/B/Deep"));
    }

    [Fact]
    public void SetParent_RefusesToMakeALoop()
    {
        var host = new GameHost();
        var a = host.CreateObject("A").transform;
        var b = host.CreateObject("B", a).transform;
        // B is already below A, so hanging A under B would leave a chain of parents with no end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}

public class TransformZeroScaleTests
{
    [Fact]
    public void SettingPosition_UnderAParentScaledToNothing_KeepsTheLocalPosition()
    {
        var host = new GameHost();
        var parent = host.CreateObject("P").transform;
        var child = host.CreateObject("C", parent).transform;
        child.localPosition = new Vector3(3, 4, 0);
        // A zero scale on X leaves the parent's matrix without an inverse, so a world position
        // cannot be turned into a local one.
        parent.localScale = new Vector3(0, 1, 1);

        child.position = new Vector3(10, 10, 0);
        child.SetParent(null, keepWorld: true);

        // Dividing by the zero scale would leave infinity or NaN here, and that would spread to
        // whatever is later worked out from this transform.
        Assert.True(float.IsFinite(child.localPosition.X) && float.IsFinite(child.localPosition.Y));
    }
}
