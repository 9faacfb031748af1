/*
 * Checks the level list against a world's star record, the way from a level button to play, the
 * back key's way out, and what Play does before and after the tutorial. Levels walks the real menu
 * path, Play and then the world chooser's start button, so the list is filled as it is for a
 * player. The waits between clicks matter, since each menu arrives only after the one before it
 * has left. Progress is read from static fields such as the current level and the open pop-up's
 * number, which the menus and scenes share.
 */
using Engine.Animation;
using Engine.UI;
using Game.Menus;
using Game.Progress;
using Game.Scenes.Main;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>The level list filled from the star record, the level start, and the tutorial before everything.</summary>
[Collection(ClassWideState.Name)]
public class LevelChooserTests
{
    private const string List = FrontDoor.LevelChooser + "Scroll/Content";

    /// <summary>
    /// The argument is world 1's record. On return the level list is open and the pop-up number is
    /// 7, the state from which the back key test starts.
    /// </summary>
    private static Engine.Runtime Levels(string[] world1)
    {
        var rt = FrontDoor.Open(FrontDoor.Player(world1));
        rt.Click(FrontDoor.Play);
        rt.Run(1f);
        rt.Click(FrontDoor.WorldChooser + "ButtonStart");
        rt.Run(0.5f);
        return rt;
    }

    /// <summary>
    /// Twelve starred levels followed by a "0" open 13, and the 13th sparkles because it is open
    /// but has no star. Seven starred levels with no "0" after them open just those seven, so
    /// nothing sparkles and the list keeps the height it has for level 1. With 58 open the expected
    /// height is worked out from the content's height.
    /// </summary>
    public static TheoryData<string[], int, int, float> Records => new()
    {
        // the world's record, levels open, the sparkling level (0 none), the list's anchored height
        { FrontDoor.Cells("0"), 1, 1, -1745 },
        { FrontDoor.Starred(12, 2, "0"), 13, 13, -1157 },
        { FrontDoor.Starred(7, 3), 7, 0, -1745 },
        { FrontDoor.Starred(57, 1, "0"), 58, 58, -1745 + LevelChooserBuilder.ContentHeight - 760 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_list_shows_open_levels_with_their_stars_the_newest_sparkling_the_rest_locked_and_scrolls_to_the_newest(
        string[] record, int open, int sparkling, float scrolledTo)
    {
        var rt = Levels(record);
        var levels = rt.Required(List + "/LevelsHolder");
        // Levels count from 1 but children and record cells from 0, hence the level - 1 below.
        for (var level = 1; level <= 60; level++)
        {
            var item = levels.GetChild(level - 1);
            var isOpen = level <= open;
            Assert.Equal(isOpen, item.Get<Button>().Interactable);
            Assert.Equal(isOpen, item.GetChild(1).ActiveSelf);
            Assert.Equal(!isOpen, item.GetChild(2).ActiveSelf);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), item.FindRequired("Locked/Number").Get<Label>().Text);
            // Both "-1" and "0" light no star; any other cell is the number of stars, so "2"
            // expects the first two lit and the third dark.
            var stars = record[level - 1] is "-1" or "0" ? 0 : int.Parse(record[level - 1], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(Enumerable.Range(0, 3).Select(s => s < stars), item.FindRequired("Unlocked/StarsHolder").Children.Select(c => c.ActiveSelf));
            var state = item.FindRequired("Unlocked").Get<Animator>().CurrentStateName;
            // Locked levels are checked too: their animator must also rest in the state without a
            // sparkle.
            Assert.Equal(level == sparkling ? MenuManager.SparkleIdle : MenuManager.NoSparkle, state);
        }
        Assert.Equal(scrolledTo, rt.Required(List).Transform.AnchoredPosition.Y, 1);
        Assert.Equal("WORLD 1", rt.Required(FrontDoor.LevelChooser + "LevelChooseText").Get<Label>().Text);
    }

    [Fact]
    public void A_level_button_starts_its_level_behind_the_curtain_through_the_loading_scene()
    {
        var rt = Levels(FrontDoor.Starred(12, 2, "0"));
        rt.Click(List + "/LevelsHolder/Level13");
        // The level and the scene to load are set by the click itself, ahead of the scene change,
        // and the level must still be 13 when play begins.
        Assert.Equal(13, GlobalVariables.currentLevel);
        Assert.Equal(1, GlobalVariables.SceneToLoad);
        Assert.False(rt.Required("SoundManager/menuMusic").Get<Engine.Audio.AudioSource>().IsPlaying);

        // The loading scene is active 0.9 seconds after the click, and two seconds after it the
        // game scene has taken over.
        rt.Run(0.9f);
        Assert.Equal(SceneNames.LoadingGamePlayScene, rt.Scenes.ActiveSceneName);
        rt.Run(1.1f);
        Assert.Equal(SceneNames.GamePlay, rt.Scenes.ActiveSceneName);
        Assert.Equal(13, GlobalVariables.currentLevel);
    }

    [Fact]
    public void Back_closes_the_level_list_then_the_world_chooser()
    {
        var rt = Levels(FrontDoor.Cells("0"));
        Assert.Equal(7, MenuManager.popupType);
        rt.Back();
        // Longer than the one second for which the key is locked after closing the list, so the
        // second press is heard; by then the list has also left the screen.
        rt.Run(1.3f);
        Assert.Null(rt.Find(FrontDoor.Menus + "LevelChooserMenu"));
        Assert.NotNull(rt.Find(FrontDoor.Menus + "WorldChooserMenu"));
        Assert.Equal(6, MenuManager.popupType);
        rt.Back();
        rt.Run(1.3f);
        Assert.Null(rt.Find(FrontDoor.Menus + "WorldChooserMenu"));
        Assert.Equal(1, MenuManager.popupType);
    }

    [Fact]
    public void Before_the_tutorial_is_passed_play_starts_level_1_at_once_and_after_it_the_world_chooser_arrives()
    {
        var rt = FrontDoor.Open();
        // Set to 9 beforehand, so that reading 1 after the click proves Play chose the level
        // itself.
        GlobalVariables.currentLevel = 9;
        rt.Click(FrontDoor.Play);
        Assert.Equal((1, 1), (GlobalVariables.SceneToLoad, GlobalVariables.currentLevel));
        Assert.Null(rt.Find(FrontDoor.Menus + "WorldChooserMenu"));
        rt.Run(2.2f);
        Assert.Equal(SceneNames.GamePlay, rt.Scenes.ActiveSceneName);

        var passed = FrontDoor.Open(FrontDoor.Player());
        passed.Click(FrontDoor.Play);
        // The main menu starts to leave on the click, but the chooser is expected open only after
        // a further 0.4 seconds.
        Assert.True(passed.Required(FrontDoor.Menus + "MainMenu").Get<Animator>().IsInState(MenuManager.Departing));
        passed.Run(0.4f);
        Assert.True(passed.Required(FrontDoor.Menus + "WorldChooserMenu").Get<Menu>().IsOpen);
        Assert.True(passed.Required(FrontDoor.Menus + "WorldChooserMenu/WorldChooseHolder").Get<Animator>().IsInState(MenuManager.LevelChooseArriving));
        Assert.Equal(6, MenuManager.popupType);
    }
}
