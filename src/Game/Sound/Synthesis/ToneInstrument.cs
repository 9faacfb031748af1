namespace Game.Sound.Synthesis;

/// <summary>
/// One oscillator under an envelope, with optional pitch glide, vibrato and a low-pass filter:
/// leads, basses, chirps, bonks and grumbles are all this with different settings.
/// </summary>
public sealed class ToneInstrument(Waveform wave, Envelope envelope) : Instrument(envelope)
{
    // Pitch moves slowly, so it is worked out every 16 samples (a third of a millisecond).
    private const int ControlInterval = 16;

    /// <summary>Frequency at the end of the glide relative to the note's own; 1 means no glide.</summary>
    public double GlideRatio { get; init; } = 1;

    /// <summary>Seconds the glide takes; it eases out, fast at first.</summary>
    public double GlideTime { get; init; }

    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }
    /// <summary>Cutoff of the low-pass filter on the oscillator; 0 leaves it unfiltered.</summary>
    public double LowPassHz { get; init; }

    protected override void Shape(Span<float> output, double frequency, double gate, int sampleRate)
    {
        var lowPass = new OnePoleLowPass(LowPassHz, sampleRate);
        double phase = 0, step = 0;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % ControlInterval == 0)
                step = frequency * Math.Exp(PitchShift((double)i / sampleRate)) / sampleRate;
            phase += step;
            phase -= Math.Floor(phase);
            double sample = Oscillator.Sample(wave, phase);
            if (LowPassHz > 0) sample = lowPass.Process(sample);
            output[i] = (float)(sample * output[i]);
        }
    }

    // The pitch at time t relative to the note's own, as a natural log of the frequency ratio.
    private double PitchShift(double t)
    {
        double shift = 0;
        if (GlideRatio != 1)
        {
            double x = GlideTime > 0 ? Math.Min(t / GlideTime, 1) : 1;
            shift += Math.Log(GlideRatio) * (1 - (1 - x) * (1 - x));
        }
        if (VibratoSemitones != 0)
            shift += VibratoSemitones / 12 * Math.Log(2) * Math.Sin(2 * Math.PI * VibratoHz * t);
        return shift;
    }
}
