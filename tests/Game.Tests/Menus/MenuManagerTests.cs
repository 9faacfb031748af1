/*
 * Exercises the main menu's manager on a freshly opened front door: start counting, the delayed
 * start-up pop-up, adverts, messages, scene loads, the shop and quitting. Values that must exist
 * before the manager starts are set in the callback given to FrontDoor.Open; everything later goes
 * through clicks or direct calls. Results are read from the shared pop-up number, the stored
 * preferences, the on-screen texts and the log, which is where an advert request becomes visible.
 * Delays are tested by running the clock to just before and just after the expected moment.
 */
using Engine.UI;
using Game.Menus;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>The main menu's manager: its start, the start-up pop-up choice, advert requests, messages and scene loads.</summary>
[Collection(ClassWideState.Name)]
public class MenuManagerTests
{
    private const string Interstitial = "Advert asked for: Interstitial";

    [Fact]
    public void Every_manager_start_counts_and_the_first_main_menu_of_a_run_schedules_no_start_up_pop_up()
    {
        var rt = FrontDoor.Open();
        Assert.Equal(1, GlobalVariables.numberOfStart);
        Assert.Equal(1, MenuManager.popupType);
        // Asked without a name, this covers any scheduled call, so none of the start-up choices
        // may be waiting.
        Assert.False(rt.Menus_().IsInvoking());
        Assert.True(rt.Menus_().currentMenu!.IsOpen);
    }

    /// <summary>
    /// For an unrated player a stored 2 brings the special offer, unless double coins are already
    /// owned, and 6 or 7 brings the rate prompt and resets the number to 0. A rated player is never
    /// given the prompt in these rows, yet 2 and 5 are still reset while 3 is kept. The rows
    /// without an offer or prompt fall to the interstitial.
    /// </summary>
    public static TheoryData<bool, int?, int, bool, string, int> StartUpCases => new()
    {
        // rated, "appStartedNumber" stored, the rate prompt's counter, "DoubleCoins" stored, what is scheduled, stored counter after
        { false, 2, 0, false, nameof(MenuManager.ShowSpecialOffer), 2 },
        { false, 2, 0, true, nameof(MenuManager.ShowStartInterstitial), 2 },
        { false, 7, 0, false, nameof(MenuManager.ShowRatePopUp), 0 },
        { false, 6, 0, false, nameof(MenuManager.ShowRatePopUp), 0 },
        { false, 4, 0, false, nameof(MenuManager.ShowStartInterstitial), 4 },
        { false, null, 0, false, nameof(MenuManager.ShowStartInterstitial), 0 },
        { true, 5, 5, false, nameof(MenuManager.ShowStartInterstitial), 0 },
        { true, 2, 2, false, nameof(MenuManager.ShowSpecialOffer), 0 },
        { true, 3, 3, false, nameof(MenuManager.ShowStartInterstitial), 3 },
    };

    [Theory]
    [MemberData(nameof(StartUpCases))]
    public void Back_from_a_level_the_start_up_choice_schedules_one_pop_up_after_its_delay(
        bool rated, int? stored, int rateCounter, bool doubleCoins, string scheduled, int counterAfter)
    {
        var rt = FrontDoor.Open(r =>
        {
            // An earlier start is pretended, because the first main menu of a run schedules
            // nothing.
            GlobalVariables.numberOfStart = 2;
            // The rate counter is a static field beside the stored number, so both have to be set
            // for the rated rows.
            Rate.appStartedNumber = rateCounter;
            if (rated) r.Prefs.SetInt(PrefKeys.AlreadyRated, 1);
            if (stored is { } n) r.Prefs.SetInt(PrefKeys.AppStartedNumber, n);
            if (doubleCoins) r.Prefs.SetInt(PrefKeys.DoubleCoins, 1);
        });
        var menus = rt.Menus_();
        Assert.True(menus.IsInvoking(scheduled));
        // A key that was never written counts as 0, which lets the row with nothing stored share
        // the check.
        Assert.Equal(counterAfter, rt.Prefs.HasKey(PrefKeys.AppStartedNumber) ? rt.Prefs.GetInt(PrefKeys.AppStartedNumber) : 0);

        // Nothing may have opened after 1.1 seconds and the choice must have acted by 1.25, which
        // pins the delay between the two.
        rt.Run(1.1f);
        Assert.Equal(1, MenuManager.popupType);
        rt.Run(0.15f);
        // The interstitial opens no menu, so the pop-up number stays 1 and the log line is its
        // only trace.
        var (popUp, popupType) = scheduled switch
        {
            nameof(MenuManager.ShowSpecialOffer) => ("PopUpDoubleCoins", 8),
            nameof(MenuManager.ShowRatePopUp) => ("PopUpRate", 9),
            _ => (null, 1),
        };
        Assert.Equal(popupType, MenuManager.popupType);
        if (popUp is not null) Assert.True(rt.Required(FrontDoor.PopUps + popUp).Get<Menu>().IsOpen);
        Assert.Equal(popUp is null ? 1 : 0, rt.Logged(Interstitial));
    }

