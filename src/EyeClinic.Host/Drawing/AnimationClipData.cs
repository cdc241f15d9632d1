namespace EyeClinic.Host.Drawing;

/// <summary>A named clip of keyframes for a <see cref="LegacyAnimation"/>: its tracks, its length and what it does at its end.</summary>
public sealed class AnimationClipData
{
    private readonly List<AnimationTrack> _tracks = new();

    /// <summary>A clip; a length of zero or less is taken from its last keyframe when it plays.</summary>
    public AnimationClipData(string name, float length = 0f, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("an animation clip needs a name", nameof(name));
        if (!float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), "a clip's length must be a number of seconds");
        this.name = name;
        _length = length;
        this.wrapMode = wrapMode;
    }

    private readonly float _length;

    /// <summary>The name Play and PlayQueued use.</summary>
    public string name { get; }
    /// <summary>Once stops on the last keyframes; Loop starts over and never ends.</summary>
    public AnimationWrapMode wrapMode { get; set; }

    /// <summary>Seconds from the start to the end of the clip.</summary>
    public float length
    {
        get
        {
            if (_length > 0) return _length;
            float t = 0;
            foreach (var track in _tracks) t = Math.Max(t, track.LastKeyTime);
            return t;
        }
    }

    /// <summary>The tracks, one per animated object.</summary>
    public IReadOnlyList<AnimationTrack> tracks => _tracks;

    /// <summary>The track of the object at path ("" for the animated object itself), made on first use.</summary>
    public AnimationTrack Track(string path = "")
    {
        foreach (var t in _tracks) if (t.path == path) return t;
        var track = new AnimationTrack(path);
        _tracks.Add(track);
        return track;
    }
}
