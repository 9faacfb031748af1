namespace Game.Level;

// Serving: the taps on ingredient and side-food buttons.
public sealed partial class LevelGenerator
{
    /// <summary>An ingredient button was tapped with its ingredient id (1..14). Checking it against the order comes with the serving work.</summary>
    public void ClickedIngredient(int indexOfIngredient)
    {
    }

    /// <summary>A side-food button was tapped with its 0-based index. Checking it against the order comes with the serving work.</summary>
    public void ClickedSideFood(int indexOfSideFood)
    {
    }
}
