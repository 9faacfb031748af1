namespace Game.Progress;

/// <summary>
/// Every key the game keeps in the preference store, in one place, so all writers and readers spell
/// them the same. The type each holds and who writes it are noted beside the key.
/// </summary>
public static class PrefKeys
{
    // Progress (GlobalVariables).
    public const string Coins = "coins";                                           // int, always flushed
    public const string TutorialPassed = "tutorialPassed";                         // int 0/1
    public const string NumberOfWorldUnlocked = "numberOfWorldUnlocked";           // int 1..3
    public const string NumberOfLvl = "numberOfLvl";                               // int
    public const string NumberOfUnlockedIngredients = "numberOfUnlockedIngredients"; // int
    public const string NumberOfUnlockedSideFoods = "numberOfUnlockedSideFoods";   // int

    // The three highest-open-level keys end in one blank character; stored files rely on it.
    public const string MaxLevelWorld1 = "maxLevelWorld1 ";                        // int
    public const string MaxLevelWorld2 = "maxLevelWorld2 ";                        // int
    public const string MaxLevelWorld3 = "maxLevelWorld3 ";                        // int

    public const string AllLevels = "AllLevels";                                   // string, the level record
    public const string RemoveAds = "RemoveAds";                                   // int, non-zero = no interstitials
    public const string AdTriggerTotalTimes = "AdTriggerTotalTimes";               // int, not flushed

    // Championship cooldown.
    public const string ChefTimer = "ChefTimer";                                   // float seconds
    public const string ChefPlayed = "ChefPlayed";                                 // int 0/1
    public const string VremeQuit = "VremeQuit";                                   // string, local date and time

    // Start-up pop-ups.
    public const string AppStartedNumber = "appStartedNumber";                     // int
    public const string AlreadyRated = "alreadyRated";                             // int 0/1
    public const string RateUrl = "RateUrl";                                       // string, the page a good rating opens
    public const string DoubleCoins = "DoubleCoins";                               // any; only its presence is read

    // Sound settings.
    public const string MusicOn = "MusicOn";                                       // int 0/1
    public const string SoundOn = "SoundOn";                                       // int 0/1

    // Daily reward.
    public const string LevelReward = "LevelReward";                               // int 0..6
    public const string DailyRewardDay = "DailyRewardDay";                         // string yyyy-MM-dd, the last day the cycle counted

    // Power-up opened flags (written only).
    public const string BoostHints = "BoostHints";                                 // int
    public const string BoostMagnet = "BoostMagnet";                               // int
    public const string BoostHappines = "BoostHappines";                           // int
    public const string PowerUpFreezeTime = "PowerUpFreezeTime";                   // int
    public const string PowerUpAddTime = "PowerUpAddTime";                         // int

    /// <summary>The highest-open-level key of world index 0, 1, 2 (first, second, third world).</summary>
    public static readonly string[] MaxLevelWorld = [MaxLevelWorld1, MaxLevelWorld2, MaxLevelWorld3];
}
