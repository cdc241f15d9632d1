/*
 * Checks how Bind.Pointer turns delegates into event bindings: a method of a behaviour is stored
 * as its target and method name, and other delegates are refused.
 */
using EyeClinic.Game.Checkup.Vitals;
using EyeClinic.Game.Kit;
using EyeClinic.Host;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Tests.Kit;

public class BindTests
{
    [Fact]
    public void Pointer_BindsOnlyTheEventsGiven_ByTheOperationsOwnName()
    {
        var host = new GameHost();
        var tool = host.CreateObject("Tool", null, new RectTransform()).AddComponent<ThermometerTool>();

        // A method group carries the object and the method it names, so the binding can be checked
        // against both.
        var events = Bind.Pointer(tool, beginDrag: tool.ObjectBeginDrag, up: tool.ObjectPointerUp);

        var begin = Assert.Single(events.Get(PointerEventKind.BeginDrag));
        Assert.Same(tool, begin.Target);
        Assert.Equal(nameof(ThermometerTool.ObjectBeginDrag), begin.Method);
        Assert.Equal(nameof(ThermometerTool.ObjectPointerUp), Assert.Single(events.Get(PointerEventKind.PointerUp)).Method);
        // an event left out stays unbound, so it passes on up the parent chain
        Assert.False(events.Has(PointerEventKind.PointerDown));
        Assert.False(events.Has(PointerEventKind.Drag));
    }

    [Fact]
    public void Pointer_RejectsAnythingButAnOperationOfABehaviour()
    {
        var host = new GameHost();
        var tool = host.CreateObject("Tool", null, new RectTransform()).AddComponent<ThermometerTool>();

        // The lambda captures a local, so its delegate's target is a closure object and not the
        // tool, even though its body only calls the tool.
        var e = Assert.Throws<ArgumentException>(() => Bind.Pointer(tool, down: () => tool.EnableTool()));
        Assert.Contains("not an operation of a behaviour", e.Message);
    }
}
