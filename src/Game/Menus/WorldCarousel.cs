using Game.Level;

namespace Game.Menus;

/// <summary>
/// The world carousel's turns: from each world value, the world it goes to and the state the carousel
/// plays. Left goes on to the next world, right back to the previous one, both wrapping round.
/// </summary>
public static class WorldCarousel
{
    public static readonly IReadOnlyDictionary<int, (int World, string State)> Left = new Dictionary<int, (int, string)>
    {
        [GameplayModes.FirstWorld] = (GameplayModes.SecondWorld, "WorldsMove1"),
        [GameplayModes.SecondWorld] = (GameplayModes.ThirdWorld, "WorldsMove2"),
        [GameplayModes.ThirdWorld] = (GameplayModes.FirstWorld, "WorldsMove3"),
    };

    public static readonly IReadOnlyDictionary<int, (int World, string State)> Right = new Dictionary<int, (int, string)>
    {
        [GameplayModes.FirstWorld] = (GameplayModes.ThirdWorld, "WorldsMove3Reverse"),
        [GameplayModes.SecondWorld] = (GameplayModes.FirstWorld, "WorldsMove1Reverse"),
        [GameplayModes.ThirdWorld] = (GameplayModes.SecondWorld, "WorldsMove2Reverse"),
    };

    /// <summary>The world's number as the player sees it: 1, 2, 3 for the values 1, 2, 0.</summary>
    public static int Shown(int world) => world == GameplayModes.ThirdWorld ? 3 : world;

    /// <summary>The carousel resting with a world's card in the middle.</summary>
    public static string RestState(int world) => "WorldsRest" + Shown(world);
}
