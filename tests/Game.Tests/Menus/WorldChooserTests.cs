/*
 * Plays the way from the main menu into the world chooser and on to a started mode. Chooser opens
 * the game with a given player record, presses Play and waits for the menu; the tests then click,
 * or write the static GlobalVariables, and read the outcome from the menu objects. World values
 * run 1, 2, 0, with 0 standing for the third world, so card names and values differ there. The
 * collection keeps tests that share this static state from running side by side.
 */
using Engine.Animation;
using Engine.UI;
using Game.Menus;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Menus;

/// <summary>Play, the world carousel, the mode buttons and the start of a mode or of the level list.</summary>
[Collection(ClassWideState.Name)]
public class WorldChooserTests
{
    private const string Worlds = FrontDoor.WorldChooser + "WorldsHolder/";

    private static Engine.Runtime Chooser(Action<Engine.Runtime> player)
    {
        var rt = FrontDoor.Open(player);
        rt.Click(FrontDoor.Play);
        rt.Run(1f);
        return rt;
    }

    private static string Text(Engine.Runtime rt, string path) => rt.Required(path).Get<Label>().Text;

    /// <summary>
    /// A world holds 60 levels of up to 3 stars, hence 180 a card and 540 in the header. In the
    /// last row world 1 gives 60 x 3 = 180 and world 2 gives 43 x 3 + 1 = 130, together exactly the
    /// 310 that open the third world.
    /// </summary>
    public static TheoryData<string[], string[], string, string, string, bool, bool, string> Records => new()
    {
        // world 1 and world 2 sections, then the three cards' star texts, world 2 and 3 open, the header
        { FrontDoor.Cells("0"), FrontDoor.Cells(), "0/180", "0", "0", false, false, "0/540" },
        { FrontDoor.Starred(50, 3, "0"), FrontDoor.Cells(), "150/180", "0", "0", true, false, "150/540" },
        { FrontDoor.Starred(60, 3), FrontDoor.Starred(43, 3, "1", "0"), "180/180", "130", "0", true, true, "310/540" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_cards_show_the_stars_won_and_open_the_second_world_at_150_stars_and_the_third_at_310(
        string[] world1, string[] world2, string stars1, string stars2, string stars3, bool open2, bool open3, string header)
    {
        var rt = Chooser(FrontDoor.Player(world1, world2));
        Assert.Equal(stars1, Text(rt, Worlds + "World1/StarsHolder/NumberHolder/TextStarsCurrent"));
        Assert.True(rt.Find(Worlds + "World1/StarsHolder") is not null && rt.Find(Worlds + "World1/Locked") is null);
        foreach (var (card, stars, open) in new[] { ("World2", stars2, open2), ("World3", stars3, open3) })
        {
            // Looked up from the menus object, because one of StarsHolder and Locked is inactive
            // on each card and must still be found.
            var item = rt.Menus_().GameObject.FindRequired("Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder/" + card);
            Assert.Equal(stars, item.FindRequired("StarsHolder/NumberHolder/TextStarsCurrent").Get<Label>().Text);
            Assert.Equal(open, item.FindRequired("StarsHolder").ActiveSelf);
            Assert.Equal(!open, item.FindRequired("Locked").ActiveSelf);
        }
        Assert.Equal(header, Text(rt, FrontDoor.WorldChooser + "HeaderHolder/StarsHolderlHolder/StarsText"));
    }

    /// <summary>
    /// Starting from world 1, ButtonRight leads through 2, 0 and back to 1, and ButtonLeft through
    /// 0, 2 and back to 1. A reverse state undoes the move of the same number: WorldsMove3 goes
    /// from the third world to the first, WorldsMove3Reverse from the first to the third.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 2, 0, 1 }, new[] { "WorldsMove1", "WorldsMove2", "WorldsMove3" })]
    [InlineData(false, new[] { 0, 2, 1 }, new[] { "WorldsMove3Reverse", "WorldsMove2Reverse", "WorldsMove1Reverse" })]
    public void The_carousel_wraps_round_in_both_directions_and_ends_each_turn_with_the_chosen_card_in_the_middle(bool left, int[] worlds, string[] states)
    {
        var rt = Chooser(FrontDoor.Player());
        var carousel = rt.Required(FrontDoor.WorldChooser + "WorldsHolder").Get<Animator>();
        for (var turn = 0; turn < 3; turn++)
        {
            rt.Click(FrontDoor.WorldChooser + (left ? "ButtonRight" : "ButtonLeft"));
            // The value and the state change with the click itself; the half second after that
            // lets the move end before positions are read.
            Assert.Equal(worlds[turn], GlobalVariables.numberOfWorldSelected);
            Assert.Equal(states[turn], carousel.CurrentStateName);
            rt.Run(0.5f);
            var centre = WorldCarousel.Shown(worlds[turn]);
            Assert.Equal(0, rt.Required(Worlds + "World" + centre).Transform.AnchoredPosition.X, 1);
            Assert.Equal(1, rt.Required(Worlds + "World" + centre).Transform.LocalScale.X, 2);
        }
        Assert.Equal(left ? 3 : 0, rt.Log.Recent.Count(e => e.Message.StartsWith("SVET JE ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_world_value_outside_the_three_turns_nothing_and_is_logged()
    {
        var rt = Chooser(FrontDoor.Player());
        GlobalVariables.numberOfWorldSelected = 5;
        rt.Menus_().MoveLeftWorld();
        rt.Menus_().MoveRightWorld();
        Assert.Equal(5, GlobalVariables.numberOfWorldSelected);
        Assert.Equal(2, rt.Logged("greska u GlobalVariables.numberOfWorld 5"));
    }

    [Fact]
    public void The_chooser_opened_again_rests_on_the_world_it_was_turned_to()
    {
        var rt = Chooser(FrontDoor.Player());
        rt.Click(FrontDoor.WorldChooser + "ButtonRight");
        rt.Run(0.5f);
        rt.Click(FrontDoor.WorldChooser + "HeaderHolder/ButtonBack");
        rt.Run(1.5f);
        Assert.Null(rt.Find(FrontDoor.Menus + "WorldChooserMenu"));
        Assert.True(rt.Required(FrontDoor.Menus + "MainMenu").Get<Animator>().IsInState("Opened"));

        rt.Click(FrontDoor.Play);
        rt.Run(1f);
        // World 2 was chosen before the menu closed, and its card must be back in the middle
        // without another turn.
        Assert.Equal(0, rt.Required(Worlds + "World2").Transform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_mode_button_shows_its_selected_look_and_the_old_mode_its_deselected_one()
    {
        var rt = Chooser(FrontDoor.Player());
        rt.Click(FrontDoor.WorldChooser + "ModeHolder/DeselectedHolder/TimeAttackDeselected");
        Assert.Equal(2, GlobalVariables.GameplayMode);
        var modes = rt.Required(FrontDoor.WorldChooser + "ModeHolder");
        // The last child belongs to Time Attack, mode 2; the two lists are exact opposites, so a
        // mode shows one look at a time.
        Assert.Equal([false, false, true], modes.FindRequired("SelectedHolder").Children.Select(c => c.ActiveSelf));
        Assert.Equal([true, true, false], modes.FindRequired("DeselectedHolder").Children.Select(c => c.ActiveSelf));
    }

    /// <summary>
    /// A world is open if its place, counting value 0 as third, is not above the worlds open: value
    /// 0 with 2 open is 3 against 2, so World3 stays shut. SceneToLoad is 1 in the rows where no
    /// loading menu opens.
    /// </summary>
    public static TheoryData<int, int, int, int, string?, string?> Starts => new()
    {
        // mode, world value, worlds open, SceneToLoad after, what opens, which locked look wobbles
        { 1, 1, 1, 1, "LevelChooserMenu", null },
        { 1, 0, 2, 1, null, "World3" },
        { 1, 2, 1, 1, null, "World2" },
        { 2, 1, 1, 2, "LoadingMenu", null },
        { 2, 2, 1, 1, null, "World2" },
        { 0, 1, 1, 3, "LoadingMenu", null },
        { 0, 0, 1, 1, null, "World3" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Start_loads_the_championship_or_Time_Attack_or_opens_the_level_list_and_a_closed_world_wobbles_its_lock(
        int mode, int world, int worldsOpen, int sceneToLoad, string? opens, string? wobbles)
    {
        var rt = Chooser(FrontDoor.Player());
        // Set after the chooser is open, so a row can pair a mode, a world and an unlock count
        // without earning stars or turning the carousel.
        GlobalVariables.GameplayMode = mode;
        GlobalVariables.numberOfWorldSelected = world;
        GlobalVariables.numberOfWorldUnlocked = worldsOpen;
        var music = rt.Required("SoundManager/menuMusic").Get<Engine.Audio.AudioSource>();
        Assert.True(music.IsPlaying);

        rt.Click(FrontDoor.WorldChooser + "ButtonStart");

        Assert.Equal(sceneToLoad, GlobalVariables.SceneToLoad);
        var menus = rt.Menus_().GameObject;
        foreach (var name in new[] { "Menus/LevelChooserMenu", "PopUps/LoadingMenu" })
            Assert.Equal(opens is not null && name.EndsWith(opens, StringComparison.Ordinal), menus.FindRequired(name).ActiveSelf);
        foreach (var card in new[] { "World2", "World3" })
            Assert.Equal(card == wobbles, menus.FindRequired("Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder/WorldsHolder/" + card + "/Locked").Get<Animator>().IsInState(WorldItem.LockedClick));
        // Mode 1 leaves the menu music playing; modes 0 and 2 end it, in the rows with a closed
        // world as well.
        Assert.Equal(mode == 1, music.IsPlaying);
        Assert.Equal(opens == "LevelChooserMenu" ? 7 : 6, MenuManager.popupType);
    }
}
