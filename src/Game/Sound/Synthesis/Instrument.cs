namespace Game.Sound.Synthesis;

/// <summary>Something that can play a note: it renders one note, held for a gate time, from silence to silence.</summary>
public abstract class Instrument(Envelope envelope)
{
    /// <summary>A gate that lets a struck note ring until it has died away by itself.</summary>
    public const double LetRing = double.PositiveInfinity;

    /// <summary>The shape of every note's level, which also decides how long a note lasts.</summary>
    protected Envelope Envelope => envelope;

    /// <summary>False for a note held for ever on an instrument that sustains: it would never end.</summary>
    public bool CanPlay(double gate) => double.IsFinite(envelope.Length(gate));

    /// <summary>How many samples a note held for <paramref name="gate"/> seconds lasts, release included.</summary>
    public int Samples(double gate, int sampleRate)
    {
        if (!CanPlay(gate)) throw new ArgumentOutOfRangeException(nameof(gate), "A sustained note needs a finite gate.");
        return Synth.Samples(envelope.Length(gate), sampleRate);
    }

    /// <param name="frequency">The note's pitch in Hz (for noise instruments, the filter's centre).</param>
    /// <param name="gate">How long the note is held, in seconds; the release follows.</param>
    /// <param name="sampleRate">Samples per second of the rendered note.</param>
    public float[] Render(double frequency, double gate, int sampleRate)
    {
        var note = new float[Samples(gate, sampleRate)];
        Render(note, frequency, gate, sampleRate);
        return note;
    }

    /// <summary>
    /// Renders the note into <paramref name="note"/>, which is <see cref="Samples"/> long: a score renders all its
    /// notes into one buffer rather than allocating one array per note.
    /// </summary>
    public void Render(Span<float> note, double frequency, double gate, int sampleRate)
    {
        envelope.Fill(note, gate, sampleRate);
        Shape(note, frequency, gate, sampleRate);
    }

    /// <summary>Multiplies <paramref name="output"/>, which holds the envelope's level at each sample, by the instrument's tone.</summary>
    protected abstract void Shape(Span<float> output, double frequency, double gate, int sampleRate);
}
