namespace Game.Sound.Music;

/// <summary>The chords of the loops, voiced close around middle C so that changes move smoothly.</summary>
internal static class Chords
{
    /// <summary>The bass note (near C3) and the three chord notes (near C4) of a chord, as note numbers.</summary>
    public static (int Root, int[] Notes) Voicing(string chord) => chord switch
    {
        "C" => (48, [60, 64, 67]),
        "Dm" => (50, [57, 62, 65]),
        "Em" => (52, [59, 64, 67]),
        "F" => (41, [57, 60, 65]),
        "G" => (43, [59, 62, 67]),
        "Am" => (45, [57, 60, 64]),
        _ => throw new ArgumentOutOfRangeException(nameof(chord), chord, "No voicing for this chord."),
    };

    /// <summary>A progression written one chord per bar, separated by spaces or bar lines.</summary>
    public static string[] Bars(string progression) =>
        progression.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
}
