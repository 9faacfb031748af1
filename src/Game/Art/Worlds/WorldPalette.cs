namespace Game.Art.Worlds;

/// <summary>A world's four named colours (see docs/ART.md).</summary>
internal sealed record WorldPalette(string Name, string Base, string Warm, string Cool, string Extra)
{
    public static WorldPalette Of(int world) => world switch
    {
        1 => Diner,
        2 => Seaside,
        3 => Neon,
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, "Worlds are 1..3."),
    };

    /// <summary>Main Street Diner: cream, tomato, teal, mustard.</summary>
    public static readonly WorldPalette Diner = new("Main Street Diner", "#FFF3DC", "#E8473A", "#2A9D8F", "#F5B83D");

    /// <summary>Seaside Shack: sand, coral, turquoise, palm green.</summary>
    public static readonly WorldPalette Seaside = new("Seaside Shack", "#F4DDB1", "#FF7A59", "#3CC4C9", "#3F8F4E");

    /// <summary>Neon Night: ink, magenta, cyan, amber.</summary>
    public static readonly WorldPalette Neon = new("Neon Night", "#1E1B3A", "#FF3FA4", "#36E2F5", "#FFC94D");
}
