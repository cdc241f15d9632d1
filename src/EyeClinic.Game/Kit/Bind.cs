using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Game.Kit;

/// <summary>
/// Binds a screen-space object's pointer events to operations given as method groups
/// (<c>Bind.Pointer(tool, beginDrag: tool.ObjectBeginDrag)</c>), so a renamed or missing operation is a
/// compile error. Events left out get no binding and pass up to the parent.
/// </summary>
public static class Bind
{
    /// <summary>Binds each given pointer event of on's object to its operation; returns the bindings.</summary>
    public static EventBindings Pointer(Component on, Action? down = null, Action? beginDrag = null, Action? drag = null,
        Action? endDrag = null, Action? up = null, Action? enter = null, Action? exit = null)
    {
        var events = on.GetComponent<EventBindings>() ?? on.gameObject.AddComponent<EventBindings>();
        Add(events, PointerEventKind.PointerDown, down);
        Add(events, PointerEventKind.BeginDrag, beginDrag);
        Add(events, PointerEventKind.Drag, drag);
        Add(events, PointerEventKind.EndDrag, endDrag);
        Add(events, PointerEventKind.PointerUp, up);
        Add(events, PointerEventKind.PointerEnter, enter);
        Add(events, PointerEventKind.PointerExit, exit);
        return events;
    }

    /// <summary>Adds one more operation to an event of on's object (after those bound already).</summary>
    public static EventBindings On(Component on, PointerEventKind kind, Action operation)
    {
        var events = on.GetComponent<EventBindings>() ?? on.gameObject.AddComponent<EventBindings>();
        Add(events, kind, operation);
        return events;
    }

    private static void Add(EventBindings events, PointerEventKind kind, Action? operation)
    {
        if (operation != null) events.On(kind, operation);
    }
}
