/*
 * Checks how a won level is written back: ChangeStarsOnWorld updates the star cells in memory and
 * then stores and flushes the whole record. A record is three world sections joined by '%', each
 * with 60 cells joined by '!', where -1 is locked and 0 to 3 are the stars of an open level. The
 * level comes from the static currentLevel, so it must be set before the call.
 */
using Engine.Math;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Progress;

[Collection(ClassWideState.Name)]
public class LevelResultRecordTests
{
    private static string[] World(GlobalVariables store, int world) => world switch
    {
        1 => store.world1Stars,
        2 => store.world2Stars,
        _ => store.world3Stars,
    };

    [Theory]
    [InlineData(2, 3, "3", "-1", 2, "3", "0")] // a worse result keeps the best but still opens the next level
    [InlineData(2, 3, "1", "2", 3, "3", "2")]  // a better result replaces; an open next level keeps its stars
    [InlineData(1, 1, "0", "-1", 1, "1", "0")]
    [InlineData(0, 5, "2", "-1", 2, "2", "0")] // world value 0 is the third world
    public void A_won_level_keeps_its_best_stars_and_opens_the_next(int world, int level, string before, string nextBefore, int stars, string after, string nextAfter)
    {
        var rt = Kitchen.StoreOnly();
        var cells = World(Kitchen.Store, world);
        // Levels count from 1 and cells from 0, so level 3 is cells[2] and cells[3] is the level
        // it opens.
        cells[level - 1] = before;
        cells[level] = nextBefore;
        GlobalVariables.currentLevel = level;
        var saves = rt.Prefs.SaveCount;

        Kitchen.Store.ChangeStarsOnWorld(world, stars);

        Assert.Equal((after, nextAfter), (cells[level - 1], cells[level]));
        // World value 0 is the third section, so it maps to index 2; 1 and 2 map to 0 and 1.
        var stored = rt.Prefs.GetString("AllLevels").Split('%')[world == 0 ? 2 : world - 1].Split('!');
        Assert.Equal((after, nextAfter), (stored[level - 1], stored[level]));
        Assert.True(rt.Prefs.SaveCount > saves);
        // The highest open level is kept as a cell index: winning level 3 opens cells[3], so the
        // maximum becomes 3.
        if (nextBefore == "-1")
            Assert.Equal(level, world switch { 1 => GlobalVariables.maxLevelWorld1, 2 => GlobalVariables.maxLevelWorld2, _ => GlobalVariables.maxLevelWorld3 });
    }

    [Fact]
    public void Another_world_value_changes_no_cell_but_rewrites_and_flushes_the_record()
    {
        var rt = Kitchen.StoreOnly();
        // Changed in memory alone; finding it in the stored text afterwards shows that the whole
        // record was written again.
        Kitchen.Store.world1Stars[10] = "2";
        GlobalVariables.currentLevel = 3;
        var saves = rt.Prefs.SaveCount;

        Kitchen.Store.ChangeStarsOnWorld(3, 3);

        var stored = rt.Prefs.GetString("AllLevels").Split('%').Select(s => s.Split('!')).ToArray();
        Assert.Equal("2", stored[0][10]);
        Assert.All(stored, section => Assert.Equal("-1", section[2]));
        Assert.True(rt.Prefs.SaveCount > saves);
    }

    [Fact]
    public void Winning_level_60_records_its_stars_opens_nothing_and_takes_the_next_button_off_the_win_menu()
    {
        var rt = Kitchen.Open(mode: 1, world: 2, level: 60);
        var winMenu = rt.Required("Canvas/PopUps").FindRequired("WinMenu");
        winMenu.SetActive(true);
        const string buttons = "AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/";

        Kitchen.Store.ChangeStarsOnWorld(2, 3);

        Assert.Equal("3", Kitchen.Store.world2Stars[59]);
        // Level 60 has no next cell: writing to index 60 would run past the array.
        Assert.Equal(60, Kitchen.Store.world2Stars.Length);
        Assert.False(winMenu.FindRequired(buttons + "ButtonNext").ActiveSelf);
        Assert.False(winMenu.FindRequired(buttons + "ButtonRestartBG").ActiveSelf);
        Assert.Equal(new Vector2(208f, -2.6f), winMenu.FindRequired(buttons + "ButtonRestart").Transform.AnchoredPosition);
        Assert.Equal(60, rt.Prefs.GetString("AllLevels").Split('%')[1].Split('!').Length);
    }
}
