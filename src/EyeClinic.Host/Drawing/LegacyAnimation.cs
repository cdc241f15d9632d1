using EyeClinic.Host.Core;
using EyeClinic.Host.Objects;
using EyeClinic.Host.UI;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// Plays named clips of keyframes on its object and the objects under it, one clip at a time, in game time.
/// <see cref="Play(string)"/> starts a clip from its beginning (and forgets the queue), <see cref="PlayQueued"/>
/// starts one when the clips before it have ended, <see cref="Stop()"/> leaves everything where it is. A clip
/// that ends leaves its last keyframes applied; a looping clip never ends, so nothing queued after it plays.
/// A clip started in a frame shows its first keyframes that frame and starts moving in the next.
/// With <see cref="playAutomatically"/> the default <see cref="clip"/> plays when the object is made or
/// becomes active; an object that becomes inactive stops its animation.
/// </summary>
public sealed class LegacyAnimation : Component, IFrameTicker
{
    /// <summary>The default clip, played by <see cref="Play()"/>; it is added to the clips when set.</summary>
    public AnimationClipData? clip;
    /// <summary>Play the default clip when the object is made or becomes active.</summary>
    public bool playAutomatically = true;

    private Dictionary<string, AnimationClipData> _clips = new(StringComparer.Ordinal);
    private Queue<AnimationClipData> _queue = new();
    private Dictionary<AnimationTrack, Transform?> _targets = new();
    private HashSet<string> _reported = new(StringComparer.Ordinal);
    private AnimationClipData? _current;
    private float _time;
    private bool _justStarted, _started;

    /// <summary>True while a clip plays.</summary>
    public bool isPlaying => _current != null;

    /// <summary>The clip playing now, or null.</summary>
    public AnimationClipData? current => _current;

    /// <summary>Seconds into the clip playing now (wrapped for a loop).</summary>
    public float time => _time;

    /// <summary>Adds a clip under its name (a clip of the same name is replaced).</summary>
    public void AddClip(AnimationClipData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _clips[data.name] = data;
    }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClipData? GetClip(string name)
    {
        if (_clips.TryGetValue(name, out var c)) return c;
        return clip != null && clip.name == name ? clip : null;
    }

    /// <summary>True while the clip of that name plays.</summary>
    public bool IsPlaying(string name) => _current != null && _current.name == name;

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play()
    {
        if (clip == null) { Report("has no default clip to play"); return false; }
        AddClip(clip);
        return Play(clip.name);
    }

    /// <summary>Plays the clip of that name from its start, dropping what was queued; false (and one log line) for an unknown name or an inactive object.</summary>
    public bool Play(string name)
    {
        _started = true;
        var data = Find(name);
        if (data == null || !gameObject.activeInHierarchy) return false;
        _queue.Clear();
        Start(data, 0f);
        return true;
    }

    /// <summary>Plays the clip of that name once the clips before it have ended, or now if nothing plays.</summary>
    public void PlayQueued(string name)
    {
        _started = true;
        var data = Find(name);
        if (data == null || !gameObject.activeInHierarchy) return;
        if (_current == null) Start(data, 0f);
        else _queue.Enqueue(data);
    }

    /// <summary>Stops every clip and forgets the queue; the objects keep the pose they have.</summary>
    public void Stop()
    {
        _started = true;
        _current = null;
        _queue.Clear();
    }

    /// <summary>
    /// Stops every clip and forgets the queue, putting the objects back in the pose of the start of the clip that was
    /// playing (a pulse stopped halfway returns to its rest size instead of staying swollen).
    /// </summary>
    public void StopAndRewind()
    {
        var playing = _current;
        Stop();
        if (playing != null) Apply(playing, 0f);
    }

    /// <summary>Stops the clip of that name if it is the one playing (the queue goes too).</summary>
    public void Stop(string name)
    {
        if (IsPlaying(name)) Stop();
    }

    private AnimationClipData? Find(string name)
    {
        var data = GetClip(name);
        if (data == null) Report($"has no clip '{name}'");
        return data;
    }

    private void Start(AnimationClipData data, float at)
    {
        _current = data;
        _time = at;
        _justStarted = true;
        Apply(data, at);
    }

    void IFrameTicker.Tick(HostTime clock)
    {
        if (IsDestroyed) return;
        if (!_started)
        {
            _started = true;
            if (playAutomatically && clip != null && gameObject.activeInHierarchy) Play();
        }
        if (_current == null || !gameObject.activeInHierarchy) return;
        if (_justStarted) { _justStarted = false; return; }
        float dt = clock.deltaTime;
        if (dt <= 0) return;
        _time += dt;
        float length = _current.length;
        if (_current.wrapMode == AnimationWrapMode.Loop)
        {
            if (length > 0) _time %= length; else _time = 0;
            Apply(_current, _time);
            return;
        }
        if (_time < length) { Apply(_current, _time); return; }
        Apply(_current, length);
        float over = _time - length;
        _current = null;
        if (_queue.Count > 0)
        {
            var next = _queue.Dequeue();
            Start(next, 0);
            _justStarted = false;
            if (over > 0) AdvanceInto(next, over);
        }
    }

    // a queued clip takes up the rest of the frame, so chained clips keep their total length
    private void AdvanceInto(AnimationClipData data, float over)
    {
        float length = data.length;
        _time = data.wrapMode == AnimationWrapMode.Loop && length > 0 ? over % length : Math.Min(over, length);
        Apply(data, _time);
        if (data.wrapMode == AnimationWrapMode.Once && over >= length)
        {
            _current = null;
            if (_queue.Count > 0) { var next = _queue.Dequeue(); Start(next, 0); _justStarted = false; AdvanceInto(next, over - length); }
        }
    }

    private void Apply(AnimationClipData data, float t)
    {
        var tracks = data.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Target(data, track);
            if (target == null) continue;
            if (track.localPosition.Count > 0) target.localPosition = AnimationTrack.Sample(track.localPosition, t);
            if (track.localRotation.Count > 0) target.localRotation = AnimationTrack.Sample(track.localRotation, t);
            if (track.localScale.Count > 0) target.localScale = AnimationTrack.Sample(track.localScale, t);
            if (track.sprite.Count > 0)
            {
                var s = AnimationTrack.SampleStep(track.sprite, t);
                var sr = target.gameObject.GetComponent<SpriteRenderer>();
                if (sr != null) sr.sprite = s;
                else if (target.gameObject.GetComponent<Image>() is { } img) img.sprite = s;
            }
        }
    }

    private Transform? Target(AnimationClipData data, AnimationTrack track)
    {
        if (_targets.TryGetValue(track, out var t)) return t;
        t = track.path.Length == 0 ? transform : transform.Find(track.path);
        if (t == null) Report($"clip '{data.name}' animates '{track.path}', which is not under it");
        _targets[track] = t;
        return t;
    }

    private void Report(string what)
    {
        if (_reported.Add(what)) Host.Log($"Animation on '{name}' {what}");
    }

    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) { Stop(); return; }
        if (playAutomatically && clip != null) Play();
    }

    protected internal override void OnCloned()
    {
        _clips = new Dictionary<string, AnimationClipData>(_clips, StringComparer.Ordinal);
        _queue = new Queue<AnimationClipData>();
        _targets = new Dictionary<AnimationTrack, Transform?>();
        _reported = new HashSet<string>(StringComparer.Ordinal);
        _current = null;
        _started = false;
    }
}
