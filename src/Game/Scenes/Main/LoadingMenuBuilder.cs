using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Level.PopUps;
using Game.Menus;
using Game.Scenes.Animation;
using static Game.Scenes.Ui;

namespace Game.Scenes.Main;

/// <summary>
/// "LoadingMenu", on top of everything: the curtain that drops when a level or mode is chosen; the end of
/// its drop loads the loading scene (or the main menu again when nothing is to be played).
/// </summary>
internal static class LoadingMenuBuilder
{
    public static GameObject Build(MainBuild b)
    {
        var loading = Fill(b.PopUps, "LoadingMenu");
        loading.AddComponent<CanvasGroup>();
        loading.AddComponent<Animator>().Controller = FrontDoorAnimations.LoadingMenu();
        loading.AddComponent<AnimEvents>();
        loading.AddComponent<Menu>();
        CurtainLook.Dress(loading, b.Art);
        loading.SetActive(false);
        return loading;
    }
}
