/*
 * Plays rewarded videos inside the real menu and kitchen scenes and checks what the player gains:
 * coins in the main menu, a shorter championship lock in the world chooser, extra seconds at the
 * level goal, or the way on to the judges. The helpers MainMenu, WorldChooser and LevelGoal bring
 * a ServicesRig to the right screen, because the place decides the reward. A test then goes
 * through the whole advert path with WatchVideo or FillNext, or calls HandleVideoRewarded directly
 * when it needs exact numbers. Coins, the lock timer and the level flags are static, so the class
 * belongs to the ClassWideState collection and the rig resets or reopens the scene before use.
 */
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Level;
using Game.Level.Timers;
using Game.Progress;
using Game.Services.Rewards;
using Game.Tests.Level;
using Game.Tests.Support;
using ChampionshipTimer = Game.Level.Championship.Timer;

namespace Game.Tests.Services;

/// <summary>What a watched video grants where the player watched it, through the real scenes and the advert pop-up.</summary>
[Collection(ClassWideState.Name)]
public sealed class VideoRewardTests
{
    private const string Chef = FrontDoor.WorldChooser + "ModeHolder/DeselectedHolder/ChefDeselected";
    private const string SpeedUp = Chef + "/ChefBlue/Available/ButtonSpeedUp";
    private const string WatchVideo = "PopUps/PopUpGoal/AnimationHolder/Body/WatchVideoHolder";

    /// <summary>The main menu of a returning player with <paramref name="coins"/>, and a championship lock of <paramref name="lockSeconds"/> stored now; its start-up advert dismissed.</summary>
    private static ServicesRig MainMenu(int coins = 250, float? lockSeconds = null)
    {
        var rig = ServicesRig.Around(FrontDoor.Open, rt =>
        {
            FrontDoor.Player(coins: coins)(rt);
            // Without a lock the timer keys are left as the player setup made them.
            if (lockSeconds is not { } seconds) return;
            rt.Prefs.SetFloat(PrefKeys.ChefTimer, seconds);
            rt.Prefs.SetInt(PrefKeys.ChefPlayed, 1);
            rt.Prefs.SetString(PrefKeys.VremeQuit, StoredDateTime.Format(rt.LocalTime.Now));
        });
        // Two seconds let the menu settle and ask for its start-up advert, which must be pending
        // before DismissInterstitials can fail it.
        rig.Run(2);
        rig.DismissInterstitials();
        return rig;
    }

    /// <summary>
    /// The world chooser open over the main menu, with its championship lock. The chooser opens as a pop-up over
    /// the main menu, which stays the current menu; the reward is told apart by the current menu, so the test
    /// makes the chooser the current menu (see the skipped test below for the path through the real buttons).
    /// </summary>
    private static ServicesRig WorldChooser(float lockSeconds, bool chooserCurrent = true)
    {
        var rig = MainMenu(lockSeconds: lockSeconds);
        rig.Rt.Click(FrontDoor.Play);
        rig.Run(1.5f);
        Assert.NotNull(rig.Rt.Find(Chef + "/ChefBlue/Available"));
        if (chooserCurrent) rig.Rt.Menus_().currentMenu = rig.Rt.Required(FrontDoor.Menus + "WorldChooserMenu").Get<Game.Menus.Menu>();
        return rig;
    }

    [Fact]
    public void The_speed_up_video_watched_in_the_chooser_opened_by_the_play_button_shortens_the_lock()
    {
        var rig = WorldChooser(lockSeconds: 3600, chooserCurrent: false);
        rig.Rt.Click(SpeedUp);
        rig.FillNext(rewarded: true).WatchToEnd();
        rig.Run(1);
        Assert.Equal(250, GlobalVariables.coins);
        // Half an hour off 3600 leaves 1800, and the ten seconds of slack cover the frames that
        // pass while the chooser opens and the advert loads and fades.
        Assert.InRange(ChampionshipTimer.counterTime, 1790, 1800);
    }

    [Fact]
    public void A_video_watched_in_the_main_menu_credits_one_hundred_coins_and_tells_the_coin_displays()
    {
        var rig = MainMenu(coins: 250);
        var credited = new List<GameCoinEvent>();
        rig.Rt.Events.Register<GameCoinEvent>(credited.Add);

        rig.WatchVideo(7);

        // Memory and stored preferences are both checked, since a credit that reached only the
        // static field would be lost at the next start.
        Assert.Equal(350, GlobalVariables.coins);
        Assert.Equal(350, rig.Rt.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal([new GameCoinEvent(100, "HomeCoinsWatchVideo")], credited);
        Assert.Contains("RewardedAd/7=0", rig.Events);
        Assert.Contains("RewardedAd/7=1", rig.Events);
        // No rewarded event may carry a parameter other than the offer id passed to WatchVideo.
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("RewardedAd/", StringComparison.Ordinal) && !e.StartsWith("RewardedAd/7=", StringComparison.Ordinal));
    }

