namespace Game.Sound.Synthesis;

/// <summary>Level measurements and gain staging in dBFS (0 dB = full scale).</summary>
public static class Loudness
{
    /// <summary>The short-term window: 50 ms, about what the ear integrates a short sound over.</summary>
    public const int WindowSamples = Synth.SampleRate / 20;

    public static double ToDb(double amplitude) => 20 * Math.Log10(amplitude);

    public static double FromDb(double decibels) => Math.Pow(10, decibels / 20);

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples) sum += (double)sample * sample;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The RMS of the loudest 50 ms: how loud a short sound is while it sounds.</summary>
    public static double ShortTermPeak(ReadOnlySpan<float> samples)
    {
        if (samples.Length <= WindowSamples) return Rms(samples);
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= WindowSamples) sum -= (double)samples[i - WindowSamples] * samples[i - WindowSamples];
            if (i >= WindowSamples - 1) loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(Math.Max(loudest, 0) / WindowSamples);
    }

    /// <summary>
    /// Scales <paramref name="samples"/> so that <paramref name="level"/> (their measured level) becomes
    /// <paramref name="targetDb"/>, but never so far that the peak passes <paramref name="ceilingDb"/>.
    /// </summary>
    public static void Normalise(float[] samples, double level, double targetDb, double ceilingDb)
    {
        double peak = Peak(samples);
        if (peak == 0) return;
        float gain = (float)Math.Min(FromDb(targetDb) / level, FromDb(ceilingDb) / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
