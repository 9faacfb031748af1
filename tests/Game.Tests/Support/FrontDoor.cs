using Engine;
using Engine.Core;
using Game.Menus;
using Game.Services;

namespace Game.Tests.Support;

/// <summary>The main menu scene of a fresh game, headless, with a manual clock.</summary>
public static class FrontDoor
{
    public const string Menus = "Canvas/Menus/";
    public const string PopUps = "Canvas/PopUps/";
    public const string Play = Menus + "MainMenu/AnimationHolder/ButtonPlay";
    public const string WorldChooser = Menus + "WorldChooserMenu/WorldChooseHolder/AnimationHolder/";
    public const string LevelChooser = Menus + "LevelChooserMenu/LevelsChooseHolder/AnimationHolder/";

    /// <summary>Loads "MainScene" in a fresh game and runs its first frame; <paramref name="beforeLoad"/> may set preferences and class-wide state.</summary>
    public static Runtime Open(Action<Runtime>? beforeLoad = null)
    {
        var rt = Kitchen.NewRuntime(beforeLoad);
        rt.Scenes.LoadScene(SceneNames.MainScene);
        rt.Tick(Kitchen.Frame);
        return rt;
    }

    /// <summary>
    /// Stores a player who has passed the tutorial with the given world sections of the level record
    /// (60 cells each: "-1" locked, "0" open, 1 to 3 stars; a missing section is the locked start of a world).
    /// </summary>
    public static Action<Runtime> Player(string[]? world1 = null, string[]? world2 = null, string[]? world3 = null, int coins = 0) => rt =>
    {
        rt.Prefs.SetInt(Game.Progress.PrefKeys.Coins, coins);
        rt.Prefs.SetInt(Game.Progress.PrefKeys.TutorialPassed, 1);
        rt.Prefs.SetInt(Game.Progress.PrefKeys.NumberOfWorldUnlocked, 1);
        string Section(string[]? cells) => string.Join(Game.Progress.LevelRecord.CellSeparator, cells ?? Cells("0"));
        rt.Prefs.SetString(Game.Progress.PrefKeys.AllLevels, string.Join(Game.Progress.LevelRecord.WorldSeparator, Section(world1), Section(world2), Section(world3)));
    };

    /// <summary>A world section: the given cells first, the rest of the 60 locked.</summary>
    public static string[] Cells(params string[] first) => [.. first, .. Enumerable.Repeat("-1", 60 - first.Length)];

    /// <summary>A world section whose first <paramref name="starred"/> levels have <paramref name="stars"/> stars, then the given cells.</summary>
    public static string[] Starred(int starred, int stars, params string[] then) =>
        Cells([.. Enumerable.Repeat(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), starred), .. then]);

    public static int Logged(this Runtime rt, string line) => rt.Log.Recent.Count(e => e.Message == line);

    public static MenuManager Menus_(this Runtime rt) => rt.Required(MenuManager.ObjectName).Get<MenuManager>();

    /// <summary>Puts the game's local clock at <paramref name="moment"/>.</summary>
    public static void SetLocalTime(this Runtime rt, DateTime moment) => ((Engine.Time.ISettableLocalDateTime)rt.LocalTime).Set(moment);

    public static void Back(this Runtime rt)
    {
        rt.Input.BackPressed = true;
        rt.Tick(Kitchen.Frame);
    }
}
