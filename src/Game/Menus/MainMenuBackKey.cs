using Game.Foundation;

namespace Game.Menus;

/// <summary>
/// What the back key does in the main menu, by what is open (<see cref="MenuManager.popupType"/>): it closes
/// the pop-up or menu on top and says what is open beneath it. Each action locks the key for a moment.
/// </summary>
internal static class MainMenuBackKey
{
    private readonly record struct Row(string Parent, string Name, float LockSeconds, int Then);

    private const string Menus = "Canvas/Menus";
    private const string PopUps = "Canvas/PopUps";

    private static readonly Dictionary<int, Row> Table = new()
    {
        [2] = new(Menus, "ShopHolder", 1.0f, 1),
        [3] = new(PopUps, "PopUpCrossPromotionOfferWall", 1.0f, 1),
        [4] = new(PopUps, "PopUpSettings", 1.0f, 1),
        [5] = new(PopUps, "PopUpInterstitial", 1.0f, 1),
        [6] = new(Menus, "WorldChooserMenu", 1.5f, 1),
        [7] = new(Menus, "LevelChooserMenu", 1.0f, 6),
        [8] = new(PopUps, "PopUpDoubleCoins", 1.0f, 1),
        [9] = new(PopUps, "PopUpRate", 1.0f, 1),
        [10] = new(PopUps, "PopUpMessage", 1.0f, 2),
    };

    /// <summary>The lock after an action, or null when the key does nothing for this state; the main menu itself (1) asks to quit.</summary>
    public static float? Act(MenuManager menus)
    {
        if (Settings.DesktopBackKey.Act(menus, mainMenu: true) is { } desktop) return desktop;
        if (!Table.TryGetValue(MenuManager.popupType, out var row)) return null;
        menus.ClosePopUpMenu(menus.Runtime.FindRequired(row.Parent).FindRequired(row.Name));
        MenuManager.popupType = row.Then;
        return row.LockSeconds;
    }
}
