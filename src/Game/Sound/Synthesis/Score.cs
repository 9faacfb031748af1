using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Game.Sound.Synthesis;

/// <summary>
/// The sequencer: notes placed in time on instruments, mixed into one clip. Identical notes (same instrument,
/// pitch and gate) are rendered once, in parallel, and mixed wherever they recur, which keeps the music
/// loops cheap.
/// </summary>
public sealed class Score(int sampleRate, ParallelOptions? parallel = null)
{
    private readonly ParallelOptions parallel = parallel ?? new ParallelOptions();
    private readonly List<Entry> entries = [];

    private readonly record struct Entry(Instrument Instrument, int Start, double Frequency, double Gate, float Gain);

    public Score Add(Instrument instrument, double startSeconds, double frequency, double gate, float gain = 1) =>
        AddAtSample(instrument, Synth.Samples(startSeconds, sampleRate), frequency, gate, gain);

    public Score AddAtSample(Instrument instrument, int start, double frequency, double gate, float gain = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        if (!instrument.CanPlay(gate))
            throw new ArgumentOutOfRangeException(nameof(gate), "This instrument sustains: its note needs a finite gate.");
        entries.Add(new Entry(instrument, start, frequency, gate, gain));
        return this;
    }

    /// <summary>Mixes every note in full; the clip ends when the last note has died away.</summary>
    public float[] Render()
    {
        var notes = RenderNotes();
        int length = 0;
        for (int i = 0; i < entries.Count; i++) length = Math.Max(length, entries[i].Start + notes.Length(i));
        return Mix(notes, length, wrap: false);
    }

    /// <summary>
    /// Mixes into a loop of <paramref name="length"/> samples: a note still sounding at the loop point carries on
    /// from the loop's start, so the last sample flows into the first.
    /// </summary>
    public float[] RenderLoop(int length) => Mix(RenderNotes(), length, wrap: true);

    private sealed record NoteKey(Instrument Instrument, double Frequency, double Gate);

    /// <summary>
    /// Every distinct note rendered side by side into one buffer: a loop's hundred notes are one large allocation
    /// rather than a hundred, which threads synthesising at once would contend for.
    /// </summary>
    private sealed class RenderedNotes(float[] samples, int[] starts, int[] lengths, int[] noteOfEntry)
    {
        public int Length(int entry) => lengths[noteOfEntry[entry]];

        public ReadOnlySpan<float> Of(int entry, int offset, int count) => samples.AsSpan(starts[noteOfEntry[entry]] + offset, count);
    }

    private RenderedNotes RenderNotes()
    {
        var indexOf = new Dictionary<NoteKey, int>();
        var keys = new List<NoteKey>();
        var noteOfEntry = new int[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var key = new NoteKey(entries[i].Instrument, entries[i].Frequency, entries[i].Gate);
            if (!indexOf.TryGetValue(key, out int index))
            {
                index = keys.Count;
                indexOf.Add(key, index);
                keys.Add(key);
            }
            noteOfEntry[i] = index;
        }
        var starts = new int[keys.Count];
        var lengths = new int[keys.Count];
        int total = 0;
        for (int k = 0; k < keys.Count; k++)
        {
            starts[k] = total;
            lengths[k] = keys[k].Instrument.Samples(keys[k].Gate, sampleRate);
            total += lengths[k];
        }
        var samples = new float[total];
        Parallel.For(0, keys.Count, parallel, k => keys[k].Instrument.Render(samples.AsSpan(starts[k], lengths[k]), keys[k].Frequency, keys[k].Gate, sampleRate));
        return new RenderedNotes(samples, starts, lengths, noteOfEntry);
    }

    // Where one piece of a note lands: a note that wraps round a loop lands in two or more pieces.
    private readonly record struct Piece(int Entry, int Position, int Offset, int Count);

    /// <summary>
    /// Mixes in blocks of time side by side. Each sample still sums its notes in the order they were added, so
    /// the result is the same to the bit however the blocks fall.
    /// </summary>
    private float[] Mix(RenderedNotes notes, int length, bool wrap)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var output = new float[length];
        if (length == 0) return output;
        var pieces = Pieces(notes, length, wrap);
        int blocks = (length + MixBlockSamples - 1) / MixBlockSamples;
        Parallel.For(0, blocks, parallel, block =>
        {
            int blockStart = block * MixBlockSamples;
            int blockEnd = Math.Min(blockStart + MixBlockSamples, length);
            // Written before it is read: a fresh page first read is mapped to the shared zero page and then faults
            // again on the first write, and threads faulting side by side queue on the same page-table lock.
            output.AsSpan(blockStart, blockEnd - blockStart).Clear();
            foreach (var piece in pieces)
            {
                int from = Math.Max(blockStart, piece.Position);
                int to = Math.Min(blockEnd, piece.Position + piece.Count);
                if (from >= to) continue;
                var target = output.AsSpan(from, to - from);
                var source = notes.Of(piece.Entry, piece.Offset + from - piece.Position, to - from);
                float gain = entries[piece.Entry].Gain;
                AddScaled(target, source, gain);
            }
        });
        return output;
    }

    private const int MixBlockSamples = 1 << 15;

    // Four samples at a time: each lane multiplies then adds, as the one-at-a-time loop does, so the sums are the same to the bit.
    private static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var targets = MemoryMarshal.Cast<float, Vector128<float>>(target);
        var sources = MemoryMarshal.Cast<float, Vector128<float>>(source);
        var gains = Vector128.Create(gain);
        for (int v = 0; v < targets.Length; v++) targets[v] += gains * sources[v];
        for (int j = targets.Length * Vector128<float>.Count; j < target.Length; j++) target[j] += gain * source[j];
    }

    private List<Piece> Pieces(RenderedNotes notes, int length, bool wrap)
    {
        var pieces = new List<Piece>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            int noteLength = notes.Length(i);
            int position = wrap ? entries[i].Start % length : entries[i].Start;
            int done = 0;
            while (done < noteLength && position < length)
            {
                int count = Math.Min(noteLength - done, length - position);
                pieces.Add(new Piece(i, position, done, count));
                done += count;
                position = wrap ? 0 : length;
            }
        }
        return pieces;
    }
}
