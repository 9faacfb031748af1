using Engine;
using Game.Menus;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>
/// The back key of both scenes by what is open (<see cref="MenuManager.popupType"/>): what it opens or closes,
/// what it says is open afterwards, and how long it ignores further presses.
/// </summary>
[Collection(ClassWideState.Name)]
public class BackKeyTableTests
{
    public static TheoryData<string, int, int, string?, string?, bool, int, float> Table => new()
    {
        // scene, mode, popupType, pop-up open before, pop-up acted on, open after, popupType after, lock (0: the key does nothing)
        // On the main menu itself the key asks "Quit the game?".
        { SceneNames.MainScene, 1, 1, null, "PopUps/PopUpConfirm", true, 11, 1.0f },
        { SceneNames.MainScene, 1, 2, "Menus/ShopHolder", "Menus/ShopHolder", false, 1, 1.0f },
        { SceneNames.MainScene, 1, 3, "PopUps/PopUpCrossPromotionOfferWall", "PopUps/PopUpCrossPromotionOfferWall", false, 1, 1.0f },
        { SceneNames.MainScene, 1, 4, "PopUps/PopUpSettings", "PopUps/PopUpSettings", false, 1, 1.0f },
        { SceneNames.MainScene, 1, 5, "PopUps/PopUpInterstitial", "PopUps/PopUpInterstitial", false, 1, 1.0f },
        { SceneNames.MainScene, 1, 6, "Menus/WorldChooserMenu", "Menus/WorldChooserMenu", false, 1, 1.5f },
        { SceneNames.MainScene, 1, 7, "Menus/LevelChooserMenu", "Menus/LevelChooserMenu", false, 6, 1.0f },
        { SceneNames.MainScene, 1, 8, "PopUps/PopUpDoubleCoins", "PopUps/PopUpDoubleCoins", false, 1, 1.0f },
        { SceneNames.MainScene, 1, 9, "PopUps/PopUpRate", "PopUps/PopUpRate", false, 1, 1.0f },
        { SceneNames.MainScene, 1, 10, "PopUps/PopUpMessage", "PopUps/PopUpMessage", false, 2, 1.0f },
        { SceneNames.GamePlay, 1, 1, null, "PopUps/PopUpPause", true, 2, 1.5f },
        { SceneNames.GamePlay, 1, 2, "PopUps/PopUpPause", "PopUps/PopUpPause", false, 1, 1.5f },
        { SceneNames.GamePlay, 2, 1, null, "PopUps/PopUpPause", true, 2, 1.5f },
        { SceneNames.GamePlay, 2, 2, "PopUps/PopUpPause", "PopUps/PopUpPause", false, 1, 1.5f },
        { SceneNames.GamePlay, 1, 0, null, null, false, 0, 0 },
        { SceneNames.GamePlay, 1, 4, null, null, false, 4, 0 },
        { SceneNames.GamePlay, 0, 1, null, "PopUps/PopUpPause", true, 2, 2.0f },
        { SceneNames.GamePlay, 0, 2, "PopUps/PopUpPause", "PopUps/PopUpPause", false, 1, 1.5f },
        { SceneNames.GamePlay, 0, 4, null, "PopUps/LoadingHolder", true, 4, 2.0f },
        { SceneNames.GamePlay, 0, 5, "PopUps/PopUpMessage", "PopUps/PopUpMessage", false, 3, 2.0f },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Back_acts_on_what_is_open_then_is_locked_for_its_time(
        string scene, int mode, int popupType, string? openBefore, string? actedOn, bool openAfter, int popupTypeAfter, float lockSeconds)
    {
        var rt = scene == SceneNames.MainScene ? FrontDoor.Open() : Kitchen.Open(mode, world: 1, level: 12);
        rt.Run(1.5f);
        var menus = rt.Menus_();
        if (openBefore is not null) menus.ShowPopUpMenu(menus.GameObject.FindRequired(openBefore));
        rt.Run(0.4f);
        MenuManager.popupType = popupType;

        rt.Back();

        Assert.Equal(popupTypeAfter, MenuManager.popupType);
        if (actedOn is not null) Assert.Equal(openAfter, menus.GameObject.FindRequired(actedOn).Get<Menu>().IsOpen);
        if (scene == SceneNames.GamePlay && mode == 0 && popupType == 4) Assert.Equal(0, GlobalVariables.SceneToLoad);
        if (lockSeconds == 0)
        {
            Assert.True(menus.canEscape);
            return;
        }
        rt.Run(lockSeconds - 0.05f);
        Assert.False(menus.canEscape);
        rt.Run(0.1f);
        Assert.True(menus.canEscape || rt.Scenes.ActiveSceneName != scene);
    }

    [Fact]
    public void Back_twice_within_a_second_on_the_settings_closes_them_once_and_ignores_the_second_press()
    {
        var rt = FrontDoor.Open();
        rt.Click(FrontDoor.Menus + "MainMenu/AnimationHolder/ButtonSettings");
        Assert.Equal(4, MenuManager.popupType);
        rt.Back();
        MenuManager.popupType = 4;
        rt.Run(0.5f);
        rt.Back();
        Assert.Equal(4, MenuManager.popupType);
    }

    // Play sends the main menu away and the world chooser arrives only at the end of that departure (before
    // the tutorial is passed the curtain comes down instead): a back press in between has nothing to close.
    [Theory]
    [InlineData(true, 0f, SceneNames.MainScene)]
    [InlineData(true, 0.2f, SceneNames.MainScene)]
    [InlineData(false, 0f, SceneNames.GamePlay)]
    [InlineData(false, 0.5f, SceneNames.GamePlay)]
    public void Back_pressed_while_play_is_on_its_way_does_nothing_and_the_way_ends_where_it_should(bool tutorialPassed, float after, string scene)
    {
        var rt = FrontDoor.Open(tutorialPassed ? FrontDoor.Player() : null);
        rt.Run(1.5f);
        rt.Click(FrontDoor.Play);
        rt.Run(after);

        rt.Back();
        rt.Run(3f);

        Assert.Equal(scene, rt.Scenes.ActiveSceneName);
        if (!tutorialPassed) return;
        var chooser = rt.Menus_().GameObject.FindRequired("Menus/WorldChooserMenu");
        Assert.True(chooser.ActiveSelf && chooser.Get<Menu>().IsOpen);
        Assert.Equal(6, MenuManager.popupType);
    }
}
