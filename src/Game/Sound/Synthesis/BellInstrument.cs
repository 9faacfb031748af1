namespace Game.Sound.Synthesis;

/// <summary>
/// A two-operator FM bell: a sine carrier modulated by a sine at <paramref name="ratio"/> times its pitch. The
/// modulation fades faster than the note, so each strike starts bright and mellows into a pure ring.
/// </summary>
public sealed class BellInstrument(double ratio, double index, double brightnessDecay, Envelope envelope) : Instrument
{
    public override float[] Render(double frequency, double gate)
    {
        float[] output = NoteBuffer(envelope, gate);
        double carrierStep = frequency / Synth.SampleRate;
        double modulatorStep = carrierStep * ratio;
        double modulation = index;
        double modulationFade = Math.Exp(-1.0 / (brightnessDecay * Synth.SampleRate));
        double carrier = 0, modulator = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Synth.SampleRate;
            double sample = Math.Sin(2 * Math.PI * carrier + modulation * Math.Sin(2 * Math.PI * modulator));
            output[i] = (float)(sample * envelope.Level(t, gate));
            carrier += carrierStep;
            carrier -= Math.Floor(carrier);
            modulator += modulatorStep;
            modulator -= Math.Floor(modulator);
            modulation *= modulationFade;
        }
        return output;
    }
}
