using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// A trail behind a moving object: it keeps the places the object passed in the last <see cref="time"/> game
/// seconds and draws them as a strip of quads that narrows and fades from the object back to the oldest place.
/// An inactive object's trail is cleared.
/// </summary>
public sealed class TrailEffect : Renderer, IFrameTicker
{
    /// <summary>Stretched along the strip, its left edge at the object and its right at the tail; null: plain colour.</summary>
    public Sprite? sprite;
    /// <summary>Seconds a place stays in the trail.</summary>
    public float time = 0.5f;
    /// <summary>Width in world units at the object and at the tail.</summary>
    public float startWidth = 0.2f, endWidth;
    /// <summary>Colour at the object and at the tail.</summary>
    public Color startColor = Color.white, endColor = Color.white.WithAlpha(0);
    /// <summary>A new place is kept once the object is this far from the last one.</summary>
    public float minVertexDistance = 0.02f;
    /// <summary>Off: no new places are added; the trail shrinks away.</summary>
    public bool emitting = true;
    /// <summary>The most places kept; the oldest go first.</summary>
    public int maxPositions = 256;

    private Vector2[] _points = Array.Empty<Vector2>();
    private double[] _stamps = Array.Empty<double>();
    private int _head, _count; // ring buffer: _head is the oldest
    private double _now;

    /// <summary>How many places the trail holds now.</summary>
    public int positionCount => _count;

    /// <summary>Place i of the trail, 0 the oldest.</summary>
    public Vector2 GetPosition(int i)
    {
        if ((uint)i >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(i));
        return _points[(_head + i) % _points.Length];
    }

    /// <summary>The length of the trail along its places, in world units.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < _count; i++) sum += Vector2.Distance(GetPosition(i - 1), GetPosition(i));
            return sum;
        }
    }

    /// <summary>Forgets every place, so the trail starts again from the object.</summary>
    public void Clear() { _head = 0; _count = 0; }

    void IFrameTicker.Tick(HostTime clock)
    {
        if (IsDestroyed || !gameObject.activeInHierarchy) return;
        _now = clock.timeD;
        int cap = Math.Max(2, maxPositions);
        if (_points.Length != cap) { _points = new Vector2[cap]; _stamps = new double[cap]; Clear(); }
        while (_count > 0 && _now - _stamps[_head] > time) { _head = (_head + 1) % cap; _count--; }
        if (!emitting) return;
        var here = transform.position.XY();
        if (_count > 0 && Vector2.Distance(Newest, here) < minVertexDistance) return;
        if (_count == cap) { _head = (_head + 1) % cap; _count--; }
        int slot = (_head + _count) % cap;
        _points[slot] = here;
        _stamps[slot] = _now;
        _count++;
    }

    private Vector2 Newest => _points[(_head + _count - 1) % _points.Length];

    protected internal override void OnActiveChanged(bool active) => Clear();

    protected internal override void OnCloned()
    {
        _points = Array.Empty<Vector2>();
        _stamps = Array.Empty<double>();
        Clear();
    }

    internal override void Draw(DrawListBuilder into)
    {
        if (_count < 2 || time <= 0) return;
        int cap = _points.Length;
        for (int i = 1; i < _count; i++)
        {
            int ia = (_head + i - 1) % cap, ib = (_head + i) % cap;
            Vector2 a = _points[ia], b = _points[ib];
            var along = b - a;
            float len = along.Length();
            if (len <= 0) continue;
            var normal = new Vector2(-along.Y, along.X) / len;
            // 0 at the object, 1 at the end of its time
            float ta = Math.Clamp((float)((_now - _stamps[ia]) / time), 0, 1);
            float tb = Math.Clamp((float)((_now - _stamps[ib]) / time), 0, 1);
            var tint = Color.Lerp(startColor, endColor, (ta + tb) / 2);
            if (tint.a <= 0) continue;
            float wa = (startWidth + (endWidth - startWidth) * ta) / 2, wb = (startWidth + (endWidth - startWidth) * tb) / 2;
            into.AddWorldQuad(a - normal * wa, a + normal * wa, b + normal * wb, b - normal * wb, ta, tb, tint, sprite, this);
        }
    }
}
