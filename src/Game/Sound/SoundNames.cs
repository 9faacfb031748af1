namespace Game.Sound;

/// <summary>
/// The names of the game's 24 sounds, one per audio source of the sound manager, in source order.
/// The sound bank synthesises one clip for each.
/// </summary>
public static class SoundNames
{
    public static readonly string[] All =
    [
        "buttonClick", "menuMusic", "gameplayMusic", "Ingredient", "WrongIngredient", "SideFood",
        "CustomerArrival", "CustomerMadDeparting", "CustomerMad", "CustomerHappyDeparting", "UnlockNewItem",
        "Coins", "NoMoney", "PowerUp", "Boost", "Win", "Lose", "TimeCountDown", "TipsCollect", "SpecialOffer",
        "WorldChosse", "LoadingArrival", "LoadingDeparting", "LockedItem",
    ];

    public static bool IsMusic(string name) => name is "menuMusic" or "gameplayMusic";
}
