using EyeClinic.Host.Ads;
using EyeClinic.Host.App;
using EyeClinic.Host.Audio;
using EyeClinic.Host.Core;
using EyeClinic.Host.Drawing;
using EyeClinic.Host.Objects;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Pointer;
using EyeClinic.Host.Resources;
using EyeClinic.Host.Scenes;
using EyeClinic.Host.Storage;
using EyeClinic.Host.Timing;
using EyeClinic.Host.Tweening;

namespace EyeClinic.Host;

/// <summary>
/// One running game: its objects, clock and services. <see cref="Step"/> runs one frame in this order:
/// input and pointer events; the physics steps due; Start for new behaviours, then Update; timed sequences
/// and delayed calls that are due; tweens and animations; destroys and a pending scene load.
/// Nothing here is static, so tests can run hosts side by side.
/// </summary>
public sealed class GameHost
{
    private readonly RootList _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<IFrameTicker> _tickers = new();
    private List<GameObject> _destroyQueue = new();
    private List<GameObject> _destroying = new();
    private readonly List<GameObject> _deferred = new();
    private readonly HashSet<GameObject> _deferredSet = new();
    private readonly Stack<HashSet<GameObject>> _setPool = new();
    private readonly ListPool<GameObject> _objectLists = new();
    private readonly HashSet<string> _missingMessages = new();
    private int _buildDepth;
    private bool _behavioursDirty, _tickersDirty;


    public GameHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Time = new HostTime();
        Trace = new Trace(Time);
        Time.TimeScaleChanged = v => Trace.Emit("timescale", ("value", v));
        Random = new HostRandom(options.Seed);
        Input = new InputState { DevKeys = options.DevKeys };
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Camera = new Camera(Screen);
        Camera.Moved = Screen.Resized = OnViewChanged;
        Sequences = new SequenceRunner(this);
        Invokes = new InvokeRunner(this);
        Scenes = new SceneManager(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Pointer = new PointerSystem(this);
        Focus = new FocusSystem(this);
        Audio = new AudioSystem(this, options.ClipSource);
        Settings = options.Settings ?? SettingsStore.InMemory();
        Settings.Attach(Trace);
        Sprites = new SpriteLibrary(this, options.SpriteSource);
        App = new AppServices(this, options.AllowedAddresses);
        Ads = new AdServices(this, options.NoAds);
        Language = options.Language;
        SystemLanguage = options.SystemLanguage;
        Trace.RealClock = () => Time.sinceLaunchD;
    }

