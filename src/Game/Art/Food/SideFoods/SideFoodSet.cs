namespace Game.Art.Food.SideFoods;

/// <summary>The four side-food drawings in id order.</summary>
internal static class SideFoodSet
{
    public static IReadOnlyList<SideFoodArt> All { get; } = [new Fries(), new SodaCup(), new OnionRings(), new Milkshake()];
}
