namespace EyeClinic.Host.Scenes;

/// <summary>
/// Scenes by name and build index. A load takes effect at the end of the frame: every object that does not
/// survive loads is disabled and destroyed, then the new scene's builder makes its objects.
/// </summary>
public sealed class SceneManager
{
    private sealed record Entry(string Name, int BuildIndex, Action<SceneBuilder> Build);

    private readonly GameHost _host;
    private readonly Dictionary<string, Entry> _byName = new();
    private readonly SortedDictionary<int, Entry> _byIndex = new();
    private Entry? _pending;

    internal SceneManager(GameHost host) { _host = host; }

    /// <summary>The scene now loaded; empty before the first load.</summary>
    public string CurrentName { get; private set; } = "";

    /// <summary>The build index of the scene now loaded, -1 before the first load.</summary>
    public int CurrentBuildIndex { get; private set; } = -1;

    /// <summary>How many scenes have loaded so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's objects were made.</summary>
    public event Action<string>? Loaded;

    /// <summary>
    /// Raised, between frames, when a scene could not be loaded: its name is unknown (nothing changed), or its
    /// builder or the Awake and OnEnable of its objects failed (the scene is there, half made). The game uses it
    /// to put the player back on a screen that works.
    /// </summary>
    public event Action<SceneLoadFailure>? LoadFailed;

    /// <summary>
    /// Registers a scene. The scene of build index 0 is the one the game starts in. A name or a build index that
    /// is taken already throws: a second scene must never silently replace the first.
    /// </summary>
    public void Register(string name, int buildIndex, Action<SceneBuilder> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_byName.TryGetValue(name, out var sameName))
            throw new ArgumentException($"scene '{name}' is registered already (build index {sameName.BuildIndex})", nameof(name));
        if (_byIndex.TryGetValue(buildIndex, out var sameIndex))
            throw new ArgumentException($"build index {buildIndex} is taken by scene '{sameIndex.Name}'; '{name}' needs another", nameof(buildIndex));
        var e = new Entry(name, buildIndex, build);
        _byName[name] = e;
        _byIndex[buildIndex] = e;
    }

    /// <summary>True if a scene of that name is registered.</summary>
    public bool Exists(string name) => _byName.ContainsKey(name);

    /// <summary>The registered scene names in build order.</summary>
    public IEnumerable<string> Names => _byIndex.Values.Select(e => e.Name);

    /// <summary>The name of the scene at a build index, or null.</summary>
    public string? NameOf(int buildIndex) => _byIndex.TryGetValue(buildIndex, out var e) ? e.Name : null;

    /// <summary>Asks for scene name at the end of this frame. An unknown name is logged and changes nothing.</summary>
    public void LoadScene(string name)
    {
        if (!_byName.TryGetValue(name, out var e))
        {
            Fail(name, $"Scene '{name}' couldn't be loaded because it has not been added to the build settings", built: false);
            return;
        }
        _pending = e;
    }

    private SceneLoadFailure? _failure;

    private void Fail(string name, string reason, bool built)
    {
        _host.Log(reason);
        _host.Trace.Emit("loadfailed", ("name", name), ("reason", reason));
        // told at the end of the frame, when the scene that asked has finished its own step
        _failure ??= new SceneLoadFailure(name, reason, built);
    }

    /// <summary>Asks for the scene of a build index at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!_byIndex.TryGetValue(buildIndex, out var e))
        {
            Fail($"#{buildIndex}", $"Scene with build index {buildIndex} couldn't be loaded because it has not been added to the build settings", built: false);
            return;
        }
        _pending = e;
    }

    /// <summary>True while a load is waiting for the end of the frame.</summary>
    public bool IsLoadPending => _pending != null;

    internal void ApplyPending()
    {
        if (_pending != null)
        {
            var e = _pending;
            _pending = null;
            LoadNow(e);
        }
        if (_failure != null && _pending == null)
        {
            var f = _failure;
            _failure = null;
            try { LoadFailed?.Invoke(f); }
            catch (Exception ex) { _host.ReportError(ex); }
            // a recovery that asks for a scene gets it now, not a frame later under a dead screen
            if (_pending != null) ApplyPending();
        }
    }

    /// <summary>Loads a scene at once (used at launch and by tests between frames).</summary>
    public void LoadImmediately(string name)
    {
        if (!_byName.TryGetValue(name, out var e)) throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        _pending = null;
        LoadNow(e);
    }

    private void LoadNow(Entry e)
    {
        foreach (var root in _host.Roots.ToArray())
            if (!root.SurvivesLoads) _host.DestroyImmediate(root);
        _host.ResetSceneState();
        CurrentName = e.Name;
        CurrentBuildIndex = e.BuildIndex;
        LoadCount++;
        _host.Trace.Emit("scene", ("name", e.Name));
        var builder = new SceneBuilder(_host, e.Name);
        int errors = _host.Trace.ErrorCount;
        _host.Build(() => e.Build(builder));
        if (_host.Trace.ErrorCount > errors) Fail(e.Name, $"Scene '{e.Name}' failed while it was made", built: true);
        Loaded?.Invoke(e.Name);
    }
}
