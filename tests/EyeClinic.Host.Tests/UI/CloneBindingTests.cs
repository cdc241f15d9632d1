/*
 * Checks what cloning an object tree does to the bindings inside it: a target or argument within
 * the template must be swapped for its counterpart in the copy, while one outside the tree is kept
 * as it is. Each test wires up a template in a fresh UiFixture, clones it with Instantiate,
 * compares references on the copy and then fires bindings to see which object really receives the
 * call.
 */
using EyeClinic.Host.Tests.Pointer;
using EyeClinic.Host.UI;
using static EyeClinic.Host.UI.PointerEventKind;

namespace EyeClinic.Host.Tests.UI;

public class CloneBindingTests
{
    [Fact]
    public void AClonedTree_BindsToTheCopiesOfItsOwnBehaviours_AndKeepsOutsideTargets()
    {
        var fx = new UiFixture();
        var template = fx.Group("Tile");
        var inner = template.AddComponent<Recorder>();
        var icon = fx.Image("Icon", 0, 0, 100, 100, template);
        icon.gameObject.AddComponent<EventBindings>()
            .On(PointerDown, inner.Tapped)
            .On(PointerDown, fx.Rec.Record, "outside")
            .On(PointerUp, inner.Record, "up");
        icon.gameObject.AddComponent<Button>()
            .OnClick(inner.Tapped)
            .OnClick(fx.Rec.Tapped);

        var copy = fx.Host.Instantiate(template, fx.CanvasObject.transform);
        var copyRec = copy.GetComponent<Recorder>()!;
        copyRec.Calls = new List<string>();   // the shallow copy shares the template's list
        var copyIcon = copy.transform.GetChild(0).gameObject;
        var events = copyIcon.GetComponent<EventBindings>()!;
        var button = copyIcon.GetComponent<Button>()!;

        Assert.Same(copyRec, events.Get(PointerDown)[0].Target);
        Assert.Same(fx.Rec, events.Get(PointerDown)[1].Target);
        Assert.Same(copyRec, events.Get(PointerUp)[0].Target);
        Assert.Equal("up", events.Get(PointerUp)[0].Argument);
        Assert.Same(copyRec, button.onClick[0].Target);
        Assert.Same(fx.Rec, button.onClick[1].Target);
        // the template is untouched
        Assert.Same(inner, icon.GetComponent<EventBindings>()!.Get(PointerDown)[0].Target);
        Assert.Same(inner, icon.GetComponent<Button>()!.onClick[0].Target);

        // the copy is the later sibling, so a tap reaches it
        fx.Pointer(0, 0, true);
        fx.Pointer(0, 0, false);
        // The press gives the first Tapped, the release gives "up" and the button's click comes
        // last, so this also pins PointerUp bindings running before OnClick.
        Assert.Equal(new[] { "Tile.Tapped", "up", "Tile.Tapped" }, copyRec.Calls);
        // Depends on copyRec having its own list; with the shared one, the copy's three calls
        // would show up here too.
        Assert.Empty(inner.Calls);
        Assert.Equal(new[] { "outside", "Recorder.Tapped" }, fx.Calls);
    }

    [Fact]
    public void ABindingArgumentThatIsAnObjectOfTheTree_IsPointedAtItsCopy()
    {
        var fx = new UiFixture();
        var template = fx.Group("Tile");
        var marker = fx.Group("Marker", template);
        // One argument of each sort: plain text, an object inside the tree, an object outside it.
        // Indexes 0 to 2 below follow this order.
        template.AddComponent<EventBindings>()
            .On(Click, fx.Rec.Record, "text stays")
            .On(Click, fx.Rec.Select, marker)
            .On(Click, fx.Rec.Select, fx.CanvasObject);

        var copy = fx.Host.Instantiate(template);
        var list = copy.GetComponent<EventBindings>()!.Get(Click);

        Assert.Equal("text stays", list[0].Argument);
        Assert.Same(copy.transform.GetChild(0).gameObject, list[1].Argument);
        Assert.Same(fx.CanvasObject, list[2].Argument);
        // and the copy's call passes the copied object, not the template's
        list[1].Invoke();
        Assert.Same(copy.transform.GetChild(0).gameObject, fx.Rec.Selected);
    }
}
