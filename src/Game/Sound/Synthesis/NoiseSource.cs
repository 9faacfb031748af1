using System.Runtime.CompilerServices;

namespace Game.Sound.Synthesis;

/// <summary>White noise from a seeded xorshift generator, so that every rendering of a sound is identical.</summary>
public struct NoiseSource(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
