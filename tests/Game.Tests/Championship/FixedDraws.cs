using Engine.Time;

namespace Game.Tests.Championship;

/// <summary>
/// Randomness with chosen answers: the listed values in [0, 1) come first, then seeded draws; integer draws
/// are the lowest or highest of their range when <see cref="Ints"/> says so.
/// </summary>
public sealed class FixedDraws(params float[] values) : IRandomSource
{
    public enum IntChoice { Seeded, Lowest, Highest }

    private readonly Queue<float> _values = new(values);
    private readonly SeededRandom _seeded = new(1);

    public IntChoice Ints { get; init; }

    public int Range(int minInclusive, int maxExclusive) => Ints switch
    {
        IntChoice.Lowest => minInclusive,
        IntChoice.Highest => maxExclusive - 1,
        _ => _seeded.Range(minInclusive, maxExclusive),
    };

    public float Range(float minInclusive, float maxInclusive) => _seeded.Range(minInclusive, maxInclusive);

    public float Value => _values.Count > 0 ? _values.Dequeue() : _seeded.Value;
}
