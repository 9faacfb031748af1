/*
 * Readies the level scene for play before its first frame. Start turns away a level number outside
 * the catalogue; otherwise SetUpMode switches off what the mode does not use and stores the
 * unlocked counts, and PrepareLevel then finds the order and tray objects and uncovers the
 * unlocked items. That order matters, because PrepareLevel sizes its loops by the counts SetUpMode
 * has just put in GlobalVariables. StartGameRoutine reads the same counts later to enable the item
 * buttons.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.Math;
using Engine.UI;
using Game.Foundation;
using Game.Level.PopUps;
using Game.Progress;

namespace Game.Level;

// Before the first frame: the mode's set-up, then the steps every mode shares.
public sealed partial class LevelGenerator
{
    /// <summary>From this level on the time-freeze power is offered; the extra-time power from <see cref="AddTimeFromLevel"/>.</summary>
    public const int FreezeTimeFromLevel = 11;
    public const int AddTimeFromLevel = 21;

    private static bool IsChampionship => GlobalVariables.GameplayMode == GameplayModes.ChefChampionship;

    // Fires before the controller's first frame.
    protected override void Start()
    {
        if (NoRecordForLevel()) return;
        SetUpMode();
        PrepareLevel();
    }

    /// <summary>A level the catalogue has no record for cannot be played: back to the main menu, with the reason in the log.</summary>
    private bool NoRecordForLevel()
    {
        var level = GlobalVariables.currentLevel;
        // Checked in level mode alone, where SetUpMode takes its limits from the level number.
        // Both ends count: with 60 records, levels 1 and 60 pass, while 0 and 61 return to the
        // menu.
        if (GlobalVariables.GameplayMode != GameplayModes.Level || (level >= 1 && level <= LevelsParser.ListOfLevels.Count)) return false;
        Runtime.Log.Error(string.Format(CultureInfo.InvariantCulture, "The level catalogue has no record for level {0}; back to the main menu.", level));
        Runtime.Scenes.LoadScene(AnimEvents.MainScene);
        return true;
    }

    private void SetUpMode()
    {
        var level = GlobalVariables.currentLevel;
        switch (GlobalVariables.GameplayMode)
        {
            case GameplayModes.ChefChampionship:
                Runtime.Log.Info("Chef Championship MODE".Colored(Colors.cyan));
                RequiredObject("PowerUpsHolder").SetActive(false);
                // FoodDeliveryStart plays the slide-in only on an enabled animator, so the tray
                // gets its full scale directly here.
                FoodDeliveryHolder!.Get<Animator>().Enabled = false;
                FoodDeliveryHolder.Transform.LocalScale = Vector3.One;
                RequiredObject("LevelTimerHolder").SetActive(false);
                RequiredObject("HeaderHolder/GoalHolder").SetActive(false);
                RequiredObject("MainMenu/AnimationHolder/HeaderHolder/CoinHolderlHolder").SetActive(false);
                GlobalVariables.numberOfUnlockedIngredients = IngredientCount;
                GlobalVariables.numberOfUnlockedSideFoods = SideFoodCount;
                SetUpChampionshipKitchen();
                break;
            case GameplayModes.Level:
                RequiredObject("ChampionshipHolder").SetActive(false);
                maxNumberOfIngredientsPerOrder = LevelModeTables.MaxIngredientsPerOrder(level);
                // Must be at least 2: GenerateNewOrder redraws until the type differs from the
                // last one, which a single type could never satisfy. Level 12, for example, gives
                // 3 types, up to 6 layers, 6 ingredients and 1 side food.
                maxNumberOfCharachters = LevelModeTables.MaxCharacters(level);
                GlobalVariables.numberOfUnlockedIngredients = LevelModeTables.UnlockedIngredients(level);
                GlobalVariables.numberOfUnlockedSideFoods = LevelModeTables.UnlockedSideFoods(level);
                break;
            case GameplayModes.TimeAttack:
                // Time Attack counts as started from set-up on, without waiting for
                // StartGameChange. It leaves maxNumberOfCharachters alone, since GenerateNewOrder
                // draws a customer type only in level mode.
                gameStarted = true;
                RequiredObject("ChampionshipHolder").SetActive(false);
                RequiredObject("CustomerTimer").SetActive(false);
                GlobalVariables.numberOfUnlockedIngredients = IngredientCount;
                GlobalVariables.numberOfUnlockedSideFoods = SideFoodCount;
                maxNumberOfIngredientsPerOrder = MainMealSlots;
                break;
        }
    }

    private void PrepareLevel()
    {
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "GlobalVariables.currentLevel:{0}", GlobalVariables.currentLevel));
        Runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "LevelsParser.ListOfLevels:{0}", LevelsParser.ListOfLevels.Count));
        // This static value outlives the scene, so the previous level's customer type is cleared;
        // -1 stands until GenerateNewOrder draws one.
        currentCharacter = -1;

        mPropUps!.OnGameStart(UnlockedSpritesWorld1, UnlockedSpritesWorld2, UnlockedSpritesWorld3);
        mHeaderHolder!.InitLevelInfo();
        if (!IsChampionship) mHeaderHolder.UpdateCoins();

        DeliveryHolder = RequiredObject("DeliveryHolder");
        if (!IsChampionship)
        {
            MainMealOrder = RequiredObject("MainMealOrder");
            SideFoodOrder = RequiredObject("SideFoodOrder");
        }
        DeliverySideFoodHolder = RequiredObject("DeliverySideFoodHolder");
        // The order's slots are found before play, so the level's first order makes nothing.
        if (!IsChampionship) _slots = new OrderSlots(MainMealOrder!, SideFoodOrder!, DeliveryHolder, DeliverySideFoodHolder);
        CorrectHolder = RequiredObject("CorrectHolder");
        CorrectSprite = RequiredObject("ReferenceImage/CorrectImage").Get<Image>().Sprite;
        IncorectSprite = RequiredObject("ReferenceImage/IncorrectImage").Get<Image>().Sprite;

        // The unlocked count doubles as the cap on side foods in one order. Level 50 unlocks 3, so
        // an order draws 0 to 3 of them; at 0 the loop below does nothing and orders are main
        // meals only.
        maxNumberOfSideFoodOrders = GlobalVariables.numberOfUnlockedSideFoods;
        for (var k = 0; k < maxNumberOfSideFoodOrders; k++) UnlockButton(sideFoodHintsHolder!.GetChild(k));
        for (var k = 0; k < GlobalVariables.numberOfUnlockedIngredients; k++) UnlockButton(hintHolder!.GetChild(k));

        if (IsChampionship) return;
        // Time Attack gets here too, so its clock powers also depend on currentLevel: neither at
        // 10, only the freeze from 11 to 20, both from 21.
        if (GlobalVariables.currentLevel >= FreezeTimeFromLevel) UnlockClockPower("StopTimeImage", "LockedStopTime", PrefKeys.PowerUpFreezeTime);
        if (GlobalVariables.currentLevel >= AddTimeFromLevel) UnlockClockPower("AddTimeImage", "LockedAddTime", PrefKeys.PowerUpAddTime);
    }

    /// <summary>An item in play: its picture (child 0) shown in full colour, its lock cover (child 1) hidden.</summary>
    private static void UnlockButton(GameObject frame)
    {
        // Only the look changes here; SetItemButtons later makes the Button on this same child
        // respond.
        var picture = frame.GetChild(0);
        picture.SetActive(true);
        picture.Get<Image>().Color = Color.White;
        frame.GetChild(1).SetActive(false);
    }

    private void UnlockClockPower(string button, string lockCover, string openedKey)
    {
        var power = RequiredObject(button);
        power.Get<Image>().Color = Color.White;
        power.Get<Button>().Interactable = true;
        RequiredObject(lockCover).SetActive(false);
        // Written again at each qualifying start, which changes nothing after the first; a later
        // visit to a lower level does not take the mark back.
        Runtime.Prefs.SetInt(openedKey, 1);
        Runtime.Prefs.Save();
    }
}
