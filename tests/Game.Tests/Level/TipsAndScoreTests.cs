/*
 * Checks how points become score and coins, and the life of a tip from being laid on the counter
 * to being collected or leaving unpaid. ServeWithTip fixes the current character's tip, serves a
 * three-point meal and so lays a tip of known size. Tapping a tip frees its place at once, but its
 * amount is credited only when the collecting animation has played, so tests run about a second
 * before reading the score. The last tests cover the tips tutorial, which holds the level still,
 * and the end of the level.
 */
using Engine.Core;
using Engine.UI;
using Game.Level;
using Game.Level.Characters;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Level;

[Collection(ClassWideState.Name)]
public class TipsAndScoreTests
{
    private const string Tips = LevelGenerator.TipsPath;

    /// <summary>
    /// Gives a snapshot of the tips not yet destroyed; one whose collecting animation is running
    /// may still be in it.
    /// </summary>
    private static GameObject[] TipsOnCounter(Engine.Runtime rt) => rt.Required(Tips).Children.Where(t => !t.IsDestroyed).ToArray();

    /// <summary>Serves a three-layer meal; the customer leaves a tip of <paramref name="tip"/>.</summary>
    private static void ServeWithTip(Engine.Runtime rt, int tip)
    {
        // Call this only when a customer is waiting with a fresh order, because it changes the
        // record of the character present at that moment. After an earlier serving, tests run 1.05
        // seconds first.
        var level = rt.Level();
        var record = CharacterParser.ListOfCharacters[LevelGenerator.currentCharacter];
        record.maxTip = tip;
        // The changed record is written back to the list, so the new tip holds even if reading the
        // entry gave a copy.
        CharacterParser.ListOfCharacters[LevelGenerator.currentCharacter] = record;
        level.Order([1, 3, 2], []);
        rt.ServeOrder();
    }

