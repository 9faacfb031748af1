using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Game.Sound.Synthesis;

/// <summary>Level measurements and gain staging in dBFS (0 dB = full scale).</summary>
public static class Loudness
{
    /// <summary>The short-term window: 50 ms, about what the ear integrates a short sound over.</summary>
    public const double WindowSeconds = 0.05;

    public static double ToDb(double amplitude) => 20 * Math.Log10(amplitude);

    public static double FromDb(double decibels) => Math.Pow(10, decibels / 20);

    public static double Peak(ReadOnlySpan<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector128<float>>(samples);
        var loudest = Vector128<float>.Zero;
        foreach (var vector in vectors) loudest = Vector128.Max(loudest, Vector128.Abs(vector));
        float peak = 0;
        for (int k = 0; k < Vector128<float>.Count; k++) peak = Math.Max(peak, loudest[k]);
        foreach (float sample in samples[(vectors.Length * Vector128<float>.Count)..]) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += (double)sample * sample;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The RMS of the loudest 50 ms: how loud a short sound is while it sounds.</summary>
    public static double ShortTermPeak(ReadOnlySpan<float> samples, int sampleRate)
    {
        int window = Synth.Samples(WindowSeconds, sampleRate);
        if (samples.Length <= window) return Rms(samples);
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window) sum -= (double)samples[i - window] * samples[i - window];
            if (i >= window - 1) loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    /// <summary>How loud an effect sounds, in dB: the K-weighted RMS of its loudest 50 ms.</summary>
    public static double EffectLevelDb(ReadOnlySpan<float> samples, int sampleRate) =>
        ToDb(ShortTermPeak(KWeighting.Apply(samples, sampleRate), sampleRate));

    /// <summary>How loud a music loop sounds over its whole length, in dB: the K-weighted RMS of all of it.</summary>
    public static double MusicLevelDb(float[] loop, int sampleRate, ParallelOptions? parallel = null) =>
        ToDb(Math.Sqrt(KWeighting.LoopMeanSquare(loop, sampleRate, parallel)));

    /// <summary>
    /// Scales <paramref name="samples"/> so that <paramref name="levelDb"/> (their measured level) becomes
    /// <paramref name="targetDb"/>, but never so far that the peak passes <paramref name="ceilingDb"/>.
    /// </summary>
    public static void Normalise(float[] samples, double levelDb, double targetDb, double ceilingDb)
    {
        double peak = Peak(samples);
        if (peak == 0) return;
        float gain = (float)Math.Min(FromDb(targetDb - levelDb), FromDb(ceilingDb) / peak);
        var vectors = MemoryMarshal.Cast<float, Vector128<float>>(samples.AsSpan());
        for (int i = 0; i < vectors.Length; i++) vectors[i] *= gain;
        for (int i = vectors.Length * Vector128<float>.Count; i < samples.Length; i++) samples[i] *= gain;
    }
}
