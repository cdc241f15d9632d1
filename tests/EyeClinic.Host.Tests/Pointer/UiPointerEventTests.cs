/*
 * Pins down which UI object receives each pointer event, and in what order, when a press, move or
 * release is played one frame at a time. Each test places images on a UiFixture canvas, binds
 * kinds that write "name.Kind" to a shared list, moves the pointer and compares the whole list, so
 * an extra event fails as surely as a missing one. Offsets are pixels from the screen centre, and
 * an image is 100 × 100 unless given a size, so one centred at 300 covers 250 to 350. The last
 * tests cover the bindings themselves: their order, errors, refusals and names.
 */
using EyeClinic.Host.UI;
using static EyeClinic.Host.UI.PointerEventKind;

namespace EyeClinic.Host.Tests.Pointer;

public class UiPointerEventTests
{
    [Fact]
    public void Tap_SendsEnterDownUpClickInOrder()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0);
        fx.BindAll(a.gameObject);

        // The frame without a button comes first so that the enter is sent before the press.
        fx.Pointer(0, 0, false);
        fx.Pointer(0, 0, true);
        Assert.Same(a.gameObject, fx.Host.Pointer.Pressed);
        fx.Pointer(0, 0, false);

        Assert.Equal(new[] { "A.PointerEnter", "A.PointerDown", "A.PointerUp", "A.Click" }, fx.Calls);
        Assert.Null(fx.Host.Pointer.Pressed);
    }

    /// <summary>
    /// The child covers 20 to 40 and B covers 250 to 350, so 30 and 300 land on them and 700 on
    /// neither. PointerUp goes to the pressed image wherever the release happens; B binds the same
    /// kinds, so anything sent to it would show up.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]     // on the pressed image
    [InlineData(30f, true)]    // on a child of it without bindings: the same handler
    [InlineData(300f, false)]  // on another bound image
    [InlineData(700f, false)]  // on nothing
    public void Release_ClicksOnlyOverThePressedObject(float releaseX, bool clicks)
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0);
        fx.Image("Child", 30, 0, 20, 20, a.gameObject);
        var b = fx.Image("B", 300, 0);
        fx.Bind(a.gameObject, PointerDown, PointerUp, Click);
        fx.Bind(b.gameObject, PointerDown, PointerUp, Click);

        fx.Pointer(0, 0, true);
        fx.Pointer(releaseX, 0, true);
        fx.Pointer(releaseX, 0, false);

        var want = new List<string> { "A.PointerDown", "A.PointerUp" };
        if (clicks) want.Add("A.Click");
        Assert.Equal(want, fx.Calls);
    }

    [Fact]
    public void Drag_BeginsOnlyOnceThePointerIsTenPixelsFromThePress()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0, 200, 200);
        fx.Bind(a.gameObject, PointerDown, PointerUp, Click, BeginDrag, Drag, EndDrag);

        fx.Pointer(0, 0, true);
        fx.Pointer(9, 0, true);     // a wobble: still a tap
        Assert.Equal(new[] { "A.PointerDown" }, fx.Calls);
        Assert.Null(fx.Host.Pointer.Dragged);

        // The distance is √(36 + 64) = 10, and the limit itself already counts as a drag.
        fx.Pointer(6, 8, true);     // exactly 10 px from the press
        Assert.Same(a.gameObject, fx.Host.Pointer.Dragged);
        fx.Pointer(6, 8, true);     // held still: no drag event
        fx.Pointer(20, 8, true);
        fx.Pointer(20, 8, false);

        // BeginDrag and the first Drag come in the same frame, and the second Drag belongs to the
        // move to (20, 8). Click is still sent after a drag, because the release is over the
        // pressed image, and it falls between PointerUp and EndDrag.
        Assert.Equal(new[]
        {
            "A.PointerDown", "A.BeginDrag", "A.Drag", "A.Drag", "A.PointerUp", "A.Click", "A.EndDrag",
        }, fx.Calls);
        Assert.Null(fx.Host.Pointer.Dragged);
    }

    [Fact]
    public void Tap_WithAWobbleBelowTheThreshold_ClicksWithoutDragEvents()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0);
        fx.Bind(a.gameObject, Click, BeginDrag, Drag, EndDrag);

        fx.Pointer(0, 0, true);
        fx.Pointer(5, 5, true);
        // This step is 10 pixels from the previous frame but only about 7.1 from the press, so the
        // threshold must be measured from the press and not from frame to frame.
        fx.Pointer(-5, 5, true);
        fx.Pointer(-5, 5, false);

        Assert.Equal(new[] { "A.Click" }, fx.Calls);
    }

    [Fact]
    public void DragEvents_GoToTheNearestDragBinder_WhichMayDifferFromTheDownHandler()
    {
        var fx = new UiFixture();
        // Panel has no graphic of its own, so it can get the drag only through its child Tool,
        // which has no drag binding.
        var panel = fx.Group("Panel");
        var tool = fx.Image("Tool", 0, 0, 100, 100, panel);
        fx.Bind(panel, BeginDrag, Drag, EndDrag);
        fx.Bind(tool.gameObject, PointerDown, PointerUp);

        fx.Pointer(0, 0, true);
        fx.Pointer(20, 0, true);
        fx.Pointer(20, 0, false);

        Assert.Equal(new[] { "Tool.PointerDown", "Panel.BeginDrag", "Panel.Drag", "Tool.PointerUp", "Panel.EndDrag" }, fx.Calls);
    }

    [Fact]
    public void BoundOperations_ReadThePointerPositionAndDeltaOfTheFrame()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0, 200, 200);
        a.gameObject.AddComponent<EventBindings>().On(Drag, fx.Rec.RecordPointer);

        fx.Pointer(0, 0, true);
        fx.Pointer(12, 0, true);
        fx.Pointer(15, 4, true);

        // The first drag reports the full 12 pixels, not just the part past the threshold; the
        // second is 15 − 12 = 3 and 4 − 0 = 4. The press position stays at the centre throughout.
        Assert.Equal(new[] { "at 972,540 moved 12,0", "at 975,544 moved 3,4" }, fx.Calls);
        Assert.Equal(new System.Numerics.Vector2(960, 540), fx.Host.Pointer.Current.pressPosition);
    }

    [Fact]
    public void EnterAndExit_FollowThePointerOntoAndOffObjects_PressedOrNot()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", -200, 0);
        fx.Image("Inner", 30, 0, 20, 20, a.gameObject);
        var b = fx.Image("B", 200, 0);
        fx.Bind(a.gameObject, PointerEnter, PointerExit);
        fx.Bind(b.gameObject, PointerEnter, PointerExit);

        fx.Pointer(0, 300, false);
        Assert.Empty(fx.Calls);
        fx.Pointer(-200, 0, false);
        fx.Pointer(-170, 0, false);   // onto A's unbound child: still over A
        Assert.Equal(new[] { "A.PointerEnter" }, fx.Calls);
        // The pointer jumps from A to B in one frame, and the exit of the old object must be
        // recorded before the enter of the new one.
        fx.Pointer(200, 0, false);
        fx.Pointer(200, 0, true);
        fx.Pointer(-200, 0, true);    // held while moving
        fx.Pointer(-200, 0, false);
        fx.Pointer(0, 300, false);

        Assert.Equal(new[]
        {
            "A.PointerEnter", "A.PointerExit", "B.PointerEnter", "B.PointerExit", "A.PointerEnter", "A.PointerExit",
        }, fx.Calls);
    }

    [Fact]
    public void Events_BubbleToTheNearestBoundParent()
    {
        var fx = new UiFixture();
        var outer = fx.Group("Outer");
        var inner = fx.Group("Inner", outer);
        fx.Image("Deep", -100, 0, 100, 100, inner);
        // The point 100 also lies inside Inner's 400-unit rectangle, but Inner has no graphic to
        // hit, so the press lands on Shallow and goes up to Outer.
        fx.Image("Shallow", 100, 0, 100, 100, outer);
        fx.Bind(outer, PointerDown);
        fx.Bind(inner, PointerDown);

        fx.Pointer(-100, 0, true);
        fx.Pointer(-100, 0, false);
        fx.Pointer(100, 0, true);
        fx.Pointer(100, 0, false);

        // One entry for each press: the nearest bound parent takes the event and it does not climb
        // further, or Outer would also appear after Inner.
        Assert.Equal(new[] { "Inner.PointerDown", "Outer.PointerDown" }, fx.Calls);
    }

    [Fact]
    public void SeveralBindings_RunInOrder_AndAThrowingOneIsReportedWithoutStoppingTheRest()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0);
        a.gameObject.AddComponent<EventBindings>()
            .On(PointerDown, fx.Rec.Record, "first")
            .On(PointerDown, fx.Rec.Boom)
            .On(PointerDown, fx.Rec.Tapped)
            .On(PointerDown, fx.Rec.Record, "last");

        fx.Pointer(0, 0, true);

        // Boom sits second on purpose, so the two entries after "first" prove that its exception
        // did not end the loop over the bindings.
        Assert.Equal(new[] { "first", "Recorder.Tapped", "last" }, fx.Calls);
        Assert.Equal(1, fx.Errors);
        var error = Assert.Single(fx.Host.Trace.Of("error"));
        Assert.Contains("boom from Recorder", (string)error["text"]!);
    }

    [Fact]
    public void ABindingOfSomethingOtherThanABehavioursOperation_IsRefusedWhenTheSceneIsBuilt()
    {
        var fx = new UiFixture();
        var r = fx.Rec;
        var cases = new (string what, Action<EventBindings> bind)[]
        {
            // a lambda has no behaviour for a cloned tree to point at, and no name a script could select
            ("a lambda", e => e.On(Click, () => r.Tapped())),
            ("a static method", e => e.On(Click, Console.WriteLine)),
            ("a lambda with an argument", e => e.On(Click, (string s) => r.Record(s), "x")),
        };
        foreach (var (what, bind) in cases)
        {
            var events = fx.Image(what, 0, 0).gameObject.AddComponent<EventBindings>();
            // The refusal comes from On itself, so a bad binding fails when the scene is built and
            // not at the first click.
            var ex = Assert.Throws<ArgumentException>(() => bind(events));
            Assert.Contains("is not an operation of a behaviour", ex.Message);
            // A refused binding must leave nothing behind, or the object would still count as a
            // click handler.
            Assert.False(events.Has(Click), what);
        }
    }

    [Fact]
    public void ABinding_KeepsItsOperationsName_ForScriptsAndLogs()
    {
        var fx = new UiFixture();
        var events = fx.Image("A", 0, 0).gameObject.AddComponent<EventBindings>()
            .On(Click, fx.Rec.Tapped)
            .On(Click, fx.Rec.Record, "up");
        var list = events.Get(Click);
        // A binding made without an argument reports null, which keeps it distinct from one that
        // passes a value.
        Assert.Equal(("Tapped", (object?)null), (list[0].Method, list[0].Argument));
        Assert.Equal(("Record", (object?)"up"), (list[1].Method, list[1].Argument));
        Assert.Equal("Recorder.Record(up)", list[1].ToString());
    }

    [Fact]
    public void PointerEvents_WorkWhileTheTimeScaleIsZero()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0);
        fx.Bind(a.gameObject, Click);
        // The step still gets a normal frame length; only the scale is zero, so a paused game must
        // go on taking clicks.
        fx.Host.Time.timeScale = 0;

        fx.Pointer(0, 0, true);
        fx.Pointer(0, 0, false);

        Assert.Equal(new[] { "A.Click" }, fx.Calls);
    }

    [Fact]
    public void AnObjectMadeInactiveWhilePressed_GetsNoMoreEvents()
    {
        var fx = new UiFixture();
        var a = fx.Image("A", 0, 0);
        fx.Bind(a.gameObject, PointerDown, PointerUp, Click, BeginDrag, Drag, EndDrag);

        fx.Pointer(0, 0, true);
        a.gameObject.SetActive(false);
        // A move of 30 pixels would begin a drag, and the release would send PointerUp; both must
        // be dropped once the object is inactive, without an error.
        fx.Pointer(30, 0, true);
        fx.Pointer(30, 0, false);

        Assert.Equal(new[] { "A.PointerDown" }, fx.Calls);
        Assert.Equal(0, fx.Errors);
    }
}