    [Fact]
    public void A_video_closed_before_its_reward_credits_nothing_and_the_next_one_can_be_asked_for()
    {
        var rig = MainMenu(coins: 250);
        rig.WatchVideo(7, toTheEnd: false);
        Assert.Equal(250, GlobalVariables.coins);
        // An early close ends with the value 2, where the full watch above reports 1.
        Assert.Equal("RewardedAd/7=2", rig.Events[^1]);

        rig.WatchVideo(7);
        Assert.Equal(350, GlobalVariables.coins);
    }

    /// <summary>
    /// The lock after a video is the time left minus 1800 s, never below zero. 1800.5 leaves 0.5,
    /// so the button stays locked, while exactly 1800 reaches zero and opens it; 600 would give
    /// -1200 and is held at 0.
    /// </summary>
    public static TheoryData<float, float, int, bool> SpeedUps => new()
    {
        // Lock left when the video ends, lock after it, "ChefPlayed" stored, championship button usable.
        { 3600, 1800, 0, false },
        { 1800.5f, 0.5f, 0, false },
        { 1800, 0, 1, true },
        { 600, 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(SpeedUps))]
    public void A_video_watched_in_the_world_chooser_takes_half_an_hour_off_the_championship_lock(float left, float after, int chefPlayed, bool usable)
    {
        var rig = WorldChooser(lockSeconds: 7000);
        // The lock is set by hand and the reward is given straight after with no frame in between,
        // so the results can be compared exactly instead of within a range.
        ChampionshipTimer.counterTime = left;

        rig.AdsManager.HandleVideoRewarded();

        Assert.Equal(after, ChampionshipTimer.counterTime);
        Assert.Equal(after, rig.Rt.Prefs.GetFloat(PrefKeys.ChefTimer));
        // MainMenu stores 1 under this key, so the 0 expected for a lock that is still running is
        // not simply an unset value.
        Assert.Equal(chefPlayed, rig.Rt.Prefs.GetInt(PrefKeys.ChefPlayed));
        // The Available object under ChefBlue belongs to the locked state, so finding none means
        // that the championship can be entered.
        Assert.Equal(usable, rig.Rt.Find(Chef + "/ChefBlue/Available") is null);
        Assert.Equal(usable, rig.Rt.Required(Chef).Get<Button>().Interactable);
        if (usable)
        {
            Assert.Equal(new Engine.Math.Color(1, 1, 1, 1), rig.Rt.Required(Chef + "/ChefBlue").Get<Image>().Color);
            Assert.True(rig.Rt.Log.Contains("OnFullScreenADdisplayed psotqavi na 0"));
        }
        Assert.Equal(250, GlobalVariables.coins); // the chooser's video grants no coins
    }

    [Fact]
    public void The_shortened_lock_is_what_the_chooser_shows_when_it_opens_again()
    {
        var rig = WorldChooser(lockSeconds: 7000);
        ChampionshipTimer.counterTime = 3600;
        rig.AdsManager.HandleVideoRewarded();

        rig.Rt.Back();
        rig.Run(1.5f);
        Assert.Null(rig.Rt.Find(Chef));
        rig.Rt.Click(FrontDoor.Play);
        rig.Run(1.5f);

        var shown = rig.Rt.Required(Chef + "/ChefBlue/Available/TimerText").Get<Label>().Text;
        // 3600 minus 1800 is 30:00, and the pattern also accepts 29:50 to 29:59 because the lock
        // may count down while the chooser closes and opens again.
        Assert.Matches("^00:(30:00|29:5[0-9])$", shown);
    }

