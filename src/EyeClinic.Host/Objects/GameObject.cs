namespace EyeClinic.Host.Objects;

/// <summary>
/// A node of the scene graph: name, tag, active flag, a transform, ordered children and components.
/// Objects are made through a host (<see cref="GameHost.CreateObject(string, Transform?)"/>, a scene builder or a clone) and
/// destroyed at the end of the frame by <see cref="GameHost.Destroy(GameObject?)"/>.
/// </summary>
public sealed class GameObject
{
    private bool _activeSelf = true;
    internal ComponentArray _components;
    internal bool _destroyPending;
    internal bool _lastActiveInHierarchy;
    // set once a behaviour joins, never cleared: false means no behaviour has ever been here to be told anything
    internal bool _mayListen;

    // The tweens and the timed sequences on this object, in the order they were started, so that the rules
    // that look for "the others on this object" (conflicts, stopping on destroy or deactivation) never scan
    // every tween and sequence of the host. Each list is kept by its first; the first's back link is the last.
    internal Tweening.TweenState? _firstTween;
    internal Timing.SequenceRun? _firstSequence;

    internal GameObject(GameHost host, string name, Transform transform, int componentCapacity = 2)
    {
        Host = host;
        this.name = name;
        this.transform = transform;
        transform.Attach(this);
        _components = new ComponentArray(transform, componentCapacity);
    }

    public GameHost Host { get; }
    public string name { get; set; }

    /// <summary>"Untagged" unless scene data gives a tag.</summary>
    public string tag { get; set; } = "Untagged";

    public Transform transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active in hierarchy: its own flag and every parent's are on.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (Transform? t = transform; t != null; t = t._parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>True once destroyed (at the end of the frame of the destroy call, or at once for an immediate destroy).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the object is marked to survive scene loads.</summary>
    public bool SurvivesLoads { get; internal set; }

    /// <summary>The components, the transform first.</summary>
    public ComponentsView Components => new(this);

    /// <summary>Switches the object's own flag; behaviours below it get OnEnable or OnDisable when that changes what is active.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = activeInHierarchy;
        _activeSelf = value;
        Host.UiChanged();
        HierarchyActiveMayHaveChanged(was);
    }

    /// <summary>Sets the own flag without lifecycle calls (for objects still being made).</summary>
    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        _lastActiveInHierarchy = activeInHierarchy;
        Host.UiChanged();
    }

    internal void HierarchyActiveMayHaveChanged(bool wasActive)
    {
        bool now = activeInHierarchy;
        if (now != wasActive) Host.OnHierarchyActiveChanged(this, now);
    }

    /// <summary>Adds a component of type T; a behaviour on an active object gets Awake and OnEnable at once.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    internal void AddComponentInstance(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        c.OnAttached();
        Host.OnComponentAdded(c);
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++) if (_components[i] is T t) return t;
        return null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var r = new List<T>();
        for (int i = 0; i < _components.Count; i++) if (_components[i] is T t) r.Add(t);
        return r;
    }

    /// <summary>The first component of type T on this object or its descendants, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform._children)
        {
            var r = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var r = new List<T>();
        Collect(this, r, includeInactive);
        return r;
    }

    private static void Collect<T>(GameObject go, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        for (int i = 0; i < go._components.Count; i++) if (go._components[i] is T t) into.Add(t);
        foreach (var child in go.transform._children) Collect(child.gameObject, into, includeInactive);
    }

    /// <summary>The first component of type T on this object or a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t != null; t = t._parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>True if the object's tag is tag.</summary>
    public bool CompareTag(string tag) => this.tag == tag;

    /// <summary>Calls the method called name on every behaviour of this object that has one.</summary>
    public void SendMessage(string name) => Host.SendMessage(this, name);

    public override string ToString() => name;
}
