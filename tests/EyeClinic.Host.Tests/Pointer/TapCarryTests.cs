/*
 * Drives taps frame by frame through a UiFixture and compares the recorded events with what a
 * carry should produce. A Carry component marks an object as carried on tap; Tool builds such an
 * image and Tap sends a press and a release. The tests then move the pointer with the button up
 * and end the carry in different ways: a second tap, the object's own refusal, putting back, or
 * destruction. The Drag event records the pointer position, so an "at x,y" entry with no button
 * held is the sign that the tool is following.
 */
using System.Numerics;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Tests.Pointer;

/// <summary>Two taps for a drag: a tap on a carried object picks it up, it follows the pointer with no button, the next tap puts it down.</summary>
public class TapCarryTests
{
    /// <summary>
    /// The tests flip carries in the middle of a carry, so the answer can change between picking up
    /// and putting down.
    /// </summary>
    private sealed class Carry : Behaviour, ITapCarried
    {
        public bool carries = true;
        public bool CarriesOnTap => carries;
    }

    /// <summary>
    /// Drag is left out because Tool binds it to RecordPointer, and a second binding would add a
    /// "Tool.Drag" entry to each move.
    /// </summary>
    private static readonly PointerEventKind[] Drags =
        { PointerEventKind.PointerDown, PointerEventKind.PointerUp, PointerEventKind.Click, PointerEventKind.BeginDrag, PointerEventKind.EndDrag };

    /// <summary>
    /// With carried false the component stays on the object but is disabled, which must count the
    /// same as not being carried.
    /// </summary>
    private static (UiFixture fx, Carry carry) Tool(bool carried = true)
    {
        var fx = new UiFixture();
        var img = fx.Image("Tool", 0, 0);
        fx.Bind(img.gameObject, Drags);
        // a drag event records where the pointer is, so the carry's following shows
        img.gameObject.GetComponent<EventBindings>()!.On(PointerEventKind.Drag, fx.Rec.RecordPointer);
        var carry = img.gameObject.AddComponent<Carry>();
        carry.enabled = carried;
        return (fx, carry);
    }

    /// <summary>
    /// Takes two frames at one point, so the press and the release are each seen by a step of their
    /// own.
    /// </summary>
    private static void Tap(UiFixture fx, float dx, float dy)
    {
        fx.Pointer(dx, dy, true);
        fx.Pointer(dx, dy, false);
    }

    [Fact]
    public void ATap_PicksUp_TheToolFollowsWithNoButton_AndTheNextTapPutsItDownThere()
    {
        var (fx, _) = Tool();
        Tap(fx, 0, 0);
        Assert.Same(fx.Host.Find("Tool"), fx.Host.Pointer.Carried);
        fx.Pointer(200, 0, false);
        fx.Pointer(300, 50, false);
        Tap(fx, 300, 50);
        fx.Pointer(310, 50, false);   // nothing follows any more

        // Positions are the centre plus the offset: 960 + 200 = 1160, then (300, 50) gives
        // 1260,590, moved 100,50 since the frame before. The first tap's release sends no
        // PointerUp; that comes only with the second tap.
        Assert.Equal(new[]
        {
            "Tool.PointerDown", "Tool.BeginDrag", "at 960,540 moved 0,0",
            "at 1160,540 moved 200,0", "at 1260,590 moved 100,50",
            // the putting-down tap: a release where it lands, and its own release is swallowed
            "Tool.PointerUp", "Tool.EndDrag",
        }, fx.Calls);
        Assert.Null(fx.Host.Pointer.Carried);
        Assert.Equal(0, fx.Errors);
    }

    public static TheoryData<string> JustATap => new() { "not carried", "says no now", "switched off", "dragged" };

