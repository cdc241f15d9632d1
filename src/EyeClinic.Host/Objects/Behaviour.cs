using EyeClinic.Host.Core;
using EyeClinic.Host.Physics2D;
using EyeClinic.Host.Timing;

namespace EyeClinic.Host.Objects;

/// <summary>
/// Base class of the game's behaviours. Lifecycle, in order: Awake (once, when the object is first active),
/// OnEnable (each time it becomes active in hierarchy), Start (once, before its first Update),
/// Update (every frame while active and enabled), OnDisable, OnDestroy. Timed sequences end when the object
/// becomes inactive; delayed calls go on until the behaviour is destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool _awoken, _started, _enabledCalled;

    /// <summary>A disabled behaviour gets no Start or Update.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Host.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Active in hierarchy and enabled.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !IsDestroyed;

    /// <summary>The host's clock.</summary>
    public HostTime Time => Host.Time;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>A trigger contact began with other.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    /// <summary>A trigger contact lasted through another physics step.</summary>
    public virtual void OnTriggerStay2D(Collider2D other) { }
    /// <summary>A trigger contact ended.</summary>
    public virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>The pointer went down over this object's collider.</summary>
    public virtual void OnMouseDown() { }
    /// <summary>Every frame while the pointer stays down after a press on this object's collider.</summary>
    public virtual void OnMouseDrag() { }
    /// <summary>The pointer went up after a press on this object's collider.</summary>
    public virtual void OnMouseUp() { }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> routine) => Host.Sequences.Start(this, routine);

    /// <summary>Stops one of this behaviour's sequences.</summary>
    public void StopSequence(SequenceHandle? handle) => handle?.Stop();

    /// <summary>Stops every sequence this behaviour started.</summary>
    public void StopAllSequences() => Host.Sequences.StopAll(this);

    /// <summary>Calls operation, one of this behaviour's own methods (<c>Invoke(MoveBack, 8.5f)</c>), after delay game seconds.</summary>
    public void Invoke(Action operation, float delay) => Host.Invokes.Schedule(this, operation, delay, -1f);

    /// <summary>Calls operation, one of this behaviour's own methods, after first seconds, then every period seconds.</summary>
    public void InvokeRepeating(Action operation, float first, float period) => Host.Invokes.Schedule(this, operation, first, period);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Host.Invokes.Cancel(this, null);

    /// <summary>Cancels the pending delayed calls of operation (matched by its name, as an override is the same operation).</summary>
    public void CancelInvoke(Action operation) => Host.Invokes.Cancel(this, operation.Method.Name);

    /// <summary>True while any delayed call of this behaviour is pending.</summary>
    public bool IsInvoking() => Host.Invokes.IsInvoking(this, null);

    /// <summary>True while a delayed call of operation is pending.</summary>
    public bool IsInvoking(Action operation) => Host.Invokes.IsInvoking(this, operation.Method.Name);

    /// <summary>Writes a debug log line (traced as "log").</summary>
    public void Log(string text) => Host.Log(text);
}
