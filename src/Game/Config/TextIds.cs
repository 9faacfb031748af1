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

    /// <summary>Labels of the kitchen's menus, pop-ups and buttons.</summary>
    public static class Labels
    {
        public const int Play = 12000;
        public const int Ok = 12001;
        public const int Resume = 12007;
        public const int Loading = 12014;
        public const int Goal = 12019;
        public const int Score = 12020;
        public const int GameTitle = 12100;
        public const int Paused = 12203;
        public const int LevelComplete = 12204;
        public const int Ingredients = 12205;
        public const int Tips = 12206;
        public const int GoalNotReached = 12207;
        public const int TimesUp = 12208;
        public const int CoinsEarned = 12212;
        public const int GotIt = 12213;
        public const int ClickTips = 12250;
        public const int HintArrows = 12300;
        public const int TipMaster = 12302;
        public const int HappyTime = 12304;
        public const int UnlocksAtLevel = 12312;
        public const int Submit = 12400;
        public const int Undo = 12401;
        public const int JudgesTasting = 12402;
        public const int Leaderboard = 12403;
        public const int FirstPlace = 12404;
        public const int SecondPlace = 12405;
        public const int ThirdPlace = 12406;
        public const int JudgesVideo = 12410;
        public const int WatchVideo = 12025;
        public const int NewItem = 12028;
        public const int Continue = 12008;
    }

    /// <summary>Labels of the splash, the main menu, the choosers and the main menu's pop-ups.</summary>
    public static class FrontDoor
    {
        public const int Close = 12002;
        public const int Settings = 12022;
        public const int Shop = 12023;
        public const int WatchVideo = 12025;
        public const int ChooseWorld = 12101;
        public const int Levels = 12107;
        public const int TimeAttack = 12108;
        public const int ChefChampionship = 12109;
        public const int MoreGames = 12116;
        public const int Music = 12500;
        public const int Sound = 12501;
        public const int RateTitle = 12700;
        public const int RateMessage = 12702;
        public const int NotNow = 12703;
        public const int DailyRewardTitle = 12600;
        public const int DailyRewardDay = 12601;
        public const int DailyRewardComeBack = 12602;
        public const int Collect = 12012;
        public const int SpecialOffer = 12800;
        public const int DoubleCoins = 12801;
        public const int DoubleCoinsMessage = 12802;
        public const int FreeCoins = 12803;
        public const int Advertisement = 12805;
        public const int RewardEarned = 12807;

        /// <summary>The three worlds' names, for world 1, 2 and 3 as the player counts them.</summary>
        public static readonly int[] WorldNames = [12103, 12104, 12105];
    }
}
