namespace Engine.Time;

/// <summary>The one source of random numbers. Unseeded in play, seeded in tests and replays.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A float in [0, 1).</summary>
    float Value { get; }
}

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);
    public SeededRandom() => _random = new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);

    public float Value => (float)_random.NextDouble();
}
