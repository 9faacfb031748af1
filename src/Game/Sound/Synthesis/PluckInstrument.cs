namespace Game.Sound.Synthesis;

/// <summary>One sine partial of a struck sound: its pitch relative to the note, its level and its decay time.</summary>
public readonly record struct Partial(double Ratio, double Amplitude, double DecaySeconds);

/// <summary>
/// Additive struck tones (marimba, electric piano, wood block, clicks): sine partials that each die away at
/// their own rate, under an envelope that shapes the attack and the end.
/// </summary>
public sealed class PluckInstrument(Envelope envelope, params Partial[] partials) : Instrument
{
    public override float[] Render(double frequency, double gate)
    {
        float[] output = NoteBuffer(envelope, gate);
        int count = partials.Length;
        var phases = new double[count];
        var steps = new double[count];
        var levels = new double[count];
        var fades = new double[count];
        for (int k = 0; k < count; k++)
        {
            steps[k] = frequency * partials[k].Ratio / Synth.SampleRate;
            levels[k] = partials[k].Amplitude;
            fades[k] = Math.Exp(-1.0 / (partials[k].DecaySeconds * Synth.SampleRate));
        }
        for (int i = 0; i < output.Length; i++)
        {
            double sample = 0;
            for (int k = 0; k < count; k++)
            {
                sample += levels[k] * Math.Sin(2 * Math.PI * phases[k]);
                levels[k] *= fades[k];
                phases[k] += steps[k];
                phases[k] -= Math.Floor(phases[k]);
            }
            output[i] = (float)(sample * envelope.Level((double)i / Synth.SampleRate, gate));
        }
        return output;
    }
}
