namespace Game.Sound.Synthesis;

/// <summary>
/// An attack-decay-sustain-release amplitude envelope in seconds. The attack rises smoothly from silence, so no
/// note starts with a click, and the release reaches exactly zero, so no note ends with one.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a quick rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(double attack, double decay) => new(attack, decay, 0, 0.005);

    /// <summary>
    /// How long a note held for <paramref name="gate"/> seconds sounds in all. A struck sound (no sustain) is
    /// silent once it has decayed, so holding it longer, even for ever, does not lengthen it.
    /// </summary>
    public double Length(double gate) => (Sustain == 0 ? Math.Min(gate, Attack + Decay) : gate) + Release;

    public double Level(double t, double gate)
    {
        if (t < gate) return HeldLevel(t);
        double x = (t - gate) / Release;
        return x >= 1 ? 0 : HeldLevel(gate) * Fall(x);
    }

    private double HeldLevel(double t)
    {
        if (t < Attack)
        {
            double rise = Math.Sin(0.5 * Math.PI * t / Attack);
            return rise * rise;
        }
        double x = (t - Attack) / Decay;
        return x >= 1 ? Sustain : Sustain + (1 - Sustain) * Fall(x);
    }

    // A cubic fall that looks and sounds like an exponential decay but lands on zero at x = 1.
    private static double Fall(double x)
    {
        double rest = 1 - x;
        return rest * rest * rest;
    }
}
