using Game.Menus;
using Game.Progress;
using Game.Settings;
using Game.Tests.Support;

namespace Game.Tests.Services;

/// <summary>The back key while a house advert card covers the main menu: the key is the card's, not the menu's beneath it.</summary>
[Collection(ClassWideState.Name)]
public sealed class AdvertBackKeyTests
{
    private const string Card = "AdsManager/HouseAdNetwork/Card";
    private const string Shop = FrontDoor.Menus + "ShopHolder";

    private static bool Asking(Engine.Runtime rt) => rt.Find(FrontDoor.PopUps + Confirmation.ObjectName) is { ActiveSelf: true };

    [Theory]
    // seconds the card has been up when back is pressed, whether it is still up after
    [InlineData(1.0, true)]
    [InlineData(3.5, false)]
    public void Back_over_the_start_interstitial_closes_it_once_it_can_be_closed_and_never_asks_to_quit_beneath(double upFor, bool stillUp)
    {
        var rt = FrontDoor.Open();
        rt.Run(2f);
        rt.Menus_().ShowStartInterstitial();
        rt.Run(2f); // the advert pop-up fades in and the card loads
        Assert.NotNull(rt.Find(Card));

        rt.Run((float)upFor);
        rt.Back();
        rt.Run(0.2f);
        Assert.Equal(stillUp, rt.Find(Card) is not null);
        Assert.False(Asking(rt));
        Assert.Equal(1, MenuManager.popupType);

        rt.Run(5f); // past the card and the key's lock: back on the bare menu asks as ever
        if (stillUp) rt.Click(Card + "/Panel/Btn_Close");
        rt.Run(1.5f);
        rt.Back();
        rt.Run(0.5f);
        Assert.True(Asking(rt));
    }

    [Fact]
    public void Back_over_the_shops_video_closes_the_card_unpaid_leaves_the_shop_open_and_the_next_video_pays()
    {
        var rt = FrontDoor.Open(_ => GlobalVariables.coins = 250);
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonShop");
        rt.Run(1.5f);
        const string watch = Shop + "/AnimationHolder/Body/ContentHolder/FreeCoinsOffer/ButtonWatch";
        rt.Click(watch);
        rt.Run(2.5f);
        Assert.NotNull(rt.Find(Card));

        rt.Back();
        rt.Run(2f);
        Assert.Null(rt.Find(Card));
        Assert.Equal(250, GlobalVariables.coins);
        Assert.NotNull(rt.Find(Shop));

        rt.Click(watch);
        rt.Run(10f);
        rt.Click(Card + "/Panel/Btn_Close");
        rt.Run(2f);
        Assert.Equal(350, GlobalVariables.coins);
    }
}
