using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace EyeClinic.Host.Objects;

/// <summary>
/// Copies an object tree with its components. Each component is copied field by field; fields that refer to
/// objects or components inside the copied tree are pointed at their copies, others keep their target.
/// </summary>
internal static class ObjectCloner
{
    public static GameObject Clone(GameHost host, GameObject template, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(host, template, parent, map);
        if (worldPositionStays && parent != null)
        {
            copy.transform.position = template.transform.position;
            copy.transform.rotation = template.transform.rotation;
        }
        object Lookup(object o) => map.TryGetValue(o, out var n) ? n : o;
        foreach (var kv in map)
        {
            if (kv.Value is not Component c || c is Transform) continue;
            Remap(c, map);
            c.RemapClonedReferences(Lookup);
        }
        foreach (var kv in map)
        {
            if (kv.Value is not Component c || c is Transform) continue;
            c.OnAttached();
            host.OnComponentAdded(c);
        }
        return copy;
    }

    private static GameObject CopyTree(GameHost host, GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        var t = (Transform)src.transform.CloneShallow();
        t.OnCloned();
        var go = host.CreateObject(src.name, parent, t);
        go.tag = src.tag;
        t.CopyLocalFrom(src.transform);
        map[src] = go;
        map[src.transform] = t;
        if (!src.activeSelf) go.SetActiveSilently(false);
        foreach (var c in src._components)
        {
            if (c is Transform) continue;
            var cc = c.CloneShallow();
            cc.OnCloned();
            cc.Attach(go);
            go._components.Add(cc);
            if (cc is Behaviour b) { b._awoken = false; b._started = false; b._enabledCalled = false; }
            map[c] = cc;
        }
        foreach (var child in src.transform._children) CopyTree(host, child.gameObject, t, map);
        return go;
    }

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "the base types of a component type are component types, which keep their fields")]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.KeptMembers)] Type type)
    {
        lock (FieldsByType)
        {
            if (FieldsByType.TryGetValue(type, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return FieldsByType[type] = list.ToArray();
        }
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.KeptType))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (v is GameObject or Component)
            {
                if (map.TryGetValue(v, out var nv)) f.SetValue(c, nv);
            }
            else if (v is Array arr && IsRefElement(arr.GetType().GetElementType()))
            {
                var na = (Array)arr.Clone();
                for (int i = 0; i < na.Length; i++)
                {
                    var e = na.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var ne)) na.SetValue(ne, i);
                }
                f.SetValue(c, na);
            }
            else if (v is IList list && v.GetType().IsGenericType && IsRefElement(v.GetType().GetGenericArguments()[0]))
            {
                var nl = NewListLike(v);
                foreach (var e in list) nl.Add(e != null && map.TryGetValue(e, out var ne) ? ne : e);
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
