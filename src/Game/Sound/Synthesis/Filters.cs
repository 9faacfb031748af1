using System.Runtime.CompilerServices;

namespace Game.Sound.Synthesis;

/// <summary>A one-pole low-pass filter: a gentle 6 dB per octave roll-off that takes the edge off a tone.</summary>
public struct OnePoleLowPass(double cutoffHz, int sampleRate)
{
    private readonly double coefficient = 1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);
    private double state;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double input) => state += coefficient * (input - state);
}

/// <summary>
/// A state-variable filter (trapezoidal form, stable while its cutoff moves), used with a swept cutoff for
/// whooshes and with a fixed one for noise hits.
/// </summary>
public struct StateVariableFilter(double resonanceQ, int sampleRate)
{
    private readonly double damping = 1 / resonanceQ;
    private double a1, a2, a3, ic1, ic2;

    public void SetCutoff(double cutoffHz)
    {
        double g = Math.Tan(Math.PI * Math.Min(cutoffHz, 0.45 * sampleRate) / sampleRate);
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns its band-pass and high-pass outputs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (double BandPass, double HighPass) Process(double input)
    {
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return (v1, input - damping * v1 - v2);
    }
}
