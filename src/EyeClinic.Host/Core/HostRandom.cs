namespace EyeClinic.Host.Core;

/// <summary>The host's one source of random draws; a seed makes a run repeatable.</summary>
public sealed class HostRandom
{
    private Random _random;

    public HostRandom(int? seed) { _random = seed.HasValue ? new Random(seed.Value) : new Random(); }

    /// <summary>Starts the sequence of draws again from seed.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer from minInclusive up to maxExclusive; min itself when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float from min to max, both included.</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1].</summary>
    public float value => (float)_random.NextDouble();
}
