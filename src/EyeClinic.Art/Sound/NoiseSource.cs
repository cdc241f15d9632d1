namespace EyeClinic.Art.Sound;

/// <summary>A seeded xorshift generator: the same seed always gives the same noise.</summary>
public struct NoiseSource
{
    private uint _state;

    /// <summary>A generator whose sequence is fixed by the seed.</summary>
    public NoiseSource(int seed) { _state = (uint)seed * 2654435761u + 1u; }

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 8388608f - 1f;
    }

    /// <summary>The next value, uniform in [0, 1).</summary>
    public double NextUnit() => (Next() + 1f) / 2f;
}
