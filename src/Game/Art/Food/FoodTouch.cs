namespace Game.Art.Food;

/// <summary>
/// Each world's treatment of the same food: the silhouette never changes, only colour and finish.
/// </summary>
internal enum FoodTouch
{
    /// <summary>World 1: the classic diner look.</summary>
    Classic,

    /// <summary>World 2: brioche buns with an egg-wash gloss, grill marks on the meat.</summary>
    Brioche,

    /// <summary>World 3: glossy food lit by magenta and cyan neon from the sides.</summary>
    Neon,
}

internal static class FoodTouches
{
    /// <summary>The touch of world 1..3 as the player numbers them.</summary>
    public static FoodTouch OfWorld(int world) => world switch
    {
        1 => FoodTouch.Classic,
        2 => FoodTouch.Brioche,
        3 => FoodTouch.Neon,
        _ => throw new ArgumentOutOfRangeException(nameof(world), world, "Worlds are 1..3."),
    };
}
