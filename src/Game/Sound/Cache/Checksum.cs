using System.Numerics;
using System.Runtime.InteropServices;

namespace Game.Sound.Cache;

/// <summary>
/// A 64-bit checksum over a run of byte blocks, to tell a damaged cache file from a sound one: any changed,
/// missing or extra byte changes it. Not cryptographic; it guards against a torn write or a flipped bit, not an
/// attacker. Eight bytes a step, so checking a start's worth of sound costs a millisecond or two.
/// </summary>
internal struct Checksum()
{
    private const ulong Odd1 = 0x9E3779B97F4A7C15;
    private const ulong Odd2 = 0xC2B2AE3D27D4EB4F;
    private ulong _state = 0x27D4EB2F165667C5;

    public void Add(ReadOnlySpan<byte> block)
    {
        // The length goes in first, so the same bytes split into blocks differently give another sum.
        ulong h = Step(_state, (ulong)block.Length);
        var words = MemoryMarshal.Cast<byte, ulong>(block);
        foreach (ulong word in words) h = Step(h, word);
        foreach (byte b in block[(words.Length * sizeof(ulong))..]) h = Step(h, b);
        _state = h;
    }

    public readonly ulong Value
    {
        get
        {
            ulong h = _state;
            h ^= h >> 33;
            h *= Odd2;
            h ^= h >> 29;
            return h;
        }
    }

    private static ulong Step(ulong h, ulong word) => BitOperations.RotateLeft(h ^ (word * Odd2), 31) * Odd1;
}
