namespace Game.Sound.Synthesis;

/// <summary>Something that can play a note: it renders one note, held for a gate time, from silence to silence.</summary>
public abstract class Instrument(Envelope envelope)
{
    /// <summary>A gate that lets a struck note ring until it has died away by itself.</summary>
    public const double LetRing = double.PositiveInfinity;

    /// <summary>The shape of every note's level, which also decides how long a note lasts.</summary>
    protected Envelope Envelope => envelope;

    /// <param name="frequency">The note's pitch in Hz (for noise instruments, the filter's centre).</param>
    /// <param name="gate">How long the note is held, in seconds; the release follows.</param>
    /// <param name="sampleRate">Samples per second of the rendered note.</param>
    public abstract float[] Render(double frequency, double gate, int sampleRate);

    /// <summary>False for a note held for ever on an instrument that sustains: it would never end.</summary>
    public bool CanPlay(double gate) => double.IsFinite(envelope.Length(gate));

    /// <summary>A buffer of the note's length, holding the envelope's level at each sample.</summary>
    protected float[] EnvelopeBuffer(double gate, int sampleRate)
    {
        if (!CanPlay(gate)) throw new ArgumentOutOfRangeException(nameof(gate), "A sustained note needs a finite gate.");
        var levels = new float[Synth.Samples(envelope.Length(gate), sampleRate)];
        envelope.Fill(levels, gate, sampleRate);
        return levels;
    }
}
