using Engine.Time;

namespace Game.Level.Championship;

/// <summary>
/// What the judges decide. The player's place is drawn, not earned: any burger can win. A watched video moves
/// the odds from 60/25/15 % to 85/13/2 % for first, second and third.
/// </summary>
public static class Judges
{
    public const int Places = 3;

    /// <summary>The place (1 first .. 3 third) for a draw <paramref name="r"/> in [0, 1].</summary>
    public static int Place(float r, bool videoWatched)
    {
        var (first, second) = videoWatched ? (0.85f, 0.98f) : (0.6f, 0.85f);
        return r <= first ? 1 : r <= second ? 2 : 3;
    }

    /// <summary>The coins a place pays (1 first .. 3 third).</summary>
    public static int Prize(int place) => place switch { 1 => 500, 2 => 100, _ => 50 };

    /// <summary>
    /// The two competitors' entries, upper place first. Each burger is 6 to 9 layers: the opening layer, 4 to 7
    /// random ingredients among ids 3..11, and the closing layer; with the first 0 to 4 side foods.
    /// </summary>
    public static CompetitorEntry[] DrawCompetitors(IRandomSource random)
    {
        var topA = random.Range(5, 9);
        var topB = random.Range(5, 9);
        var sidesA = random.Range(0, 5);
        var sidesB = random.Range(0, 5);
        return [Burger(random, topA, sidesA), Burger(random, topB, sidesB)];
    }

    /// <summary>Sprite indexes bottom first: opening (0), fillings, closing (1) at slot <paramref name="top"/>.</summary>
    private static CompetitorEntry Burger(IRandomSource random, int top, int sideFoods)
    {
        var layers = new int[top + 1];
        for (var slot = 1; slot < top; slot++) layers[slot] = random.Range(2, 11);
        layers[top] = 1;
        return new CompetitorEntry(layers, sideFoods);
    }
}

/// <summary>
/// A competitor's entry: the ingredient sprite index of each burger layer, bottom first, and how many side
/// foods (the first ones by id) stand beside it.
/// </summary>
public sealed record CompetitorEntry(int[] Layers, int SideFoods);