    [Fact]
    public void Reaching_the_goal_plays_its_flourish_once_and_turns_the_counter_green()
    {
        var rt = Play.Started(1, 1, 12);
        // The list counts from 0, so index 11 is level 12.
        var goal = LevelsParser.ListOfLevels[11].levelGoal;
        var level = rt.Level();
        // From goal - 5, seven points cross the goal and end at goal + 2. The three after that
        // start above it and must not play the flourish again.
        LevelGenerator.score = goal - 5;

        level.AddPointsToScore(7);
        Assert.Equal("GoalReach", rt.State("GoalHolder"));
        Assert.Equal($"<color=green>{goal + 2}</color>/{goal}", rt.Text("MainGoalText"));
        rt.Run(1f);
        Assert.Equal("GoalIdle", rt.State("GoalHolder"));

        level.AddPointsToScore(3);
        Assert.Equal("GoalIdle", rt.State("GoalHolder"));
        Assert.Equal($"<color=green>{goal + 5}</color>/{goal}", rt.Text("MainGoalText"));
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 14)]
    public void Points_are_coins_twice_over_with_double_coins_and_the_balance_is_saved(bool doubleCoins, int coins)
    {
        var rt = Play.Started(1, 1, 12);
        GlobalVariables.doubleCoins = doubleCoins;
        GlobalVariables.coins = 0;
        var saves = rt.Prefs.SaveCount;

        // Double coins affects only the balance: 7 points give 14 coins, while the score stays at
        // 7.
        rt.Level().AddPointsToScore(7);

        Assert.Equal((7, coins), (LevelGenerator.score, GlobalVariables.coins));
        Assert.Equal(coins, rt.Prefs.GetInt("coins"));
        Assert.True(rt.Prefs.SaveCount > saves);
        Assert.Equal(coins.ToString(), rt.Text("CoinsText"));
        Assert.Equal($"7/{LevelsParser.ListOfLevels[11].levelGoal}", rt.Text("MainGoalText"));
    }

    [Fact]
    public void Coins_credited_past_the_largest_balance_stop_there_instead_of_turning_negative()
    {
        var rt = Play.Started(1, 1, 12);
        Play.SetGoal(12, 100);
        GlobalVariables.doubleCoins = true;
        // Doubled, the 7 points are worth 14 coins, 9 more than the room left below the maximum.
        GlobalVariables.coins = CoinBalance.Max - 5;

        rt.Level().AddPointsToScore(7);

        Assert.Equal(CoinBalance.Max, GlobalVariables.coins);
        Assert.Equal(CoinBalance.Max, rt.Prefs.GetInt("coins"));
        Assert.Equal(CoinBalance.Max.ToString(), rt.Text("CoinsText"));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(25, 2)]
    [InlineData(26, 3)]
    public void A_tip_shows_more_coin_stacks_the_bigger_it_is(int tip, int stacks)
    {
        var rt = Play.Started(1, 1, 12);
        ServeWithTip(rt, tip);

        // The stacks are children 1 to 3 of the tip's visual. One shows above 10, two above 20 and
        // three above 25, so the rows test both sides of each limit.
        var visual = TipsOnCounter(rt).Single().GetChild(0);
        Assert.Equal(stacks, Enumerable.Range(1, 3).Count(s => visual.GetChild(s).ActiveSelf));
        Assert.Equal(tip, visual.Parent!.Get<TipsCollect>().tipsAmount);
        Assert.Equal("TipsArriving", rt.State($"{Tips}/Tip/Visual"));
    }

    /// <summary>A tip that left the counter is laid again for a later customer: it must look and act new.</summary>
    [Theory]
    [InlineData(26, 10, 0)]
    [InlineData(10, 26, 3)]
    public void A_tip_laid_again_after_one_was_collected_shows_its_own_stacks_and_pays_its_own_amount(int first, int second, int stacks)
    {
        var rt = Play.Started(1, 1, 12);
        ServeWithTip(rt, first);
        var firstTip = TipsOnCounter(rt).Single();
        rt.Click(Tips + "/Tip");
        // Lets the collecting animation finish and the next order come out, both needed before
        // serving again.
        rt.Run(1.05f);
        var score = LevelGenerator.score;

        ServeWithTip(rt, second);
        var tip = TipsOnCounter(rt).Single();
        // The same object is used again, so stacks, state and amount of the first tip would show
        // through if they were not set anew. Going from 26 to 10 must hide three stacks, and the
        // reverse must show them.
        Assert.Same(firstTip, tip);
        Assert.Equal(stacks, Enumerable.Range(1, 3).Count(s => tip.GetChild(0).GetChild(s).ActiveSelf));
        Assert.Equal("TipsArriving", rt.State($"{Tips}/Tip/Visual"));
        Assert.Equal(1, LevelGenerator.numberOfTips);

        rt.Click(Tips + "/Tip");
        rt.Run(1f);
        // The score was read after the first tip had paid, so what is added is 3 for the meal and
        // the second tip's own amount.
        Assert.Equal(score + 3 + second, LevelGenerator.score);
        Assert.Empty(TipsOnCounter(rt));
    }

    [Fact]
    public void A_collected_tip_is_credited_once_by_its_animation_and_then_leaves_the_counter()
    {
        var rt = Play.Started(1, 1, 12);
        ServeWithTip(rt, 12);
        var score = LevelGenerator.score;

        rt.Click(Tips + "/Tip");
        // The count drops with the tap, the score only later; locking the button keeps a second
        // tap from crediting the tip twice.
        Assert.Equal(0, LevelGenerator.numberOfTips);
        Assert.Equal(score, LevelGenerator.score);
        Assert.False(rt.Required(Tips + "/Tip").Get<Button>().Interactable);
        rt.Run(1f);

        Assert.Equal(score + 12, LevelGenerator.score);
        Assert.Equal(12, LevelGenerator.tipsEarningsFinal);
        Assert.Empty(TipsOnCounter(rt));
        Assert.Equal(0, LevelGenerator.numberOfTips);
    }

    [Fact]
    public void An_untouched_tip_leaves_by_itself_without_paying()
    {
        var rt = Play.Started(1, 1, 12);
        ServeWithTip(rt, 12);
        var score = LevelGenerator.score;

        // Long enough for a tip to leave on its own, yet shorter than the next customer's 12
        // seconds, so nobody storms off meanwhile.
        rt.Run(7f);

        Assert.Empty(TipsOnCounter(rt));
        Assert.Equal((score, 0, 0), (LevelGenerator.score, LevelGenerator.tipsEarningsFinal, LevelGenerator.numberOfTips));
    }

    [Fact]
    public void With_the_tip_master_a_tip_cannot_be_tapped_and_collects_itself_after_a_second()
    {
        var rt = Play.Started(1, 1, 12);
        LevelGenerator.tipsMasterPowerActive = true;
        ServeWithTip(rt, 22);
        var score = LevelGenerator.score;
        Assert.False(rt.Required(Tips + "/Tip").Get<Button>().Interactable);

        // At 0.95 seconds the tip still lies there and at 1.05 it is being collected, which
        // brackets the one-second wait. The amount is paid after another second.
        rt.Run(0.95f);
        Assert.Equal("TipsArriving", rt.State(Tips + "/Tip/Visual"));
        rt.Run(0.1f);
        Assert.Equal("TipsCollected", rt.State(Tips + "/Tip/Visual"));
        rt.Run(1f);
        Assert.Equal(score + 22, LevelGenerator.score);
    }

    [Fact]
    public void The_counter_holds_four_tips_and_a_fifth_collects_the_oldest_for_the_player()
    {
        var rt = Play.Started(1, 1, 12);
        var score = LevelGenerator.score;
        for (var i = 0; i < 5; i++)
        {
            // The tips are 10, 11, 12, 13 and 14, so the amounts left on the counter tell which
            // one was removed.
            ServeWithTip(rt, 10 + i);
            rt.Run(1.05f);
        }

        var lying = TipsOnCounter(rt).Select(t => t.Get<TipsCollect>()).Where(t => t.IsOnCounter).ToArray();
        Assert.Equal(4, lying.Length);
        Assert.Equal(4, LevelGenerator.numberOfTips);
        // Four distinct places mean the fifth tip took over the freed place instead of lying on
        // another tip.
        Assert.Equal(4, lying.Select(t => t.place).Distinct().Count());
        Assert.Equal([11, 12, 13, 14], lying.Select(t => t.tipsAmount).Order());
        // Five meals at 3 points and the oldest tip of 10 add 25.
        Assert.Equal(score + 5 * 3 + 10, LevelGenerator.score);
    }

    [Fact]
    public void The_tips_tutorial_holds_the_clock_and_the_patience_until_its_tip_is_collected()
    {
        var rt = Play.Started(1, 1, 1);
        // The flag is false until the tutorial has been completed; collecting its tip sets it
        // further down.
        Assert.False(LevelGenerator.tipsTutorial);
        var clock = rt.Clock();
        ServeWithTip(rt, 5);
        var time = clock.counterTime;

        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(0, rt.Required("ClockHolder").Get<Engine.Animation.Animator>().Speed);
        Assert.Equal("TipsTutorialArriving", rt.State("TipsTutorialHolder"));
        Assert.NotNull(rt.Required(Tips + "/Tip").Find(LevelGenerator.ArrowTipsName));
        // A tip normally leaves within 7 seconds, so after 10 it is there only because the
        // tutorial holds it along with the clock and the patience.
        rt.Run(10f);
        Assert.Equal(time, clock.counterTime);
        Assert.Equal(12, rt.Patience().counterTime);
        Assert.NotEmpty(TipsOnCounter(rt));

        rt.Click(Tips + "/Tip");
        Assert.True(LevelGenerator.tipsTutorial && LevelGenerator.gameActive);
        Assert.Equal("TipsTutorialDeparting", rt.State("TipsTutorialHolder"));
        // Just past two ticks, so the clock and the patience have each lost exactly 2 since the
        // tap released them.
        rt.Run(2.05f);
        Assert.Equal(time - 2, clock.counterTime);
        Assert.Equal(10, rt.Patience().counterTime);
        Assert.Null(rt.Find(LevelGenerator.ArrowTipsName));
    }

    /// <summary>
    /// While "tap the tips" is shown the level stands still: the next order cannot be served, pausing and
    /// resuming does not restart the clock, and the tutorial's one arrow goes with it.
    /// </summary>
    [Fact]
    public void While_the_tips_tutorial_holds_the_level_nothing_can_be_served_and_a_pause_does_not_restart_the_clock()
    {
        var rt = Play.Started(1, 1, 1);
        var clock = rt.Clock();
        ServeWithTip(rt, 5);
        var time = clock.counterTime;
        // The next order normally unlocks the ingredients about a second after serving, so after
        // 1.5 seconds only the tutorial keeps them locked.
        rt.Run(1.5f);
        var ingredient = rt.Required("IngredientsHolder/Ingredient1/FoodImage").Get<Button>();
        Assert.False(ingredient.Interactable);

        clock.PauseGame();
        rt.Run(0.5f);
        // Resuming ends the pause but must not lift the tutorial's hold, so the level stays
        // inactive and the clock does not move.
        clock.SetGameActive();
        rt.Run(3f);
        Assert.Equal(time, clock.counterTime);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(12, rt.Patience().counterTime);

        // A second tip laid during the tutorial must not get an arrow of its own.
        rt.Level().CreateTip();
        Assert.Single(TipsOnCounter(rt), t => t.Find(LevelGenerator.ArrowTipsName) is not null);

        rt.Click(Tips + "/Tip");
        rt.Run(0.1f);
        Assert.Null(rt.Find(LevelGenerator.ArrowTipsName));
        Assert.True(ingredient.Interactable);
        // With the 0.1 seconds above this makes 2.1 since the tap, hence two ticks.
        rt.Run(2f);
        Assert.Equal(time - 2, clock.counterTime);
    }

    [Fact]
    public void A_tip_tapped_after_time_up_is_not_taken_so_the_result_agrees_with_the_score_and_the_coins()
    {
        var rt = Play.Started(1, 1, 12);
        ServeWithTip(rt, 12);
        var clock = rt.Clock();
        clock.counterTime = 0;
        // With the counter at zero, refreshing the text ends the level without playing through the
        // whole clock.
        clock.SetTimerText();
        rt.Run(0.3f);
        // Read after time is up and before the tap, so any later change would come from the tip.
        var (score, coins) = (LevelGenerator.score, GlobalVariables.coins);

        // The tap itself goes through without an exception; what must stay unchanged is the score,
        // the coins and the tip earnings.
        rt.Click(Tips + "/Tip");
        rt.Run(2f);

        Assert.Equal((score, coins, 0), (LevelGenerator.score, GlobalVariables.coins, LevelGenerator.tipsEarningsFinal));
        Assert.Equal(score, clock.Result!.Score);
    }
}
