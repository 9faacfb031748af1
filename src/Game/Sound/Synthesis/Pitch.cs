namespace Game.Sound.Synthesis;

/// <summary>Note names ("C4" = middle C, "F#3", "Bb5") to note numbers (MIDI, 60 = middle C) and to Hz.</summary>
public static class Pitch
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(double midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69.0) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        if (name.Length < 2 || name[0] is < 'A' or > 'G')
            throw new FormatException($"'{name}' is not a note name.");
        int semitone = LetterSemitones[name[0] - 'A'];
        int index = 1;
        if (name[index] is '#' or 'b')
        {
            semitone += name[index] == '#' ? 1 : -1;
            index++;
        }
        if (!int.TryParse(name.AsSpan(index), out int octave))
            throw new FormatException($"'{name}' has no octave.");
        return 12 * (octave + 1) + semitone;
    }
}
