/*
 * Feeds pointer positions and button states through UiFixture and checks what a Button calls, how
 * it is tinted and what it keeps from the image beneath. Each pointer call gives a position and
 * whether the button is down, so a click takes a press followed by a release. Bound handlers write
 * to fx.Calls, whose order the tests compare.
 */
using EyeClinic.Host.UI;
using static EyeClinic.Host.UI.PointerEventKind;

namespace EyeClinic.Host.Tests.Pointer;

public class ButtonPointerTests
{
    private static (UiFixture fx, Button button) ButtonOverBoundImage()
    {
        var fx = new UiFixture();
        // Larger than the button and bound to three events, so a press leaking through would show
        // up in fx.Calls.
        var below = fx.Image("Below", 0, 0, 300, 300);
        fx.Bind(below.gameObject, PointerDown, PointerUp, Click);
        var img = fx.Image("Btn", 0, 0, 100, 100);
        var button = img.gameObject.AddComponent<Button>();
        button.OnClick(fx.Rec.Record, "click 1").OnClick(fx.Rec.Tapped);
        return (fx, button);
    }

    [Fact]
    public void Click_RunsTheClickBindingsInOrder_AndTheImageBelowGetsNothing()
    {
        var (fx, _) = ButtonOverBoundImage();

        fx.Pointer(0, 0, true);
        fx.Pointer(0, 0, false);

        Assert.Equal(new[] { "click 1", "Recorder.Tapped" }, fx.Calls);
    }

    [Fact]
    public void PressTint_ShowsOnlyWhileHeldOverTheButton()
    {
        var (fx, button) = ButtonOverBoundImage();
        var states = new List<(bool pressed, Core.Color tint)>();
        // Records the state after each pointer call, so the entries match the five calls below in
        // order.
        void Step(float x, bool down) { fx.Pointer(x, 0, down); states.Add((button.IsPressed, button.CurrentTint)); }

        Step(0, false);
        Step(0, true);
        // The button is 100 wide and centred on 0, so it reaches 50 to each side: 120 is off it
        // and 20 is on it.
        Step(120, true);   // slid off while held
        Step(20, true);    // back on
        Step(200, false);  // released elsewhere: no click

        Assert.Equal(new[] { false, true, false, true, false }, states.Select(s => s.pressed));
        Assert.Equal(button.pressedColor, states[1].tint);
        Assert.Equal(button.normalColor, states[2].tint);
        Assert.Empty(fx.Calls);
    }

    [Fact]
    public void ANonInteractableButton_NeitherClicksNorTints_ButStillBlocksWhatIsBelow()
    {
        var (fx, button) = ButtonOverBoundImage();
        button.interactable = false;

        fx.Pointer(0, 0, true);
        Assert.False(button.IsPressed);
        Assert.Equal(button.disabledColor, button.CurrentTint);
        // The press still lands on the disabled button, which is what keeps it from the image
        // below.
        Assert.Same(button.gameObject, fx.Host.Pointer.Pressed);
        fx.Pointer(0, 0, false);

        Assert.Empty(fx.Calls);
    }

    [Fact]
    public void AButtonTakesThePressOfItsChildImages_AlongsideItsOwnBindings()
    {
        var fx = new UiFixture();
        var group = fx.Group("Btn");
        fx.Image("Icon", 0, 0, 100, 100, group);
        // Only the icon has an image to hit, so the group gets its press through the child. The
        // button's own click runs before the bound Click.
        group.AddComponent<Button>().OnClick(fx.Rec.Record, "button click");
        fx.Bind(group, PointerDown, Click);

        fx.Pointer(0, 0, true);
        fx.Pointer(0, 0, false);

        Assert.Equal(new[] { "Btn.PointerDown", "button click", "Btn.Click" }, fx.Calls);
    }

    [Fact]
    public void AThrowingClickBinding_IsReported_AndTheNextStillRuns()
    {
        var fx = new UiFixture();
        var img = fx.Image("Btn", 0, 0);
        img.gameObject.AddComponent<Button>()
            .OnClick(fx.Rec.Boom)
            .OnClick(fx.Rec.Tapped);

        fx.Pointer(0, 0, true);
        fx.Pointer(0, 0, false);

        Assert.Equal(new[] { "Recorder.Tapped" }, fx.Calls);
        Assert.Equal(1, fx.Errors);
    }
}