    [Fact]
    public void Every_fourth_start_interstitial_is_rewarded_video_0_and_none_is_asked_for_while_adverts_are_removed()
    {
        var rt = FrontDoor.Open();
        var menus = rt.Menus_();
        // The counter runs 1, 2, 3 and the fourth call sets it back to 0, asking for the rewarded
        // video instead. The log therefore holds three interstitials and one video after four
        // calls.
        for (var i = 1; i <= 3; i++)
        {
            menus.ShowStartInterstitial();
            Assert.Equal(i, menus.mPlayInterstitialNum);
        }
        menus.ShowStartInterstitial();
        Assert.Equal(0, menus.mPlayInterstitialNum);
        Assert.Equal(3, rt.Logged(Interstitial));
        Assert.Equal(1, rt.Logged("Advert asked for: RewardedAd 0"));

        // With adverts removed, neither call may move the counter or add a request: it stays at 0
        // and the log at three.
        GlobalVariables.removeAds = true;
        menus.ShowStartInterstitial();
        menus.ShowInterstitial(2);
        Assert.Equal(0, menus.mPlayInterstitialNum);
        Assert.Equal(3, rt.Logged(Interstitial));
    }

    /// <summary>
    /// The columns say which texts the operation sets, whether the pop-up opens, and the error line
    /// it logs. The two title-only operations fill the header but leave the pop-up closed.
    /// </summary>
    [Theory]
    [InlineData(nameof(MenuManager.ShowPopUpMessage), true, true, true, null)]
    [InlineData(nameof(MenuManager.ShowPopUpMessageTitleText), true, false, false, "ShowPopUpMessageTitleText")]
    [InlineData(nameof(MenuManager.ShowPopUpMessageCustomMessageText), false, true, true, "ShowPopUpMessageCustomMessageText")]
    [InlineData(nameof(MenuManager.ShowPopUpDialog), true, true, true, "ShowPopUpDialog")]
    [InlineData(nameof(MenuManager.ShowPopUpDialogTitleText), true, false, false, null)]
    [InlineData(nameof(MenuManager.ShowPopUpDialogCustomMessageText), false, true, true, "ShowPopUpDialogCustomMessageText")]
    public void The_message_operations_set_their_texts_open_the_pop_up_and_log_as_named(string operation, bool title, bool message, bool opens, string? logged)
    {
        var rt = FrontDoor.Open();
        // Set to a value other than the main menu's 1, so the later check shows that a message
        // leaves the number of what is open beneath it unchanged.
        MenuManager.popupType = 2;
        var method = typeof(MenuManager).GetMethod(operation)!;
        // Operations with two parameters get title and message; those with one get "T" or "M"
        // according to the text they set.
        var args = method.GetParameters().Length == 2 ? new object[] { "T", "M" } : [title ? "T" : "M"];
        method.Invoke(rt.Menus_(), args);

        const string body = "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/";
        // Looked up from the manager's own object, which also reaches the pop-up while it is
        // closed; rt.Find below serves as the test for being open.
        var popUp = rt.Menus_().GameObject.FindRequired("PopUps/PopUpMessage");
        Assert.Equal(title ? "T" : "", popUp.FindRequired("AnimationHolder/Body/HeaderHolder/TextHeader").Get<Label>().Text);
        Assert.Equal(message ? "M" : "", popUp.FindRequired("AnimationHolder/Body/ContentHolder/TextBG/TextMessage").Get<Label>().Text);
        Assert.Equal(opens, rt.Find(body) is not null);
        Assert.Equal(2, MenuManager.popupType);
        Assert.Equal(logged is null ? 0 : 1, rt.Log.Recent.Count(e => e.Level == Engine.Logging.LogLevel.Error && e.Message == logged));
    }

