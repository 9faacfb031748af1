/*
 * Checks the level curve that Envelope.Fill writes for a note held for a given gate time. Each
 * test sizes its buffer from envelope.Length(gate), which covers the release as well as the held
 * part, and then inspects the levels. The constructor takes attack, decay, sustain level and
 * release, with times in seconds.
 */
using Game.Sound.Synthesis;

namespace Game.Tests.Sound.Synthesis;

public class EnvelopeTests
{
    private const int Rate = 44100;

    /// <summary>
    /// Each row pairs an envelope with its gate in seconds, chosen so that the release begins in a
    /// different stage.
    /// </summary>
    public static TheoryData<Envelope, double> Notes() => new()
    {
        // Held past the decay into the sustain.
        { new Envelope(0.01, 0.1, 0.6, 0.2), 0.5 },
        // Released during the attack: the release starts from the level reached, not from full.
        { new Envelope(0.05, 0.1, 0.6, 0.1), 0.02 },
        // Released during the decay.
        { new Envelope(0.01, 0.2, 0.3, 0.1), 0.1 },
        // Struck and left to ring: it stops when the decay ends.
        { Envelope.Percussive(0.002, 0.3), Instrument.LetRing },
    };

    [Theory]
    [MemberData(nameof(Notes))]
    public void A_note_rises_from_silence_stays_in_range_and_falls_back_to_silence(Envelope envelope, double gate)
    {
        var levels = new float[Synth.Samples(envelope.Length(gate), Rate)];
        envelope.Fill(levels, gate, Rate);

        Assert.Equal(0, levels[0]);
        Assert.All(levels, level => Assert.InRange(level, 0f, 1f));
        Assert.True(levels[^1] < 1e-3, $"The note ends at {levels[^1]}.");
        // The first maximum marks the end of the rise. From there the level may hold or fall, and
        // 1e-6 absorbs rounding along the flat sustain.
        int peak = Array.IndexOf(levels, levels.Max());
        for (int i = peak + 1; i < levels.Length; i++) Assert.True(levels[i] <= levels[i - 1] + 1e-6, $"Level rises again at {i}.");
    }

    [Fact]
    public void A_held_note_reaches_full_level_then_holds_its_sustain_until_released()
    {
        var envelope = new Envelope(0.01, 0.1, 0.6, 0.2);
        var levels = new float[Synth.Samples(envelope.Length(0.5), Rate)];
        envelope.Fill(levels, 0.5, Rate);

        // The attack ends at 0.01 s, sample 441. The decay is over by 0.11 s, so 0.3 s and the
        // last sample before the gate closes both lie in the sustain.
        Assert.Equal(1, levels[Synth.Samples(0.01, Rate)], 1e-3);
        Assert.Equal(0.6, levels[Synth.Samples(0.3, Rate)], 1e-6);
        Assert.Equal(0.6, levels[Synth.Samples(0.5, Rate) - 1], 1e-6);
        // At 0.6 s the 0.2 s release is half done. A straight line would still be at 0.3, so a
        // limit of 0.12 requires a release that drops fastest at first.
        Assert.True(levels[Synth.Samples(0.6, Rate)] < 0.6 * 0.2);
    }

    [Fact]
    public void A_note_released_during_its_attack_does_not_jump_to_full_level()
    {
        var envelope = new Envelope(0.05, 0.1, 0.6, 0.1);
        var levels = new float[Synth.Samples(envelope.Length(0.02), Rate)];
        envelope.Fill(levels, 0.02, Rate);

        Assert.True(levels.Max() < 0.5, $"Reached {levels.Max()} though released at 40 % of the attack.");
    }
}
