/*
 * Checks the state of the kitchen right after the gameplay scene loads, before a pop-up is
 * answered: tutorial flags, unlocked items, clock powers, world art and what each mode hides. Most
 * tests open the scene through Kitchen.Open with a mode, world and level, then compare the
 * LevelGenerator component, its static fields and the scene objects. Two tests load the scene by
 * hand instead, because they must put values into static fields before the level is created. Those
 * statics outlive a scene, so the class shares the ClassWideState collection and its tests run one
 * after another.
 */
using Engine.Animation;
using Engine.Math;
using Engine.UI;
using Game.Art;
using Game.Level;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class LevelSetUpTests
{
    /// <summary>
    /// Ends with a slash so that holder names can be appended directly.
    /// </summary>
    private const string Holder = "Canvas/MainMenu/AnimationHolder/RestorantHolder/";

    private static LevelGenerator Controller(Engine.Runtime rt) => rt.Required("LevelGenerator").Get<LevelGenerator>();

    /// <summary>Each item button as the player sees it: its picture usable-looking (white) and its lock cover gone.</summary>
    private static bool[] Unlocked(Engine.Runtime rt, string holder, int count) =>
        Enumerable.Range(0, count).Select(k =>
        {
            var frame = rt.Required(Holder + holder).GetChild(k);
            return frame.GetChild(0).Get<Image>().Color == Color.White && !frame.GetChild(1).ActiveSelf;
        }).ToArray();

    /// <summary>
    /// The third row shows that the level number counts as well as the pref: level 2 is no tutorial
    /// even when tutorialPassed is 0, and gets the tips tutorial instead.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true, false)]
    [InlineData(1, 1, true, false, true)]
    [InlineData(1, 2, false, false, true)]
    public void The_first_level_of_the_first_world_is_the_tutorial_until_it_is_passed(int world, int level, bool passed, bool tutorial, bool tipsTutorial)
    {
        // The prefs are written in the set-up callback, because the flags are decided while the
        // level is being created.
        Kitchen.Open(mode: 1, world, level, rt =>
        {
            rt.Prefs.SetInt("coins", 0);
            rt.Prefs.SetInt("tutorialPassed", passed ? 1 : 0);
        });

        Assert.Equal((tutorial, tipsTutorial), (LevelGenerator.tutorial, LevelGenerator.tipsTutorial));
    }

    [Fact]
    public void Other_worlds_leave_the_tutorial_flags_as_they_were()
    {
        var rt = Kitchen.NewRuntime();
        // The flags are set by hand between creating the runtime and loading the scene, so
        // whatever is read afterwards was either left alone or changed by the level's set-up.
        LevelGenerator.tutorial = true;
        LevelGenerator.tipsTutorial = false;
        GlobalVariables.numberOfWorldSelected = 2;
        GlobalVariables.currentLevel = 1;
        rt.Scenes.LoadScene("GamePlay");
        // One frame is stepped after the load request before the flags are read.
        rt.Tick(Kitchen.Frame);

        Assert.Equal((true, false), (LevelGenerator.tutorial, LevelGenerator.tipsTutorial));
    }

    /// <summary>
    /// In mode 1 the counts follow the level number. In modes 2 and 0 the full 14 ingredients and 4
    /// side foods are in play even at level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, 0)]
    [InlineData(1, 6, 5, 1)]
    [InlineData(1, 9, 5, 1)]
    [InlineData(1, 10, 6, 1)]
    [InlineData(1, 12, 6, 1)]
    [InlineData(1, 42, 14, 1)]
    [InlineData(1, 54, 14, 4)]
    [InlineData(2, 1, 14, 4)]
    [InlineData(0, 1, 14, 4)]
    public void Items_in_play_are_unlocked_and_the_rest_stay_locked(int mode, int level, int ingredients, int sideFoods)
    {
        var rt = Kitchen.Open(mode, world: 1, level);

        Assert.Equal((ingredients, sideFoods), (GlobalVariables.numberOfUnlockedIngredients, GlobalVariables.numberOfUnlockedSideFoods));
        // Unlocked items form an unbroken run from the first button: with 5 ingredients, indices 0
        // to 4 are true and 5 to 13 false. Comparing whole sequences catches a gap as well as a
        // wrong count.
        Assert.Equal(Enumerable.Range(0, 14).Select(k => k < ingredients), Unlocked(rt, "IngredientsHolder", 14));
        Assert.Equal(Enumerable.Range(0, 4).Select(k => k < sideFoods), Unlocked(rt, "SideFoodsHolder", 4));
        Assert.Equal(sideFoods, Controller(rt).maxNumberOfSideFoodOrders);
    }

    /// <summary>
    /// Rows 10 and 11 bracket the first power, 20 and 21 the second. The last row uses level 60 to
    /// show that in mode 0 a high level opens neither.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false, false)]
    [InlineData(1, 11, true, false)]
    [InlineData(1, 20, true, false)]
    [InlineData(1, 21, true, true)]
    [InlineData(2, 11, true, false)]
    [InlineData(2, 21, true, true)]
    [InlineData(0, 60, false, false)]
    public void The_clock_powers_open_at_levels_11_and_21_but_never_in_the_championship(int mode, int level, bool freeze, bool addTime)
    {
        var rt = Kitchen.Open(mode, world: 1, level);

        // Dropping the last path part starts the search one holder higher. The championship hides
        // PowerUpsHolder, so it is reached with FindRequired from its parent, as rt.Find would
        // return null there.
        var powers = rt.Required(Holder.Replace("RestorantHolder/", "")).FindRequired("PowerUpsHolder");
        var stop = powers.FindRequired("StopTimeImage");
        var add = powers.FindRequired("AddTimeImage");
        Assert.Equal(freeze, stop.Get<Button>().Interactable);
        Assert.Equal(freeze, !stop.FindRequired("LockedStopTime").ActiveSelf);
        Assert.Equal(freeze, stop.Get<Image>().Color == Color.White);
        Assert.Equal(addTime, add.Get<Button>().Interactable);
        Assert.Equal(addTime, !add.FindRequired("LockedAddTime").ActiveSelf);
        // A power that opens also leaves a count of 1 in its pref, and a closed one leaves 0.
        Assert.Equal((freeze ? 1 : 0, addTime ? 1 : 0), (rt.Prefs.GetInt("PowerUpFreezeTime"), rt.Prefs.GetInt("PowerUpAddTime")));
    }

    /// <summary>
    /// World value 0 wears art set 3, while values 1 and 2 match their set numbers.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(0, 3, false)]
    public void Each_world_value_dresses_the_kitchen_in_its_own_art(int world, int art, bool buttonPictures)
    {
        var rt = Kitchen.Open(mode: 1, world, level: 3);
        var level = Controller(rt);

        Assert.Equal(SpriteNames.WorldSet(art, 0), level.mGamePlayBg!.Sprite!.Name);
        Assert.Equal(SpriteNames.WorldSet(art, 1), level.mGamePlayBgBlur!.Sprite!.Name);
        Assert.Equal(SpriteNames.WorldSet(art, 2), level.mRestorantHolder!.Sprite!.Name);
        Assert.Equal(SpriteNames.WorldSet(art, 3), level.mTray!.Sprite!.Name);
        Assert.Equal(SpriteNames.WorldSet(art, 4), level.mPlate!.Sprite!.Name);
        // The frames of ingredients and side foods share one piece of the set, number 8.
        Assert.All(level.mIngredientsHolders.Concat(level.mSideFoodsHolder), frame => Assert.Equal(SpriteNames.WorldSet(art, 8), frame!.Sprite!.Name));
        // The first world's buttons show their own button pictures; the others show the stack pictures.
        Assert.Equal(buttonPictures ? SpriteNames.IngredientButton(art, 7) : SpriteNames.Ingredient(art, 7), level.mFoods[6]!.Sprite!.Name);
        // Arrays count from zero and picture ids from one, so index 3 holds id 4.
        Assert.Equal(SpriteNames.SideFood(art, 4), level.mSideFoods[3]!.Sprite!.Name);
        // The order matters as much as the content, since a picture is looked up at its id minus
        // one.
        Assert.Equal(Enumerable.Range(1, 14).Select(id => SpriteNames.Ingredient(art, id)), level.IngredientsSprites.Select(s => s!.Name));
        Assert.Equal(Enumerable.Range(1, 4).Select(id => SpriteNames.SideFood(art, id)), level.SideFoodSprites.Select(s => s!.Name));
    }

    [Fact]
    public void An_unknown_world_value_keeps_the_scene_s_own_art()
    {
        // World value 3 is the unknown one, although an art set 3 exists; that set is reached
        // through value 0.
        var rt = Kitchen.Open(mode: 1, world: 3, level: 3);
        var level = Controller(rt);

        Assert.Equal(SpriteNames.WorldSet(1, 0), level.mGamePlayBg!.Sprite!.Name);
        // The background keeps the first set's picture, but the ingredient sprites are filled in
        // only for a known world and stay null here.
        Assert.All(level.IngredientsSprites, Assert.Null);
    }

    [Fact]
    public void The_championship_hides_the_clock_goal_coins_and_powers_and_parks_the_tray()
    {
        var rt = Kitchen.Open(mode: 0, world: 1, level: 1);

        // Find returns null for a hidden object, so this checks that the holders are switched off,
        // not that they were removed.
        Assert.All(["PowerUpsHolder", "LevelTimerHolder", "HeaderHolder/GoalHolder", "HeaderHolder/CoinHolderlHolder"], name => Assert.Null(rt.Find(name)));
        Assert.NotNull(rt.Find("ChampionshipHolder"));
        var tray = rt.Required("FoodDeliveryHolder");
        // With the animator off no clip moves or scales the tray, so the full scale checked next
        // is the one it keeps.
        Assert.False(tray.Get<Animator>().Enabled);
        Assert.Equal(Vector3.One, tray.Transform.LocalScale);
        Assert.True(rt.Log.Contains("<color=cyan>Chef Championship MODE</color>"));
        Assert.Null(Controller(rt).MainMealOrder);
    }

    [Fact]
    public void Time_attack_hides_the_patience_bar_and_allows_ten_layer_meals_from_the_start()
    {
        var rt = Kitchen.Open(mode: 2, world: 1, level: 1);

        // Mode 2 counts as started as soon as the scene is there, while mode 1 still has the flag
        // false at this point.
        Assert.True(LevelGenerator.gameStarted);
        Assert.Null(rt.Find("CustomerTimer"));
        Assert.Null(rt.Find("ChampionshipHolder"));
        // Ten layers at level 1, where mode 1 allows five.
        Assert.Equal(10, Controller(rt).maxNumberOfIngredientsPerOrder);
        Assert.Equal("0", rt.Required("GoalHolder/MainGoalText").Get<Label>().Text);
    }

    [Theory]
    [InlineData(9, 5, 3)]
    [InlineData(10, 6, 3)]
    [InlineData(45, 9, 7)]
    public void Level_mode_sets_the_level_parameters_and_the_goal_counter(int levelNumber, int layers, int customers)
    {
        var rt = Kitchen.Open(mode: 1, world: 1, levelNumber);
        var level = Controller(rt);

        Assert.Equal((layers, customers), (level.maxNumberOfIngredientsPerOrder, level.maxNumberOfCharachters));
        Assert.False(LevelGenerator.gameStarted);
        Assert.Null(rt.Find("ChampionshipHolder"));
        // The counter starts at zero of the goal, read at the level number minus one: level 45
        // uses index 44.
        Assert.Equal("0/" + LevelsParser.ListOfLevels[levelNumber - 1].levelGoal, rt.Required("GoalHolder/MainGoalText").Get<Label>().Text);
        // These log lines are compared as exact text, so rewording one in the game fails this
        // test.
        Assert.True(rt.Log.Contains("GlobalVariables.currentLevel:" + levelNumber));
        Assert.True(rt.Log.Contains("LevelsParser.ListOfLevels:60"));
        Assert.True(rt.Log.Contains("SVET JE 1"));
    }

    [Fact]
    public void Creating_the_level_resets_its_earnings_and_reads_the_reference_tick_and_cross()
    {
        var rt = Kitchen.NewRuntime();
        // Leftovers of an earlier level are put in place on purpose. The fields are static, so
        // without a reset at creation they would carry over into the new level's earnings and
        // first customer.
        LevelGenerator.tipsEarningsFinal = 12;
        LevelGenerator.mealEarningFinal = 30;
        LevelGenerator.timeVideoWatched = true;
        LevelGenerator.currentCharacter = 4;
        new Game.Boot.LevelChoice(1, 1, 4).Apply();
        rt.Scenes.LoadScene("GamePlay");
        rt.Tick(Kitchen.Frame);
        var level = Controller(rt);

        // The customer resets to -1 and not 0, because 0 is a valid customer type.
        Assert.Equal((0, 0, false, -1), (LevelGenerator.tipsEarningsFinal, LevelGenerator.mealEarningFinal, LevelGenerator.timeVideoWatched, LevelGenerator.currentCharacter));
        Assert.Equal((SpriteNames.Tick, SpriteNames.Cross), (level.CorrectSprite!.Name, level.IncorectSprite!.Name));
        Assert.Equal(14, level.mFoods.Length);
        // Counts the filled entries only, since the array may also hold null ones.
        Assert.Equal(9, level.mTableHolder.Count(t => t is not null));
    }
}
