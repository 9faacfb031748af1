namespace Game.Art.Food.Ingredients;

/// <summary>Crust and crumb of the buns per world: golden diner bun, glossy brioche, neon-lit bun.</summary>
internal static class BunColours
{
    public static string Crust(FoodPainter p) => p.Touch switch
    {
        FoodTouch.Classic => "#E9A04A",
        FoodTouch.Brioche => "#D27F28",
        _ => "#F0A646",
    };

    public static string Crumb(FoodPainter p) => p.Touch == FoodTouch.Brioche ? "#FCE3A8" : "#FBE8C0";

    /// <summary>Brioche carries an egg-wash gloss; the others a softer sheen.</summary>
    public static double Gloss(FoodPainter p) => p.Touch == FoodTouch.Brioche ? 0.7 : 0.45;

    public static string Seed => "#FFF4D6";
}
