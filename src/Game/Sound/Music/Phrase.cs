using Game.Sound.Synthesis;

namespace Game.Sound.Music;

/// <summary>One note of a written line: where it starts and how long it lasts, in grid steps.</summary>
internal readonly record struct PhraseNote(int Step, int Midi, int Steps);

/// <summary>
/// A melody written as text, one token per note: a note name and its length in steps ("E5:4"), or a rest
/// ("-:2"). Reading music as text keeps the tunes short enough to see whole on one screen.
/// </summary>
internal static class Phrase
{
    public static IEnumerable<PhraseNote> Parse(string text)
    {
        int step = 0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon < 0 || !int.TryParse(token.AsSpan(colon + 1), out int steps) || steps <= 0)
                throw new FormatException($"'{token}' is not a note with a length in steps.");
            string pitch = token[..colon];
            if (pitch != "-") yield return new PhraseNote(step, Pitch.Midi(pitch), steps);
            step += steps;
        }
    }
}
