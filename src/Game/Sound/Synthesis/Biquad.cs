using System.Runtime.CompilerServices;

namespace Game.Sound.Synthesis;

/// <summary>A second-order filter section (direct form I) with normalised coefficients (a0 = 1).</summary>
public struct Biquad(double b0, double b1, double b2, double a1, double a2)
{
    private double x1, x2, y1, y2;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Process(double x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
