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
    public static double Sample(Waveform wave, double phase) => wave switch
    {
        Waveform.Sine => Math.Sin(TwoPi * phase),
        Waveform.Triangle => phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4,
        Waveform.SoftSquare => SoftSquare(TwoPi * phase),
        Waveform.SoftSaw => SoftSaw(TwoPi * phase),
        _ => throw new ArgumentOutOfRangeException(nameof(wave)),
    };

    private static double SoftSquare(double a) =>
        0.8 * (Math.Sin(a) + Math.Sin(3 * a) / 3 + Math.Sin(5 * a) / 5 * 0.6);

    private static double SoftSaw(double a) =>
        0.6 * (Math.Sin(a) + Math.Sin(2 * a) / 2 + Math.Sin(3 * a) / 3 + Math.Sin(4 * a) / 4 * 0.7);
}