    [Theory]
    [InlineData("", "Can't load scene: Level name to set", SceneNames.MainScene)]
    [InlineData("NoSuchScene", "Can't load scene: no scene named 'NoSuchScene'", SceneNames.MainScene)]
    [InlineData(SceneNames.LoadingGamePlayScene, null, SceneNames.LoadingGamePlayScene)]
    public void LoadScene_loads_a_named_scene_and_logs_a_bad_name_without_leaving(string name, string? logged, string sceneAfter)
    {
        // The direct and the background load must behave alike. Each gets its own runtime, so one
        // bad name has to give exactly one log line per call.
        foreach (var background in new[] { false, true })
        {
            var rt = FrontDoor.Open();
            if (background) rt.Menus_().LoadSceneAsync(name);
            else rt.Menus_().LoadScene(name);
            rt.Run(0.2f);
            Assert.Equal(sceneAfter, rt.Scenes.ActiveSceneName);
            if (logged is not null) Assert.Equal(1, rt.Logged(logged));
        }
    }

    [Fact]
    public void The_shop_s_close_control_closes_it_through_its_notice_and_shows_the_coins_afresh()
    {
        var rt = FrontDoor.Open(_ => GlobalVariables.coins = 250);
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonShop");
        Assert.Equal(2, MenuManager.popupType);
        Assert.Equal("250", rt.Required("CoinShopText").Get<Label>().Text);

        // Changed behind the shop's back, so 350 can reach the counter only if closing the shop
        // writes the texts again.
        GlobalVariables.coins = 350;
        rt.Run(0.5f);
        rt.Click(FrontDoor.Menus + "ShopHolder/AnimationHolder/Body/ButtonClose");
        rt.Run(1.3f);
        Assert.Null(rt.Find(FrontDoor.Menus + "ShopHolder"));
        Assert.Equal(1, MenuManager.popupType);
        // The world chooser is not open here, so its text is reached from the manager's object and
        // not through the visible scene.
        Assert.Equal("350", rt.Menus_().GameObject.FindRequired("Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinlWorldChooserText").Get<Label>().Text);
    }

    [Fact]
    public void The_quit_button_asks_the_host_to_close_the_game()
    {
        var rt = FrontDoor.Open();
        Assert.False(rt.QuitRequested);
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonQuit");
        Assert.True(rt.QuitRequested);
    }

    // The back key closes the shop beneath the video; the coins it pays then reach a counter that is hidden.
    [Fact]
    public void Free_coins_paid_after_the_shop_has_closed_are_counted_and_shown_on_the_menu()
    {
        // A known starting amount is needed because the test does not fix what the video pays: the
        // total must exceed 250 and the menu must show that same total.
        var rt = FrontDoor.Open(_ => GlobalVariables.coins = 250);
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonShop");
        rt.Run(1.5f);
        rt.Click(FrontDoor.Menus + "ShopHolder/AnimationHolder/Body/ContentHolder/FreeCoinsOffer/ButtonWatch");
        rt.Run(0.5f);
        rt.Back();

        // Long enough for the video to end, the coins to be paid and the count on the menu to
        // finish.
        rt.Run(40f);

        Assert.Null(rt.Find(FrontDoor.Menus + "ShopHolder"));
        Assert.True(GlobalVariables.coins > 250);
        Assert.Equal(GlobalVariables.coins.ToString(System.Globalization.CultureInfo.InvariantCulture), rt.Required("CoinHomeText").Get<Label>().Text);
    }
}
