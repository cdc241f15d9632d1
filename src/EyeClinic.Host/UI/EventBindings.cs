using EyeClinic.Host.Objects;

namespace EyeClinic.Host.UI;

/// <summary>
/// The pointer events of a screen-space object bound to operations, several per event, called in the order
/// they were bound. An event goes to the nearest object up the parent chain that has a binding for it.
/// </summary>
public sealed class EventBindings : Component
{
    private Dictionary<PointerEventKind, List<Binding>> _map = new();

    /// <summary>Binds kind to operation, a behaviour's method (<c>On(PointerUp, tool.ObjectPointerUp)</c>).</summary>
    public EventBindings On(PointerEventKind kind, Action operation) => Add(kind, Binding.Of(operation));

    /// <summary>Binds kind to operation called with argument.</summary>
    public EventBindings On<T>(PointerEventKind kind, Action<T> operation, T argument) => Add(kind, Binding.Of(operation, argument));

    private EventBindings Add(PointerEventKind kind, Binding binding)
    {
        if (!_map.TryGetValue(kind, out var list)) _map[kind] = list = new List<Binding>();
        list.Add(binding);
        return this;
    }

    /// <summary>True if something is bound to kind here.</summary>
    public bool Has(PointerEventKind kind) => _map.TryGetValue(kind, out var l) && l.Count > 0;

    /// <summary>The bindings of kind, in order.</summary>
    public IReadOnlyList<Binding> Get(PointerEventKind kind) => _map.TryGetValue(kind, out var l) ? l : Array.Empty<Binding>();

    /// <summary>Calls every binding of kind in order.</summary>
    public void Fire(PointerEventKind kind)
    {
        if (!_map.TryGetValue(kind, out var l)) return;
        // a copy, since an operation may bind or unbind
        var copy = Host.BindingLists.Copy(l);
        foreach (var b in copy) b.Invoke();
        Host.BindingLists.Return(copy);
    }

    protected internal override void OnCloned()
    {
        // the lists become the copy's own; their targets are pointed at copies afterwards
        var copy = new Dictionary<PointerEventKind, List<Binding>>();
        foreach (var kv in _map) copy[kv.Key] = new List<Binding>(kv.Value);
        _map = copy;
    }

    protected internal override void RemapClonedReferences(Func<object, object> remap)
    {
        // a copied scene object's bindings call the copies of behaviours inside the copied tree
        foreach (var list in _map.Values)
            for (int i = 0; i < list.Count; i++) list[i] = list[i].Remapped(remap);
    }
}
