namespace Game.Sound.Synthesis;

/// <summary>
/// The sequencer: notes placed in time on instruments, mixed into one clip. Identical notes (same instrument,
/// pitch and gate) are rendered once and mixed wherever they recur, which keeps the music loops cheap.
/// </summary>
public sealed class Score
{
    private readonly List<Entry> entries = [];

    private readonly record struct Entry(Instrument Instrument, int Start, double Frequency, double Gate, float Gain);

    public Score Add(Instrument instrument, double startSeconds, double frequency, double gate, float gain = 1) =>
        AddAtSample(instrument, Synth.Samples(startSeconds), frequency, gate, gain);

    public Score AddAtSample(Instrument instrument, int start, double frequency, double gate, float gain = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        entries.Add(new Entry(instrument, start, frequency, gate, gain));
        return this;
    }

    /// <summary>Mixes every note in full; the clip ends when the last note has died away.</summary>
    public float[] Render()
    {
        var notes = RenderNotes();
        int length = entries.Select((entry, i) => entry.Start + notes[i].Length).DefaultIfEmpty(0).Max();
        return Mix(notes, length, wrap: false);
    }

    /// <summary>Mixes into a clip of exactly <paramref name="length"/> samples; anything past its end is cut.</summary>
    public float[] Render(int length) => Mix(RenderNotes(), length, wrap: false);

    /// <summary>
    /// Mixes into a loop of <paramref name="length"/> samples: a note still sounding at the loop point carries on
    /// from the loop's start, so the last sample flows into the first.
    /// </summary>
    public float[] RenderLoop(int length) => Mix(RenderNotes(), length, wrap: true);

    private float[][] RenderNotes()
    {
        var rendered = new Dictionary<(Instrument, double, double), float[]>();
        var notes = new float[entries.Count][];
        for (int i = 0; i < entries.Count; i++)
        {
            var (instrument, _, frequency, gate, _) = entries[i];
            var key = (instrument, frequency, gate);
            if (!rendered.TryGetValue(key, out var note))
            {
                note = instrument.Render(frequency, gate);
                rendered.Add(key, note);
            }
            notes[i] = note;
        }
        return notes;
    }

    private float[] Mix(float[][] notes, int length, bool wrap)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var output = new float[length];
        if (length == 0) return output;
        for (int i = 0; i < entries.Count; i++)
        {
            float[] note = notes[i];
            float gain = entries[i].Gain;
            int position = wrap ? entries[i].Start % length : entries[i].Start;
            int done = 0;
            while (done < note.Length && position < length)
            {
                int count = Math.Min(note.Length - done, length - position);
                for (int j = 0; j < count; j++) output[position + j] += gain * note[done + j];
                done += count;
                position = wrap ? 0 : length;
            }
        }
        return output;
    }
}
