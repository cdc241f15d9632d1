/*
 * Checks that world values kept by transforms, rectangles and canvases never go stale when
 * something they depend on changes. The tests follow one pattern: build a chain, read a world
 * value so that it is kept, change something, then read again and compare. For plain transforms
 * the expected value is rebuilt from local values by FromScratch, which uses nothing kept; for
 * rectangles it is worked out from sizes, anchors and the canvas scale. The first read matters,
 * since without it there would be nothing old to be wrong.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Objects;

/// <summary>World values are kept between reads: every change above a transform must still reach it.</summary>
public class TransformCacheTests
{
    // the world matrix worked out from the local values alone, nothing kept
    private static Matrix4x4 FromScratch(Transform t)
    {
        // Vectors are rows here, so the leftmost matrix applies first: scale, then turn, then
        // move, and after that the parent's matrix. Another order would give a different world
        // place. Local rotation is in degrees, hence the conversion.
        var m = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateRotationZ(t.localRotation * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(t.localPosition);
        return t.parent == null ? m : m * FromScratch(t.parent);
    }

    private static void Near(Matrix4x4 want, Matrix4x4 got)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(want[r, c] - got[r, c]) < 1e-4f, $"[{r},{c}] want {want[r, c]}, got {got[r, c]}");
    }

    private static void Near(Vector3 want, Vector3 got) =>
        Assert.True(Vector3.Distance(want, got) < 1e-3f, $"want {want}, got {got}");

    public static TheoryData<string> Changes => new()
    {
        "root moves", "root turns", "root scales", "middle moves", "leaf moves", "middle gets a new parent",
        "middle moves to the roots", "leaf keeps its world place under a new parent", "root takes a world position",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void WorldValues_FollowEveryChangeAbove(string change)
    {
        var host = new GameHost();
        var root = host.CreateObject("Root").transform;
        var other = host.CreateObject("Other").transform;
        other.localPosition = new Vector3(-3, 4, 0);
        other.localRotation = 30;
        var middle = host.CreateObject("Middle", root).transform;
        var leaf = host.CreateObject("Leaf", middle).transform;
        root.localPosition = new Vector3(1, 2, 0);
        middle.localPosition = new Vector3(0, 1, 0);
        middle.localRotation = 45;
        leaf.localPosition = new Vector3(2, 0, 0);
        leaf.localScale = new Vector3(0.5f, 2, 1);
        // Dropping this read would let the test pass even if changes never reached kept values, as
        // they would be worked out for the first time below.
        _ = leaf.position; // fills the kept values along the chain

        // Each label must equal a string in Changes, since an unmatched name would leave the tree
        // as it was. SetParent with false keeps the local values, so the world place changes; with
        // true it keeps the world place, so the local values change.
        switch (change)
        {
            case "root moves": root.localPosition += new Vector3(5, -1, 0); break;
            case "root turns": root.localRotation = 90; break;
            case "root scales": root.localScale = new Vector3(3, 0.5f, 1); break;
            case "middle moves": middle.localPosition = new Vector3(4, 4, 0); break;
            case "leaf moves": leaf.localPosition = new Vector3(-1, -1, 0); break;
            case "middle gets a new parent": middle.SetParent(other, false); break;
            case "middle moves to the roots": middle.SetParent(null, false); break;
            case "leaf keeps its world place under a new parent": leaf.SetParent(other, true); break;
            case "root takes a world position": root.position = new Vector3(-7, 0, 0); break;
        }

        var want = FromScratch(leaf);
        Near(want, leaf.localToWorldMatrix);
        Near(want.Translation, leaf.position);
        Assert.True(Matrix4x4.Invert(want, out var inv));
        Near(inv, leaf.worldToLocalMatrix);
        // Rotation is expected to be the plain sum of local rotations up to the root, and scale
        // the product of local scales per axis. For "root turns" that is 0 + 45 + 90 = 135; for
        // "root scales" it is (0.5, 2, 1) times (3, 0.5, 1), giving (1.5, 1, 1).
        float rotation = 0;
        var scale = Vector3.One;
        for (var t = leaf; t != null; t = t.parent) { rotation += t.localRotation; scale *= t.localScale; }
        Assert.Equal(rotation, leaf.rotation, 3);
        Near(scale, leaf.lossyScale);
    }

    [Fact]
    public void ReadingAChild_LeavesTheParentChainFresh_AndAMoveMakesTheSubtreeStaleOnly()
    {
        var host = new GameHost();
        var a = host.CreateObject("A").transform;
        var b = host.CreateObject("B", a).transform;
        var c = host.CreateObject("C", b).transform;
        var side = host.CreateObject("Side", a).transform;
        // Reading the deepest transform also has to freshen a and b, as its matrix is built on
        // theirs. The side branch is not on that path and needs a read of its own.
        _ = c.localToWorldMatrix;
        _ = side.localToWorldMatrix;
        Assert.True(a.IsFresh && b.IsFresh && c.IsFresh && side.IsFresh);

        b.localPosition = new Vector3(1, 0, 0);

        // A change goes down the tree only: the parent and the sibling branch keep their values,
        // while b and the c below it must work theirs out again.
        Assert.True(a.IsFresh && side.IsFresh);
        Assert.False(b.IsFresh || c.IsFresh);
        Near(new Vector3(1, 0, 0), c.position);
    }

    [Fact]
    public void Clone_OfAMovedChild_StartsFromItsOwnParent()
    {
        var host = new GameHost();
        var template = host.CreateObject("T").transform;
        var child = host.CreateObject("Child", template).transform;
        child.localPosition = new Vector3(1, 0, 0);
        template.localPosition = new Vector3(10, 0, 0);
        // Makes the template's child keep a world position of (11, 0, 0). A clone that took this
        // value along would miss the holder's offset.
        _ = child.position;
        var holder = host.CreateObject("Holder").transform;
        holder.localPosition = new Vector3(0, 5, 0);

        var copy = host.Instantiate(template.gameObject, holder);

        // Holder (0, 5) plus the template's local (10, 0) plus the child's local (1, 0) gives (11,
        // 5). Moving the holder afterwards checks that the clone's child is tied to its new chain.
        Near(new Vector3(11, 5, 0), copy.transform.GetChild(0).position);
        holder.localPosition = new Vector3(0, -5, 0);
        Near(new Vector3(11, -5, 0), copy.transform.GetChild(0).position);
    }

    /// <summary>
    /// Builds a 400 by 200 panel on a canvas, with a small rectangle pinned to the panel's upper
    /// right corner by putting both anchors at (1, 1). It runs one frame and reads the corner's
    /// position and size, so callers start with kept values that their changes must make stale.
    /// </summary>
    private static (GameHost host, Canvas canvas, RectTransform panel, RectTransform corner) Layout()
    {
        var host = new GameHost(new HostOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var canvas = host.CreateObject("Canvas", null, new RectTransform()).AddComponent<Canvas>();
        var panel = (RectTransform)host.CreateObject("Panel", canvas.transform, new RectTransform()).transform;
        panel.sizeDelta = new Vector2(400, 200);
        var corner = (RectTransform)host.CreateObject("Corner", panel, new RectTransform()).transform;
        corner.anchorMin = corner.anchorMax = new Vector2(1, 1);
        corner.sizeDelta = new Vector2(10, 10);
        host.Step(1 / 60f);
        _ = corner.position;
        _ = corner.size;
        return (host, canvas, panel, corner);
    }

    [Fact]
    public void Rectangle_FollowsItsParentsSizeAndPivot()
    {
        var (host, canvas, panel, corner) = Layout();
        float unit = canvas.WorldScale;
        var centre = panel.position;
        // The corner lies half the panel's size from its centre, 200 and 100 canvas units, which
        // WorldScale turns into world units.
        Near(centre + new Vector3(200, 100, 0) * unit, corner.position);

        panel.sizeDelta = new Vector2(600, 300);
        Near(centre + new Vector3(300, 150, 0) * unit, corner.position);

        panel.pivot = new Vector2(0, 0); // the rectangle moves around its fixed pivot
        // With the pivot at the lower left, panel.position stays put but the upper right corner is
        // now the full 600 by 300 away from it.
        Near(centre + new Vector3(600, 300, 0) * unit, corner.position);

        corner.Stretch();
        Assert.Equal(new Vector2(600, 300), corner.size);
        // Axis 0 is the width, so the stretched child follows to 100 while its height stays 300.
        panel.SetSizeWithCurrentAnchors(0, 100);
        Assert.Equal(new Vector2(100, 300), corner.size);
        Assert.Same(host, canvas.Host);
    }

    [Fact]
    public void Canvas_FollowsTheCameraTheScreenAndItsOwnSettings()
    {
        var (host, canvas, panel, corner) = Layout();
        var before = corner.position;

        host.Camera.position += new Vector3(3, -2, 0);
        // No step runs between the camera's move and this read, so the canvas has to follow the
        // camera on demand.
        Near(before + new Vector3(3, -2, 0), corner.position);

        canvas.planeDistance = 20;
        Assert.Equal(host.Camera.position.Z + 20, corner.position.Z, 3);

        var stretched = (RectTransform)host.CreateObject("Full", canvas.transform, new RectTransform()).transform;
        stretched.Stretch();
        Assert.Equal(new Vector2(1920, 1080), stretched.size);
        host.Screen.Resize(2160, 1080);
        // The stretched rectangle must take the new canvas size straight after the resize, again
        // without a step. The panel has a fixed size and is still 400 by 200 at the end.
        Assert.Equal(canvas.CanvasSize, stretched.size);
        canvas.matchWidthOrHeight = 1;
        Assert.Equal(new Vector2(2160, 1080), stretched.size);
        Assert.Equal(new Vector2(400, 200), panel.size);
    }
}
