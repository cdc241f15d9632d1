using System.Numerics;

namespace EyeClinic.Host.Tweening;

/// <summary>
/// A uniform Catmull-Rom curve through a list of points, with the first and last point doubled as the outer
/// control points, walked by arc length so that a linear tween moves along it at an even speed.
/// Reused by the tween pool: <see cref="Clear"/> keeps the lists' storage.
/// </summary>
internal sealed class CatmullRomPath
{
    /// <summary>Chords per segment for measuring length; enough for the gentle curves of a game path.</summary>
    internal const int SamplesPerSegment = 32;

    private readonly List<Vector3> _points = new();
    // Arc length from the start to each sample; sample i * SamplesPerSegment is through-point i.
    private readonly List<float> _lengths = new();

    /// <summary>Number of points the curve passes through.</summary>
    public int PointCount => _points.Count;

    /// <summary>Length of the curve, valid after <see cref="Build"/>.</summary>
    public float Length { get; private set; }

    /// <summary>The i-th point the curve passes through.</summary>
    public Vector3 this[int i] => _points[i];

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        _points.Clear();
        _lengths.Clear();
        Length = 0;
    }

    /// <summary>Adds a point to pass through. A point on top of the previous one is skipped: a segment of no length has no direction.</summary>
    public void Add(Vector3 p)
    {
        if (_points.Count > 0 && Vector3.DistanceSquared(_points[^1], p) < 1e-12f) return;
        _points.Add(p);
    }

    /// <summary>Measures the curve; call after the last <see cref="Add"/>.</summary>
    public void Build()
    {
        _lengths.Clear();
        _lengths.Add(0);
        Length = 0;
        if (_points.Count < 2) return;
        Vector3 prev = _points[0];
        int segments = _points.Count - 1;
        for (int seg = 0; seg < segments; seg++)
        {
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                var p = Segment(seg, k / (float)SamplesPerSegment);
                Length += Vector3.Distance(prev, p);
                _lengths.Add(Length);
                prev = p;
            }
        }
    }

    /// <summary>The point at fraction f of the curve's length; f is clamped to [0, 1].</summary>
    public Vector3 PointAt(float f)
    {
        if (_points.Count == 0) return Vector3.Zero;
        if (_points.Count == 1 || Length <= 0 || !(f > 0)) return _points[0];
        if (f >= 1) return _points[^1];
        float target = f * Length;
        int lo = 0, hi = _lengths.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= target) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float within = span > 0 ? (target - _lengths[lo]) / span : 0;
        int seg = lo / SamplesPerSegment;
        float u = (lo - seg * SamplesPerSegment + within) / SamplesPerSegment;
        return Segment(seg, u);
    }

    /// <summary>The fraction of the length at which the curve passes through point i.</summary>
    public float FractionAtPoint(int i) => Length > 0 ? _lengths[i * SamplesPerSegment] / Length : 0;

    /// <summary>The curve between point seg and point seg + 1 at u in [0, 1].</summary>
    public Vector3 Segment(int seg, float u)
    {
        int last = _points.Count - 1;
        var p0 = _points[Math.Max(seg - 1, 0)];
        var p1 = _points[seg];
        var p2 = _points[Math.Min(seg + 1, last)];
        var p3 = _points[Math.Min(seg + 2, last)];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1
            + (p2 - p0) * u
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
            + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
