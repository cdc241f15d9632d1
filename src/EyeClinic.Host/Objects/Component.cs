using System.Diagnostics.CodeAnalysis;

namespace EyeClinic.Host.Objects;

/// <summary>
/// Anything attached to a <see cref="GameObject"/>: the transform, renderers, colliders, audio sources and behaviours.
/// A component belongs to exactly one object for its whole life.
/// </summary>
// Scene data calls operations by name and clones copy fields, so a trimmed or natively compiled build keeps
// every component type's fields, methods and public properties; the annotation passes to every derived type.
[DynamicallyAccessedMembers(Component.KeptMembers)]
public abstract class Component
{
    /// <summary>What a trimmed build keeps of every component type: what calls by name, clones and selectors reach.</summary>
    internal const DynamicallyAccessedMemberTypes KeptMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields |
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicProperties;

    private GameObject? _gameObject;
    internal bool _removed;

    /// <summary>This component's type, with the members that a trimmed build keeps of every component type.</summary>
    [DynamicallyAccessedMembers(KeptMembers)]
    internal Type KeptType
    {
        [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "every component type carries the annotation of Component")]
        get => GetType();
    }

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The host that runs this component's object.</summary>
    public GameHost Host => gameObject.Host;

    /// <summary>The host, or null while the component is not attached yet (set up in its constructor).</summary>
    internal GameHost? HostIfAttached => _gameObject?.Host;

    /// <summary>The name of the component's object.</summary>
    public string name => gameObject.name;

    /// <summary>The tag of the component's object.</summary>
    public string tag => gameObject.tag;

    /// <summary>True once the object was destroyed or the component removed; a destroyed component does nothing more.</summary>
    public bool IsDestroyed => _removed || (_gameObject?.IsDestroyed ?? false);

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>The first component of type T on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>
    /// A shallow copy for cloning. References into the cloned hierarchy are remapped by the cloner afterwards;
    /// components that own lists or host state override <see cref="OnCloned"/> to make them their own.
    /// </summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Called on the copy right after <see cref="CloneShallow"/>, before references are remapped.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>
    /// Called on a copy after its fields were remapped, for references the cloner cannot see (inside bindings):
    /// remap gives the copy of an object or component of the cloned tree, or the same one when it lies outside.
    /// </summary>
    protected internal virtual void RemapClonedReferences(Func<object, object> remap) { }

    /// <summary>Called once when the component joins a host's object (created or cloned).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called once when the component's object is destroyed, after behaviours' OnDestroy.</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called when the object's active-in-hierarchy state changes.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }
}
