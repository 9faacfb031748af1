namespace Game.Config;

/// <summary>Text ids of the language table that code asks for by name (the full list is in docs/TEXT-IDS.md).</summary>
public static class TextIds
{
    public const int ChampionshipTitle = 10028;
    public const int ChampionshipMessage = 10113;
    public const int TimeAttackTitle = 10030;
    public const int TimeAttackMessage = 10114;

    /// <summary>The number of unlock pop-ups per world: 9 ingredients and 4 side foods, in the order the levels open them.</summary>
    public const int UnlocksPerWorld = 13;

    /// <summary>Title of unlock <paramref name="k"/> (1-based) of world 1, 2 or 3 (the third world as shown to the player).</summary>
    public static int UnlockTitle(int world, int k) => 10200 + 100 * (world - 1) + 2 * (k - 1);

    /// <summary>Message of unlock <paramref name="k"/> (1-based) of world 1, 2 or 3.</summary>
    public static int UnlockMessage(int world, int k) => UnlockTitle(world, k) + 1;
}
