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
            var here = Math.Min(3, stars);
            cells[i] = here > 0 ? here.ToString() : "0";
            stars -= here;
        }
        return string.Join('%', Enumerable.Range(0, 3).Select(w => string.Join('!', cells.Skip(60 * w).Take(60))));
    }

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

        Assert.True(rt.Prefs.HasKey(key), $"\"{key}\" was not written.");
        Assert.Equal(expected, rt.Prefs.GetInt(key));
    }

    [Fact]
    public void A_first_run_opens_level_one_of_every_world_in_a_536_character_record()
    {
        var rt = Kitchen.StoreOnly();

        var record = rt.Prefs.GetString("AllLevels");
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
            r.Prefs.SetInt("RemoveAds", 7);
            r.Prefs.SetInt("AdTriggerTotalTimes", 4);
        });

        Assert.Equal(250, GlobalVariables.coins);
        Assert.True(GlobalVariables.tutorialPassed);
        Assert.Equal(2, GlobalVariables.numberOfWorldUnlocked);
        Assert.True(GlobalVariables.removeAds);
        Assert.Equal(4, GlobalVariables.AdTotalTimes);
        Assert.Equal(536, rt.Prefs.GetString("AllLevels").Length);
        Assert.Equal(250, rt.Prefs.GetInt("coins"));
    }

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
        var first = "3!2!0" + string.Concat(Enumerable.Repeat("!-1", 57));
        var second = "1" + string.Concat(Enumerable.Repeat("!-1", 59));
        var third = string.Join('!', Enumerable.Repeat("3", 60));
        var rt = Kitchen.StoreOnly(r => r.Prefs.SetString("AllLevels", first + "%" + second + "%" + third));

        Assert.Equal((5, 1, 180, 186), (GlobalVariables.currentStarsWorld1, GlobalVariables.currentStarsWorld2, GlobalVariables.currentStarsWorld3, GlobalVariables.currentStars));
        Assert.Equal((2, 0, 59), (GlobalVariables.maxLevelWorld1, GlobalVariables.maxLevelWorld2, GlobalVariables.maxLevelWorld3));
        Assert.Equal((2, 0, 59), (rt.Prefs.GetInt("maxLevelWorld1 "), rt.Prefs.GetInt("maxLevelWorld2 "), rt.Prefs.GetInt("maxLevelWorld3 ")));
    }

    /// <summary>A damaged record must not stop the game from starting: unreadable levels read as locked and the fault is logged.</summary>
    [Theory]
    [InlineData("0!3!x")]
    [InlineData("0!2")]
    [InlineData("")]
    public void A_damaged_level_record_reads_unreadable_levels_as_locked(string record)
    {
        var rt = Kitchen.StoreOnly(r => r.Prefs.SetString("AllLevels", record));

        Assert.All([Kitchen.Store.world1Stars, Kitchen.Store.world2Stars, Kitchen.Store.world3Stars], w => Assert.Equal(60, w.Length));
        Assert.All(Kitchen.Store.world2Stars, cell => Assert.Equal("-1", cell));
        Assert.Contains(rt.Log.Recent, e => e.Level == LogLevel.Error && e.Message.Contains("malformed"));
        Assert.Equal(record, rt.Prefs.GetString("AllLevels"));
    }

    [Fact]
    public void Quitting_keeps_the_championship_cooldown_and_the_moment_the_game_was_left()
    {
        var rt = Kitchen.StoreOnly();
        Game.Level.Championship.Timer.counterTime = 1234.5f;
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
        Assert.Equal(saves, rt.Prefs.SaveCount);
    }
}
