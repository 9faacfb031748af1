/*
 * Starts the progress store over prepared preferences and checks what it loads, repairs and writes
 * back. Kitchen.StoreOnly takes a callback that fills the preferences before the store reads them;
 * without one the store meets a first run. Results are read in three places that must agree: the
 * static GlobalVariables fields, the star arrays of the live store and the stored preferences. The
 * last tests cover what happens while the store lives and ends: quitting, the destruction of its
 * object and the counting of adverts.
 */
using Engine.Logging;
using Game.Progress;
using Game.Tests.Support;

namespace Game.Tests.Progress;

[Collection(ClassWideState.Name)]
public class ProgressStartupTests
{
    /// <summary>A record whose cells add up to <paramref name="stars"/>: full worlds of threes first, then the rest.</summary>
    internal static string RecordWithStars(int stars)
    {
        var cells = new string[180];
        for (var i = 0; i < 180; i++)
        {
            // Takes up to 3 stars a cell until none are left: 310 fills 103 cells with 3 and puts
            // 1 in the next, which is level 44 of the second world. The cells after that are 0,
            // open without stars, not locked.
            var here = Math.Min(3, stars);
            cells[i] = here > 0 ? here.ToString() : "0";
            stars -= here;
        }
        return string.Join('%', Enumerable.Range(0, 3).Select(w => string.Join('!', cells.Skip(60 * w).Take(60))));
    }

    /// <summary>
    /// The blank at the end of the maxLevelWorld keys is part of the stored name; without it the
    /// lookup would miss the saved value.
    /// </summary>
    [Theory]
    [InlineData("coins", 0)]
    [InlineData("tutorialPassed", 0)]
    [InlineData("numberOfWorldUnlocked", 1)]
    [InlineData("numberOfLvl", 1)]
    [InlineData("numberOfUnlockedIngredients", 5)]
    [InlineData("numberOfUnlockedSideFoods", 0)]
    [InlineData("maxLevelWorld1 ", 0)]
    [InlineData("maxLevelWorld2 ", 0)]
    [InlineData("maxLevelWorld3 ", 0)]
    public void A_first_run_writes_the_start_values(string key, int expected)
    {
        var rt = Kitchen.StoreOnly();

        // Several start values are 0, which a missing key could also give, so the key itself must
        // be there.
        Assert.True(rt.Prefs.HasKey(key), $"\"{key}\" was not written.");
        Assert.Equal(expected, rt.Prefs.GetInt(key));
    }

    [Fact]
    public void A_first_run_opens_level_one_of_every_world_in_a_536_character_record()
    {
        var rt = Kitchen.StoreOnly();

        var record = rt.Prefs.GetString("AllLevels");
        // A section is "0" plus 59 times "!-1", 1 + 177 = 178 characters; three of them and two
        // separators give 536.
        Assert.Equal(536, record.Length);
        var section = "0" + string.Concat(Enumerable.Repeat("!-1", 59));
        Assert.Equal(section + "%" + section + "%" + section, record);
        Assert.Equal((0, 0, 0, 0, 1), (GlobalVariables.currentStars, GlobalVariables.currentStarsWorld1,
            GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3, GlobalVariables.numberOfWorldUnlocked));
        Assert.Equal(["0", "-1"], Kitchen.Store.world3Stars.Take(2));
        Assert.False(rt.Screen.SleepAllowed);
        Assert.True(rt.Log.Contains("Ukupno ima zvezdica 0"));
    }

    [Fact]
    public void A_store_with_coins_but_no_level_record_keeps_its_progress_and_gets_the_first_record()
    {
        var rt = Kitchen.StoreOnly(r =>
        {
            r.Prefs.SetInt("coins", 250);
            r.Prefs.SetInt("tutorialPassed", 1);
            r.Prefs.SetInt("numberOfWorldUnlocked", 2);
            // A stored 7, not just 1, reads as adverts removed.
            r.Prefs.SetInt("RemoveAds", 7);
            r.Prefs.SetInt("AdTriggerTotalTimes", 4);
        });

        Assert.Equal(250, GlobalVariables.coins);
        Assert.True(GlobalVariables.tutorialPassed);
        Assert.Equal(2, GlobalVariables.numberOfWorldUnlocked);
        Assert.True(GlobalVariables.removeAds);
        Assert.Equal(4, GlobalVariables.AdTotalTimes);
        // The missing record alone is not taken for a first run: it is created with its 536
        // characters while the coins stay.
        Assert.Equal(536, rt.Prefs.GetString("AllLevels").Length);
        Assert.Equal(250, rt.Prefs.GetInt("coins"));
    }

