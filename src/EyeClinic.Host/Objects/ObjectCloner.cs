using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace EyeClinic.Host.Objects;

/// <summary>
/// Copies an object tree with its components. Each component is copied field by field; fields that refer to
/// objects or components inside the copied tree are pointed at their copies, others keep their target.
/// One per host: the map of originals to copies is reused from clone to clone (a clone runs no game code, so
/// it never starts another inside itself).
/// </summary>
internal sealed class ObjectCloner
{
    private readonly GameHost _host;
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _copies = new();
    private readonly Func<object, object> _lookup;
    private bool _busy;

    public ObjectCloner(GameHost host)
    {
        _host = host;
        _lookup = o => _map.TryGetValue(o, out var n) ? n : o;
    }

    public GameObject Clone(GameObject template, Transform? parent, bool worldPositionStays)
    {
        // a component's attach hook that clones in turn gets bookkeeping of its own
        if (_busy) return new ObjectCloner(_host).Clone(template, parent, worldPositionStays);
        _busy = true;
        try
        {
            var copy = CopyTree(template, parent);
            if (worldPositionStays && parent != null)
            {
                copy.transform.position = template.transform.position;
                copy.transform.rotation = template.transform.rotation;
            }
            foreach (var c in _copies)
            {
                Remap(c);
                c.RemapClonedReferences(_lookup);
            }
            foreach (var c in _copies)
            {
                c.OnAttached();
                _host.OnComponentAdded(c);
            }
            return copy;
        }
        finally
        {
            _map.Clear();
            _copies.Clear();
            _busy = false;
        }
    }

    private GameObject CopyTree(GameObject src, Transform? parent)
    {
        var t = (Transform)src.transform.CloneShallow();
        t.OnCloned();
        var go = _host.CreateObject(src.name, parent, t, src._components.Count);
        go.tag = src.tag;
        t.CopyLocalFrom(src.transform);
        _map[src] = go;
        _map[src.transform] = t;
        if (!src.activeSelf) go.SetActiveSilently(false);
        foreach (var c in src._components.AsSpan())
        {
            if (c is Transform) continue;
            var cc = c.CloneShallow();
            cc.OnCloned();
            cc.Attach(go);
            go._components.Add(cc);
            if (cc is Behaviour b) { b._awoken = false; b._started = false; b._enabledCalled = false; }
            _map[c] = cc;
            _copies.Add(cc);
        }
        int kids = src.transform._children.Count;
        if (kids > 0) t.Kids.Reserve(kids);
        foreach (var child in src.transform._children) CopyTree(child.gameObject, t);
        return go;
    }

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    // Only fields that can hold a reference: a value-type field cannot point into the tree (and reading it
    // through reflection would box it), a text never does.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the base types of a component type are component types, which keep their fields")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.KeptMembers)] Type type)
    {
        lock (FieldsByType)
        {
            if (FieldsByType.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!field.FieldType.IsValueType && field.FieldType != typeof(string)) list.Add(field);
            return FieldsByType[type] = list.ToArray();
        }
    }

    private void Remap(Component c)
    {
        foreach (var f in FieldsOf(c.KeptType))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (v is GameObject or Component)
            {
                if (_map.TryGetValue(v, out var nv)) f.SetValue(c, nv);
            }
            else if (v is Array arr && IsRefElement(arr.GetType().GetElementType()))
            {
                var na = (Array)arr.Clone();
                for (int i = 0; i < na.Length; i++)
                {
                    var e = na.GetValue(i);
                    if (e != null && _map.TryGetValue(e, out var ne)) na.SetValue(ne, i);
                }
                f.SetValue(c, na);
            }
            else if (v is IList list && v.GetType().IsGenericType && IsRefElement(v.GetType().GetGenericArguments()[0]))
            {
                var nl = NewListLike(v);
                foreach (var e in list) nl.Add(e != null && _map.TryGetValue(e, out var ne) ? ne : e);
                f.SetValue(c, nl);
            }
        }
    }

    // A list field of a component holds scene references (List<GameObject>, List<Image>, ...); the copy is a new
    // list of the same type, whose constructor the program uses wherever it makes such a field.
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "a generic List<T> of reference types keeps its parameterless constructor")]
    private static IList NewListLike(object list) => (IList)Activator.CreateInstance(list.GetType())!;

    private static bool IsRefElement(Type? t) =>
        t != null && (typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t));
}