    /// <summary>What a tap does not carry: an object that does not say it is carried, or says no now; taps switched off; a real drag.</summary>
    [Theory]
    [MemberData(nameof(JustATap))]
    public void OtherwiseATapIsATap_AndADragIsADrag(string why)
    {
        var (fx, carry) = Tool(carried: why != "not carried");
        if (why == "says no now") carry.carries = false;
        if (why == "switched off") fx.Host.Pointer.TapToCarry = false;
        fx.Pointer(0, 0, true);
        if (why == "dragged") fx.Pointer(50, 0, true);
        fx.Pointer(why == "dragged" ? 50 : 0, 0, false);
        // Moves with the button up to 960 + 200 = 1160. A carried tool would record "at 1160", so
        // the absence of that entry below shows that nothing follows.
        fx.Pointer(200, 0, false);

        Assert.Null(fx.Host.Pointer.Carried);
        Assert.DoesNotContain(fx.Calls, c => c.StartsWith("at 1160", StringComparison.Ordinal));
        Assert.Contains("Tool.PointerUp", fx.Calls);
    }

    [Fact]
    public void ACarriedToolThatPutsItselfDown_IsReleasedThen_AndTheNextTapIsATapAgain()
    {
        var (fx, carry) = Tool();
        var button = fx.Image("Other", 400, 0);
        fx.Bind(button.gameObject, PointerEventKind.Click);
        Tap(fx, 0, 0);
        fx.Pointer(100, 0, false);
        carry.carries = false;        // accepted by its target, say
        fx.Pointer(110, 0, false);
        Assert.Null(fx.Host.Pointer.Carried);
        Tap(fx, 400, 0);

        // Skip(2) drops the PointerDown and BeginDrag of the pick-up. Other.Click shows that the
        // tap after the release reaches its own target instead of being used up by the carry.
        Assert.Equal(new[] { "Tool.PointerUp", "Tool.EndDrag", "Other.Click" }, fx.Calls.Where(c => !c.StartsWith("at", StringComparison.Ordinal)).Skip(2));
    }

    [Fact]
    public void PuttingBack_ReleasesWhereTheToolWasPickedUp_AndDoesNotPickItUpAgain()
    {
        var (fx, _) = Tool();
        Tap(fx, 10, 0);
        fx.Pointer(300, 0, false);
        Assert.True(fx.Host.Pointer.PutBackCarried());
        // The steps set no pointer, so the position checked below, 960 + 10 = 970, comes from
        // putting back and not from the test.
        fx.Host.Step(UiFixture.Frame);
        fx.Host.Step(UiFixture.Frame);

        Assert.Null(fx.Host.Pointer.Carried);
        Assert.Equal(new Vector2(970, 540), fx.Host.Input.pointerPosition);
        // Tool.Click appears here, unlike after a second tap. A new pick-up would show as another
        // PointerDown and BeginDrag.
        Assert.Equal(new[] { "Tool.PointerUp", "Tool.Click", "Tool.EndDrag" }, fx.Calls.Where(c => c.StartsWith("Tool.", StringComparison.Ordinal)).Skip(2));
        Assert.False(fx.Host.Pointer.PutBackCarried());
    }

    [Fact]
    public void AWorldTool_GetsADragEveryFrameWhileCarried_AndItsReleaseAtTheSecondTap()
    {
        var fx = new UiFixture();
        var go = fx.Host.CreateObject("Tool");
        go.AddComponent<Recorder>().Calls = fx.Calls;
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Carry>();
        Tap(fx, 0, 0);
        fx.Pointer(0, 0, false);
        fx.Pointer(500, 0, false);
        Tap(fx, 500, 0);

        // Only one frame after the pick-up moves the pointer, yet three drags are expected: a
        // collider's drag callback comes on still frames too, unlike the Drag event of a UI
        // object.
        Assert.Equal(new[] { "Tool.MouseDown", "Tool.MouseDrag", "Tool.MouseDrag", "Tool.MouseDrag", "Tool.MouseUp" }, fx.Calls);
    }

    [Fact]
    public void ADestroyedCarriedTool_EndsTheCarry_WithoutAnError()
    {
        var (fx, carry) = Tool();
        Tap(fx, 0, 0);
        fx.Host.Destroy(carry.gameObject);
        // The first frame after the destruction must drop the carry, and the second shows that no
        // later move touches the destroyed object.
        fx.Pointer(50, 0, false);
        fx.Pointer(60, 0, false);

        Assert.Null(fx.Host.Pointer.Carried);
        Assert.Equal(0, fx.Errors);
    }
}
