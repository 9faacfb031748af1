namespace Engine.Audio;

/// <summary>A store over samples already in memory: a clip just synthesised, until it has a file to live in.</summary>
public sealed class HeldSamples(short[] samples) : SampleStore
{
    public short[] Samples { get; } = samples;

    public override bool TryRead(int start, Span<short> target)
    {
        if (start < 0 || start > Samples.Length - target.Length) return false;
        Samples.AsSpan(start, target.Length).CopyTo(target);
        return true;
    }
}