    public HostTime Time { get; }
    /// <summary>The language the command line asked for, if any.</summary>
    public string? Language { get; }
    /// <summary>The system's locale, if known.</summary>
    public string? SystemLanguage { get; }
    public Trace Trace { get; }
    public HostRandom Random { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public Camera Camera { get; }
    public SequenceRunner Sequences { get; }
    public InvokeRunner Invokes { get; }
    public SceneManager Scenes { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public PointerSystem Pointer { get; }

    /// <summary>The keys' focus: what the arrows, Space and Return reach when there is no pointer.</summary>
    public FocusSystem Focus { get; }
    public AudioSystem Audio { get; }
    public SettingsStore Settings { get; }
    public SpriteLibrary Sprites { get; }
    public AppServices App { get; }
    /// <summary>The advertising channels and the cover they put over the game; stepped by <see cref="Step"/>.</summary>
    public AdServices Ads { get; }

    /// <summary>The order of the world's sorting layers; scenes register theirs, "Default" is first.</summary>
    public SortingLayers SortingLayers { get; } = new();

    /// <summary>
    /// Set while something covers the game (an ad card): the game's frames stop, as on a phone whose game an ad covers.
    /// The cover itself is stepped in the same <see cref="Step"/>.
    /// </summary>
    public Func<bool>? Suspended { get; set; }

    /// <summary>Echo log lines to standard error as well (the trace always gets them).</summary>
    public bool EchoLog { get; set; }

    /// <summary>Calm mode: repeating animations go at half speed, and the game leaves out its shakes and flashes.</summary>
    public bool CalmMotion { get; set; }

    /// <summary>How the pointer shows over the window: the painted one, the system's, or none.</summary>
    public Pointer.PointerLook PointerLook { get; set; }

    /// <summary>Off: the game's own debug log output is muted (it is still traced).</summary>
    public bool LogEnabled { get; set; } = true;

    /// <summary>Every canvas made so far and not destroyed, in the order they were made.</summary>
    internal List<UI.Canvas> Canvases { get; } = new();

    /// <summary>Copies of component lists for loops whose callbacks may change them.</summary>
    internal ListPool<Component> ComponentLists { get; } = new();

    /// <summary>Makes the copies of <see cref="Instantiate"/>, reusing its bookkeeping from clone to clone.</summary>
    private ObjectCloner Cloner => _cloner ??= new ObjectCloner(this);
    private ObjectCloner? _cloner;

    /// <summary>Copies of pointer-event bindings for loops whose operations may change them.</summary>
    internal ListPool<UI.Binding> BindingLists { get; } = new();

    /// <summary>Copies of child lists for loops whose callbacks may change them.</summary>
    internal ListPool<Transform> TransformLists { get; } = new();

    /// <summary>
    /// Counts every change that can change what the pointer has under it on a canvas (a rectangle moving, an
    /// object made, switched, reordered or destroyed, a graphic switched, the camera or screen changing), so a
    /// pointer standing still need not look again while it stays the same.
    /// </summary>
    internal int UiVersion { get; private set; }

    /// <summary>Something changed that may change what the pointer has under it.</summary>
    internal void UiChanged() => UiVersion++;

    /// <summary>The root objects, in hierarchy order (a view: objects become roots and leave through their transforms).</summary>
    public ListView<GameObject> Roots => new(_roots);

    /// <summary>A root's index among the roots, or -1.</summary>
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    // ---------------------------------------------------------------- frame

    /// <summary>
    /// Runs one frame of delta real seconds (capped at 0.1 s), the one frame the window, the headless run and the
    /// tests all use: the game's frame (skipped while a cover holds the game still), then the advertising side's
    /// (the card that covers the game, the host's answers between frames, a banner that was asked for); then a
    /// settings save that failed is tried again when it is due.
    /// </summary>
    public void Step(float delta)
    {
        StepGame(delta);
        Ads.StepCover(delta);
        Settings.RetryIfDue(Time.sinceLaunchD);
    }

    private void StepGame(float delta)
    {
        if (Suspended?.Invoke() == true) return;
        Time.Advance(delta);
        Input.BeginFrame();
        Focus.Process();
        Pointer.Process();
        Physics.Simulate(Time.timeD);
        RunStartAndUpdate();
        Sequences.Resume();
        Invokes.Run();
        Tweens.Step();
        RunTickers();
        EndOfFrame();
    }

    private void RunStartAndUpdate()
    {
        int n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (b._started || !b.isActiveAndEnabled) continue;
            b._started = true;
            try { b.Start(); } catch (Exception ex) { ReportError(ex); }
        }
        n = _behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _behaviours[i];
            if (!b._started || !b.isActiveAndEnabled) continue;
            try { b.Update(); } catch (Exception ex) { ReportError(ex); }
        }
        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(static b => b.IsDestroyed);
            _behavioursDirty = false;
        }
    }

    private void RunTickers()
    {
        int n = _tickers.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tickers[i];
            if (t is Component c && c.IsDestroyed) continue;
            try { t.Tick(Time); } catch (Exception ex) { ReportError(ex); }
        }
        if (_tickersDirty)
        {
            _tickers.RemoveAll(static t => t is Component c && c.IsDestroyed);
            _tickersDirty = false;
        }
    }

    private void EndOfFrame()
    {
        if (_destroyQueue.Count > 0)
        {
            // destroys asked for by OnDestroy go to the fresh queue and wait for the next frame
            (_destroying, _destroyQueue) = (_destroyQueue, _destroying);
            foreach (var go in _destroying) DestroyImmediate(go);
            _destroying.Clear();
            LetGoOfDestroyed();
        }
        Scenes.ApplyPending();
    }

    // The frame's lists drop what was destroyed now rather than when they next run: until then they would keep
    // a destroyed crowd alive, and a collection while the next frame makes its objects would have to move it.
    // The order of what stays is kept, and what goes was skipped anyway.
    private void LetGoOfDestroyed()
    {
        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(static b => b.IsDestroyed);
            _behavioursDirty = false;
        }
        if (_tickersDirty)
        {
            _tickers.RemoveAll(static t => t is Component c && c.IsDestroyed);
            _tickersDirty = false;
        }
        Sequences.ReleaseEnded();
        Tweens.ReleaseDone();
    }

    // ---------------------------------------------------------------- objects

    /// <summary>Makes an active object under parent (a root when null).</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => CreateObject(name, parent, new Transform());

    /// <summary>Makes an active object with a transform of a given kind (a rectangle for screen-space objects).</summary>
    public GameObject CreateObject(string name, Transform? parent, Transform transform) => CreateObject(name, parent, transform, 2);

    /// <summary>As <see cref="CreateObject(string, Transform?, Transform)"/>, with room for that many components (a clone knows its count).</summary>
    internal GameObject CreateObject(string name, Transform? parent, Transform transform, int componentCapacity)
    {
        var go = new GameObject(this, name, transform, componentCapacity);
        UiChanged();
        if (parent != null) transform.AttachedUnder(parent);
        else _roots.Add(go);
        transform.OnAttached();
        go._lastActiveInHierarchy = go.activeInHierarchy;
        return go;
    }

    /// <summary>Counts the behaviours added to objects, so a record of who has none can tell it is still true.</summary>
    internal int BehavioursAdded { get; private set; }

    internal void AddRoot(GameObject go) { if (!_roots.Contains(go)) _roots.Add(go); }
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void OnComponentAdded(Component c)
    {
        UiChanged();
        if (c is IFrameTicker t) _tickers.Add(t);
        if (c is not Behaviour b) return;
        b.gameObject._mayListen = true;
        BehavioursAdded++;
        _behaviours.Add(b);
        if (_buildDepth > 0) { if (_deferredSet.Add(b.gameObject)) _deferred.Add(b.gameObject); return; }
        if (b.gameObject.activeInHierarchy) Activate(b);
    }

    private void Activate(Behaviour b)
    {
        if (!b._awoken)
        {
            b._awoken = true;
            try { b.Awake(); } catch (Exception ex) { ReportError(ex); }
        }
        if (b.IsDestroyed || !b.enabled || b._enabledCalled || !b.gameObject.activeInHierarchy) return;
        b._enabledCalled = true;
        try { b.OnEnable(); } catch (Exception ex) { ReportError(ex); }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b._enabledCalled) return;
        b._enabledCalled = false;
        try { b.OnDisable(); } catch (Exception ex) { ReportError(ex); }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (_buildDepth > 0) return;
        if (b.enabled && b.gameObject.activeInHierarchy) Activate(b);
        else if (!b.enabled) Deactivate(b);
    }

    /// <summary>
    /// Runs build with activation held back: the behaviours made inside get Awake and OnEnable afterwards,
    /// in hierarchy order, once all fields are set.
    /// </summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try { build(); }
        catch (Exception ex) { ReportError(ex); }
        finally { _buildDepth--; }
        FinishBuild();
    }

    // The outermost build wakes what was made, in hierarchy order. Awake may build again (a clone), so every
    // list here is its own.
    private void FinishBuild()
    {
        if (_buildDepth > 0 || _deferred.Count == 0) return;
        var made = _objectLists.Copy(_deferred);
        _deferred.Clear();
        _deferredSet.Clear();
        var set = _setPool.Count > 0 ? _setPool.Pop() : new HashSet<GameObject>();
        foreach (var go in made) set.Add(go);
        // only the roots that hold what was made, in hierarchy order: the others have nothing to wake, and
        // walking every root at every clone would make a crowd of clones cost the square of its size
        var seen = _setPool.Count > 0 ? _setPool.Pop() : new HashSet<GameObject>();
        var roots = _objectLists.Rent();
        foreach (var go in made)
        {
            var root = go.transform;
            while (root._parent != null) root = root._parent;
            if (_roots.Contains(root.gameObject) && seen.Add(root.gameObject)) roots.Add(root.gameObject);
        }
        if (roots.Count > 1)
        {
            _ = _roots.Count; // closes the roots' holes, so each slot is its index
            roots.Sort(static (a, b) => a.transform._slot.CompareTo(b.transform._slot));
        }
        foreach (var root in roots) ActivateDeferred(root, set);
        foreach (var go in made) if (!go.IsDestroyed && set.Contains(go)) ActivateDeferred(go, set);
        _objectLists.Return(roots);
        _objectLists.Return(made);
        set.Clear();
        seen.Clear();
        _setPool.Push(set);
        _setPool.Push(seen);
    }

    private void ActivateDeferred(GameObject go, HashSet<GameObject> set)
    {
        if (go.IsDestroyed) return;
        if (set.Remove(go) && go.activeInHierarchy)
        {
            var comps = ComponentLists.Copy(go._components.AsSpan());
            foreach (var c in comps)
                if (c is Behaviour b && !b.IsDestroyed) Activate(b);
            ComponentLists.Return(comps);
            go._lastActiveInHierarchy = go.activeInHierarchy;
        }
        if (set.Count == 0) return;
        var children = TransformLists.Copy(go.transform._children);
        foreach (var child in children) ActivateDeferred(child.gameObject, set);
        TransformLists.Return(children);
    }

    /// <summary>
    /// Raised when an object becomes active or inactive in the hierarchy through its own switch or its parent's
    /// new place (once for that object, not for each child that follows it). For traces; null costs nothing.
    /// </summary>
    public Action<GameObject, bool>? ActiveChanged { get; set; }

    internal void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        ActiveChanged?.Invoke(go, active);
        PropagateActive(go, active);
    }

    private void PropagateActive(GameObject go, bool active)
    {
        if (go.IsDestroyed) return;
        if (go.activeInHierarchy != active) return; // its own flag keeps it as it was
        if (go._lastActiveInHierarchy == active) return;
        go._lastActiveInHierarchy = active;
        if (!active) Sequences.StopAllOn(go);
        var comps = ComponentLists.Copy(go._components.AsSpan());
        foreach (var c in comps)
        {
            c.OnActiveChanged(active);
            if (c is not Behaviour b) continue;
            if (_buildDepth > 0 && !b._awoken) continue;
            if (active) Activate(b); else Deactivate(b);
        }
        ComponentLists.Return(comps);
        var children = TransformLists.Copy(go.transform._children);
        foreach (var child in children) PropagateActive(child.gameObject, active);
        TransformLists.Return(children);
    }

    /// <summary>Destroys go and everything under it at the end of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go == null || go.IsDestroyed || go._destroyPending) return;
        go._destroyPending = true;
        _destroyQueue.Add(go);
    }

    /// <summary>Destroys a component at the end of the frame (a behaviour gets OnDisable and OnDestroy).</summary>
    public void Destroy(Component c)
    {
        if (c is Transform) { Destroy(c.gameObject); return; }
        DestroyComponentNow(c);
    }

    private void DestroyComponentNow(Component c)
    {
        UiChanged();
        if (c is Behaviour b)
        {
            Deactivate(b);
            try { b.OnDestroy(); } catch (Exception ex) { ReportError(ex); }
        }
        c.OnDetached();
        c.gameObject._components.Remove(c);
        // a removed component counts as destroyed, so the frame loop drops it from its lists
        c._removed = true;
        _behavioursDirty = true;
        _tickersDirty = true;
    }

    /// <summary>Destroys go and everything under it now: OnDisable, then OnDestroy, children first.</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed) return;
        bool wasActive = go.activeInHierarchy;
        DestroyTree(go, wasActive);
        var t = go.transform;
        if (t._parent != null) { t._parent._children.Remove(t); t._parent = null; }
        else _roots.Remove(go);
    }

    private void DestroyTree(GameObject go, bool parentActive)
    {
        bool active = parentActive && go.activeSelf;
        UiChanged();
        var children = TransformLists.Copy(go.transform._children);
        foreach (var child in children) DestroyTree(child.gameObject, active);
        TransformLists.Return(children);
        Sequences.StopAllOn(go);
        var comps = ComponentLists.Copy(go._components.AsSpan());
        foreach (var c in comps)
        {
            if (c is not Behaviour b) continue;
            if (active) Deactivate(b);
            if (b._awoken) { try { b.OnDestroy(); } catch (Exception ex) { ReportError(ex); } }
        }
        ComponentLists.Return(comps);
        go.IsDestroyed = true;
        foreach (var c in go._components.AsSpan()) c.OnDetached();
        Tweens.OnObjectDestroyed(go);
        _behavioursDirty = true;
        _tickersDirty = true;
    }

    /// <summary>Marks a root object (or the root of go) to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform;
        while (root._parent != null) root = root._parent;
        root.gameObject.SurvivesLoads = true;
    }

    /// <summary>
    /// Clones template and everything under it, under parent (a root when null), with the same local values.
    /// References the copied behaviours hold to objects inside the template are pointed at their copies.
    /// </summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false)
    {
        GameObject? copy = null;
        _buildDepth++;
        try { copy = Cloner.Clone(template, parent, worldPositionStays); }
        catch (Exception ex) { ReportError(ex); }
        finally { _buildDepth--; }
        FinishBuild();
        return copy!;
    }

    /// <summary>The first active behaviour or component of type T, in hierarchy order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var r = root.GetComponentInChildren<T>();
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>Every active component of type T, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var r = new List<T>();
        foreach (var root in _roots) r.AddRange(root.GetComponentsInChildren<T>());
        return r;
    }

    /// <summary>An active object by name, or by a path of names from a root ("A/B/C").</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', 2);
            foreach (var root in _roots)
            {
                if (root.name != parts[0] || !root.activeInHierarchy) continue;
                var t = root.transform.Find(parts[1]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var r = FindByName(root, nameOrPath);
            if (r != null) return r;
        }
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform._children)
        {
            var r = FindByName(c.gameObject, name);
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>The first active object with that tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects()) if (go.activeInHierarchy && go.tag == tag) return go;
        return null;
    }

    /// <summary>Every object, active or not, in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.gameObject;
            for (int i = t._children.Count - 1; i >= 0; i--) stack.Push(t._children[i]);
        }
    }

    // ---------------------------------------------------------------- messages, logs, errors

    /// <summary>Calls methodName on every behaviour of go that has it; a name nothing has is logged once.</summary>
    public void SendMessage(GameObject go, string methodName) => Send(go, methodName, null);

    /// <summary>Calls methodName(text) on every behaviour of go that has it; a name nothing has is logged once.</summary>
    public void SendMessage(GameObject go, string methodName, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Send(go, methodName, text);
    }

    private void Send(GameObject go, string methodName, string? text)
    {
        bool any = false;
        var comps = ComponentLists.Copy(go._components.AsSpan());
        foreach (var c in comps)
        {
            if (c is not Behaviour b) continue;
            try
            {
                if (text == null)
                {
                    if (MessageReceivers.Of(b, methodName) is not { } call) continue;
                    any = true;
                    call();
                }
                else
                {
                    if (MessageReceivers.WithText(b, methodName) is not { } call) continue;
                    any = true;
                    call(text);
                }
            }
            catch (Exception ex) { ReportError(ex); }
        }
        ComponentLists.Return(comps);
        if (!any && _missingMessages.Add(methodName))
            Log($"SendMessage {methodName} has no receiver on '{go.name}'");
    }

    /// <summary>Writes a debug log line to the trace.</summary>
    public void Log(string text)
    {
        Trace.Emit("log", ("text", text));
        if (EchoLog && LogEnabled) Console.Error.WriteLine(text);
    }

    /// <summary>Records an exception that escaped the game's code; the frame goes on.</summary>
    public void ReportError(Exception ex)
    {
        var where = ex.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        Trace.Emit("error", ("text", $"{ex.GetType().Name}: {ex.Message} {where}".Trim()));
        if (EchoLog) Console.Error.WriteLine(ex);
    }

    private void OnViewChanged()
    {
        UiChanged();
        var canvases = Canvases;
        for (int i = 0; i < canvases.Count; i++) canvases[i].ViewMayHaveChanged();
    }

    internal void ResetSceneState()
    {
        Camera.ResetToDefaults();
        Physics.ResetContacts();
    }
}
