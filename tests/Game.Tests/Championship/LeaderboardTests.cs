/*
 * Submits a championship burger and follows it through payment, judging and the leaderboard.
 * Submitting settles the result at once: coins and lock are stored before the judges appear, and
 * the rest is a timed sequence read from animation states. With adverts on, a video offer comes
 * ahead of the judges and has to be closed first. FixedDraws supplies the value that decides the
 * place, and the coins are static, so the tests set them before submitting where they check the
 * payment.
 */
using Engine.UI;
using Game.Level;
using Game.Menus;
using Game.Progress;
using Game.Tests.Level;
using Game.Tests.Support;

namespace Game.Tests.Championship;

/// <summary>A submitted round: the judges' wait, the leaderboard with the player's burger, the prize and the stored lock.</summary>
[Collection(ClassWideState.Name)]
public class LeaderboardTests
{
    /// <summary>
    /// Indexed by place less one. The name labels are numbered from 1, which is why the test uses
    /// place - 1 for the holder and place for the label.
    /// </summary>
    private static readonly string[] Places = ["FirstPlaceHolder", "SecondPlaceHolder", "ThirdPlaceHolder"];

    [Theory]
    [InlineData(0.3f, false, 1)]
    [InlineData(0.7f, false, 2)]
    [InlineData(0.9f, false, 3)]
    [InlineData(0.9f, true, 2)]
    public void A_round_goes_through_the_judges_to_the_leaderboard_pays_the_place_and_starts_the_lock(float r, bool videoWatched, int place)
    {
        // The listed value answers the first read of Value and so must reach the judges' draw;
        // later reads fall back to seeded values.
        var rt = Round.Started(new FixedDraws(r));
        LevelGenerator.videoChampWatched = videoWatched;
        GlobalVariables.coins = 40;
        rt.Tap(1, 4, 20, 2, 23);

        rt.Submit();
        // One frame is enough for prize and lock. For place 1 the coins go from 40 to 540, in the
        // static field and in the preferences alike.
        rt.Tick(Kitchen.Frame);

        Assert.Equal(40 + Game.Level.Championship.Judges.Prize(place), GlobalVariables.coins);
        Assert.Equal(GlobalVariables.coins, rt.Prefs.GetInt("coins"));
        Assert.Equal(7200f, rt.Prefs.GetFloat("ChefTimer"));
        Assert.Equal(1, rt.Prefs.GetInt("ChefPlayed"));
        Assert.True(StoredDateTime.TryParse(rt.Prefs.GetString("VremeQuit"), out var stored));
        Assert.Equal(rt.LocalTime.Now, stored);
        Assert.NotNull(rt.Find(Round.Menu + "WaitingForJudgesHolder"));
        Assert.Null(rt.Find(Round.Menu + "WatchVideoHolder"));

        // The judges come in after half a second, taste for five, and the leaderboard follows their departure.
        (float Seconds, string Judges, bool Board)[] steps =
            [(0.45f, "WaitingForJudgesHidden", false), (0.15f, "WaitingForJudgesArriving", false), (4.8f, "WaitingForJudgesTasting", false), (0.7f, "WaitingForJudgesDeparting", true)];
        // The times add up to 0.45, 0.6, 5.4 and 6.1 seconds after that first frame, just before
        // or after a change of state. The popup type becomes 4 when the judges depart, not
        // earlier.
        foreach (var (seconds, judges, board) in steps)
        {
            rt.Run(seconds);
            Assert.Equal(judges, rt.State(Round.Menu + "WaitingForJudgesHolder"));
            Assert.Equal(board, MenuManager.popupType == 4);
        }
        Assert.Equal("ChampionshipLeaderBoardArriving", rt.State(Round.Menu + "ChampionshipLeaderBoard"));

        var mine = Round.Board + Places[place - 1];
        Assert.Equal("YOU", rt.Text(mine + "/Name" + place));
        Assert.Equal(rt.Burger(1, 4, 2), Round.Shown(rt.Required(mine + "/FoodHolder/DeliveryHolderPlace")));
        var sides = Round.Shown(rt.Required(mine + "/FoodHolder/DeliverySideFoodHolderPlace"));
        // A side food's slot is its number less 20, not its place in the tap order: 20 fills slot
        // 0, and 23 fills slot 3 although it was the second one tapped.
        Assert.Equal(rt.Level().SideFoodSprites[0]!.Name, sides[0]);
        Assert.Equal(rt.Level().SideFoodSprites[3]!.Name, sides[3]);
        for (var p = 0; p < 3; p++)
        {
            // The player's own place is skipped; the other two must show a name from the level's
            // lists and a burger of six to nine layers.
            if (p == place - 1) continue;
            var other = Round.Board + Places[p];
            Assert.Contains(rt.Text(other + "/Name" + (p + 1)), rt.Level().girlNames.Concat(rt.Level().boyNames));
            Assert.InRange(Round.Shown(rt.Required(other + "/FoodHolder/DeliveryHolderPlace")).Length, 6, 9);
        }
    }

    [Fact]
    public void A_burger_can_be_submitted_only_once_and_the_back_key_then_leaves_for_home()
    {
        var rt = Round.Started(new FixedDraws(0.1f));
        GlobalVariables.coins = 0;
        rt.Tap(1);
        rt.Submit();
        // Calls the level directly, right after the submit. A second payment would make 1000 coins
        // instead of 500, and an accepted undo would empty the order.
        rt.Level().SubmitMeal();
        rt.Level().UndoMeal();
        rt.Run(7f);

        Assert.Equal(500, GlobalVariables.coins);
        Assert.Equal([1], rt.Level().championshipallMealsOrder);

        rt.Input.BackPressed = true;
        rt.Tick(Kitchen.Frame);
        Assert.Equal(0, GlobalVariables.SceneToLoad);
        Assert.NotNull(rt.Find(Play.PopUps + "LoadingHolder"));
    }

    [Fact]
    public void With_adverts_on_the_video_offer_comes_first_and_its_close_lets_the_judges_start()
    {
        var rt = Round.Started();
        // Set after the round has started and before the submit, which is therefore when the
        // setting has to be read.
        rt.Prefs.SetInt(Game.Services.Ads.AdSettings.EnabledKey, 1);
        // A single side food without any burger layer is enough for a submit; only an empty tray
        // is turned away.
        rt.Tap(20);

        rt.Submit();
        rt.Run(0.7f);
        Assert.NotNull(rt.Find(Round.Menu + "WatchVideoHolder"));
        Assert.Null(rt.Find(Round.Menu + "WaitingForJudgesHolder"));
        // The lock is already stored while the offer is still open, so it does not depend on how
        // the player answers.
        Assert.True(rt.Prefs.HasKey("ChefTimer"));

        rt.Click(Round.Menu + "WatchVideoHolder/ButtonClose");
        // The judges' half-second delay begins when the offer closes, so after 0.6 seconds they
        // are arriving.
        rt.Run(0.6f);
        Assert.Equal("WaitingForJudgesArriving", rt.State(Round.Menu + "WaitingForJudgesHolder"));
        rt.Run(5.5f);
        Assert.Equal(4, MenuManager.popupType);
    }
}
