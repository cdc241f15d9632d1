using EyeClinic.Host;
using EyeClinic.Host.Objects;

namespace EyeClinic.Desktop.Driver;

/// <summary>
/// --trace-objects: every object switched on or off goes to the trace as an "object" event (name, active, and
/// its path when it has a parent), and once a second of the run's clock an "objects" event gives the scene, the
/// number of objects and how many of them are active, so long runs show any growth.
/// </summary>
public sealed class ObjectTracer
{
    private readonly GameHost _host;
    private double _next;

    /// <summary>Starts watching host's objects (it takes the host's one <see cref="GameHost.ActiveChanged"/> hook).</summary>
    public ObjectTracer(GameHost host)
    {
        _host = host;
        host.ActiveChanged = OnActiveChanged;
    }

    private void OnActiveChanged(GameObject go, bool active)
    {
        if (string.IsNullOrEmpty(go.name)) return;
        _host.Trace.Emit("object", ("name", go.name), ("active", active), ("path", PathOf(go)));
    }

    /// <summary>Counts the objects once a second; called after each frame.</summary>
    public void AfterFrame()
    {
        double now = _host.Time.sinceLaunchD;
        if (now + 1e-9 < _next) return;
        _next = Math.Floor(now + 1e-9) + 1;
        int count = 0, active = 0;
        foreach (var go in _host.AllObjects())
        {
            count++;
            if (go.activeInHierarchy) active++;
        }
        _host.Trace.Emit("objects", ("scene", _host.Scenes.CurrentName), ("count", count), ("active", active));
    }

    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (Transform? t = go.transform; t != null; t = t.parent) parts.Add(t.gameObject.name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
