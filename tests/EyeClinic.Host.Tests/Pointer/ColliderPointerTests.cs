/*
 * Checks how pointer presses reach world objects with a BoxCollider2D through OnMouseDown,
 * OnMouseDrag and OnMouseUp. Collider builds an object whose Recorder writes into the fixture's
 * list, and PointerAt moves the pointer to a world point and steps a frame. The first held frame
 * is the press, later held frames are drags, and the frame that lets go is the release, so the
 * number and order of PointerAt calls decide the expected list.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;

namespace EyeClinic.Host.Tests.Pointer;

public class ColliderPointerTests
{
    /// <summary>A world object with a unit box collider and a recorder writing into the fixture's list.</summary>
    private static BoxCollider2D Collider(UiFixture fx, string name, Vector3 position)
    {
        var go = fx.Host.CreateObject(name);
        go.transform.position = position;
        // Swaps the recorder's own list for the fixture's, so calls from several objects land in
        // one list in the order they happened.
        go.AddComponent<Recorder>().Calls = fx.Calls;
        return go.AddComponent<BoxCollider2D>();
    }

    /// <summary>Puts the pointer over a world point and steps a frame.</summary>
    private static void PointerAt(UiFixture fx, Vector2 world, bool down)
    {
        // Going through the camera lets tests speak in world units, whatever number of pixels a
        // unit takes.
        var s = fx.Host.Camera.WorldToScreenPoint(new Vector3(world, 0));
        fx.Host.Input.SetPointer(new Vector2(s.X, s.Y), down);
        fx.Host.Step(UiFixture.Frame);
    }

    [Fact]
    public void Press_DragsEveryFrameWhileHeldEvenStill_AndReleasesToTheSameCollider()
    {
        var fx = new UiFixture();
        var a = Collider(fx, "A", new Vector3(0, 0, 0));
        Collider(fx, "B", new Vector3(3, 0, 0));

        PointerAt(fx, new(0, 0), true);
        Assert.Same(a, fx.Host.Pointer.PressedCollider);
        PointerAt(fx, new(0, 0), true);
        PointerAt(fx, new(0, 0), true);
        // B spans x 2.5 to 3.5, so the pointer is squarely on it, yet the drag and the later
        // release go to A, which took the press.
        PointerAt(fx, new(3, 0), true);    // off A, over B, still held
        PointerAt(fx, new(3, 0), false);

        // Five frames give five calls: the press frame adds no drag, and neither does the release
        // frame.
        Assert.Equal(new[] { "A.MouseDown", "A.MouseDrag", "A.MouseDrag", "A.MouseDrag", "A.MouseUp" }, fx.Calls);
        Assert.Null(fx.Host.Pointer.PressedCollider);
    }

    [Theory]
    [InlineData(0f, -1f, "B")]   // B nearer the camera
    [InlineData(-1f, 0f, "A")]
    [InlineData(0f, 0f, "B")]    // a tie goes to the one made later
    public void Press_GoesToTheColliderNearestTheCamera(float zA, float zB, string expected)
    {
        var fx = new UiFixture();
        Collider(fx, "A", new Vector3(0, 0, zA));
        // The shift makes the boxes overlap only in part: A spans x -0.5 to 0.5 and B -0.3 to 0.7.
        // The press at 0.1 is inside both, so depth has to decide, and the smaller z wins.
        Collider(fx, "B", new Vector3(0.2f, 0, zB));

        PointerAt(fx, new(0.1f, 0), true);

        Assert.Equal(new[] { expected + ".MouseDown" }, fx.Calls);
    }

    [Theory]
    [InlineData("as made", "Top")]
    [InlineData("collider off", "Under")]
    [InlineData("object inactive", "Under")]
    [InlineData("behaviour disabled", null)]
    public void Press_SkipsCollidersThatAreOff_AndDisabledBehavioursHearNothing(string change, string? expected)
    {
        var fx = new UiFixture();
        // Under has the larger z and so lies behind Top; it can be pressed only when Top no longer
        // takes part.
        Collider(fx, "Under", new Vector3(0, 0, 1));
        var top = Collider(fx, "Top", new Vector3(0, 0, 0));
        switch (change)
        {
            case "collider off": top.enabled = false; break;
            case "object inactive": top.gameObject.SetActive(false); break;
            // Only the recorder is disabled. Top's collider still takes the press, so Under hears
            // nothing either and the list stays empty.
            case "behaviour disabled": top.GetComponent<Recorder>()!.enabled = false; break;
        }

        PointerAt(fx, new(0, 0), true);

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected + ".MouseDown" }, fx.Calls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AUiRaycastTargetOverACollider_TakesThePressFromIt(bool raycastTarget, bool colliderPressed)
    {
        var fx = new UiFixture();
        Collider(fx, "A", Vector3.Zero);
        fx.Image("Panel", 0, 0, 300, 300).raycastTarget = raycastTarget;   // no bindings: it blocks all the same

        PointerAt(fx, new(0, 0), true);
        PointerAt(fx, new(0, 0), true);
        PointerAt(fx, new(0, 0), false);

        // With raycastTarget true the panel holds back all three frames; with false the collider
        // gets the press, the drag and the release as if no panel were there.
        Assert.Equal(colliderPressed ? new[] { "A.MouseDown", "A.MouseDrag", "A.MouseUp" } : Array.Empty<string>(), fx.Calls);
    }

    [Fact]
    public void SwitchingTheColliderOffAfterThePress_KeepsTheDragGoing_ButAnInactiveObjectHearsNothing()
    {
        var fx = new UiFixture();
        var a = Collider(fx, "A", Vector3.Zero);

        PointerAt(fx, new(0, 0), true);
        // The collider matters when the press is looked for, not afterwards: the next held frame
        // still records a drag. Once the object is inactive, the third held frame and the release
        // record nothing.
        a.enabled = false;
        PointerAt(fx, new(0, 0), true);
        a.gameObject.SetActive(false);
        PointerAt(fx, new(0, 0), true);
        PointerAt(fx, new(0, 0), false);

        Assert.Equal(new[] { "A.MouseDown", "A.MouseDrag" }, fx.Calls);
    }

    [Fact]
    public void AThrowingCallback_IsReported_AndTheObjectsOtherBehavioursStillHearIt()
    {
        var fx = new UiFixture();
        var a = Collider(fx, "A", Vector3.Zero);
        var thrower = a.gameObject.AddComponent<Thrower>();
        // The thrower now sits between two recorders on the same object, so the second recorder's
        // entries show that the exception did not cut the round short.
        a.gameObject.AddComponent<Recorder>().Calls = fx.Calls;

        PointerAt(fx, new(0, 0), true);
        PointerAt(fx, new(0, 0), false);

        Assert.Equal(new[] { "A.MouseDown", "A.MouseDown", "A.MouseUp", "A.MouseUp" }, fx.Calls);
        // One error for the press and one for the release, which also shows that a behaviour that
        // threw on the press is still called on the release.
        Assert.Equal(2, fx.Errors);
        Assert.Equal(2, thrower.Calls);
    }

    private sealed class Thrower : Behaviour
    {
        /// <summary>
        /// Raised before each throw, so it counts callbacks entered even though none of them
        /// returns normally.
        /// </summary>
        public int Calls;
        public override void OnMouseDown() { Calls++; throw new InvalidOperationException("down"); }
        public override void OnMouseUp() { Calls++; throw new InvalidOperationException("up"); }
    }

    [Fact]
    public void ARotatedAndScaledCollider_IsPressedWhereItLies()
    {
        var fx = new UiFixture();
        var a = Collider(fx, "A", Vector3.Zero);
        a.size = new Vector2(4, 0.5f);
        a.transform.localRotation = 90;            // now 0.5 wide and 4 tall
        // Scale applies along the collider's own axes before the turn, so y 2 doubles the 0.5
        // side. The box ends up spanning x -0.5 to 0.5 and y -2 to 2.
        a.transform.localScale = new Vector3(1, 2, 1);  // 1 wide

        // (2, 0) would touch the box if the rotation were ignored, and (0.45, 1.9) would miss it
        // without the scale, as half the width would be only 0.25. So just the second press and
        // release are recorded.
        PointerAt(fx, new(2, 0), true);
        PointerAt(fx, new(2, 0), false);
        PointerAt(fx, new(0.45f, 1.9f), true);
        PointerAt(fx, new(0.45f, 1.9f), false);

        Assert.Equal(new[] { "A.MouseDown", "A.MouseUp" }, fx.Calls);
    }
}
