namespace Engine.Audio;

/// <summary>
/// A mono sound held in memory as 16-bit samples: half the memory of float samples, and the rounding (at most
/// half a step, about -96 dB under full scale) is far below hearing.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample value of full scale: a sample <c>s</c> stands for <c>s / FullScale</c> in -1..1.</summary>
    public const float FullScale = short.MaxValue;

    public AudioClip(string name, int sampleRate, short[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>A clip of float samples in -1..1, each rounded to the nearest 16-bit step (clipped at full scale).</summary>
    public static AudioClip FromFloats(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        var steps = GC.AllocateUninitializedArray<short>(samples.Length);
        SampleMath.ToSteps(samples, steps);
        return new AudioClip(name, sampleRate, steps);
    }

    /// <summary>The samples as floats in -1..1, for measuring and writing out; playback reads <see cref="Samples"/>.</summary>
    public float[] ToFloats()
    {
        var levels = GC.AllocateUninitializedArray<float>(Samples.Length);
        for (int i = 0; i < levels.Length; i++) levels[i] = Samples[i] / FullScale;
        return levels;
    }
}
