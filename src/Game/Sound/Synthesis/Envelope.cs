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

    /// <summary>
    /// Writes the envelope's level at each sample of <paramref name="levels"/>, a stage at a time: the instruments
    /// multiply their tone by it.
    /// </summary>
    public void Fill(Span<float> levels, double gate, int sampleRate)
    {
        int released = Math.Min(levels.Length, FirstSampleFrom(gate, sampleRate));
        int attackEnd = Math.Min(released, FirstSampleFrom(Attack, sampleRate));
        int decayEnd = Math.Min(released, FirstSampleFrom(Attack + Decay, sampleRate));
        double period = 1.0 / sampleRate;
        for (int i = 0; i < attackEnd; i++)
        {
            double rise = Math.Sin(0.5 * Math.PI * i * period / Attack);
            levels[i] = (float)(rise * rise);
        }
        for (int i = attackEnd; i < decayEnd; i++)
            levels[i] = (float)(Sustain + (1 - Sustain) * Fall((i * period - Attack) / Decay));
        // A plain loop: Span.Fill's vector code is compiled when first used, on the start's critical path.
        for (int i = decayEnd; i < released; i++) levels[i] = (float)Sustain;
        double releaseFrom = HeldLevel(gate);
        for (int i = released; i < levels.Length; i++)
        {
            double x = (i * period - gate) / Release;
            levels[i] = x >= 1 ? 0 : (float)(releaseFrom * Fall(x));
        }
    }

    // The first sample at or after time t (t may be infinite: a struck note is never released).
    private static int FirstSampleFrom(double t, int sampleRate) =>
        t * sampleRate >= int.MaxValue ? int.MaxValue : (int)Math.Ceiling(t * sampleRate);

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
