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

    /// <summary>Adds an ads manager that writes each request to the log, as the advert pop-up is not there yet.</summary>
    public static void AddAdsManager(Runtime rt)
    {
        var ads = new GameObject("AdsManager");
        ads.AddComponent<AdsManager>();
        rt.Persistent.AddRoot(ads);
    }

    public static int Logged(this Runtime rt, string line) => rt.Log.Recent.Count(e => e.Message == line);

    public static MenuManager Menus_(this Runtime rt) => rt.Required(MenuManager.ObjectName).Get<MenuManager>();

    public static void Back(this Runtime rt)
    {
        rt.Input.BackPressed = true;
        rt.Tick(Kitchen.Frame);
    }
}