    [Fact]
    public void The_speed_up_offer_shows_on_the_locked_chooser_and_hides_when_its_video_fails()
    {
        var rig = WorldChooser(lockSeconds: 3600);
        // Asking whether a video is available also puts the offer on screen, so the check for the
        // button has to follow this call.
        rig.AdsManager.IsVideoRewardAvailable();
        Assert.NotNull(rig.Rt.Find(SpeedUp));
        var left = ChampionshipTimer.counterTime;

        rig.AdsManager.ShowVideoReward(4);
        // LoadFor does not advance the clock and throws when nothing is pending, so the pop-up
        // needs this time to request its load first.
        rig.Run(1.5f);
        rig.LoadFor(rewarded: true).Fail();
        rig.Run(1);

        Assert.Null(rig.Rt.Find(SpeedUp));
        // The two runs since the reading add up to 2.5 s, so a drop of at most 3 s is plain
        // ticking and not a reward.
        Assert.InRange(ChampionshipTimer.counterTime, left - 3, left);
        Assert.Equal(["RewardedAd/4=0", "RewardedAd/4=2"], rig.Events.Where(e => e.StartsWith("RewardedAd/", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_speed_up_watched_through_the_pop_up_shortens_the_running_lock()
    {
        var rig = WorldChooser(lockSeconds: 3600);
        rig.WatchVideo(4);
        Assert.InRange(ChampionshipTimer.counterTime, 1790, 1800);
        // A shortened lock that still runs must be stored as not yet playable.
        Assert.Equal(0, rig.Rt.Prefs.GetInt(PrefKeys.ChefPlayed));
    }

    /// <summary>A level of world 1 with the add-time power-up, its goal pop-up open, adverts on.</summary>
    private static ServicesRig LevelGoal(int coins = 2000) => ServicesRig.Around(b => Kitchen.Open(1, 1, 25, b), rt => rt.Prefs.SetInt(PrefKeys.Coins, coins));

    [Fact]
    public void A_video_watched_from_the_level_goal_makes_the_clock_75_seconds()
    {
        var rig = LevelGoal();
        rig.Run(1.5f);
        Assert.NotNull(rig.Rt.Find(WatchVideo));
        Assert.Equal(60f, rig.Rt.Clock().counterTime);

        rig.WatchVideo(2);

        Assert.True(LevelGenerator.timeVideoWatched);
        Assert.Null(rig.Rt.Find(WatchVideo));
        // The video adds 15 s to the 60 s checked above. The level has not started behind the goal
        // pop-up, so the clock stands still and an exact comparison holds even after the advert
        // has run.
        Assert.Equal(75f, rig.Rt.Clock().counterTime);
        Assert.Equal("01:15", rig.Rt.Text("TimerText"));

        rig.AdsManager.IsVideoRewardAvailable(); // the offer does not come back once watched
        Assert.Null(rig.Rt.Find(WatchVideo));
    }

    [Fact]
    public void A_failed_extra_time_video_hides_the_offer_and_leaves_the_clock_alone()
    {
        var rig = LevelGoal();
        rig.Run(1.5f);
        rig.AdsManager.ShowVideoReward(2);
        rig.Run(1.5f);
        rig.LoadFor(rewarded: true).Fail();
        rig.Run(1);

        Assert.False(LevelGenerator.timeVideoWatched);
        Assert.Null(rig.Rt.Find(WatchVideo));
        Assert.Equal(60f, rig.Rt.Clock().counterTime);
        Assert.Equal("RewardedAd/2=2", rig.Events[^1]);
    }

    /// <summary>
    /// Buying time adds 15 s up to a ceiling of 75 and costs 500 coins. From 40 the clock reaches
    /// 55; from 61 it would reach 76 and stops at 75; 74 gains one second for the full price. At 75
    /// there is nothing to gain, so the purchase is refused and the 2000 coins stay.
    /// </summary>
    public static TheoryData<float, float, int> AddTimeAfterVideo => new()
    {
        // Clock left after the extra-time video, clock after buying time, coins after (from 2000).
        { 75, 75, 2000 },
        { 74, 75, 1500 },
        { 61, 75, 1500 },
        { 40, 55, 1500 },
    };

    [Theory]
    [MemberData(nameof(AddTimeAfterVideo))]
    public void After_the_extra_time_video_buying_time_never_takes_time_away(float left, float after, int coinsAfter)
    {
        var rig = LevelGoal(coins: 2000);
        rig.Run(1.5f);
        rig.WatchVideo(2);
        rig.Rt.Click(Play.PopUps + "PopUpGoal/AnimationHolder/Body/ButtonPlay");
        rig.Run(1.55f);
        Assert.True(LevelGenerator.gameActive);
        var clock = rig.Rt.Clock();
        // Set after the level has started and right before the click, so that no ticking blurs the
        // expected value.
        clock.counterTime = left;

        rig.Rt.Click("AddTimeImage");

        Assert.Equal(after, clock.counterTime);
        Assert.True(clock.counterTime >= left);
        Assert.Equal(coinsAfter, GlobalVariables.coins);
    }

    [Fact]
    public void A_video_watched_from_the_championship_offer_sends_the_player_on_to_the_judges()
    {
        var rig = ServicesRig.Around(b => Kitchen.Open(0, 1, 1, b));
        rig.Run(1.5f);
        rig.Rt.Click(Play.PopUps + "PopUpMessage/AnimationHolder/Body/ButtonPlay");
        rig.Run(1.55f);
        // One ingredient is placed before submitting; the submission is what brings up the video
        // offer checked next.
        rig.Rt.Click("IngredientsHolder/Ingredient1/FoodImage");
        rig.Rt.Click("ChampionshipHolder/SubmitHolder/ButtonSubmit");
        Assert.True(LevelGenerator.videoChampAvailable);
        var offer = Play.PopUps + "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";
        Assert.NotNull(rig.Rt.Find(offer));
        // The judges are absent before the video, which gives the final assertion its meaning.
        Assert.Null(rig.Rt.Find(Play.PopUps + "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder"));

        rig.AdsManager.ShowVideoReward(3);
        // FillNext is used instead of WatchVideo because the latter runs a further second, and the
        // offer's departing animation has to be caught while it is the current state.
        rig.FillNext(rewarded: true).WatchToEnd();

        Assert.True(LevelGenerator.videoChampWatched);
        Assert.Equal("WatchVideoDeparting", rig.Rt.Required(offer).Get<Animator>().CurrentStateName);
        Assert.NotNull(rig.Rt.Find(Play.PopUps + "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder"));
    }
}
