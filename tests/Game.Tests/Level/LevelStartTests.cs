/*
 * Follows a level from the rising curtain through its starting pop-up and start control to leaving
 * the scene. Each test opens the scene, steps game time with Run, clicks by scene path, and reads
 * animator states, button states and the static flags of LevelGenerator and AnimEvents. The run
 * lengths are chosen to fall just before or after a timed step, so changing a delay in the game
 * means changing them too. The flags are static and survive a scene load, so the class runs within
 * the ClassWideState collection.
 */
using Engine.Animation;
using Engine.UI;
using Game.Level;
using Game.Level.PopUps;
using Game.Level.Timers;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class LevelStartTests
{
    private const string PopUps = "Canvas/PopUps/";
    private const string GoalPlay = PopUps + "PopUpGoal/AnimationHolder/Body/ButtonPlay";
    private const string MessagePlay = PopUps + "PopUpMessage/AnimationHolder/Body/ButtonPlay";

    private static string State(Engine.Runtime rt, string path) => rt.Required(path).Get<Animator>().CurrentStateName;

    /// <summary>
    /// An object without a Button counts as not usable, because the pattern fails on null.
    /// </summary>
    private static bool Usable(Engine.Core.GameObject o) => o.GetComponent<Button>() is { Interactable: true };

    /// <summary>
    /// Each holder child is a frame whose first child carries the button, so index k is item k + 1.
    /// </summary>
    private static bool[] ItemButtons(Engine.Runtime rt, string holder, int count) =>
        Enumerable.Range(0, count).Select(k => Usable(rt.Required(holder).GetChild(k).GetChild(0))).ToArray();

    [Fact]
    public void The_curtain_rises_then_the_goal_pop_up_opens_once()
    {
        var rt = Kitchen.Open(mode: 1, world: 1, level: 12);
        Assert.Equal(LoadingHolder.Departing, State(rt, PopUps + "LoadingHolder/LoadingHolder/AnimationHolder"));

        // At 0.9 seconds the curtain is gone and the pop-up not yet open; at 1.4 it is open. The
        // two checks fix the order of the steps as well as their timing.
        rt.Run(0.9f);
        Assert.Null(rt.Find(PopUps + "LoadingHolder"));
        Assert.Null(rt.Find(PopUps + "PopUpGoal"));

        rt.Run(0.5f);
        Assert.Equal("LEVEL 12", rt.Required(PopUps + "PopUpGoal/AnimationHolder/Body/HeaderHolder/TextHeaderGoalLevel").Get<Label>().Text);
        // This flag marks the starting pop-up as shown, and leaving the level clears it again.
        Assert.True(AnimEvents.startShowned);
        Assert.Null(rt.Find(PopUps + "PopUpUnlocked"));
    }

    [Fact]
    public void A_level_that_unlocks_an_item_opens_the_unlock_pop_up_with_the_world_s_picture_then_the_goal()
    {
        var rt = Kitchen.Open(mode: 1, world: 2, level: 14);
        rt.Run(1.5f);

        var item = rt.Required(PopUps + "PopUpUnlocked/AnimationHolder/Body/ContentHolder/ItemBG/Item").Get<Image>();
        // Level 14 brings the third item, found at index 2. World 2's own array is used, so a
        // picture from another world would fail.
        Assert.Same(rt.Required("LevelGenerator").Get<LevelGenerator>().UnlockedSpritesWorld2[2], item.Sprite);
        Assert.Null(rt.Find(PopUps + "PopUpGoal"));

        rt.Click(PopUps + "PopUpUnlocked/AnimationHolder/Body/ButtonClose");
        // One second covers the pause between closing the unlock pop-up and opening the goal.
        rt.Run(1f);
        Assert.NotNull(rt.Find(PopUps + "PopUpGoal"));
    }

    [Fact]
    public void A_second_click_on_the_start_control_while_the_pop_up_closes_does_not_start_the_level_again()
    {
        // Runs the same level from scratch each time and counts the log line written when the main
        // food is reset. A level started twice would write it more often.
        int OrdersAfterClicks(bool twice)
        {
            var rt = Kitchen.Open(mode: 1, world: 1, level: 12);
            rt.Run(1.5f);
            rt.Click(GoalPlay);
            // Short enough that the closing pop-up is still there to receive the second click.
            rt.Run(0.2f);
            if (twice) rt.Click(GoalPlay);
            rt.Run(8f);
            return rt.Log.Recent.Count(e => e.Message == "<color=red>ResetMainFood</color>");
        }

        // The single-click run supplies the expected number, so the test does not depend on how
        // many resets a normal start makes.
        Assert.Equal(OrdersAfterClicks(twice: false), OrdersAfterClicks(twice: true));
    }

    [Fact]
    public void The_start_control_runs_the_level_start_in_its_order()
    {
        var rt = Kitchen.Open(mode: 1, world: 1, level: 12);
        rt.Run(1.5f);
        Assert.False(Usable(rt.Required("ButtonPause")));
        // Before the click even unlocked items are dead, so nothing can be put on the tray behind
        // the pop-up.
        Assert.All(ItemButtons(rt, "IngredientsHolder", 14), Assert.False);

        rt.Click(GoalPlay);
        // The ingredients respond as soon as the click is handled, with no frame in between: the
        // first 6 of 14 at level 12.
        Assert.Equal(Enumerable.Range(0, 14).Select(k => k < 6), ItemButtons(rt, "IngredientsHolder", 14));
        // Together with the next run this brackets the moment play begins: not yet at 1.45
        // seconds, begun at 1.55.
        rt.Run(1.45f);
        Assert.False(LevelGenerator.gameActive);
        Assert.False(Usable(rt.Required("ButtonPause")));

        rt.Run(0.1f);
        Assert.True(LevelGenerator.gameActive);
        Assert.True(LevelGenerator.customerActive);
        Assert.Equal("ClockIdle", State(rt, "ClockHolder"));
        Assert.Equal("CharacterIArriving", State(rt, "CharacterHolder/AnimationHolder"));
        Assert.True(Usable(rt.Required("ButtonPause")));
        // Level 12 has one side food in play, so only the first of the four buttons works.
        Assert.Equal([true, false, false, false], ItemButtons(rt, "SideFoodsHolder", 4));
        Assert.Equal("TrayWaiting", State(rt, "FoodDeliveryHolder"));

        // The tray comes in later than the customer: still waiting at 1.55 seconds, arriving by
        // 2.05.
        rt.Run(0.5f);
        Assert.Equal("TrayArriving", State(rt, "FoodDeliveryHolder"));
        Assert.Null(rt.Find(PopUps + "PopUpGoal"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Championship_and_time_attack_start_from_their_message_pop_up_without_a_customer(int mode)
    {
        // Level 5 would give mode 1 only five ingredients and no side food, so the full sets
        // checked below must come from the mode.
        var rt = Kitchen.Open(mode, world: 1, level: 5);
        rt.Run(1.5f);

        rt.Click(MessagePlay);
        rt.Run(2.2f);

        Assert.True(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.customerActive);
        Assert.Equal("CharacterWaiting", State(rt, "CharacterHolder/AnimationHolder"));
        Assert.All(ItemButtons(rt, "IngredientsHolder", 14), Assert.True);
        Assert.All(ItemButtons(rt, "SideFoodsHolder", 4), Assert.True);
        // In mode 0 the tray stays parked, while in mode 2 it comes in as in a normal level.
        Assert.Equal(mode == 0 ? "TrayWaiting" : "TrayArriving", State(rt, "FoodDeliveryHolder"));
        if (mode == 2) Assert.Equal("ClockIdle", State(rt, "ClockHolder"));
    }

    /// <summary>
    /// The message is matched without regard to case. "next" raises the level from 7 to 8, "Home"
    /// selects scene 0 and puts the world back from 2 to 1, and an unknown word gives the same
    /// results as "restart".
    /// </summary>
    [Theory]
    [InlineData("restart", 7, 1, 2, 1)]
    [InlineData("RESTART", 7, 1, 2, 1)]
    [InlineData("next", 8, 1, 2, 1)]
    [InlineData("Home", 7, 0, 1, 1)]
    [InlineData("elsewhere", 7, 1, 2, 1)]
    public void Leaving_resets_the_level_and_brings_the_curtain_in(string msg, int level, int sceneToLoad, int world, int mode)
    {
        var rt = Kitchen.Open(mode: 1, world: 2, level: 7);
        rt.Run(1.5f);
        rt.Click(GoalPlay);
        rt.Run(2f);
        // The state is dirtied by hand from here on, so each cleared value below must be the work
        // of the leaving call.
        LevelGenerator.score = 42;
        LevelGenerator.hintsPowerActive = LevelGenerator.tipsMasterPowerActive = LevelGenerator.happyTimePowerActive = true;
        LevelGenerator.isMadCustomer = true;
        LevelGenerator.videoChampWatched = true;
        rt.Required("IngredientsHolder").GetChild(0).GetChild(0).GetChild(0).SetActive(true);

        rt.Required("LevelGenerator").Get<LevelGenerator>().StartLoadingSceneFromGameplay(msg);

        Assert.Equal((level, sceneToLoad, world, mode), (GlobalVariables.currentLevel, GlobalVariables.SceneToLoad, GlobalVariables.numberOfWorldSelected, GlobalVariables.GameplayMode));
        // Only going home clears this flag; a restart or next level keeps it true.
        Assert.Equal(msg.ToLowerInvariant() != "home", LevelGenerator.videoChampWatched);
        Assert.Equal((0, false, false, false), (LevelGenerator.score, LevelGenerator.winGame, LevelGenerator.gameActive, LevelGenerator.isMadCustomer));
        Assert.False(LevelGenerator.hintsPowerActive || LevelGenerator.tipsMasterPowerActive || LevelGenerator.happyTimePowerActive);
        Assert.False(AnimEvents.startShowned);
        Assert.False(rt.Required("IngredientsHolder").GetChild(0).GetChild(0).GetChild(0).ActiveSelf);
        Assert.False(rt.Required("ClockHolder").FindRequired("AnimationHolder/SmokeHolder/SmokeParticleMidle").ActiveSelf);
        // Leaving begins with the curtain coming in, and the state is read straight after the
        // call, before a frame has passed.
        Assert.Equal(LoadingHolder.Arriving, State(rt, PopUps + "LoadingHolder/LoadingHolder/AnimationHolder"));
    }

    [Fact]
    public void After_a_won_level_leaving_also_puts_the_sparkles_away()
    {
        var rt = Kitchen.Open(mode: 1, world: 1, level: 3);
        // The sparkles sit inside the closed win menu, so they are reached through their active
        // parent.
        var sparkles = rt.Required("Canvas/PopUps").FindRequired("WinMenu/AnimationHolder/WinHolder/AnimationHolder/SparklesMain");
        rt.Required("Canvas/PopUps").FindRequired("WinMenu").SetActive(true);
        sparkles.SetActive(true);
        // Set by hand because this test covers the leaving of a won level without playing one.
        LevelGenerator.winGame = true;

        rt.Required("LevelGenerator").Get<LevelGenerator>().StartLoadingSceneFromGameplay("next");

        Assert.False(sparkles.ActiveSelf);
        Assert.False(LevelGenerator.winGame);
        Assert.Equal(4, GlobalVariables.currentLevel);
    }
}
