using Game.Foundation;
using Game.Level;
using Game.Level.Timers;
using Game.Progress;

namespace Game.Menus;

/// <summary>
/// What the back key does in the kitchen, by what is open (<see cref="MenuManager.popupType"/>) and the
/// mode: open or close the pause pop-up (pausing or resuming the level outside the championship), open the
/// shop, leave the championship's leaderboard for home, close the championship's message. Each action locks
/// the key for a moment, so a held or repeated press does not undo it at once.
/// </summary>
internal static class BackKey
{
    private const string PopUps = "Canvas/PopUps";

    /// <summary>The lock after an action, or null when the key does nothing for this state.</summary>
    public static float? Act(MenuManager menus)
    {
        var runtime = menus.Runtime;
        var popUps = runtime.FindRequired(PopUps);
        var championship = GlobalVariables.GameplayMode == GameplayModes.ChefChampionship;
        var timer = runtime.Find(LevelTimer.ObjectName)?.GetComponent<LevelTimer>();
        if (Settings.DesktopBackKey.Act(menus, mainMenu: false) is { } desktop) return desktop;
        switch (MenuManager.popupType)
        {
            case 1 when popUps.Find("PopUpPause") is { } pause:
                menus.ShowPopUpMenu(pause);
                if (!championship) timer?.PauseGame();
                MenuManager.popupType = 2;
                return championship ? 2.0f : 1.5f;
            case 2 when popUps.Find("PopUpPause") is { ActiveSelf: true } pause:
                menus.ClosePopUpMenu(pause);
                if (!championship) timer?.SetGameActive();
                MenuManager.popupType = 1;
                return 1.5f;
            case 3 when popUps.Find("ShopHolder") is { } shop:
                menus.ShowPopUpMenu(shop);
                if (!championship) timer?.PauseGame();
                MenuManager.popupType = 1;
                return 1.5f;
            case 4 when championship:
                runtime.FindRequired(LevelGenerator.ObjectName).Get<LevelGenerator>().StartLoadingSceneFromGameplay("home");
                return 2.0f;
            case 5 when championship && popUps.Find("PopUpMessage") is { ActiveSelf: true } message:
                menus.ClosePopUpMenu(message);
                MenuManager.popupType = 3;
                return 2.0f;
            default:
                return null;
        }
    }
}
