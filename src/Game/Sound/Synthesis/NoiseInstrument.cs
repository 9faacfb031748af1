namespace Game.Sound.Synthesis;

/// <summary>
/// Filtered noise under an envelope: with a swept band-pass it is a whoosh, with a fixed high-pass a soft hat
/// or shaker. The note's frequency is the filter's centre.
/// </summary>
public sealed class NoiseInstrument(Envelope envelope, double resonanceQ, uint seed) : Instrument(envelope)
{
    private const int CutoffUpdateInterval = 16;

    /// <summary>Filter centre at the end of the note relative to the start; 1 keeps it fixed.</summary>
    public double SweepRatio { get; init; } = 1;

    /// <summary>Take the high-pass output instead of the band-pass.</summary>
    public bool HighPass { get; init; }

    protected override void Shape(Span<float> output, double frequency, double gate, int sampleRate)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(resonanceQ, sampleRate);
        double sweepTime = Envelope.Length(gate);
        double logSweep = Math.Log(SweepRatio);
        double bandGain = 1 / resonanceQ;
        for (int i = 0; i < output.Length; i++)
        {
            if (i % CutoffUpdateInterval == 0)
                filter.SetCutoff(frequency * Math.Exp(logSweep * Math.Min((double)i / sampleRate / sweepTime, 1)));
            var (bandPass, highPass) = filter.Process(noise.Next());
            double sample = HighPass ? highPass : bandPass * bandGain;
            output[i] = (float)(sample * output[i]);
        }
    }
}
