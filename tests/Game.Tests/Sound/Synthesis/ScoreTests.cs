/*
 * Checks how Score mixes notes, by rendering the same notes singly through their instruments and
 * adding them up by hand. Render gives a mix that lasts until the final note ends, while
 * RenderLoop folds whatever passes the end back onto the start.
 */
using Game.Sound.Synthesis;

namespace Game.Tests.Sound.Synthesis;

public class ScoreTests
{
    private const int Rate = 44100;
    /// <summary>
    /// The percussive envelope ends by itself, so this instrument can be given LetRing. The tone
    /// below sustains at 0.5 and needs a finite gate.
    /// </summary>
    private static readonly PluckInstrument Pluck = new(Envelope.Percussive(0.002, 0.5), new Partial(1, 1, 0.2));
    private static readonly ToneInstrument Tone = new(Waveform.SoftSaw, new Envelope(0.01, 0.05, 0.5, 0.05));

    [Fact]
    public void The_mix_is_the_sum_of_its_notes_at_their_start_times()
    {
        // Notes either side of and across the mixer's internal block boundaries (every 32768 samples).
        int[] starts = [0, 32_700, 32_768, 65_000];
        // The pluck at 32700 starts 68 samples before a block boundary and rings across it, the
        // one at 32768 starts exactly on it, and the tone overlaps them from 30000.
        var score = new Score(Rate);
        foreach (int start in starts) score.AddAtSample(Pluck, start, 440, Instrument.LetRing, 0.5f);
        score.AddAtSample(Tone, 30_000, 220, 0.1, 0.3f);

        var mix = score.Render();

        var pluck = Pluck.Render(440, Instrument.LetRing, Rate);
        var tone = Tone.Render(220, 0.1, Rate);
        var expected = new float[mix.Length];
        foreach (int start in starts)
            for (int i = 0; i < pluck.Length; i++) expected[start + i] += 0.5f * pluck[i];
        for (int i = 0; i < tone.Length; i++) expected[30_000 + i] += 0.3f * tone[i];
        // The pluck at 65000 is the last note to finish, so it alone sets the length of the mix.
        Assert.Equal(65_000 + pluck.Length, mix.Length);
        for (int i = 0; i < mix.Length; i++) Assert.Equal(expected[i], mix[i], 1e-6f);
    }

    [Fact]
    public void A_note_still_sounding_at_the_loop_point_carries_on_from_the_loops_start()
    {
        const int length = 10_000;
        var note = Pluck.Render(330, Instrument.LetRing, Rate);
        Assert.True(note.Length > 2 * length, "The note must outlast the loop for the test to mean anything.");

        var loop = new Score(Rate).AddAtSample(Pluck, length - 100, 330, Instrument.LetRing).RenderLoop(length);

        // The note wraps round more than once: every sample holds all the passes of the note over it.
        for (int i = 0; i < length; i++)
        {
            float expected = 0;
            // The first offset is how far into the note sample i first falls. For i = 0 it is (0 -
            // 9900 + 10000) % 10000 = 100, followed by 10100 and so on while the note lasts.
            // Adding length keeps the left side of % from going negative.
            for (int offset = (i - (length - 100) + length) % length; offset < note.Length; offset += length) expected += note[offset];
            Assert.Equal(expected, loop[i], 1e-5f);
        }
    }

    [Fact]
    public void A_sustaining_instrument_refuses_a_note_held_for_ever_where_it_is_written()
    {
        var score = new Score(Rate);
        // The refusal has to come from AddAtSample and not wait for Render, so that the exception
        // points at the code that wrote the note.
        Assert.Throws<ArgumentOutOfRangeException>(() => score.AddAtSample(Tone, 0, 220, Instrument.LetRing));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tone.Render(220, Instrument.LetRing, Rate));
    }
}
