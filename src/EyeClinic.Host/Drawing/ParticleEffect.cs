using System.Numerics;
using EyeClinic.Host.Core;
using EyeClinic.Host.Resources;

namespace EyeClinic.Host.Drawing;

/// <summary>
/// A small particle emitter. While playing it emits <see cref="emissionRate"/> particles a second (plus a
/// <see cref="burstCount"/> at each Play) from its object's position, each flying out at <see cref="startSpeed"/>
/// within <see cref="spreadAngle"/> of <see cref="direction"/>, falling by <see cref="gravity"/>, changing size and
/// colour over its <see cref="lifetime"/>. Everything counts game time, so a time scale of 0 freezes it;
/// directions come from the host's random draws, so a seed repeats them. At most <see cref="maxParticles"/> live.
/// With <see cref="playOnAwake"/> it starts when its object is made or becomes active; an inactive object's
/// particles are cleared.
/// </summary>
public sealed class ParticleEffect : Renderer, IFrameTicker
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life;
    }

    /// <summary>The picture of one particle; null draws plain squares.</summary>
    public Sprite? sprite;
    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles emitted at once at each Play.</summary>
    public int burstCount;
    /// <summary>Seconds each particle lives.</summary>
    public float lifetime = 1f;
    /// <summary>World units per second at birth.</summary>
    public float startSpeed = 1f;
    /// <summary>Size in world units at birth and at death (width; the height follows the sprite's shape).</summary>
    public float startSize = 0.2f, endSize = 0.2f;
    /// <summary>Colour at birth and at death, blended over the life (alpha too).</summary>
    public Color startColor = Color.white, endColor = Color.white;
    /// <summary>Degrees from the object's right, turning with the object (90 = up).</summary>
    public float direction = 90f;
    /// <summary>Width in degrees of the cone particles fly out in (360: every way).</summary>
    public float spreadAngle = 30f;
    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity;
    /// <summary>Particles are born anywhere within this radius of the object.</summary>
    public float shapeRadius;
    /// <summary>The most particles alive at once; emission waits when full.</summary>
    public int maxParticles = 100;
    /// <summary>Off: emission stops by itself after <see cref="duration"/> seconds.</summary>
    public bool loop = true;
    /// <summary>Seconds of emission when not looping.</summary>
    public float duration = 1f;
    /// <summary>Play when the object is made or becomes active.</summary>
    public bool playOnAwake = true;
    /// <summary>Off: particles move with the object instead of staying where they were born.</summary>
    public bool simulateInWorldSpace = true;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private bool _playing, _emitting, _burstPending, _started;
    private float _elapsed, _emitDebt;

    /// <summary>True from Play until Stop, or for a non-looping effect until it has emitted for its duration and its last particle is gone.</summary>
    public bool isPlaying => _playing;

    /// <summary>True while new particles are coming.</summary>
    public bool isEmitting => _emitting;

    /// <summary>How many particles are alive.</summary>
    public int particleCount => _count;

    /// <summary>Starts emitting from the beginning of its duration; nothing happens if it is already playing.</summary>
    public void Play()
    {
        _started = true;
        if (_playing) return;
        _playing = _emitting = true;
        _burstPending = burstCount > 0;
        _elapsed = 0;
        _emitDebt = 0;
    }

    /// <summary>Stops emitting; the particles alive fly on until their life ends.</summary>
    public void Stop()
    {
        _started = true;
        _playing = _emitting = false;
        _burstPending = false;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits count particles now, playing or not (up to the cap).</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) EmitOne();
    }

    /// <summary>The world position of live particle i (0 is the oldest).</summary>
    public Vector2 GetParticlePosition(int i)
    {
        if ((uint)i >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(i));
        return WorldOf(_particles[i].Position);
    }

    void IFrameTicker.Tick(HostTime time)
    {
        if (IsDestroyed) return;
        if (!_started)
        {
            // first frame: the scene has set the fields by now
            _started = true;
            if (playOnAwake && gameObject.activeInHierarchy) Play();
        }
        if (!gameObject.activeInHierarchy) return;
        float dt = time.deltaTime;
        if (dt <= 0) return; // frozen, a pending burst included
        Age(dt);
        if (_burstPending)
        {
            _burstPending = false;
            Emit(burstCount);
        }
        if (_emitting)
        {
            float emitFor = dt;
            _elapsed += dt;
            if (!loop && _elapsed >= duration)
            {
                emitFor = Math.Max(0, dt - (_elapsed - duration));
                _emitting = false;
            }
            _emitDebt += Math.Max(0, emissionRate) * emitFor;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                if (!EmitOne()) { _emitDebt = 0; break; }
            }
        }
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void Age(float dt)
    {
        int keep = 0;
        var fall = new Vector2(0, -gravity * dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            _particles[keep++] = p;
        }
        _count = keep;
    }

    private bool EmitOne()
    {
        int cap = Math.Max(0, maxParticles);
        if (_particles.Length != cap)
        {
            var grown = new Particle[cap];
            _count = Math.Min(_count, cap);
            Array.Copy(_particles, grown, _count);
            _particles = grown;
        }
        if (_count >= cap || lifetime <= 0) return false;
        var random = Host.Random;
        float angle = (transform.rotation + direction + random.Range(-spreadAngle / 2, spreadAngle / 2)) * (MathF.PI / 180f);
        var offset = Vector2.Zero;
        if (shapeRadius > 0)
        {
            float r = shapeRadius * MathF.Sqrt(random.value), a = random.Range(0f, MathF.PI * 2);
            offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var origin = simulateInWorldSpace ? transform.position.XY() : Vector2.Zero;
        _particles[_count++] = new Particle
        {
            Position = origin + offset,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * startSpeed,
            Age = 0,
            Life = lifetime,
        };
        return true;
    }

    private Vector2 WorldOf(Vector2 p) => simulateInWorldSpace ? p : p + transform.position.XY();

    protected internal override void OnActiveChanged(bool active)
    {
        if (active) { if (playOnAwake) Play(); }
        else { Stop(); Clear(); }
    }

    protected internal override void OnCloned()
    {
        _particles = Array.Empty<Particle>();
        _count = 0;
        _playing = _emitting = _burstPending = _started = false;
    }

    internal override void Draw(DrawListBuilder into)
    {
        float aspect = sprite != null && sprite.Width > 0 ? (float)sprite.Height / sprite.Width : 1f;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            float t = Math.Clamp(p.Age / p.Life, 0f, 1f);
            var tint = Color.Lerp(startColor, endColor, t);
            float w = startSize + (endSize - startSize) * t;
            if (tint.a <= 0 || w <= 0) continue;
            var c = WorldOf(p.Position);
            var half = new Vector2(w / 2, w * aspect / 2);
            into.AddWorldQuad(new Vector2(c.X - half.X, c.Y - half.Y), new Vector2(c.X - half.X, c.Y + half.Y),
                              new Vector2(c.X + half.X, c.Y + half.Y), new Vector2(c.X + half.X, c.Y - half.Y),
                              0, 1, tint, sprite, this);
        }
    }
}
