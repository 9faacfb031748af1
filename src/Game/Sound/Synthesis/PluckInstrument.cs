namespace Game.Sound.Synthesis;

/// <summary>One sine partial of a struck sound: its pitch relative to the note, its level and its decay time.</summary>
public readonly record struct Partial(double Ratio, double Amplitude, double DecaySeconds);

/// <summary>
/// Additive struck tones (marimba, electric piano, wood block, clicks): sine partials that each die away at
/// their own rate, under an envelope that shapes the attack and the end.
/// </summary>
public sealed class PluckInstrument(Envelope envelope, params Partial[] partials) : Instrument(envelope)
{
    private const int MaxPartials = 8;

    protected override void Shape(Span<float> output, double frequency, double gate, int sampleRate)
    {
        // Each partial is a sine by the two-term recurrence sin(n+1) = 2cos(w)sin(n) - sin(n-1): exact enough
        // in double precision over a few seconds, and several times cheaper than Math.Sin per sample.
        Span<double> twoCos = stackalloc double[MaxPartials], previous = stackalloc double[MaxPartials],
            current = stackalloc double[MaxPartials], level = stackalloc double[MaxPartials],
            fade = stackalloc double[MaxPartials];
        int count = 0;
        foreach (var partial in partials.AsSpan(0, Math.Min(partials.Length, MaxPartials)))
        {
            double step = 2 * Math.PI * frequency * partial.Ratio / sampleRate;
            // Partials above the audible band would fold back as harsh tones at low sample rates.
            if (step >= Math.PI * 0.9) continue;
            twoCos[count] = 2 * Math.Cos(step);
            previous[count] = -Math.Sin(step);
            current[count] = 0;
            level[count] = partial.Amplitude;
            fade[count] = Math.Exp(-1.0 / (partial.DecaySeconds * sampleRate));
            count++;
        }
        for (int i = 0; i < output.Length; i++)
        {
            double sum = 0;
            for (int k = 0; k < count; k++)
            {
                sum += level[k] * current[k];
                double next = twoCos[k] * current[k] - previous[k];
                previous[k] = current[k];
                current[k] = next;
                level[k] *= fade[k];
            }
            output[i] = (float)(sum * output[i]);
        }
    }
}
