using System.Runtime.CompilerServices;

namespace Game.Sound.Synthesis;

/// <summary>The soft oscillator shapes: few harmonics each, so that nothing sounds buzzy or harsh.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    SoftSquare,
    SoftSaw,
}

public static class Oscillator
{
    private const double TwoPi = 2 * Math.PI;

    /// <summary>The value of <paramref name="wave"/> at <paramref name="phase"/> (in cycles, 0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Sample(Waveform wave, double phase)
    {
        if (wave == Waveform.Triangle) return phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4;
        var (s1, c1) = Math.SinCos(TwoPi * phase);
        if (wave == Waveform.Sine) return s1;
        // Higher harmonics from the first by sin((n+1)a) = 2cos(a)sin(na) - sin((n-1)a): one SinCos per sample.
        double twoCos = 2 * c1;
        double s2 = twoCos * s1;
        double s3 = twoCos * s2 - s1;
        double s4 = twoCos * s3 - s2;
        double s5 = twoCos * s4 - s3;
        return wave switch
        {
            Waveform.SoftSquare => 0.8 * (s1 + s3 / 3 + s5 / 5 * 0.6),
            Waveform.SoftSaw => 0.6 * (s1 + s2 / 2 + s3 / 3 + s4 / 4 * 0.7),
            _ => throw new ArgumentOutOfRangeException(nameof(wave)),
        };
    }
}
