namespace Game.Level;

/// <summary>The values of <c>GlobalVariables.GameplayMode</c> (the index of the mode button) and of the selected world.</summary>
public static class GameplayModes
{
    public const int ChefChampionship = 0;
    public const int Level = 1;
    public const int TimeAttack = 2;

    /// <summary>World values as stored: the third world is 0.</summary>
    public const int FirstWorld = 1;
    public const int SecondWorld = 2;
    public const int ThirdWorld = 0;
}
