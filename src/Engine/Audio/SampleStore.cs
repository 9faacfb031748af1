namespace Engine.Audio;

/// <summary>
/// Where a clip's samples are kept when the clip does not hold them all in memory (a file, say). Read on worker
/// threads only, never by the mixer, which must not wait on a disk.
/// </summary>
public abstract class SampleStore
{
    /// <summary>
    /// Fills <paramref name="target"/> with the clip's samples from <paramref name="start"/> on; false when they
    /// cannot be had (the store is damaged, cut short or gone), and then the caller plays silence instead.
    /// Reads start at a whole <see cref="AudioClip.BlockSamples"/> and end at one or at the clip's end.
    /// </summary>
    public abstract bool TryRead(int start, Span<short> target);
}
