namespace Game.Sound;

/// <summary>
/// Loudness classes of the game's sounds. Interface sounds sit under the play feedback, fanfares above it, and
/// the music about 6 dB under the effects so that it never masks them.
/// </summary>
public enum SoundCategory
{
    Interface,
    Play,
    Highlight,
    Music,
}

public static class SoundCategories
{
    /// <summary>Highest sample of any clip, in dBFS: a little headroom for effects that overlap.</summary>
    public const double PeakCeilingDb = -1;

    /// <summary>
    /// The level every clip of <paramref name="category"/> is brought to, in dB: for effects the K-weighted
    /// RMS of their loudest 50 ms, for music the K-weighted RMS of the whole loop.
    /// </summary>
    public static double TargetDb(SoundCategory category) => category switch
    {
        SoundCategory.Interface => -20,
        SoundCategory.Play => -17,
        SoundCategory.Highlight => -15,
        SoundCategory.Music => -24,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };
}
