namespace Game.Sound.Synthesis;

/// <summary>
/// A two-operator FM bell: a sine carrier modulated by a sine at <paramref name="ratio"/> times its pitch. The
/// modulation fades faster than the note, so each strike starts bright and mellows into a pure ring.
/// </summary>
public sealed class BellInstrument(double ratio, double index, double brightnessDecay, Envelope envelope) : Instrument(envelope)
{
    protected override void Shape(Span<float> output, double frequency, double gate, int sampleRate)
    {
        double carrierStep = frequency / sampleRate;
        double modulatorStep = carrierStep * ratio;
        double modulation = index;
        double modulationFade = Math.Exp(-1.0 / (brightnessDecay * sampleRate));
        double carrier = 0, modulator = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double sample = Math.Sin(2 * Math.PI * carrier + modulation * Math.Sin(2 * Math.PI * modulator));
            output[i] = (float)(sample * output[i]);
            carrier += carrierStep;
            carrier -= Math.Floor(carrier);
            modulator += modulatorStep;
            modulator -= Math.Floor(modulator);
            modulation *= modulationFade;
        }
    }
}
