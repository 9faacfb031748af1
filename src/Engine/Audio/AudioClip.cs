namespace Engine.Audio;

/// <summary>A sound held in memory as mono 32-bit float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
