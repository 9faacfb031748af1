namespace Game.Sound.Synthesis;

/// <summary>Something that can play a note: it renders one note, held for a gate time, from silence to silence.</summary>
public abstract class Instrument
{
    /// <param name="frequency">The note's pitch in Hz (for noise instruments, the filter's centre).</param>
    /// <param name="gate">How long the note is held, in seconds; the release follows.</param>
    /// <param name="sampleRate">Samples per second of the rendered note.</param>
    public abstract float[] Render(double frequency, double gate, int sampleRate);

    /// <summary>A gate that lets a struck note ring until it has died away by itself.</summary>
    public const double LetRing = double.PositiveInfinity;

    protected static float[] NoteBuffer(Envelope envelope, double gate, int sampleRate)
    {
        double length = envelope.Length(gate);
        if (!double.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(gate), "A sustained note needs a finite gate.");
        return new float[Synth.Samples(length, sampleRate)];
    }
}
