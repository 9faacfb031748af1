using Game.Menus;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>The back key in the main menu closes what is open by <see cref="MenuManager.popupType"/>, then stays locked for a moment.</summary>
[Collection(ClassWideState.Name)]
public class BackKeyTableTests
{
    [Theory]
    [InlineData(2, "Menus/ShopHolder", 1.0f, 1)]
    [InlineData(3, "PopUps/PopUpCrossPromotionOfferWall", 1.0f, 1)]
    [InlineData(4, "PopUps/PopUpSettings", 1.0f, 1)]
    [InlineData(5, "PopUps/PopUpInterstitial", 1.0f, 1)]
    [InlineData(6, "Menus/WorldChooserMenu", 1.5f, 1)]
    [InlineData(7, "Menus/LevelChooserMenu", 1.0f, 6)]
    [InlineData(8, "PopUps/PopUpDoubleCoins", 1.0f, 1)]
    [InlineData(9, "PopUps/PopUpRate", 1.0f, 1)]
    [InlineData(10, "PopUps/PopUpMessage", 1.0f, 2)]
    public void Main_menu_back_closes_what_is_open_and_ignores_presses_during_its_lock(int popupType, string open, float lockSeconds, int popupTypeAfter)
    {
        var rt = FrontDoor.Open();
        var menus = rt.Menus_();
        var popUp = menus.GameObject.FindRequired(open);
        menus.ShowPopUpMenu(popUp);
        MenuManager.popupType = popupType;

        rt.Back();
        Assert.False(popUp.Get<Menu>().IsOpen);
        Assert.Equal(popupTypeAfter, MenuManager.popupType);

        MenuManager.popupType = popupType;
        rt.Run(lockSeconds - 0.1f);
        rt.Back();
        Assert.Equal(popupType, MenuManager.popupType);
        rt.Run(0.1f);
        rt.Back();
        Assert.Equal(popupTypeAfter, MenuManager.popupType);
        rt.Run(1.25f);
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void On_the_main_menu_itself_back_asks_to_quit()
    {
        var rt = FrontDoor.Open();
        rt.Back();
        Assert.True(rt.Required(FrontDoor.PopUps + "PopUpConfirm").ActiveSelf);
        Assert.Equal(11, MenuManager.popupType);
    }
}
