namespace Game.Sound.Synthesis;

/// <summary>Note numbers (MIDI, 60 = middle C) and the C major pentatonic scale the effects are written in.</summary>
public static class Pitch
{
    private static readonly int[] PentatonicDegrees = [0, 2, 4, 7, 9];

    public static double Hz(double midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69.0) / 12.0);

    /// <summary>The note <paramref name="step"/> scale steps above middle C in C D E G A (negative steps go down).</summary>
    public static int Pentatonic(int step)
    {
        int octave = (int)Math.Floor(step / 5.0);
        return 60 + 12 * octave + PentatonicDegrees[step - 5 * octave];
    }

    /// <summary>Frequency of a pentatonic step; see <see cref="Pentatonic"/>.</summary>
    public static double PentatonicHz(int step) => Hz(Pentatonic(step));
}
