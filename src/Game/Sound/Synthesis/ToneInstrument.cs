namespace Game.Sound.Synthesis;

/// <summary>
/// One oscillator under an envelope, with optional pitch glide, vibrato, tremolo and a low-pass filter:
/// leads, basses, chirps, bonks and grumbles are all this with different settings.
/// </summary>
public sealed class ToneInstrument(Waveform wave, Envelope envelope) : Instrument
{
    /// <summary>Frequency at the end of the glide relative to the note's own; 1 means no glide.</summary>
    public double GlideRatio { get; init; } = 1;

    /// <summary>Seconds the glide takes; it eases out, fast at first.</summary>
    public double GlideTime { get; init; }

    public double VibratoHz { get; init; }
    public double VibratoSemitones { get; init; }
    public double TremoloHz { get; init; }

    /// <summary>How far the tremolo dips the level, 0..1.</summary>
    public double TremoloDepth { get; init; }

    /// <summary>Cutoff of the low-pass filter on the oscillator; 0 leaves it unfiltered.</summary>
    public double LowPassHz { get; init; }

    public override float[] Render(double frequency, double gate)
    {
        float[] output = NoteBuffer(envelope, gate);
        var lowPass = new OnePoleLowPass(LowPassHz);
        double logGlide = Math.Log(GlideRatio);
        double vibratoDepth = VibratoSemitones / 12 * Math.Log(2);
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double pitchShift = 0;
            if (logGlide != 0)
            {
                double x = GlideTime > 0 ? Math.Min(t / GlideTime, 1) : 1;
                pitchShift += logGlide * (1 - (1 - x) * (1 - x));
            }
            if (vibratoDepth != 0) pitchShift += vibratoDepth * Math.Sin(2 * Math.PI * VibratoHz * t);
            phase += frequency * Math.Exp(pitchShift) / Synth.SampleRate;
            phase -= Math.Floor(phase);

            double sample = Oscillator.Sample(wave, phase);
            if (LowPassHz > 0) sample = lowPass.Process(sample);
            double level = envelope.Level(t, gate);
            if (TremoloDepth > 0) level *= 1 - TremoloDepth * 0.5 * (1 - Math.Cos(2 * Math.PI * TremoloHz * t));
            output[i] = (float)(sample * level);
        }
        return output;
    }
}
