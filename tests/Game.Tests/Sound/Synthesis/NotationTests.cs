/*
 * Checks the text notation for music: note names to note numbers, phrases to timed notes, and the
 * loop grid that turns bars and steps into sample positions.
 */
using Game.Sound.Music;
using Game.Sound.Synthesis;

namespace Game.Tests.Sound.Synthesis;

public class NotationTests
{
    /// <summary>
    /// The number is 12 × (octave + 1) plus the semitone above C: F#3 gives 12 × 4 + 6 = 54. Octave
    /// -1 starts at 0, and G10 shows that numbers above 127 are allowed.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb5", 82)]
    [InlineData("C-1", 0)]
    [InlineData("G10", 139)]
    public void Note_names_give_their_note_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("c4")]
    public void A_malformed_note_name_is_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));

    [Fact]
    public void A_phrase_places_each_note_after_the_notes_and_rests_before_it()
    {
        // Starts add up in steps: E5 takes 0 to 4, the rest moves on to 6, G5 ends at 8. The
        // double space must not produce an empty token.
        var notes = Phrase.Parse("E5:4  -:2 G5:2 C6:8").ToArray();
        Assert.Equal([new PhraseNote(0, 76, 4), new PhraseNote(6, 79, 2), new PhraseNote(8, 84, 8)], notes);
    }

    [Theory]
    [InlineData("E5")]
    [InlineData("E5:0")]
    [InlineData("E5:x")]
    [InlineData("Q5:2")]
    public void A_malformed_phrase_token_is_refused(string phrase) =>
        Assert.Throws<FormatException>(() => Phrase.Parse(phrase).ToArray());

    [Theory]
    [InlineData(44100, 120, 16, 32.0)]
    [InlineData(44100, 90, 16, 128 / 3.0)]
    [InlineData(22050, 90, 16, 128 / 3.0)]
    [InlineData(48000, 97, 3, 12 * 60 / 97.0)]
    public void A_loop_grid_is_exactly_its_bars_long_with_steps_on_the_nearest_sample(int rate, double bpm, int bars, double seconds)
    {
        var grid = new LoopGrid(rate, bpm, bars);
        Assert.Equal(Math.Round(seconds * rate), grid.Length);
        Assert.Equal(grid.Length, grid.At(bars, 0));
        // A bar has 16 steps. At 120 bpm and 44100 Hz a step is 5512.5 samples, so the grid may
        // land half a sample away.
        Assert.Equal(seconds / bars / 16 * rate, grid.At(0, 1), 0.5);
    }
}