    /// <summary>
    /// Rows sit on both sides of each limit. 310 stars over a stored 1 open two worlds in one
    /// start, and a stored 3 stays although 0 stars would earn no further world.
    /// </summary>
    [Theory]
    [InlineData(149, 1, 1)]
    [InlineData(150, 1, 2)]
    [InlineData(309, 1, 2)]
    [InlineData(310, 1, 3)]
    [InlineData(310, 2, 3)]
    [InlineData(0, 3, 3)]
    public void Worlds_open_at_150_and_310_stars_and_never_close(int stars, int storedWorlds, int expectedWorlds)
    {
        var rt = Kitchen.StoreOnly(r =>
        {
            r.Prefs.SetInt("coins", 0);
            r.Prefs.SetInt("numberOfWorldUnlocked", storedWorlds);
            r.Prefs.SetString("AllLevels", RecordWithStars(stars));
        });

        Assert.Equal(stars, GlobalVariables.currentStars);
        Assert.Equal(expectedWorlds, GlobalVariables.numberOfWorldUnlocked);
        Assert.Equal(expectedWorlds, rt.Prefs.GetInt("numberOfWorldUnlocked"));
    }

    [Fact]
    public void Star_totals_and_highest_open_levels_are_counted_per_world()
    {
        // Locked cells add nothing: 3 + 2 + 0 = 5 stars in the first world, 1 in the second, 60 x
        // 3 = 180 in the third, 186 in all. The highest open level is the index of the last open
        // cell, so three open cells give 2, one gives 0 and sixty give 59.
        var first = "3!2!0" + string.Concat(Enumerable.Repeat("!-1", 57));
        var second = "1" + string.Concat(Enumerable.Repeat("!-1", 59));
        var third = string.Join('!', Enumerable.Repeat("3", 60));
        var rt = Kitchen.StoreOnly(r => r.Prefs.SetString("AllLevels", first + "%" + second + "%" + third));

        Assert.Equal((5, 1, 180, 186), (GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3, GlobalVariables.currentStars));
        Assert.Equal((2, 0, 59), (GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
        Assert.Equal((2, 0, 59), (rt.Prefs.GetInt("maxLevelWorld1 "), rt.Prefs.GetInt("maxLevelWorld2 "), rt.Prefs.GetInt("maxLevelWorld3 ")));
    }

    /// <summary>
    /// Each row names a damage, applies it and gives the first three cells expected in world 1.
    /// Cells that can be read are kept; an unreadable or absent one becomes -1, except that the
    /// first level is opened as 0. A record stored as a number is not taken as text.
    /// </summary>
    public static TheoryData<string, Action<Engine.Storage.PreferenceStore>, string[]> DamagedRecords => new()
    {
        { "an unreadable cell", p => p.SetString("AllLevels", "3!2!x"), ["3", "2", "-1"] },
        { "cut short", p => p.SetString("AllLevels", "2!1"), ["2", "1", "-1"] },
        { "empty", p => p.SetString("AllLevels", ""), ["0", "-1", "-1"] },
        { "first level locked", p => p.SetString("AllLevels", string.Join('%', Enumerable.Repeat(string.Join('!', Enumerable.Repeat("-1", 60)), 3))), ["0", "-1", "-1"] },
        { "stored as a number", p => p.SetInt("AllLevels", 5), ["0", "-1", "-1"] },
        { "stored as a float", p => p.SetFloat("AllLevels", 0.5f), ["0", "-1", "-1"] },
    };

    /// <summary>
    /// A damaged record must not stop the game from starting nor lock it: what can be read is kept, the
    /// rest is locked, the first level of every world is open, and the repaired record is stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_level_record_is_rebuilt_from_what_can_be_read_with_every_worlds_first_level_open(
        string _, Action<Engine.Storage.PreferenceStore> damage, string[] firstWorldStart)
    {
        var rt = Kitchen.StoreOnly(r => damage(r.Prefs));

        Assert.Equal(firstWorldStart, Kitchen.Store.world1Stars.Take(3));
        Assert.All([Kitchen.Store.world1Stars, Kitchen.Store.world2Stars, Kitchen.Store.world3Stars], w => Assert.Equal(60, w.Length));
        Assert.Equal(["0", "-1"], Kitchen.Store.world2Stars.Take(2));
        Assert.Equal(["0", "-1"], Kitchen.Store.world3Stars.Take(2));
        Assert.Contains(rt.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("malformed"));
        var repaired = LevelRecord.Join(Kitchen.Store.world1Stars, Kitchen.Store.world2Stars, Kitchen.Store.world3Stars);
        Assert.Equal(repaired, rt.Prefs.GetString("AllLevels"));

        // Reading the repaired record again must leave it unchanged, so a repair does not lead to
        // another.
        Kitchen.Store.ReadLevels();
        Assert.Equal(repaired, rt.Prefs.GetString("AllLevels"));
    }

    /// <summary>One value of the progress that cannot be used costs that value only; the rest is kept and nothing is reset.</summary>
    [Theory]
    [InlineData("coins dropped by the store", null, 0)]
    [InlineData("coins stored as text holding a number", "4000", 4000)]
    [InlineData("coins stored as a word", "lots", 0)]
    public void A_progress_value_that_cannot_be_used_keeps_the_rest_of_the_progress(string _, string? coinsAsText, int expectedCoins)
    {
        var rt = Kitchen.StoreOnly(r =>
        {
            if (coinsAsText is not null) r.Prefs.SetString("coins", coinsAsText);
            r.Prefs.SetInt("tutorialPassed", 1);
            r.Prefs.SetInt("numberOfLvl", 17);
            r.Prefs.SetInt("numberOfUnlockedIngredients", 12);
            r.Prefs.SetInt("numberOfWorldUnlocked", 2);
            r.Prefs.SetString("AllLevels", RecordWithStars(160));
        });

        Assert.Equal(expectedCoins, GlobalVariables.coins);
        Assert.Equal(expectedCoins, rt.Prefs.GetInt("coins"));
        Assert.True(GlobalVariables.tutorialPassed);
        // 160 stars lie between 150 and 310, so the star count agrees with the stored two worlds
        // and does not change them.
        Assert.Equal((17, 12, 2, 160), (GlobalVariables.numberOfLvl, GlobalVariables.numberOfUnlockedIngredients, GlobalVariables.numberOfWorldUnlocked, GlobalVariables.currentStars));
        Assert.Equal(1, rt.Prefs.GetInt("tutorialPassed"));
    }

    [Fact]
    public void A_stored_balance_past_the_limits_is_brought_back_within_them()
    {
        Kitchen.StoreOnly(r => r.Prefs.SetInt("coins", -50));

        Assert.Equal(0, GlobalVariables.coins);
    }

    [Fact]
    public void Quitting_keeps_the_championship_cooldown_and_the_moment_the_game_was_left()
    {
        var rt = Kitchen.StoreOnly();
        Game.Level.Championship.Timer.counterTime = 1234.5f;
        // Set to the present moment, so no waiting time has passed and the full 1234.5 is what
        // quitting stores.
        Game.Level.Championship.Timer.counterTimeAt = rt.LocalTime.Now;
        var saves = rt.Prefs.SaveCount;

        rt.Quit();

        Assert.Equal(1234.5f, rt.Prefs.GetFloat("ChefTimer"));
        Assert.True(StoredDateTime.TryParse(rt.Prefs.GetString("VremeQuit"), out var left));
        Assert.Equal(rt.LocalTime.Now, left);
        Assert.True(rt.Prefs.SaveCount > saves);
    }

    [Fact]
    public void Instance_finds_the_live_store_and_never_creates_one()
    {
        var rt = Kitchen.StoreOnly();
        var store = GlobalVariables.Instance;

        Assert.NotNull(store);
        Assert.Same(store, GlobalVariables.Instance);
        Assert.Equal("GlobalVariables", store.GameObject.Name);
        Assert.Same(rt.Persistent, store.GameObject.Scene);

        // Destroying the object must also empty Instance: it may not hand out a dead store, nor
        // create a new one when asked.
        rt.Destroy(store.GameObject);

        Assert.Null(GlobalVariables.Instance);
        Assert.Empty(rt.FindObjectsOfType<GlobalVariables>());
    }

    [Fact]
    public void A_watched_advert_is_counted_and_stored_without_a_flush()
    {
        var rt = Kitchen.StoreOnly();
        var saves = rt.Prefs.SaveCount;

        Kitchen.Store.AddTriggerAdTotal(true);
        Kitchen.Store.AddTriggerAdTotal(false);

        Assert.Equal(2, GlobalVariables.AdTotalTimes);
        Assert.Equal(2, rt.Prefs.GetInt("AdTriggerTotalTimes"));
        // Both calls count, whatever the argument, and SaveCount stays put: the value is set but
        // is not flushed here.
        Assert.Equal(saves, rt.Prefs.SaveCount);
    }
}
